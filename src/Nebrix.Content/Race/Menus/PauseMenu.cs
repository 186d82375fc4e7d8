/*
 * Builds the pause dialog, the questions that guard its race-ending choices, and the credits that
 * the finish menu of a race over laps borrows. Build stacks four buttons under the circuit's name
 * and lays Credits at the same height. Question makes a popup at the warning depth for each
 * choice, and Confirmations adds one more from LeagueCircuitScene.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The menu of a paused race, and the questions that it asks before the race is thrown away.</summary>
internal static class PauseMenu
{
    private const int ButtonWidth = 384;

    public static Element Build() => Dialog("PauseMenu", Sentence.Paused, 480, 496,
            Label("Environment").Heading(20f).At(0f, 132f).Wrap(400f, 56f))
        .With(Credits(-40f, 132f, new PauseMenuPictureOnline()))
        .With(Column(0f, -76f, Theme.Gap,
            Button("Resume", Sentence.Resume, ActionCode.ResumeRace, Emphasis.Main, Icons.Play, ButtonWidth),
            Button("Restart", Sentence.Restart, ActionCode.RestartRace, icon: Icons.Restart, width: ButtonWidth),
            Button("ChangeShip", Sentence.ChangeShip, ActionCode.AskChangeShip, icon: Icons.Ship, width: ButtonWidth),
            Button("Exit", Sentence.LeaveRace, ActionCode.ExitRace, Emphasis.Danger, Icons.Exit, ButtonWidth)))
        .With(World.Current.IsPhone ? PhoneControls() : []);

    public static Element[] Confirmations() =>
    [
        Question("ConfirmationMenuRestart", Icons.Restart, Sentence.RestartQuestion, ActionCode.ConfirmRestart),
        Question("ConfirmationMenuRestartNaveSelec", Icons.Ship, Sentence.ChangeShipQuestion, ActionCode.ConfirmChangeShip),
        Question("ConfirmationMenuExit", Icons.Exit, Sentence.LeaveRaceQuestion, ActionCode.ConfirmExit),
        LeagueCircuitScene.RevengeQuestion(),
    ];

    /// <summary>
    /// The circuit's name, and the picture and name of whoever built or races it. Hidden until they are filled in.
    /// </summary>
    public static Element[] Credits(float x, float y, params Component[] onPicture)
    {
        // The same picture is a child of the mark and the target of its FacebookPic, so it is made
        // before the list.
        var picture = Photo("Picture", Pictures.Icon(Icons.User, 48, Theme.Quiet).Texture, 56f, 56f)
            .Set(photo => photo.depthLead = 2);
        // The second element's own picture is clear: it only anchors the text that it carries.
        return
        [
            Well("PhotoMark", 64, 64).At(x - 120f, y)
                .With(Label("UserName").Bold().Size(Theme.BodySize).Quiet().Left().At(48f, -16f).Fit(228f).Name())
                .With(Icon("NoPicture", Icons.User, 34, Theme.Quiet))
                .With(picture, Icon("FacebookIcon", Icons.Users, 20, Theme.Accent).At(26f, -26f).Hidden())
                .Add(new FacebookPic { facebookPic = picture, player = false }).Add(onPicture).Hidden(),
            Image("LineIzq", Pictures.Flat(4, 4, Color.Clear)).At(x - 72f, y + 14f)
                .With(Label("Text").Heading(22f).Tint(Theme.Accent).Left().Fit(228f)).Hidden(),
        ];
    }

    /// <summary>
    /// Both buttons send the same code, so the code alone does not give the answer. The No button
    /// is caught among the arguments, in time for ClosesWithBack to tie going back to it.
    /// </summary>
    private static Element Question(string name, Symbol icon, int question, ActionCode code) =>
        Popup(name, icon, question, Button("No", code).As(out var no), Button("Yes", code, Emphasis.Main))
            .Depth(Depths.Warning).ClosesWithBack(no);

    /// <summary>
    /// These stand outside the dialog: 288 wide around 408, they begin at 264, which is 24 beyond
    /// its right edge at 240. Whether they exist is settled when Build runs.
    /// </summary>
    private static Element[] PhoneControls() =>
    [
        Button("SwitchControls", Sentence.Controls, ActionCode.SwitchControls, icon: Icons.Tilt, width: 288).At(408f, 32f),
        Button("AutoAccelerate", Sentence.AutoAccelerate, ActionCode.ToggleAutoAcceleration, icon: Icons.Speed, width: 288)
            .At(408f, -40f),
    ];
}
