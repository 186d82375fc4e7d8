/*
 * Builds the windows that lie over the campaign map and hands their elements to the menu's script.
 * Build looks up the holder under the menu's GUI, hangs the choosers, the level's information and
 * the ship hint in it, and stores each in a field of the MenuGalaxel it was given. LevelInfo and
 * CareerTutorial catch inner labels with As while the tree is being put together, then pass them
 * on to the script that needs them. GalaxelGUIActivation joins the holder last, when its children
 * are in place.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>What lies over the campaign map: the two choosers, the level's information and the hints for new players.</summary>
internal static class CampaignPanels
{
    private const int InfoWidth = 384, InfoHeight = 456, ChooserWidth = 384, ChooserHeight = 64;

    /// <summary>The level's panel covers this much of the map from the right edge, and its chooser from the bottom edge.</summary>
    public const int InfoReach = Theme.Margin + InfoWidth, ChooserReach = Theme.Margin + 32 + ChooserHeight / 2;
    /// <summary>
    /// The width left between the panel's side margins. Offsets inside the panel count from its
    /// middle, so 16 - Inner / 2 is 16 units in from the left margin.
    /// </summary>
    private const float Inner = InfoWidth - 2 * Theme.Margin;

    /// <summary>In front of the markers.</summary>
    private const int OverMarkers = 0;

    /// <summary>
    /// GUIMenu must already hold the children GalaxelGUI and NickName, since both are looked up
    /// here by name.
    /// </summary>
    public static void Build(MenuGalaxel menu)
    {
        var holder = menu.GUIMenu.Child("GalaxelGUI");
        menu.SectorSelectorMenu = Chooser("SectorSelector", 0f).Under(holder);
        // Half of the info panel's reach to the left, which centres the chooser in the part of the
        // map that the panel leaves free.
        menu.LevelSelectorMenu = Chooser("LevelSelector", -(InfoWidth + Theme.Margin) / 2f).Under(holder);
        menu.LevelInfoMenu = LevelInfo(menu).Under(holder);
        menu.popUpNaves = Popup("PopUpNaves", Icons.Ship, Sentence.ShipsDifferHint,
            Button("Ok", ActionCode.PlayLevelAndClose, Emphasis.Main)).ClosesWithBack().Under(holder);
        menu.warningTutorial = CareerTutorial(menu.GUIMenu.Child("NickName"));
        holder.Add<GalaxelGUIActivation>();
    }

    /// <summary>
    /// ChooserReach runs to the chooser's upper edge, so half the height comes off to give its
    /// middle. The arrows are 64 wide and centred 232 from the middle, so each begins at 200, 8
    /// units outside the panel's edge at 192.
    /// </summary>
    private static Element Chooser(string name, float x) => Panel(name, ChooserWidth, ChooserHeight).Solid().With(
            Label("Title").Heading(28f),
            Arrow("Previous", Icons.Left, ActionCode.PreviousSelection).At(-ChooserWidth / 2f - 40f, 0f),
            Arrow("Next", Icons.Right, ActionCode.NextSelection).At(ChooserWidth / 2f + 40f, 0f))
        .At(Anchor.Bottom, x, ChooserReach - ChooserHeight / 2f).Depth(OverMarkers).Enters(y: -24f);

    private static Element Arrow(string name, Symbol icon, ActionCode code) => IconButton(name, icon, code, size: 64);

    private static Element LevelInfo(MenuGalaxel menu)
    {
        // The row and menu.raceMedals are both made from this array, so reordering it changes
        // which index is gold as well as what is seen.
        Element[] places = [Medal("Gold", Theme.Gold, 64), Medal("Silver", Theme.Silver, 64), Medal("Bronze", Theme.Bronze, 64)];
        // The race medals and the challenge medal share the height -88, so the two groups would
        // cover each other if both were shown.
        var panel = Image("Panel", Pictures.Window(InfoWidth, InfoHeight, 96)).Solid().With(
            Label("Mode").Heading(26f).Left().At(-76f, 180f).Wrap(244f, 72f).As(out var title),
            Label("Goal").Size(20f).At(0f, 80f).Wrap(Inner, 80f).As(out var goal),
            Label("First").Bold().Size(20f).Tint(Theme.Accent).At(0f, 12f).Fit(Inner).As(out var first),
            Label("Second").Bold().Size(20f).Tint(Theme.Accent).At(0f, -18f).Fit(Inner).As(out var second),
            ModeIcons.Icon().Stretched(84f, 84f).At(-130f, 180f).As(out var icon),
            Group("RaceMedals", Row(0f, -88f, Theme.Gap, places)),
            Group("ChallengeMedals", Medal("Challenge", Theme.Gold, 64, Icons.Check).At(0f, -88f).As(out var challenge)),
            Well("BestTime", (int)Inner, 52).At(0f, -172f).With(
                Label("Caption", Sentence.BestTimeOnLevel).Heading(16f).Quiet().Left().At(16f - Inner / 2f, 0f).Fit(140f),
                Label("Time").Bold().Size(26f).Right().At(Inner / 2f - 16f, 0f).Fit(140f).As(out var time)));

        (menu.RaceTitleInfo, menu.RaceBestTime, menu.Camp1, menu.Camp2, menu.Camp3) = (title, time, goal, first, second);
        (menu.RaceIcon, menu.ChallengeMedal, menu.raceMedals) = (icon, challenge, [.. places.Select(medal => medal.Script)]);
        // The panel's lower edge stands 112 above the bottom of the screen, which leaves room for
        // the play button beneath it. One step of depth more than the choosers settles the order
        // where they meet.
        return Group("LevelInfo",
                panel.At(Anchor.BottomRight, -Theme.Margin - InfoWidth / 2f, 112f + InfoHeight / 2f).Enters(x: 48f),
                MainAction("Play", Sentence.PlayLevel, ActionCode.PlayLevel, Icons.Play, InfoWidth).Enters(x: 48f))
            .Depth(OverMarkers + 1);
    }

    private static WarningTutorial CareerTutorial(SceneObject nickName)
    {
        // The button is 192 wide about 232, so it takes 136 to 328 of the half width of 360. The
        // message starts at the left margin and has to end before 136, which its wrap of 440 must
        // respect.
        const int Width = 720, Height = 144;
        var popUp = Image("TutorialPopUp", Pictures.Panel(Width, Height, Theme.Main, opacity: 0.98f)).With(
                Label("Message").Size(Theme.HeadingSize).Left().At(Theme.Margin - Width / 2f, 0f)
                    .Wrap(440f, 112f).As(out var message),
                Button("Next", Sentence.Continue, ActionCode.NextCareerTutorialStep, width: 192).At(Width / 2f - 128f, 0f),
                Backdrop(opacity: 0.55f))
            .At(Anchor.BottomLeft, Theme.Margin + Width / 2f, Theme.Margin + Height / 2f)
            .Depth(Depths.Tutorial).Enters().Hidden();
        // The script sits on the outer group, which is not hidden. Only the pop-up inside it
        // starts out hidden.
        return Group("WarningTutorial", popUp).Owner
            .Add(new WarningTutorial { tutorialPopUp = popUp, PrincipalMessage = message, nickName = nickName });
    }
}
