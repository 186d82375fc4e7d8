/*
 * Supplies the storage permission's message to PermissionPopUpText, in the system's language and
 * without the language tables.
 */
namespace Nebrix.Game;

/// <summary>Explains why the game needs the storage. It shows before the language tables are loaded.</summary>
public sealed class PermissionPopUpStorageText : PermissionPopUpText
{
    /// <summary>
    /// Null makes the base class pass over the tables even if they exist, so both the message and
    /// the button labels follow World.SystemLanguage.
    /// </summary>
    protected override int? MessageSentence => null;

    /// <summary>
    /// For this pop-up it is the only source of the message, so the English arm serves each
    /// language not listed.
    /// </summary>
    protected override string MessageIn(string language) => language switch
    {
        "zh" => "您需要存储权限才能玩这款游戏。",
        "fr" => "Il vous faut l’autorisation de STOCKAGE \n pour jouer au jeu.",
        "de" => "SPEICHER-Berechtigung ist erforderlich, \n um das Spiel zu spielen.",
        "it" => "Hai bisogno dei permessi di MEMORIA \n per giocare.",
        "ja" => "本ゲームをプレイするには \n ストレージへのアクセス許可が必要です。",
        "ko" => "게임을 플레이 하려면 저장 승인이 필요합니다.",
        "pt" => "Você precisa permitir o ARMAZENAMENTO \n para jogar.",
        "ru" => "Вам необходимо разрешение на ХРАНЕНИЕ, \n чтобы играть в эту игру.",
        "es" => "Necesitas los permisos de ALMACENAMIENTO \n para jugar",
        _ => "You need the STORAGE permission \n to play the game.",
    };
}
