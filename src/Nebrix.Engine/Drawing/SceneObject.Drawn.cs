namespace Nebrix.Engine;

public sealed partial class SceneObject
{
    internal SmoothMotion? Smoothing { get; set; }

    /// <summary>Local to world for a picture that lies between the previous frame (0) and the latest (1).</summary>
    public Matrix4x4 DrawnMatrix(float blend)
    {
        for (var holder = this; blend < 1f && holder is not null; holder = holder.Parent)
            if (holder.Smoothing is { } smoothing) return Matrix * smoothing.Correction(blend);
        return Matrix;
    }
}
