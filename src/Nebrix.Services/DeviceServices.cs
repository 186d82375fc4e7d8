namespace Nebrix.Services;

/// <summary>Gives a world the local stand-ins for a phone's services.</summary>
public static class DeviceServices
{
    public static void Install(World world)
    {
    }
}
