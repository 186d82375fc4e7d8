/*
 * Checks which language the texts come in and what a broken language file does. Both tests set up
 * a bare world first and only then call LanguageContent.AddManager, which reads the stored choice
 * and the files.
 */
namespace Nebrix.Tests;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("pt", null, "Sim")]
    [InlineData("nl", null, "Yes")]
    [InlineData("pt", 1, "Sí")]
    [InlineData("pt", 12, "Sim")]
    public void The_device_decides_until_the_player_has(string system, int? choice, string yes)
    {
        using var bare = new BareWorld(options => options with { SystemLanguage = system });
        LanguageContent.Register(bare.Library);
        if (choice is { } number) bare.World.Settings.SetInt("idioma", number);
        var languages = LanguageContent.AddManager();

        Assert.Equal(yes, languages.getText(Sentence.Yes));
        // Numbers outside the table give an empty text and do not throw.
        Assert.Equal("", languages.getText(-1) + languages.getText(100000));
        // The device's language is used but not stored, so only a choice the player made is found
        // under this key.
        Assert.Equal(choice is not null, bare.World.Settings.Has("idioma"));
    }

    /// <summary>
    /// Null leaves the file out altogether; the others have the wrong root element and a sentence
    /// number that is no number.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<texts/>")]
    [InlineData("""<languages><sentence languageNum="0" sentenceNum="x" text="a"/></languages>""")]
    public void A_broken_file_ends_the_game_with_its_name(string? file)
    {
        using var bare = new BareWorld();
        if (file is not null) bare.Library.AddText("XML/English", () => file);

        Assert.False(LanguageContent.AddManager().loaded);
        Assert.Equal(1, bare.World.ExitCode);
        Assert.Contains("XML/English", bare.World.ExitMessage);
    }
}
