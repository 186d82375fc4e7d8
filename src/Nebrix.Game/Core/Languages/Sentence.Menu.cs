/*
 * Names the texts from the title screen to the options. They run from 542 to 581 without a gap,
 * right after the common Quit at 541, so neither area can grow into the other's numbers. The
 * languages' own names are not among them, as those come from Language.OwnName.
 */
namespace Nebrix.Game;

// The title, the main menu, the options and the start-up screens.
public static partial class Sentence
{
    /// <summary>
    /// Click and tap have separate sentences, so the choice between them is made by number and not
    /// within the text.
    /// </summary>
    public const int ClickToStart = 542;
    public const int TapToStart = 543;
    public const int Tagline = 544;
    public const int Career = 545;
    public const int TrackEditor = 546;
    public const int OnlineLeague = 547;
    public const int WeekendEvent = 548;
    public const int GiftChest = 549;
    public const int WinToUnlock = 550;
    public const int LeagueIsLocked = 551;
    public const int QuitQuestion = 552;
    public const int Options = 553;
    public const int SoundOptions = 554;
    public const int Music = 555;
    public const int Effects = 556;
    public const int LanguageOptions = 557;
    public const int Graphics = 558;
    /// <summary>
    /// The four levels keep the order of ProfileG, so 559 plus the enum's number gives the label:
    /// Low is 0 and gives 559, Ultra is 3 and gives 562.
    /// </summary>
    public const int GraphicsLow = 559;
    public const int GraphicsMedium = 560;
    public const int GraphicsHigh = 561;
    public const int GraphicsUltra = 562;
    public const int Shadows = 563;
    public const int Controls = 564;
    public const int AutoAccelerate = 565;
    public const int TouchControls = 566;
    public const int TiltControls = 567;
    public const int Sensitivity = 568;
    public const int Steer = 569;
    public const int ThrottleAndBrake = 570;
    public const int AirRoll = 571;
    public const int LookBack = 572;
    public const int CockpitView = 573;
    public const int BackOnTrack = 574;
    public const int PauseOrBack = 575;
    public const int FullScreen = 576;
    public const int PromoCode = 577;
    public const int SignIn = 578;
    public const int SignInQuestion = 579;
    public const int UpdateRequired = 580;
    public const int PilotName = 581;
}
