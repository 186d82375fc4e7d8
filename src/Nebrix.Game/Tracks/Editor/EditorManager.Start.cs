/*
 * Moves the start piece and keeps the circuit's board in step with it. A turn or a change of level
 * goes through TryMoveStart, which tests the new pose on the board and either records it or puts
 * the old one back. While the circuit is empty, the frame update has updateMoveArrows lay four
 * screen arrows around the piece; createMoveArrows must have run first, since it makes them from
 * one template. modePlaceSalida switches between carrying the piece and having it down, and
 * PickStartUp goes back to carrying it.
 */
namespace Nebrix.Game;

// The start piece: placing it, turning it, raising it.
public sealed partial class EditorManager
{
    private const float ArrowClearance = 40f;
    private static readonly Vector3 StartParking = new(0f, 40f, 0f);

    /// <summary>The start piece.</summary>
    public SceneObject salida = null!;

    public SceneObject arrowsRotationSalida = null!;

    /// <summary>The template of all four arrows until they are made.</summary>
    public SceneObject MoveArrowsLeft = null!;

    public SceneObject MoveArrowsBotton = null!, MoveArrowsRight = null!, MoveArrowsTop = null!;
    public bool moveArrowsAct = true;
    public bool bSalidaPuesta;
    public float tEscale;

    public void modePlaceSalida(bool isPlacing)
    {
        // Both modes park the piece and reset its rotation, so a caller that puts it down has to
        // set its position afterwards, as MousePlaneTile does.
        salida.SetPose(StartParking, Quaternion.Identity);
        (placement.IsEnabled, bSalidaPuesta) = (isPlacing, !isPlacing);
    }

    /// <summary>A quarter turn, unless the turned piece would not fit.</summary>
    public void RotateSalida()
    {
        // The pivot lies StartPivotOffset ahead of the piece; stepping back from it along the new
        // heading swings the piece round that point instead of its own origin.
        var pivot = salida.Position + salida.Forward * TracksManager.StartPivotOffset;
        var turned = Rotations.Snap(Rotations.AboutAxis(Vector3.Up, 90f) * salida.Rotation);
        if (TryMoveStart(Vector3.Round(pivot - turned * Vector3.Forward * TracksManager.StartPivotOffset), turned))
            updatesGalleries();
        Circuit.updateTapa();
    }

    /// <summary>False, with the piece left where it was, when it would not fit at that level.</summary>
    public bool HeightSalida(int level)
    {
        if (!TryMoveStart(salida.Position with { Y = level * Circuit.tablero.tile_up + Board.BaseHeight }, salida.Rotation))
            return false;

        // Reached once the move has succeeded, so a refused level leaves the circuit's height as
        // it was.
        Circuit.setActualHeight(level);
        updatesGalleries();
        return true;
    }

    public void createMoveArrows()
    {
        // Held in a local because the field MoveArrowsLeft is about to point to its own copy.
        var template = MoveArrowsLeft;
        (MoveArrowsRight, MoveArrowsBotton) = (Arrow(nameof(MoveArrowsRight)), Arrow(nameof(MoveArrowsBotton)));
        (MoveArrowsLeft, MoveArrowsTop) = (Arrow(nameof(MoveArrowsLeft)), Arrow(nameof(MoveArrowsTop)));
        updateMoveArrows();

        SceneObject Arrow(string name)
        {
            var arrow = template.Copy();
            (arrow.Name, arrow.Child(0).Name) = (name, name + "Quad");
            return arrow;
        }
    }

    public void updateMoveArrows()
    {
        tEscale += Clock.Delta;
        var (entry, exit) = (salida.Child(PiecePart.Entry).Position, salida.Child(PiecePart.Exit).Position);
        // With entry and exit 20 apart, the side arrows stand 10 to either side of the midpoint.
        var (middle, aside) = ((entry + exit) / 2f, salida.Right * Vector3.Distance(entry, exit) / 2f);
        PlaceArrow(MoveArrowsRight, middle + aside, 90f);
        PlaceArrow(MoveArrowsLeft, middle - aside, -90f);
        PlaceArrow(MoveArrowsTop, exit + salida.Forward * ArrowClearance, 0f);
        PlaceArrow(MoveArrowsBotton, entry - salida.Forward * ArrowClearance, 180f);
    }

    public void activateMoveArrows(bool shown)
    {
        moveArrowsAct = shown;
        MoveArrowsLeft.IsActive = MoveArrowsRight.IsActive = MoveArrowsTop.IsActive = MoveArrowsBotton.IsActive = shown;
    }

    private void PlaceArrow(SceneObject arrow, Vector3 point, float angle)
    {
        var quad = arrow.Get<ButtonScriptQuad>();
        quad.position = Camera.Main!.WorldToViewport(point).XY;
        quad.angle = MathF.Round(salida.Angles.Y) + angle;
        // Pulses between 0.75 and 0.85, as a tenth of a value that runs from 0 to 1 is added.
        quad.scaleFactor = MathF.Abs(MathF.Sin(2f * tEscale)) / 10f + 0.75f;
    }

    private bool TryMoveStart(Vector3 position, Quaternion rotation)
    {
        var (start, oldPosition, oldRotation) = (Circuit.getCircuitTrack(0), salida.Position, salida.Rotation);
        // The piece's own tiles are unmarked first, or the test below could find the piece in its
        // own way; on failure they are marked again, once the old pose is back.
        Circuit.addTrackToBoard(start, salida, mark: false, loading: false);
        salida.SetPose(position, rotation);
        if (Circuit.isValidTrackonBoard(start, salida))
        {
            Circuit.modifySalidaTrack(position, rotation);
            return true;
        }

        salida.SetPose(oldPosition, oldRotation);
        Circuit.addTrackToBoard(start, salida, mark: true, loading: false);
        return false;
    }

    private void PickStartUp()
    {
        Circuit.deleteSalidaCircuit();
        modePlaceSalida(true);
        offGalleries();
        Circuit.setActualHeight(0);
        // An open tray would stick out from the banner as it leaves the screen.
        foreach (var button in LeftBanner) button.isSelected = false;
    }
}
