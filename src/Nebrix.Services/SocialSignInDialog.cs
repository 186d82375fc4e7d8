/*
 * Asks for a member name in a dialog and passes it to the caller's callback. Show builds the
 * dialog, fills in the player's name as the default, connects both buttons and only then makes it
 * active.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Services;

/// <summary>The local social network's log-in screen.</summary>
internal static class SocialSignInDialog
{
    /// <param name="answer">Gets the name that was typed; an empty one when the player cancels.</param>
    public static void Show(Action<string> answer)
    {
        var dialog = Template.Assemble(() => Build().Owner);
        var name = dialog.FindInTree<TextField>(includeHidden: true)!;
        name._default = UserInfoManager.Instance.GetPlayerName();
        dialog.Child("SignIn").Get<ButtonScriptQuad>().Touched = () => Close(name.getText());
        dialog.Child("Close").Get<ButtonScriptQuad>().Touched = () => Close("");
        dialog.IsActive = true;

        void Close(string member)
        {
            // The dialog is destroyed before the callback runs, so the name is read from the field
            // beforehand.
            dialog.Destroy();
            answer(member);
        }
    }

    /// <summary>
    /// The button comes before the field because the field's submit needs signIn. Show finds the
    /// button by the name "SignIn".
    /// </summary>
    private static Element Build() => Dialog("SocialSignIn", Sentence.SocialNetwork, 560, 384,
            Icon("Emblem", Icons.Users, 48, Theme.Blue).At(-208f, 72f),
            Label("Note", Sentence.SocialStandIn).Quiet().Left().At(-168f, 72f).Wrap(408f, 72f),
            Button("SignIn", Sentence.SignIn, ActionCode.Feedback, Emphasis.Main).At(0f, -128f).As(out var signIn),
            Field("Member", "Text", new TextField { maxStringSize = 11, submit = signIn }, width: 464).At(0f, -32f))
        .Closable(ActionCode.Feedback).Depth(Depths.Notice);
}
