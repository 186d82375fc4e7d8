/*
 * Makes the small widgets that several league screens reuse: player pictures, friend marks,
 * countdowns and the dialog for the pilot's name. Each builder lays out its labels, catches them
 * in out variables and hands them to a script, which fills them while the scene runs. Mask is
 * painted once and shared by all the player pictures. The two timers take their visible pair of
 * numbers from TimeTexts and differ in which units they put there.
 */
using SkiaSharp;
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The widgets that the online screens share.</summary>
public static class LeagueKit
{
    /// <summary>The easiest first.</summary>
    public static readonly (int Name, Color Tint)[] Difficulties =
    [
        (Sentence.GradeEasy, Theme.Good), (Sentence.GradeNormal, Theme.Accent), (Sentence.GradeHard, Theme.Main),
        (Sentence.GradeVeryHard, Theme.Bad),
    ];

    /// <summary>Cuts two corners off a picture of 128 x 128, as the panels have.</summary>
    private static readonly Texture Mask = Texture.Painted(FacebookPic.MaskSize, FacebookPic.MaskSize, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The path cuts 18 by 18 off two opposite corners, from (20, 2) to (2, 20) and from (128,
        // 110) to (110, 128). It stays 2 away from the left and top edges, which remain black.
        using var outline = Painter.Path("M20 2H128V110L110 128H2V20Z");
        // Has to come before the path, because clearing paints over the whole canvas.
        canvas.Clear(SKColors.Black);
        canvas.DrawPath(outline, paint);
    });

    /// <summary>A player's picture, with a silhouette while there is none.</summary>
    /// <param name="isOwn">It follows the local player's picture.</param>
    public static Element PhotoMark(int size, bool isOwn = false)
    {
        // All measures follow the size, so the frame looks alike at 46 and at 128. The cut of 0.14
        // matches the mask: 0.14 * 128 is 17.92, about the 18 that the mask takes off.
        var frame = new Picture("portrait", size, size, p =>
        {
            p.Fill(p.Plate(size * 0.14f), Theme.Raised, Theme.Night);
            p.Stroke(p.Plate(size * 0.14f), Theme.Accent.WithAlpha(0.5f));
            p.Icon(Icons.User, size * 0.55f, Theme.Quiet.WithAlpha(0.7f));
        });
        // The photo lies over the frame's silhouette. The same mask goes to the photo and to the
        // script, and the script sits on the returned element's object, where MatchPages looks it
        // up.
        return Image("PhotoMark", frame).With(Photo("Picture", Mask, size, size).As(out var picture))
            .Add(new FacebookPic { facebookPic = picture, alpha = Mask, player = isOwn });
    }

    /// <summary>Marks a friend from the social network.</summary>
    public static Element FriendIcon(string name, int size = 24) =>
        Image(name, Pictures.Medal(size, Theme.Good, Icons.Users).Always(PictureState.Selected)).Set(icon => icon.depthLead = 4)
            .Hidden();

    /// <summary>The time that the league's round has left, about a point between its two numbers.</summary>
    public static Element RoundTimer(string name, float size = Theme.BodySize)
    {
        // Days and hours are the pair on show. Minutes and seconds get no size or place here, but
        // TimerLeague has fields for all four, so they are made as well.
        var (larger, smaller) = TimeTexts("Days", "Hours", size);
        return Group(name, larger, smaller, Label("Minutes").As(out var minutes), Label("Seconds").As(out var seconds))
            .Add(new TimerLeague { days = larger, hours = smaller, minutes = minutes, seconds = seconds });
    }

    internal static Element CircuitTimer(float size)
    {
        // Here hours and minutes are the visible pair, and days and seconds are the plain labels
        // that the script also receives.
        var (larger, smaller) = TimeTexts("Hours", "Minutes", size);
        return Group("Timer", Label("Days").As(out var days), larger, smaller, Label("Seconds").As(out var seconds))
            .Add(new TimerLeagueCircuit { days = days, hours = larger, minutes = smaller, seconds = seconds });
    }

    internal static Element NickName()
    {
        // Made ahead of the dialog because the text field needs it as its submit button; the
        // dialog then takes the same object.
        var accept = Button("Ok", ActionCode.AcceptNicknameAndClose, Emphasis.Main).At(184f, -128f);
        var name = new TextField { maxStringSize = 11, submit = accept };
        // This is placed inside the picture, at (-232, 36), so it lands at (-168, -128), exactly
        // where the button to sign out stands. Moving one of them, or the picture, means moving
        // the other.
        var logIn = Button("FacebookButton", Sentence.SignIn, ActionCode.SocialLogIn, icon: Icons.Users, width: 256)
            .At(64f, -164f);
        return Dialog("NickName", Sentence.PilotName, 656, 360,
                PhotoMark(128, isOwn: true).With(logIn).At(-232f, 36f),
                Field("Name", "Text", name, width: 440).At(76f, 72f),
                Label("Invite", Sentence.SocialInvite).Quiet().Left().At(-144f, 0f).Wrap(440f, 56f).As(out var invite),
                Button("LogOut", Sentence.SocialSignOut, ActionCode.SocialLogOut, icon: Icons.Exit, width: 256).At(-168f, -128f)
                    .As(out var logOut),
                accept)
            .Closable(ActionCode.CloseOnlinePopUp)
            .Add(new NickNamePopUp { nickname = name, buttonLogOut = logOut, textFacebook = invite });
    }

    /// <summary>
    /// The larger unit ends 4 left of the middle and the smaller begins 4 right of it, so the point
    /// between them stays put as the digits change. The room for each grows with the text: 64 at
    /// size 20.
    /// </summary>
    private static (Caption Larger, Caption Smaller) TimeTexts(string larger, string smaller, float size) => (
        Label(larger).Bold().Size(size).Right().At(-4f, 0f).Fit(size * 3.2f),
        Label(smaller).Bold().Size(size).Left().At(4f, 0f).Fit(size * 3.2f));
}
