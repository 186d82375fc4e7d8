/*
 * Instance looks this component up in the current world on each access, or creates it there.
 */
namespace Nebrix.Game;

/// <summary>Reads the device's tilt.</summary>
public sealed class ScreenOrientationVariableParametersManager : Component
{
    public static ScreenOrientationVariableParametersManager Instance =>
        World.Current.SingleOrCreate<ScreenOrientationVariableParametersManager>();

    public void updateInputAcelVariable() { }
}
