using System.Collections;
using System.Reflection;
using static Nebrix.Game.ActionCode;

namespace Nebrix.Tests;

/// <summary>Every action that the game has is on some screen, or is known not to be, and why.</summary>
public sealed class ScreenCodeTests(ScreenCodeTests.Screens screens) : IClassFixture<ScreenCodeTests.Screens>
{
    /// <summary>Buttons whose code game code sets once the screen is up, and the type that sets it.</summary>
    private static readonly (ActionCode Code, Type Setter)[] SetAtRunTime =
    [
        (LeaveLeagueSlots, typeof(SlotsScene)), // the slot list's back button while the league asks for an upload
        (ConfirmCloudConflict, typeof(SaveFileInfo)), // the cloud panel's answers when two devices disagree
        (ShowConnectPopUp, typeof(SocialAuthenticatedGameObjectActivate)), // a phone's signed-out user bar
        (ReturnToTournament, typeof(GameRules)), // the tournament's finish menu after a new best time
        (CloseNoticeAndImport, typeof(PromotionalCodes)), // the update notice before a picture is imported
    ];

    private static readonly (string Reason, ActionCode[] Codes)[] OnNoScreen =
    [
        ("Races cost no energy: every player holds unlimited energy", [EnergyForVideo, CloseEnergyPopUp, ShowNoEnergy]),
        ("Every piece is owned: every player holds the unlimited editor, so no piece is for sale",
            [BuyPiece, BuyPiecePack, ChangeBatchSize, PiecesForVideo, ClosePiecePopUp, EditorPiecesForVideo]),
        ("Closers tied to no pop-up; the game's pop-ups close with ClosePopUp or their own answers",
            [CloseAndDeselect, CloseNoticeAndDeselect, CloseNotice, CloseMessage]),
        ("A back that no screen needs: every back button takes Back, or a screen's own leave", [BackAndDeselect]),
        ("Leaving a race unasked: the pause menu asks first, and the finish menu leaves with ExitRace", [ExitRaceAtOnce]),
        ("The storage pop-up offers only to ask again or to open the settings; Escape quits there", [QuitWithoutPermission]),
        ("The nickname pop-up accepts with AcceptNicknameAndClose", [AcceptNickname]),
        ("A second way to press an option; the options' own buttons take the touch themselves",
            [PressSelectButton, PressPadButton, PressAccelerometerButton]),
        ("No shop has these tabs, and the ship menu shows its price window itself",
            [OpenTokensTab, OpenCoinsTab, OpenBoxesTab, ShowPrice]),
        ("No screen carries a link of its own or the publisher's page", [OpenLink, OpenPublisherPage]),
        ("The promotion shows by itself on the main menu, and nothing asks for it again", [RearmPromotions]),
        ("For developers", [EnterDeveloperEditor]),
    ];

    private static IEnumerable<ActionCode> Excused =>
        SetAtRunTime.Select(row => row.Code).Concat(OnNoScreen.SelectMany(row => row.Codes));

    [Fact]
    public void Every_code_with_an_action_is_on_a_screen_or_has_a_reason_not_to_be() =>
        Assert.Empty(Enum.GetValues<ActionCode>().Where(ActionDispatcher.Handles).Except(screens.Codes).Except(Excused));

    [Fact]
    public void A_code_is_excused_only_while_it_has_an_action_and_no_screen_holds_it()
    {
        Assert.All(Excused, code => Assert.True(ActionDispatcher.Handles(code), $"{code} has no action."));
        Assert.Empty(Excused.Intersect(screens.Codes));
        Assert.Equal(Excused.Count(), Excused.Distinct().Count());
    }

    /// <summary>The codes of every button that a scene or template holds, as built on each kind of device.</summary>
    public sealed class Screens
    {
        public Screens() => Codes = [.. Enum.GetValues<DevicePlatform>().SelectMany(CodesOn)];

        public HashSet<ActionCode> Codes { get; }

        private static IEnumerable<ActionCode> CodesOn(DevicePlatform platform)
        {
            // The scenes' recipes read the managers, so they must be there; nothing that is built here runs.
            using var game = new TestGame(platform);
            game.RunUntilProfile();
            var trees = new HashSet<SceneObject>();
            foreach (var scene in GameContent.Library.SceneNames)
                foreach (var root in game.World.Scenes.Sketch(scene)) Collect(root, trees);
            foreach (var path in GameContent.Library.PathsOf<SceneObject>()) Collect(Template.Load(path), trees);

            Assert.Empty(game.World.Log.Failures);
            return trees.SelectMany(tree => tree.AllInTree<ButtonScriptQuad>(includeHidden: true))
                .Select(button => button.buttonType).ToList();
        }

        /// <summary>A tree and the trees that its components hold, such as a mode's HUD or a list's row.</summary>
        private static void Collect(SceneObject root, HashSet<SceneObject> trees)
        {
            if (!trees.Add(root)) return;
            foreach (var component in root.AllInTree<Component>(includeHidden: true))
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    foreach (var held in Held(field.GetValue(component)))
                        if (held.Root != root) Collect(held.Root, trees);
        }

        private static IEnumerable<SceneObject> Held(object? value) => value switch
        {
            SceneObject tree => [tree],
            IEnumerable many and not string => many.OfType<SceneObject>(),
            _ => [],
        };
    }
}
