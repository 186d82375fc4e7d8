/*
 * Drives the _Light parameter of the quad's material: 0 away from the pointer, 1 under it, -0.6
 * while pressed. Show keeps the last value in light and writes only a different one.
 */
namespace Nebrix.Game;

/// <summary>On a button's quad: lights it under the pointer and darkens it while it is pressed.</summary>
public sealed class PointerLight : Component
{
    public const string Parameter = "_Light";
    private const float Speed = 9f;
    private const float PressedLight = -0.6f;

    private ButtonScriptQuad button = null!;
    private MeshVisual visual = null!;
    private float light;

    protected override void Created() => (button, visual) = (Owner.Ancestor(1).Get<ButtonScriptQuad>(), Get<MeshVisual>());

    protected override void Frame()
    {
        var isOver = button is { isButton: true, Inactive: false } && World.Pointer.Hovered?.Owner == Owner;
        var wanted = !isOver ? 0f : World.Pointer.Pressed?.Owner == Owner ? PressedLight : 1f;
        // A press darkens at once; other changes ease at 9 per second, so 0 to 1 takes about 0.11
        // seconds.
        Show(wanted < 0f ? wanted : Maths.MoveTowards(light, wanted, Speed * Clock.RealDelta));
    }

    protected override void Disabled() => Show(0f);

    private void Show(float value)
    {
        if (value != light) visual.OwnMaterial.Set(Parameter, light = value);
    }
}
