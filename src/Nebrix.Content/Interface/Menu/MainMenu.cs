/*
 * Builds the main menu's element tree and hands its parts to the components that run them. Tile
 * makes the common shape of a tile; the method for each event or mode then adds badges, notes and
 * a component, catching the parts it needs with As. Event tiles end in Timed, which finds the
 * countdown's texts by path, so Timer must be in the tile by then and its names must match.
 * Offsets count from the holder's centre, with y up.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The main menu: the timed events at the bottom left, the ways to play at the right, the sky between them.</summary>
internal static class MainMenu
{
    private const int TileHeight = 184;
    private const int EventWidth = 192;
    private const int ModeWidth = 208;
    /// <summary>
    /// Two mode tiles and their gap, so the row above the career card ends flush with it.
    /// </summary>
    private const int CareerWidth = 2 * ModeWidth + Theme.Gap;
    private const int CareerHeight = 264;

    /// <summary>From a tile's middle to its title above and its timer below.</summary>
    private const float LineHeight = 64f;

    /// <summary>
    /// A group is placed by its centre, so its offset is the margin plus half its size: three event
    /// tiles and two gaps give 1.5 * EventWidth + Gap. Modes is centred on the career card, and its
    /// row is raised by half of both heights, (264 + 184) / 2 = 224, plus the gap. Career and
    /// CareerR share one spot, so CareerR starts hidden.
    /// </summary>
    public static Element Build() => Group("Principales",
        Image("Logo", Pictures.Logo(396)).At(Anchor.TopLeft, 208f, -60f).Enters(x: -32f),
        UserBar.Build(),
        Group("Events", Row(0f, 0f, Theme.Gap, Gift(), Daily(), Weekend()))
            .At(Anchor.BottomLeft, Theme.Margin + 1.5f * EventWidth + Theme.Gap, Theme.Margin + TileHeight / 2f).Enters(y: -32f),
        Group("Modes", Career("Career").As(out var normal), Career("CareerR").Hidden().As(out var review))
            .Add(new DesactivateInRevision { DesativateThis = false, normalMode = [normal], revisionMode = [review] })
            .With(Row(0f, (CareerHeight + TileHeight) / 2f + Theme.Gap, Theme.Gap, Editor(), League()))
            .At(Anchor.BottomRight, -Theme.Margin - CareerWidth / 2f, Theme.Margin + CareerHeight / 2f).Enters(x: 48f),
        Popup("OnlineLockedPopUp", Icons.Lock, Sentence.LeagueIsLocked, Button("Ok", ActionCode.ClosePopUp, Emphasis.Main))
            .ClosesWithBack());

    private static Element Career(string name) =>
        Image(name, MenuArt.Career(CareerWidth, CareerHeight)).Does(ActionCode.EnterCareer).With(
            Image("TitleBar",
                Pictures.Button(CareerWidth - 32, 64, Emphasis.Main).Marked(Icons.Play, 28f, Theme.DarkText, CareerWidth - 72f))
                .At(0f, 48f - CareerHeight / 2f)
                .With(Label("Text", Sentence.Career).Heading(32f).Tint(Theme.DarkText).Left().At(44f - CareerWidth / 2f, 0f)
                .Fit(300f)));

    /// <summary>
    /// The padlock is the note's child, so the one reference in locked covers both. The note sits
    /// 64 below the tile's middle, and the padlock's own 64 lifts it back there, over the emblem.
    /// </summary>
    private static Element Editor() =>
        Tile("Editor", Sentence.TrackEditor, Icons.Wrench, Theme.Accent, ActionCode.EnterEditor, ModeWidth)
        .With(NewBadge(ModeWidth), LockedNote().With(Padlock().At(0f, LineHeight)).As(out var locked))
        .Set(button => (button.isButton, button.bErrorFeedBackAvaliable) = (false, true))
        .Add(new EditorUnlocked { locked = locked });

    /// <summary>
    /// Here the padlock hangs from the tile, not from the note as in Editor, so OnlineUnlocked
    /// takes the two separately.
    /// </summary>
    private static Element League() =>
        Tile("Online", Sentence.OnlineLeague, Icons.Globe, Theme.Blue, ActionCode.EnterLeague, ModeWidth)
        .With(LeagueKit.RoundTimer("Timer").At(0f, -LineHeight).As(out var timer))
        .With(NewBadge(ModeWidth), LockedNote().As(out var locked), Padlock().As(out var padlock))
        .With(Note("NoAccount", Sentence.NoAccountYet).Hidden().As(out var noAccount))
        .Add(new OnlineUnlocked { timer = timer, locked = locked, padlock = padlock, noAccount = noAccount });

    private static Element Daily() => Timed(
        Tile("Daily", Sentence.DailyChallenge, Icons.Calendar, Theme.Good, ActionCode.EnterDailyChallenge, EventWidth)
            .With(Timer(), NewBadge(EventWidth).As(out var badge)),
        new DailyChallengeGUIMenu { newDailysToPlay = badge });

    private static Element Weekend()
    {
        var tile = Tile("Weekend", Sentence.WeekendEvent, Icons.Trophy, Theme.Violet, ActionCode.EnterTournament, EventWidth);
        tile.With(Timer(), NewBadge(EventWidth).As(out var badge),
            TournamentKit.BandMedal(band: 1, size: 44).At(66f, -8f).Add(Motions.Bobbing()).Hidden().As(out var prize),
            Note("NoAccount", Sentence.NoAccountYet, EventWidth).Hidden().As(out var noAccount));
        // This must follow the With that puts Timer in the tile. Timed does not bind Days, so it
        // is passed on here. Timer sets Days and Hours on the same spot, which is why Hours has to
        // move across the centre.
        var days = tile.Owner.Child("Timer/TimerQuad/Days").Get<TextMesh>();

        // This countdown has its larger unit in "Days" and its smaller in "Hours".
        var hours = tile.Owner.Child("Timer/TimerQuad/Hours");
        (hours.Get<TextMesh>().Anchor, hours.Get<TextOnElement>().offset.X) = (TextAnchor.Left, 4f);
        return Timed(tile,
            new WeekendTournamentButton
            {
                days = days, weekendButton = tile, notification = badge, prizeNotification = prize, noAccount = noAccount,
            });
    }

    private static Element Gift()
    {
        var tile = Tile("BoxButton", Sentence.GiftChest, Icons.Gift, Theme.Gem, ActionCode.TimedGiftForVideo, EventWidth);
        // Title is 64 above the middle, so -128 from it lands at -64, level with the video icon
        // and the amount. As a child of Title, the icon also moves with it.
        Icon("TokenIcon", Icons.Gem, 26).At(44f, -2f * LineHeight).Under(tile.Owner.Child("Title"));
        tile.With(Timer(), NewBadge(EventWidth).As(out var badge),
            Icon("GetIt", Icons.Video, 26).At(-44f, -LineHeight).As(out var video),
            Label("GetItText", $"+{Cofres.TimedGiftTokens}").Heading().At(0f, -LineHeight).As(out var amount));
        return Timed(tile, new TimerCofre { GetIt = video, newBox = badge, GetItText = amount });
    }

    /// <summary>The emblem fills the middle of a tile, so its title and timer keep their places while it waits.</summary>
    private static Element Timed(Element tile, TimedTile logic)
    {
        TextMesh Text(string name) => tile.Owner.Child($"Timer/TimerQuad/{name}").Get<TextMesh>();

        (logic.hours, logic.minutes, logic.seconds) = (Text("Hours"), Text("Minutes"), Text("Seconds"));
        (logic.posYTitle.Y, logic.posYTime.Y) = (logic.posYTitle.X, logic.posYTime.X);
        return tile.Add(logic);
    }

    /// <summary>
    /// The 80 pixel emblem reaches 40 from the middle, the title line spans 48 to 80 and the edge
    /// is at 92; a bigger emblem would run into the title.
    /// </summary>
    private static Element Tile(string name, int title, Symbol icon, Color tint, ActionCode code, int width) =>
        Image(name, MenuArt.Tile(width, TileHeight, tint)).Does(code).With(
            Image("Emblem", MenuArt.Emblem(icon, tint)),
            Line("Title", width).At(0f, LineHeight).With(Label("Text", title).Heading(Theme.BodySize).Fit(width - 24f)));

    /// <summary>A countdown of two or three texts, which the tile's own component fills.</summary>
    private static Element Timer() => Line("Timer", EventWidth).At(0f, -LineHeight).With(
        Label("Days").Bold().Right().At(-4f, 0f).Fit(56f),
        Label("Hours").Bold().Right().At(-4f, 0f).Fit(56f),
        Label("Minutes").Bold().Left().At(4f, 0f).Fit(56f),
        Label("Seconds").Bold().Left().At(4f, 0f).Fit(56f),
        Icon("Clock", Icons.Clock, 18, Theme.Quiet).At(-64f, 0f).Hidden());

    /// <summary>
    /// Draws nothing, since its visual is switched off, but its quad must stay: the children hang
    /// from it, and the paths to the timer's texts go through "TimerQuad".
    /// </summary>
    private static Element Line(string name, int width)
    {
        var line = Block(name, width, 32f, Color.Clear).Set(script => script.depthLead = 2);
        line.Quad!.Get<MeshVisual>().IsEnabled = false;
        return line;
    }

    /// <summary>
    /// Centred on the tile's top edge. At a width of 84 it passes the right edge by 42 - 36 = 6
    /// pixels, and by more when a long word widens it.
    /// </summary>
    private static Element NewBadge(int tileWidth) =>
        Badge("New", Sentence.New).At(tileWidth / 2f - 36f, TileHeight / 2f).Hidden();

    private static Element LockedNote() => Note("Locked", Sentence.WinToUnlock);

    private static Element Note(string name, int text, int tileWidth = ModeWidth) =>
        Group(name, Label("Text", text).Size(16f).Quiet().Fit(tileWidth - 24f)).At(0f, -LineHeight);

    private static Element Padlock() =>
        Image("Padlock", MenuArt.Emblem(Icons.Lock, Theme.Quiet.Scaled(0.7f), opaque: true)).Set(script => script.depthLead = 2);
}
