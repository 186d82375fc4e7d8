namespace Nebrix.Game;

/// <summary>Makes a ship materialise, or dissolve.</summary>
public sealed class RespawnFX : Component
{
    /// <summary>The shader's value for a solid ship, and for one that is gone.</summary>
    private const float ini = -0.8f, end = 1f;

    private const float RespawnRate = 0.75f;
    private const float NearlySolid = 0.01f;
    private const float NearlyGone = 0.9f;

    /// <summary>What the shader cannot dissolve, and is switched on and off instead.</summary>
    public List<SceneObject> elements = [];

    /// <summary>The share of the effect that passes in a second.</summary>
    public float duration = 0.5f;

    /// <summary>0 solid, 1 gone.</summary>
    private float time;

    /// <summary>1 materialising, -1 dissolving, 0 idle.</summary>
    private int resp;

    public void Respawn() => (time, resp, duration) = (1f, 1, RespawnRate);

    public void DesRespawn() => (time, resp) = (0f, -1);

    public void SetValueRespawn(float value) => Get<SkinSelector>().setRespawnShaderValue(value);

    public void SetElements(bool areOn)
    {
        foreach (var element in elements)
            if (element.Exists()) element.IsActive = areOn;
    }

    protected override void Frame()
    {
        if (resp > 0 ? time <= 0f : time >= 1f) resp = 0;
        if (resp == 0) return;

        SetValueRespawn(Maths.Lerp(ini, end, time));
        time -= resp * Clock.Delta * duration;
        if (resp > 0 ? time <= duration * NearlySolid : time > duration * NearlyGone) SetElements(resp > 0);
    }
}
