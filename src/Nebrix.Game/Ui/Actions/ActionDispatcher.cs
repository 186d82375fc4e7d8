/*
 * Reflection turns the assembly's marked static methods into delegates keyed by code, once, when
 * the class is first used. Run then looks a button's buttonType up in that frozen table, and
 * Handles tells whether a code is in it. A code without a method does nothing.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Nebrix.Game;

/// <summary>Finds every <see cref="ButtonActionAttribute"/> method once, and runs the one that a button's code names.</summary>
public static class ActionDispatcher
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A code can have one method only: ToDictionary throws on a repeated key, and the class then
    /// fails to initialise.
    /// </summary>
    private static readonly FrozenDictionary<ActionCode, (Action<ButtonScriptQuad, bool> Run, bool Pulse)> Actions = (
        from type in typeof(ActionDispatcher).Assembly.GetTypes()
        from method in type.GetMethods(AnyStatic)
        from mark in method.GetCustomAttributes<ButtonActionAttribute>()
        from code in mark.Codes
        select KeyValuePair.Create(code, (Bind(method), mark.Pulse))).ToDictionary().ToFrozenDictionary();

    public static bool Handles(ActionCode code) => Actions.ContainsKey(code);

    internal static void Run(ButtonScriptQuad button, bool value)
    {
        if (!Actions.TryGetValue(button.buttonType, out var action)) return;
        action.Run(button, value);
        if (action.Pulse) button.PressFeedBack();
    }

    private static Action<ButtonScriptQuad, bool> Bind(MethodInfo method)
    {
        // The parameter count alone picks the delegate type; wrong parameter types make
        // CreateDelegate throw while the table is built.
        switch (method.GetParameters().Length)
        {
            case 0:
                var plain = method.CreateDelegate<Action>();
                return (_, _) => plain();
            case 1:
                var withButton = method.CreateDelegate<Action<ButtonScriptQuad>>();
                return (button, _) => withButton(button);
            default:
                return method.CreateDelegate<Action<ButtonScriptQuad, bool>>();
        }
    }
}
