namespace Nebrix.Game;

/// <summary>One end of a piece with its two joints: the posts that end a rail and the arch that ends a canopy.</summary>
internal readonly struct PieceEnd(SceneObject anchor)
{
    private SceneObject Posts => anchor.Child(PiecePart.PostJoint);
    private SceneObject Arch => anchor.Child(PiecePart.ArchJoint);

    public static PieceEnd EntryOf(Track piece) => new(piece.Entry);

    public static PieceEnd ExitOf(Track piece) => new(piece.Exit);

    public void ShowPosts() => Posts.IsActive = true;

    public void HidePosts() => Posts.IsActive = false;

    public void ShowArch(bool legs = true, bool span = true)
    {
        Arch.IsActive = true;
        var content = Arch.Get<ResourcesInstantiate>().instantiate();
        content.Child(0).IsActive = legs;
        content.Child(1).IsActive = span;
    }

    /// <summary>Leaves the arch joint on, with neither of its halves showing.</summary>
    public void EmptyArch() => ShowArch(legs: false, span: false);

    public void HideArch() => Arch.IsActive = false;

    public void HideJoints()
    {
        HidePosts();
        HideArch();
    }
}
