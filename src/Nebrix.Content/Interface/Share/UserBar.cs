/*
 * Builds the user button of the main menu together with the four buttons below it: awards,
 * leaderboards, quests and signing in or out. Build creates the entries inside the initializer of
 * ShowAndHideVersionAndOS, keeps them through out variables, and then parents everything to one
 * group that also carries the sign-in components. Entries start hidden, and the components
 * attached here hold the references needed to show them. Plate takes the buttons' faces from one
 * shared atlas, which Cells fills with a normal and a selected picture for each look.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The main menu's user button, and the game services' buttons that drop down from it.</summary>
internal static class UserBar
{
    private const int AtlasSize = 464;
    /// <summary>
    /// Entry places buttons at multiples of this below the user button: place 1 at -71.5, place 4
    /// at -286.
    /// </summary>
    private const float Pitch = 71.5f;
    private const int TagWidth = 168;

    /// <summary>
    /// Eight looks with two states each give 16 cells. Looks listed without a symbol get a bare
    /// plate, as BarLook.Log must, because Entry lays its own icon over it.
    /// </summary>
    private static readonly Atlas Atlas = new("user bar", AtlasSize, AtlasSize,
    [
        .. Cells(BarLook.User, Icons.User), .. Cells(BarLook.AndroidUser, Icons.Gamepad),
        .. Cells(BarLook.Awards, Icons.Medal), .. Cells(BarLook.Leaderboards, Icons.Podium),
        .. Cells(BarLook.AndroidAwards), .. Cells(BarLook.AndroidLeaderboards), .. Cells(BarLook.Log), .. Cells(BarLook.Quests),
    ]);

    public static Element Build()
    {
        var (left, right) = (Rail("Menu1Bar", -12f), Rail("Menu2Bar", 12f));
        var user = Plate("MenuButton", BarLook.User).Does(ActionCode.Feedback).Toggles().With(
            Photo("Picture", Atlas.Texture, 44f, 44f).Hidden().As(out var picture),
            SignedOutDot("SignedOut").Set(dot => dot.depthLead = 2).As(out var signedOut));
        // These components need the button, its picture and both rails, so they are added only
        // after all of those exist.
        user.Add(new FacebookPic { facebookPic = picture }, new Desplegable { desplegable = user, velocity = 36f },
            new ButtonScriptActiveOther { buttons = [left, right] });

        // Building an entry here only creates it and records it in the layout. It joins the bar
        // when the group below takes it in, so a new entry has to be added in both places.
        var layout = new ShowAndHideVersionAndOS
        {
            androidVersion = [right],
            Menu1Bar = left,
            Menu2Bar = right,
            MenuButton = user,
            Awards = Entry("Awards", Icons.Medal, ActionCode.ShowAchievements, place: 1).With(Tag("Tag", Sentence.Achievements))
                .As(out var awards),
            Leaderboards = Entry("Leaderboards", Icons.Podium, ActionCode.ShowLeaderboards, place: 2)
                .With(Tag("Tag", Sentence.Leaderboard)).As(out var leaderboards),
            Quests = Entry("Quests", Icons.Target, ActionCode.ShowQuests, place: 3).With(Tag("Tag", Sentence.Quests))
                .As(out var quests),
            Log = LogButton().As(out var log),
        };
        return Group("UserBar", left, right, user, awards, leaderboards, quests, log)
            .Add(layout, new SocialAuthenticatedGameObjectActivate { gOs = [signedOut], principalButton = user },
                new ClearOfBanners())
            .At(Anchor.TopRight, -624f, -Theme.BarMiddle).Depth(Depths.Bar);
    }

    /// <summary>
    /// The sign-in button carries both tags at the same spot. LoginSocialButton is told which
    /// belong to each state: the sign-out tag when connected, the dot when not, and the sign-in tag
    /// as its login button.
    /// </summary>
    private static Element LogButton()
    {
        var log = Entry("Log", Icons.Power, ActionCode.SignInOrOut, place: 4).Toggles()
            .With(Group("NewIcon", SignedOutDot("Dot").As(out var dot)));
        var (signIn, signOut) = (Tag("SignInTag", Sentence.SignIn), Tag("SignOutTag", Sentence.SocialSignOut));

        // Under the icon, so that they are not seen where the button is not.
        foreach (var tag in (Element[])[signIn, signOut]) tag.Under(log.Owner.Child("LogIcon"));
        // The child looked up above is named by Entry, which appends "Icon" to the name it is
        // given; renaming the "Log" entry would break that lookup.
        return log.Add(new GooglePlayActive(),
            new LoginSocialButton { loginButton = signIn, InConnected = [signOut], InNotConnected = [dot] });
    }

    private static Element Entry(string name, Symbol icon, ActionCode code, int place) =>
        Plate(name, BarLook.Log).Does(code).With(Icon(name + "Icon", icon, 28)).At(0f, -Pitch * place)
            .Set(button => button.depthLead = 2).Enters(y: 16f).Hidden();

    private static Element Plate(string name, BarLook look) => Image(name, Atlas, look.Normal, look.Selected);

    /// <summary>
    /// The offset is to the tag's middle: -36 - 84 = -120, so the tag reaches from -204 to -36 and
    /// its right edge stays 36 left of the button's middle.
    /// </summary>
    private static Element Tag(string name, int sentence) =>
        Panel(name, TagWidth, 36).With(Label("Text", sentence).Heading(Theme.SmallSize)).At(-36f - TagWidth / 2f, 0f);

    private static Element SignedOutDot(string name) =>
        Image(name, new Picture("signed out", 14, 14, p => p.Fill(Painter.Circle(7f, 7f, 6.5f), Theme.Bad))).At(24f, 24f);

    /// <summary>Game code stretches it to the length of the list.</summary>
    private static Element Rail(string name, float x) => Block(name, 2f, 20f, Theme.Accent.WithAlpha(0.6f)).At(x, 0f).Hidden();

    /// <summary>
    /// Returns two atlas cells for a look. A cell holds one fixed picture, so the selected one is
    /// drawn with its state forced rather than left to react to the button.
    /// </summary>
    private static (Vector4, Picture)[] Cells(BarLook look, Symbol? icon = null)
    {
        // The icon is marked on the plate before both cells are made from it, so that the normal
        // and selected pictures carry the same symbol.
        var plate = Pictures.Button(Theme.ButtonHeight, Theme.ButtonHeight) with { Margin = 3 };
        if (icon is not null) plate = plate.Marked(icon, 30f, Theme.Text);
        return [(look.Normal, plate), (look.Selected, plate.Always(PictureState.Selected))];
    }
}
