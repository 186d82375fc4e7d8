namespace Nebrix.Game;

/// <summary>The badge over an AI ship that is first, second or third. It shrinks away when the ship is near.</summary>
public sealed class PositionsGUI : Billboard
{
    private const float scaleMultiply = 0.1f, scaleMin = 5f, scaleMax = 30f;
    private const float distMinSpaleDissapear = 80f;
    private const float AppearingRate = 3f;

    public SceneObject first = null!, second = null!, third = null!;
    public Curve appearScaleCurve = null!;

    private float xCurveScaleAppear;

    public void updatePos(int rank) => (first.IsActive, second.IsActive, third.IsActive) = (rank == 0, rank == 1, rank == 2);

    protected override float ScaleAt(float distance)
    {
        var isNear = distance < distMinSpaleDissapear;
        xCurveScaleAppear = Maths.MoveTowards(xCurveScaleAppear, isNear ? 0f : 1f, AppearingRate * Clock.Delta);
        var share = appearScaleCurve.At(xCurveScaleAppear);
        return isNear ? Owner.LocalScale.X * share : Maths.Clamp(distance * scaleMultiply * share, scaleMin * share, scaleMax);
    }
}
