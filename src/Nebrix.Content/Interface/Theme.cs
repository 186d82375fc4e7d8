namespace Nebrix.Content;

/// <summary>Every colour, size and timing of the interface. Sizes are pixels of a 1280 x 720 window.</summary>
public static class Theme
{
    public static readonly Color Night = Color.Hex(0x070B1A);
    public static readonly Color Dusk = Color.Hex(0x14204A);
    public static readonly Color Surface = Color.Hex(0x0E1838, 0.85f);
    public static readonly Color Raised = Color.Hex(0x1C2F6B, 0.92f);
    public static readonly Color Accent = Color.Hex(0x27E0FF);
    public static readonly Color Main = Color.Hex(0xFFB020);
    public static readonly Color Good = Color.Hex(0x3DF29B);
    public static readonly Color Bad = Color.Hex(0xFF4D6A);
    public static readonly Color Text = Color.Hex(0xF2F7FF);
    public static readonly Color Quiet = Color.Hex(0x8FA3CC);
    public static readonly Color DarkText = Color.Hex(0x1A1204);
    public static readonly Color Gem = Color.Hex(0xFF4FD8);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Silver = Color.Hex(0xCFDBEE);
    public static readonly Color Bronze = Color.Hex(0xE08A4E);
    public static readonly Color Steel = Color.Hex(0x9DB1CF);
    public static readonly Color Blue = Color.Hex(0x3D8BFF);
    public static readonly Color Violet = Color.Hex(0xA866FF);

    public const float ScreenWidth = 1280f;
    public const float ScreenHeight = 720f;
    public const int Margin = 32;
    public const int Gap = 16;
    public const float EdgeWidth = 1.5f;
    public const float IconStroke = 1.8f;

    public const float TitleSize = 40f;
    public const float HeadingSize = 24f;
    public const float BodySize = 18f;
    public const float SmallSize = 14f;

    public const int ButtonWidth = 224;
    public const int ButtonHeight = 56;

    /// <summary>The height of a notice that comes and goes by itself, such as an achievement earned.</summary>
    public const int NoticeHeight = 64;

    /// <summary>From the top or bottom edge to the middle of the row of buttons along it.</summary>
    public const int BarMiddle = 52;

    public const float EntranceSeconds = 0.22f;
    public const float WipeSeconds = 0.25f;

    public static Color Tier(string tier) => tier switch { "rare" => Blue, "special" => Violet, "mystic" => Gold, _ => Steel };
}

/// <summary>The layers of a screen; smaller is in front. What an element holds is in front of it by itself.</summary>
public static class Depths
{
    public const int Screen = 5;
    public const int Bar = -4;
    public const int Window = -12;
    public const int PopUp = -20;

    /// <summary>A pop-up over a pop-up.</summary>
    public const int Warning = -27;

    /// <summary>Just behind the buttons that a tutorial raises.</summary>
    public const int Tutorial = -34;

    /// <summary>The cards of a chest, over whatever opened it.</summary>
    public const int Reveal = -44;

    /// <summary>What may appear over any screen, a tutorial included.</summary>
    public const int Notice = -64;

    /// <summary>Spinners, errors and videos, over everything.</summary>
    public const int Overlay = -76;
}

/// <summary>How loudly a button asks to be pressed. A screen has one main action.</summary>
public enum Emphasis { Normal, Main, Danger, Quiet }
