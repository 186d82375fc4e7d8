using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The two notices that <see cref="Till"/> shows a player who cannot pay.</summary>
public static class ShortagePopUps
{
    /// <summary>They stay in the middle of the screen wherever their holder goes.</summary>
    public static void AddTo(SceneObject holder)
    {
        Notice(Till.NoDravins, Icons.Coin, Sentence.TooFewDravinsToBuild).Under(holder);
        Notice(Till.NoTokens, Icons.Gem, Sentence.TooFewTokensToBuild).Under(holder);
    }

    private static Element Notice(string name, Symbol icon, int sentence) =>
        Popup(name, icon, sentence, Button("Ok", ActionCode.ClosePopUp, Emphasis.Main)).ClosesWithBack().AtViewport(0.5f, 0.5f);
}
