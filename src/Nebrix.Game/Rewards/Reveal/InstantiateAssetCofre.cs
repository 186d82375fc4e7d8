namespace Nebrix.Game;

/// <summary>The preview of a decoration, which the camera approaches from far away.</summary>
public sealed class InstantiateAssetCofre : RewardPreview
{
    private const float Tilt = 30f;
    private const float FirstDistance = 1000f;

    /// <summary>The path of its template.</summary>
    public string asset = "";

    public float distance = 200f;

    protected override SceneObject Build()
    {
        var decoration = SpawnTilted(asset, Tilt);
        BackAwayFrom(decoration.Position, FirstDistance);
        return decoration;
    }

    protected override void Frame()
    {
        if (Model is null) return;

        Eye.LookAt(Model.Position);
        if (cam.WorldToViewport(Model.Position + DollyStep).Z < distance) Eye.Position -= DollyStep;
        else if (cam.WorldToViewport(Model.Position - DollyStep).Z > distance) Eye.Position += DollyStep;
    }
}
