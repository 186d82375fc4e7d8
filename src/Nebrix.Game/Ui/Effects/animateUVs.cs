namespace Nebrix.Game;

/// <summary>Shows a list of texture rectangles on a quad, one after the other.</summary>
public sealed class animateUVs : Component
{
    /// <summary>Each is two opposite corners.</summary>
    public List<Vector4> uvs = [];

    /// <summary>Seconds for each rectangle.</summary>
    public float velocity;
    public int actualUvs;

    private MeshVisual mesh = null!;
    private float timeLastChange;

    protected override void Started() => mesh = Get<MeshVisual>();

    protected override void AfterFrame()
    {
        if (timeLastChange >= velocity) (actualUvs, timeLastChange) = ((actualUvs + 1) % uvs.Count, 0f);
        var corners = uvs[actualUvs];
        mesh.UvRect = new Rect(corners.X, corners.Y, corners.Z - corners.X, corners.W - corners.Y);
        timeLastChange += Clock.Delta;
    }
}
