/*
 * Lays out the user bar once, in Created, according to the platform. It sizes two rails, gives the
 * buttons their textures, icons and places, hands the drop-down its list of buttons and destroys
 * objects meant for another platform. A platform that is neither Android nor iOS gets the painted
 * buttons without Quests, but keeps a working Log button.
 */
namespace Nebrix.Game;

/// <summary>Lays the user bar out for what this platform's game services offer.</summary>
public sealed class ShowAndHideVersionAndOS : Component
{
    private static readonly Vector2 ThirdPlace = new(0.0007f, -0.298f), FourthPlace = new(0.0007f, -0.397f);

    /// <summary>The middle and the stretch of a rail, by the number of buttons along it.</summary>
    private static readonly (float Y, float Stretch) RailForTwo = (-0.15f, 7f), RailForThree = (-0.2f, 10.6f),
        RailForFour = (-0.25f, 14.3f);

    /// <summary>Kept only on iOS, and only elsewhere.</summary>
    public List<SceneObject> iosVersion = [], androidVersion = [];

    public ButtonScriptQuad Menu1Bar = null!, Menu2Bar = null!, MenuButton = null!;
    public ButtonScriptQuad Awards = null!, Log = null!, Leaderboards = null!, Quests = null!;

    protected override void Created()
    {
        var (isAndroid, isIos) = (World.Platform == DevicePlatform.Android, World.Platform == DevicePlatform.Ios);
        // iOS needs room for two only, because its Log button is invisible; Android has Quests as
        // a fourth.
        Stretch(Menu1Bar, isAndroid ? RailForFour : isIos ? RailForTwo : RailForThree, side: 1f);
        Stretch(Menu2Bar, World.IsPhone ? RailForFour : RailForThree, side: -1f);

        (isAndroid ? BarLook.AndroidUser : BarLook.User).PutOn(MenuButton);
        Dress(Awards, isAndroid ? BarLook.AndroidAwards : BarLook.Awards, hasIcon: isAndroid);
        Dress(Leaderboards, isAndroid ? BarLook.AndroidLeaderboards : BarLook.Leaderboards, hasIcon: isAndroid);
        Dress(Quests, BarLook.Quests, hasIcon: isAndroid);
        Dress(Log, isIos ? BarLook.Invisible : BarLook.Log, hasIcon: !isIos);
        Log.Owner.Child("NewIcon").IsActive = !isIos;
        // The iOS adapter cannot sign a player out, so the button gets another action there.
        Log.buttonType = isIos ? ActionCode.Feedback : ActionCode.SignInOrOut;
        (Quests.position, Log.position) = (ThirdPlace, isAndroid ? FourthPlace : ThirdPlace);

        // The order follows the places on the rail: Log moves up to third where Quests is left
        // out.
        MenuButton.Get<Desplegable>().buttons = isAndroid ? [Awards, Leaderboards, Quests, Log] : [Awards, Leaderboards, Log];
        if (isAndroid) MenuButton.Find<FacebookPic>()?.Remove();
        // Only iOS destroys the androidVersion objects, so a desktop keeps them and loses the
        // iosVersion ones.
        foreach (var foreign in isIos ? androidVersion : iosVersion) foreign.Destroy();
    }

    /// <summary>
    /// A side of -1 mirrors the rail from left to right.
    /// </summary>
    private static void Stretch(ButtonScriptQuad bar, (float Y, float Stretch) rail, float side) =>
        (bar.position.Y, bar.Owner.LocalScale) = (rail.Y, new Vector3(side, rail.Stretch, 1f));

    /// <summary>
    /// The icon is found by name: an object called Awards needs a child called AwardsIcon.
    /// </summary>
    private static void Dress(ButtonScriptQuad button, BarLook look, bool hasIcon)
    {
        look.PutOn(button);
        button.Owner.Child(button.Owner.Name + "Icon").IsActive = hasIcon;
    }
}
