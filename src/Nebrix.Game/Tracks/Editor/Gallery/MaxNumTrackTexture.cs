namespace Nebrix.Game;

/// <summary>Eases a gauge towards the share of the allowed pieces that is in use.</summary>
public sealed class MaxNumTrackTexture : Component
{
    private const float Easing = 0.05f;

    protected override void PhysicsStep()
    {
        var gauge = Get<ButtonScriptQuad>();
        var share = Maths.Clamp01((float)TracksManager.Instance.getCircuitSize() / EditorManager.Instance.maxTracks);
        gauge.num = Maths.Lerp(gauge.num, share, Easing);
    }
}
