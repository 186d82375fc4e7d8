using System.Security.Cryptography;
using System.Text;

namespace Nebrix.Backend;

/// <param name="SocialId">Empty for a pilot who is not on the social network.</param>
internal sealed record ComputerPilot(string Id, string Name, string SocialId);

/// <summary>The rivals who are always there, so that one player alone has a league and a tournament.</summary>
internal static class ComputerPilots
{
    public const int Count = 120;

    /// <summary>The studio's own entry, which the game shows without a profile.</summary>
    public static readonly ComputerPilot Studio = new("dravik", "Dravik", "");

    private const int OnSocialNetwork = 40;

    private static readonly string[] GivenNames =
        "Nova Kite Orin Vega Juno Rook Lyra Zeph Mika Tao Indi Sol Ash Nyx Remy Kai Ione Dax Pia Cruz Suki Bo Echo Yara"
            .Split(' ');

    private static readonly string[] CallSigns = ["Drift", "Flux", "Comet", "Volt", "Apex", "Blaze", "Quark"];

    /// <summary>The first two, "social-1" and "social-2", are the friends that the social stand-in gives every player.</summary>
    public static IReadOnlyList<ComputerPilot> All { get; } =
    [
        .. Enumerable.Range(0, Count).Select(index => new ComputerPilot(
            $"cpu{index + 1}",
            GivenNames[index % GivenNames.Length] + CallSigns[index % CallSigns.Length],
            index < OnSocialNetwork ? $"social-{index + 1}" : "")),
    ];

    public static ComputerPilot? Find(string id) => All.FirstOrDefault(pilot => pilot.Id == id);

    /// <summary>Everybody, the best first; each event has an order of its own.</summary>
    public static IEnumerable<ComputerPilot> ByForm(string occasion) => All.OrderBy(pilot => Luck($"{occasion} {pilot.Id}"));

    /// <summary>0 up to 1, always the same for the same occasion.</summary>
    public static double Luck(string occasion) =>
        BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(occasion))) / 4294967296.0;
}
