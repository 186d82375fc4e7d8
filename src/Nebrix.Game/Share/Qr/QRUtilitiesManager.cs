using System.Text;

namespace Nebrix.Game;

/// <summary>
/// Reads the text of a circuit's QR code, and keeps what it last read. The text is a run of two-character tags and values with
/// no escaping, so a field is null when the tag that should end it never comes.
/// </summary>
public sealed partial class QRUtilitiesManager
{
    public const string PieceTag = "$$", EndMarker = "$$@";

    /// <summary>The most characters that any QR code holds: digits, in the largest symbol.</summary>
    public const int LongestText = 7089;

    private const int TagLength = 2;
    private const int TimesInText = 5;
    private const int ShortestRecord = 14;

    public readonly List<string?> tracks = [], tracksM = [], tracksT = [], tracksF = [];
    public readonly List<float> times = [];
    public string? ver, name, cname, rname, date, environmentID, asset, numPlayed, state;
    public Vector3 positionMeta;
    public int angleSalida;

    private readonly StringBuilder valuesRead = new();

    public QRUtilitiesManager() => ClearValues();

    public static QRUtilitiesManager instance => World.Current.State<QRUtilitiesManager>();

    public static string? DravikQRXMLTranslateString(string str) => QrCodeTable.Codes.GetValueOrDefault(str);

    public static string? InverseDravikQRXMLTranslateString(string str) => QrCodeTable.Meanings.GetValueOrDefault(str);

    /// <summary>Whether a scanned text is meant to be a circuit at all.</summary>
    public static bool checkVeracityQR(string text) =>
        text is ['n' or 'v', '$', ..] && text.EndsWith(EndMarker, StringComparison.Ordinal);

    /// <summary>The value between the tag that the text begins with and the next <paramref name="finStr"/>.</summary>
    public static string? extractInfo(string str, string finStr) =>
        str.Length > TagLength && str.IndexOf(finStr, TagLength, StringComparison.Ordinal) is var end and >= 0
            ? str[TagLength..end]
            : null;

    /// <summary>Whether what was read has everything that a circuit needs.</summary>
    public bool checkVeracityTrack() => tracks.Count > 0 && times.Count > 0
        && !new[] { ver, name, rname, cname, date, environmentID, numPlayed, state }.Contains("");

    public void ClearValues()
    {
        foreach (var list in (List<string?>[])[tracks, tracksM, tracksT, tracksF]) list.Clear();
        times.Clear();
        valuesRead.Clear();
        (ver, cname, rname, positionMeta) = ("1.0", "circuit name", "creator name", Vector3.Zero);
        name = date = environmentID = asset = numPlayed = state = "";
    }

    /// <exception cref="FormatException">A number or a piece's record is broken.</exception>
    private void Read(string text)
    {
        ClearValues();
        if (text.Length > LongestText) throw new FormatException($"It is {text.Length} characters long, longer than any code.");
        for (var at = 0; at < text.Length - TagLength; at++)
        {
            var window = text[at..^TagLength];
            switch (text.Substring(at, TagLength))
            {
                case "v$": ver = Take(window, "n$"); break;
                case "n$": name = Take(window, "c$"); break;
                case "c$": cname = Take(window, "r$"); break;
                case "r$": rname = Take(window, "d$"); break;
                case "d$": date = Take(window, "s$"); break;
                case "s$": state = Take(window, "e$"); break;
                case "e$": environmentID = Take(window, "a$"); break;
                case "a$": asset = Take(window, "p$"); break;
                case "p$": numPlayed = Take(window, "t$"); break;
                case "t$": at += ReadTimes(window); break;
                case "x$": positionMeta.X = TextForms.ParseFloat(Take(window, "y$")); break;
                case "y$": positionMeta.Y = TextForms.ParseFloat(Take(window, "z$")); break;
                case "z$" when extractInfo(window, "g$") is not null:
                    positionMeta.Z = TextForms.ParseFloat(Take(window, "g$"));
                    break;
                case "z$":
                    (positionMeta.Z, angleSalida) = (TextForms.ParseFloat(TakeAndPass(text, ref at, PieceTag, TagLength)), 0);
                    ReadPieces(text, at);
                    return;
                case "g$":
                    angleSalida = TextForms.ParseInt(TakeAndPass(text, ref at, PieceTag, TagLength));
                    ReadPieces(text, at);
                    return;
            }
        }
    }

    /// <returns>Where in the window the last time's tag stands.</returns>
    private int ReadTimes(string window)
    {
        var at = 0;
        for (var time = 1; time < TimesInText; time++) times.Add(TextForms.ParseFloat(TakeAndPass(window, ref at, "t$", 0)));
        times.Add(TextForms.ParseFloat(Take(window[at..], "x$")));
        return at;
    }

    private void ReadPieces(string text, int at)
    {
        while (text.Length - at >= ShortestRecord + EndMarker.Length)
        {
            tracks.Add(Next("$m", EndMarker.Length));
            tracksM.Add(Next("$t", EndMarker.Length));
            tracksT.Add(Next("$f", EndMarker.Length));

            // The end marker's own "$$" closes the last record.
            tracksF.Add(Next(PieceTag, EndMarker.Length - PieceTag.Length));
        }

        string? Next(string endTag, int spared) => InverseDravikQRXMLTranslateString(TakeAndPass(text, ref at, endTag, spared));
    }

    private string? Take(string window, string endTag)
    {
        var value = extractInfo(window, endTag);
        valuesRead.Append(value);
        return value;
    }

    /// <summary>Takes a value that must be there, and moves on to the tag that ends it.</summary>
    /// <param name="spared">The characters at the text's end that are not searched.</param>
    private string TakeAndPass(string text, ref int at, string endTag, int spared)
    {
        var value = Take(text[at..^spared], endTag) ?? throw new FormatException($"\"{endTag}\" does not follow.");
        at += TagLength + value.Length;
        return value;
    }
}
