/*
 * Sets or removes the fence of the circuit's current piece and adjusts the posts and arches where
 * it meets its neighbours. A request first clears the piece's own joints and switches its fence
 * objects, then a join method for the fence type turns on the joints that the previous and next
 * fences call for. Joints belong to piece ends, so a join often changes a neighbour's exit or
 * entry. The joints of an open or capped end are hidden last, since the joins may have just shown
 * them.
 */
namespace Nebrix.Game;

/// <summary>Switches a piece's fence, and the joints that close the gaps between it and its neighbours' fences.</summary>
public sealed class FenceManager : Component
{
    /// <summary>
    /// Matches no fence code, so at the last piece no join takes a branch that reads NextEntry,
    /// which would index past the list.
    /// </summary>
    private const int NoNeighbour = 999;

    public static FenceManager Instance => World.Current.SingleOrCreate<FenceManager>();

    private static TracksManager Circuit => TracksManager.Instance;

    /// <summary>Sets or removes the fence of the circuit's current piece.</summary>
    public void addFenceActualTrack(int type, bool create)
    {
        var index = Circuit.getActualTrackID();
        // The first piece has no previous one, and the joins below read the piece at index - 1.
        if (index == 0) return;

        var spot = new Spot(Circuit.circuit_tracks, index);
        if (TracksManager.IsTube(spot.Piece.name))
        {
            LeaveBare(spot, create);
            return;
        }

        var isFinish = spot.Piece.name == TracksManager.META_NAME;
        if (isFinish) type = FenceType.Rail;
        if (type != 0)
        {
            spot.Entry.HideJoints();
            spot.Exit.HideJoints();
            // Removing a fence hides it but keeps its stored code, except on the finish piece,
            // which is recorded as a rail either way.
            if (create || isFinish) spot.Piece.fenceID = type;
            ShowFence(spot.Piece.obj, create ? type : FenceType.None);
        }

        if (type == FenceType.Rail) JoinRail(spot, create);
        else if (type == FenceType.Barrier) JoinBarrier(spot);
        else if (type == FenceType.Canopy) JoinCanopy(spot, create);
        HideJointsAtOpenEnd();
    }

    public void deactivateFin() => PieceEnd.ExitOf(Circuit.getLastTrack()).HideJoints();

    public void deactivateIni() => PieceEnd.EntryOf(Circuit.getLastTrack()).HideJoints();

    /// <summary>A cap and the finish piece close the fence themselves.</summary>
    public void HideJointsAtOpenEnd()
    {
        if (Circuit.bTapaEnabled() || Circuit.isOpen()) deactivateFin();
    }

    protected override void Created() => World.SetSingle(this);

    /// <summary>Switches only the piece's own fence objects.</summary>
    public static void ShowFence(SceneObject piece, int type)
    {
        piece.Child(PiecePart.Rail).IsActive = type == FenceType.Rail;
        piece.Child(PiecePart.Barrier).IsActive = type is FenceType.Barrier or FenceType.Canopy;
        piece.Child(PiecePart.Canopy).IsActive = type == FenceType.Canopy;
    }

    private static void LeaveBare(Spot spot, bool create)
    {
        spot.Entry.HideJoints();
        spot.Exit.HideJoints();
        ShowFence(spot.Piece.obj, FenceType.None);
        if (create) EndPreviousFence(spot);
        // Stored even on removal, so a piece before the tube reads None as its next fence.
        spot.Piece.fenceID = FenceType.None;
    }

    private static void EndPreviousFence(Spot spot)
    {
        if (spot.PreviousFence == FenceType.Rail) spot.PreviousExit.ShowPosts();
        else if (spot.PreviousFence == FenceType.Canopy) spot.PreviousExit.ShowArch();
    }

    private static void JoinRail(Spot spot, bool create)
    {
        if (create)
        {
            // Shown first as for a rail that ends here; the check of the next fence below hides
            // these posts again if the rail runs on.
            spot.Exit.ShowPosts();
            if (spot.PreviousFence == FenceType.Rail) spot.PreviousExit.HidePosts();
            else spot.Entry.ShowPosts();
            // The canopy before ends here, but the rail's own entry posts stand at the joint, so
            // the arch shows only its span.
            if (spot.PreviousFence == FenceType.Canopy) spot.PreviousExit.ShowArch(legs: false);
            if (Circuit.isClosed()) PieceEnd.ExitOf(Circuit.getLastTrack()).HideJoints();
        }
        else
        {
            EndPreviousFence(spot);
        }

        if (spot.NextFence == FenceType.Rail)
        {
            spot.NextEntry.HidePosts();
            spot.Exit.HidePosts();
        }
        if (Circuit.isClosed()) spot.StartEntry.HideJoints();
    }

    private static void JoinBarrier(Spot spot)
    {
        // A barrier needs no joint of its own. What it needs is an end to the fences on either
        // side, so the work is the same for setting and removing.
        EndPreviousFence(spot);
        PostStartOfClosedCircuit(spot);
        if (spot.NextFence == FenceType.Canopy) spot.NextEntry.ShowArch();
        else if (spot.NextFence == FenceType.Rail) spot.NextEntry.ShowPosts();
    }

    private static void JoinCanopy(Spot spot, bool create)
    {
        if (create) RaiseCanopy(spot);
        else LowerCanopy(spot);

        // A barrier or no neighbour matches no case, which leaves the exit arch as the step above
        // set it.
        switch (spot.NextFence)
        {
            case FenceType.None:
                spot.Exit.ShowArch();
                break;
            case FenceType.Canopy:
                // Two canopies in a row run through, so both arches at the seam are emptied.
                spot.NextEntry.EmptyArch();
                spot.Exit.EmptyArch();
                break;
            case FenceType.Rail:
                spot.NextEntry.ShowPosts();
                spot.NextEntry.EmptyArch();
                break;
        }
        PostStartOfClosedCircuit(spot);
    }

    private static void RaiseCanopy(Spot spot)
    {
        var previous = spot.PreviousFence;
        if (previous == FenceType.Rail) spot.PreviousExit.ShowPosts();
        if (previous == FenceType.Canopy) spot.PreviousExit.HideArch();
        if (previous != FenceType.None) spot.Exit.ShowArch();
        // Legs appear only where no rail posts or canopy precede, and the span only where no
        // canopy does. After a rail that gives a span without legs, after a barrier both, after a
        // canopy neither.
        spot.Entry.ShowArch(legs: previous is FenceType.Barrier or FenceType.None, span: previous != FenceType.Canopy);
    }

    private static void LowerCanopy(Spot spot)
    {
        EndPreviousFence(spot);
        if (spot.PreviousFence == FenceType.Rail) spot.PreviousExit.EmptyArch();
        else if (spot.PreviousFence == FenceType.None) spot.Exit.ShowArch();
    }

    /// <summary>
    /// Used for barriers and canopies, whose closed circuit needs posts at the start piece's entry;
    /// JoinRail hides those joints instead.
    /// </summary>
    private static void PostStartOfClosedCircuit(Spot spot)
    {
        if (!Circuit.isClosed()) return;
        spot.StartEntry.HideArch();
        spot.StartEntry.ShowPosts();
    }

    /// <summary>A piece among its neighbours.</summary>
    private readonly struct Spot(List<Track> pieces, int index)
    {
        public Track Piece => pieces[index];
        public PieceEnd Entry => PieceEnd.EntryOf(Piece);
        public PieceEnd Exit => PieceEnd.ExitOf(Piece);
        public PieceEnd PreviousExit => PieceEnd.ExitOf(pieces[index - 1]);
        public PieceEnd NextEntry => PieceEnd.EntryOf(pieces[index + 1]);
        public PieceEnd StartEntry => PieceEnd.EntryOf(pieces[0]);

        // The mouth of a tube needs no joint of its own, like a barrier.
        public int PreviousFence => TracksManager.IsTube(pieces[index - 1].name) ? FenceType.Barrier : pieces[index - 1].fenceID;
        public int NextFence => index + 1 < pieces.Count ? pieces[index + 1].fenceID : NoNeighbour;
    }
}
