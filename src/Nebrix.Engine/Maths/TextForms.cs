using System.Globalization;

namespace Nebrix.Engine;

/// <summary>How numbers and dates are written in files and on the wire, whatever the machine's locale.</summary>
public static class TextForms
{
    private const string DatePattern = "M/d/yyyy h:mm:ss tt";

    public static string ToText(this float value) => (value + 0f).ToString("G7", CultureInfo.InvariantCulture);

    public static string ToText(this int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToText(this DateTime value) => value.ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The text is no finite number.</exception>
    public static float ParseFloat(string? text) =>
        TryParse(text, out float value) ? value : throw new FormatException($"\"{text}\" is not a number.");

    /// <exception cref="FormatException">The text is no 32-bit whole number.</exception>
    public static int ParseInt(string? text) =>
        TryParse(text, out int value) ? value : throw new FormatException($"\"{text}\" is not a whole number.");

    public static bool TryParse(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
