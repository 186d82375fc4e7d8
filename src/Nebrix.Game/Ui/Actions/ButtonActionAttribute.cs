namespace Nebrix.Game;

/// <summary>
/// Makes a static method the action of these codes. It takes the pressed <see cref="ButtonScriptQuad"/> and, if it
/// wants it, the button's new selection state; or nothing at all.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ButtonActionAttribute(params ActionCode[] codes) : Attribute
{
    public IReadOnlyList<ActionCode> Codes { get; } = codes;

    /// <summary>The button always dips afterwards. An action that dips it only sometimes calls PressFeedBack itself.</summary>
    public bool Pulse { get; init; }
}
