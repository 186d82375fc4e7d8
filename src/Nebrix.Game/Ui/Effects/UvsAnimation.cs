/*
 * Moves the UV rectangle of a mesh over the cells of a sheet. Each frame adds to the timer or,
 * once timeWait is reached, lets Advance pick the next cell; the rectangle is then rebuilt from
 * actualFrame. The first flag found set, in the order tested, chooses its layout, and with none
 * set it stays untouched.
 */
namespace Nebrix.Game;

/// <summary>Plays a sheet of pictures, row by row from the top.</summary>
public sealed class UvsAnimation : Component
{
    /// <summary>Columns and rows.</summary>
    public Vector2 size = Vector2.One;
    public float timeWait;
    public bool byMesh;
    public bool byMaterial;
    public bool guiByMaterial;
    public bool loop = true;
    public Vector2 actualFrame;

    private MeshVisual? mesh;
    private float time;

    protected override void Started()
    {
        mesh = Find<MeshVisual>();
        if (mesh is null) Log.Error("ERRRORRRRRRRRRRRRRRRRRRRRRRR");
    }

    protected override void Frame()
    {
        if (mesh is null) return;
        if (time < timeWait) time += Clock.Delta;
        else Advance();

        var cell = Vector2.One / size;
        // Rows count down from V 1: in a 4 by 2 sheet, frame (1, 0) has left 0.25 and top 1, and
        // its cell reaches down to 0.5.
        var (left, top) = (actualFrame.X * cell.X, 1f - actualFrame.Y * cell.Y);
        if (byMaterial) mesh.UvRect = new Rect(left, top - cell.Y, cell.X, cell.Y);
        else if (byMesh) mesh.UvRect = new Rect(left, top, cell.X, -cell.Y);
        else if (guiByMaterial) mesh.UvRect = new Rect(left, top - cell.Y, 1f, 1f);
    }

    private void Advance()
    {
        if (!loop && actualFrame == size - Vector2.One)
        {
            (actualFrame, Owner.IsActive) = (Vector2.Zero, false);
            return;
        }
        time = 0f;
        if (++actualFrame.X >= size.X) actualFrame = new Vector2(0f, (actualFrame.Y + 1f) % size.Y);
    }
}
