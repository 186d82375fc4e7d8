/*
 * Holds the look of each environment as data, for EnvironmentContent to turn into a template. A
 * row gives its id, display name, sky shader source and sun angles by position, then its colours,
 * roads and landmarks by name. The id forms the template's path and selects the decorations whose
 * Home matches it, so no two rows may share one. The compiler insists on the three light colours,
 * the accents and the roads, whereas a row without Landmarks has nothing standing around it.
 */
using static Nebrix.Content.RoadPattern;

namespace Nebrix.Content;

/// <summary>The eight environments.</summary>
internal static class EnvironmentTable
{
    /// <summary>
    /// The menu environments share this array. It must stay above All, because static fields
    /// initialise in textual order and the rows would otherwise store null. Sharing it does not tie
    /// their materials together, since Definition creates new ones from the paints for each
    /// environment.
    /// </summary>
    private static readonly RoadPaint[] MenuRoads =
    [
        new(Panels, 0x1A2444, 0x27E0FF, 0xB8D8FF), new(Chevrons, 0x1A2444, 0xFFB020, 0xFFB020),
        new(Honeycomb, 0x161E3C, 0x3DF29B, 0x27E0FF),
    ];

    /// <summary>
    /// The sun's pair is degrees to the right of +z, then height. LightAngles turns it half round
    /// and lifts the height to 32 if it is lower: Nebula's (-70, 25) gives (32, 110, 0), and
    /// Hangar's (-100, 35) gives (35, 80, 0).
    /// </summary>
    public static readonly EnvironmentLook[] All =
    [
        new(Environments.Nebula, "Nebula", RaceSkies.Nebula, new(-70f, 25f))
        {
            // Sunlight also colours the sun's glare. The first accent, mixed 55 percent towards
            // white, tints the ice, and the second goes into the sheen of the roads. A row that
            // leaves out GlareSize gets 0.5, and 0 removes the glare.
            Sunlight = Color.Hex(0xE6E4FF), Ambient = Color.Hex(0x5C5494), Haze = Color.Hex(0x1E1848),
            Accents = (Color.Hex(0x2CE6F0), Color.Hex(0x9A48FF)),
            Roads =
            [
                new(Panels, 0x1C1E44, 0x2CE6F0, 0xB9A6FF), new(Honeycomb, 0x221A46, 0xC468FF, 0x2CE6F0),
                new(Chevrons, 0x122638, 0x3DF2C0, 0x3DF2C0), new(Circuit, 0x26163A, 0xFF5CC0, 0xB070FF),
            ],
            Landmarks = Landmarks.Crystals,
        },
        new(Environments.Space_Base, "Space Base", RaceSkies.SpaceBase, new(65f, 22f))
        {
            Sunlight = Color.Hex(0xFFF2DE), Ambient = Color.Hex(0x4C6288), Haze = Color.Hex(0x10244A),
            Accents = (Color.Hex(0xFF8A24), Color.Hex(0x2F7CFF)),
            Roads =
            [
                new(Panels, 0x222A3A, 0xFF8A24, 0xE8F0FF), new(Chevrons, 0x22262E, 0xFFC830, 0xFFC830),
                new(Honeycomb, 0x1A2A46, 0x58B4FF, 0x58B4FF), new(Circuit, 0x30343E, 0xFF4A3A, 0xFF8A24),
            ],
            Landmarks = Landmarks.Stations,
        },
        new(Environments.Mystic_Asteroid, "Mystic Asteroid", RaceSkies.MysticAsteroid, new(-20f, 12f))
        {
            Sunlight = Color.Hex(0xFFC884), Ambient = Color.Hex(0x6E5C4C), Haze = Color.Hex(0x3C2A16),
            Accents = (Color.Hex(0x48FF8C), Color.Hex(0xFF9428)), GlareSize = 0.8f,
            Roads =
            [
                new(Circuit, 0x1A2224, 0x48FF8C, 0x48FF8C), new(Panels, 0x30281E, 0xFFB038, 0xFFE0A0),
                new(Honeycomb, 0x162622, 0x30E8D0, 0x48FF8C), new(Chevrons, 0x2A1E1C, 0xFF6430, 0xFFB038),
            ],
            Landmarks = Landmarks.Asteroids,
        },
        new(Environments.Vector_Area, "Vector Area", RaceSkies.VectorArea, new(0f, 11f))
        {
            Sunlight = Color.Hex(0xFF9CC8), Ambient = Color.Hex(0x54449C), Haze = Color.Hex(0x24032A),
            Accents = (Color.Hex(0x20DCFF), Color.Hex(0xFF20C8)), GlareSize = 0f,
            Roads =
            [
                new(Grid, 0x100E28, 0x20DCFF, 0x3C78FF), new(Grid, 0x180A24, 0xFFE040, 0xFF20C8),
                new(Chevrons, 0x140C26, 0xFF48D8, 0x20DCFF), new(Honeycomb, 0x0A1420, 0x58FF78, 0x20DCFF),
            ],
            Landmarks = Landmarks.WireMountains,
        },
        new(Environments.Ships_Selector, "Hangar", MenuSkies.Hangar, new(-100f, 35f))
        {
            Sunlight = Color.Hex(0xE4EEFF), Ambient = Color.Hex(0x6474A0), Haze = Color.Hex(0x0A1228),
            Accents = (Color.Hex(0x27E0FF), Color.Hex(0x5A78FF)), GlareSize = 0f, Roads = MenuRoads,
        },
        new(Environments.Kubes, "Kubes", RaceSkies.Kubes, new(40f, 35f))
        {
            Sunlight = Color.Hex(0xE8F0FF), Ambient = Color.Hex(0x566490), Haze = Color.Hex(0x222E54),
            Accents = (Color.Hex(0xB4D2FF), Color.Hex(0x5A78E0)),
            Roads =
            [
                new(Grid, 0x1A2036, 0x9CC8FF, 0x6C94E8), new(Panels, 0x202842, 0x9CC8FF, 0xE8F0FF),
                new(Honeycomb, 0x181E34, 0x9CC8FF, 0x6C94E8), new(Chevrons, 0x1A2036, 0x9CC8FF, 0x9CC8FF),
            ],
            Landmarks = Landmarks.CubeField,
        },
        new(Environments.Neutro, "Neutro", MenuSkies.Neutro, new(-112f, 30f))
        {
            Sunlight = Color.Hex(0xEAF2FF), Ambient = Color.Hex(0x5A6898), Haze = Color.Hex(0x0C1434),
            Accents = (Color.Hex(0x27E0FF), Color.Hex(0x7A54FF)), GlareSize = 0.35f, Roads = MenuRoads,
        },
        new(Environments.WeeklyLoadingScreen, "Versus", MenuSkies.Versus, new(-150f, 40f))
        {
            Sunlight = Color.Hex(0xFFF0E0), Ambient = Color.Hex(0x686090), Haze = Color.Hex(0x140E2C),
            Accents = (Color.Hex(0x30A0FF), Color.Hex(0xFF3C6C)), GlareSize = 0f, Roads = MenuRoads,
        },
    ];
}
