namespace Nebrix.Game;

/// <summary>Fills a permission pop-up in the player's language, or in the system's while the game has none yet.</summary>
public abstract class PermissionPopUpText : Component
{
    public TextMesh text = null!, ok = null!, cancel = null!;

    /// <summary>The message's number in the language tables, if it has one.</summary>
    protected abstract int? MessageSentence { get; }

    protected abstract string MessageIn(string language);

    protected override void Created()
    {
        if (MessageSentence is { } message && World.Single<LanguageManager>() is { } tables)
        {
            text.Text = tables.getText(message);
            (ok.Text, cancel.Text) = (tables.getText(Sentence.Ok), tables.getText(Sentence.Cancel));
            return;
        }
        var language = World.SystemLanguage;
        text.Text = MessageIn(language);
        (ok.Text, cancel.Text) = LabelsIn(language);
    }

    private static (string Ok, string Cancel) LabelsIn(string language) => language switch
    {
        "zh" => ("好", "取消"),
        "fr" => ("OK", "Annuler"),
        "de" => ("OK", "Abbrechen"),
        "it" => ("OK", "Cancellare"),
        "ja" => ("OK", "キャンセル"),
        "ko" => ("확인", "취소"),
        "pt" => ("OK", "Cancelar"),
        "ru" => ("OK", "Отмена"),
        "es" => ("OK", "Cancelar"),
        _ => ("OK", "Cancel"),
    };
}
