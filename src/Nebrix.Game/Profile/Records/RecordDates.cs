using System.Globalization;

namespace Nebrix.Game;

/// <summary>
/// Reads the date-time texts of the player's record. The game writes 6/15/2009 1:45:30 PM, but saves from installs that wrote
/// the device's own form hold day-first dates, or a Korean morning or afternoon.
/// </summary>
public static class RecordDates
{
    private static readonly string[] DeviceForms =
    [
        "d/M/yyyy H:mm:ss", "d.M.yyyy H:mm:ss", "d-M-yyyy H:mm:ss", "yyyy-MM-dd tt h:mm:ss", "yyyy. M. d. tt h:mm:ss",
    ];

    public static bool TryParse(string? text, out DateTime value)
    {
        if (TextForms.TryParse(text, out value)) return true;

        var western = text?.Replace("오전", "AM").Replace("오후", "PM");
        return DateTime.TryParseExact(western, DeviceForms, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value);
    }
}
