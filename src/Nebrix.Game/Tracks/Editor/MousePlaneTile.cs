/*
 * Carries the start piece under the pointer while the circuit is empty. In each frame AimThrough
 * casts a ray from the pointer to the plane and stores the tile it meets in mousePos, where the
 * piece is then set. A touch that ends on the plane calls PutDown, which hands the piece to the
 * circuit and leaves placing mode.
 */
namespace Nebrix.Game;

/// <summary>The plane over which the start piece follows the pointer, tile by tile, until it is put down.</summary>
public sealed class MousePlaneTile : Component
{
    private const float AbovePlane = 2f;

    /// <summary>The start piece.</summary>
    public SceneObject objeto = null!;

    public Vector3 mousePos;

    private static TracksManager Circuit => TracksManager.Instance;

    protected override void Started() => EditorCamera.LookDown(Camera.Main!.Owner);

    protected override void Frame()
    {
        if (Circuit.getCircuitSize() > 0) return;

        var pixel = Input.Touches is [var touch, ..] ? touch.Position : Input.Pointer;
        // Over a button or off the plane, mousePos keeps its last value: the piece waits there and
        // cannot be put down.
        var isAiming = World.Pointer.Hovered is null && AimThrough(pixel);
        objeto.Position = mousePos;
        if (isAiming && Input.Touches is [{ Phase: TouchPhase.Ended }, ..]) PutDown();
    }

    private bool AimThrough(Vector2 pixel)
    {
        var camera = Camera.Main!;
        if (!Get<Collider>().Cast(camera.RayThrough(pixel), camera.Far, out var hit)) return false;

        float tile = Circuit.tablero.tile_size;
        // With tiles of 10, a hit at (23, 0.2, 27) gives (25, 2, 20): the middle of the tile in X,
        // but its edge in Z.
        mousePos = new Vector3(
            (MathF.Floor(hit.Point.X / tile) + 0.5f) * tile, MathF.Floor(hit.Point.Y) + AbovePlane,
            MathF.Floor(hit.Point.Z / tile) * tile);
        return true;
    }

    private void PutDown()
    {
        Circuit.addSalidaToCircuit(objeto);
        EditorManager.Instance.modePlaceSalida(false);
        // modePlaceSalida has just parked the piece, so its tile is restored.
        objeto.Position = mousePos;
        Circuit.updateTapa();
        if (Circuit.getCircuitSize() > 0) Circuit.setActualTrack(0);
    }
}
