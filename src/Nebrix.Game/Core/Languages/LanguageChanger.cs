namespace Nebrix.Game;

/// <summary>Gives a text the selected language's font, in the same cut. Sizes are in ems, so they hold for any font.</summary>
public sealed class LanguageChanger : Component
{
    public TextMesh? tm;
    public string originalXL = "";
    public Font? font;

    public void selectFont()
    {
        if (World.Single<LanguageManager>() is not { } manager || (uint)manager.selectedLanguage >= Language.All.Count) return;
        var path = Language.All[manager.selectedLanguage].FontPath;
        font = World.Resources.Load<Font>(originalXL == Language.DisplaySuffix ? path + Language.DisplaySuffix : path);
    }

    protected override void Created()
    {
        tm ??= Get<TextMesh>();
        if (originalXL == "" && tm.Font is { Name: [.., _, _] name }) originalXL = name[^2..];
    }

    protected override void Enabled()
    {
        selectFont();
        tm!.Font = font ?? tm.Font;
    }
}
