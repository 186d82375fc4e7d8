/*
 * Supplies the phone permission's message to PermissionPopUpText. The base class prefers the
 * numbered text of the language tables, together with their labels for the two buttons, and turns
 * to the wordings below only when there is no LanguageManager.
 */
namespace Nebrix.Game;

/// <summary>Explains why the online profile needs the phone permission.</summary>
public sealed class PermissionPopUpPhoneText : PermissionPopUpText
{
    protected override int? MessageSentence => Sentence.PhonePermission;

    /// <summary>
    /// Receives the system's language, not one chosen in the game. The line breaks are set by hand
    /// inside each wording, so a changed text needs its breaks placed anew. A language without an
    /// arm gets the English one at the end, which also keeps the switch from throwing.
    /// </summary>
    protected override string MessageIn(string language) => language switch
    {
        "zh" => "需要手机访问权限获取设备ID \n 以创建您的“线上模式”个人资料。",
        "fr" => "L’autorisation du TÉLÉPHONE est nécessaire pour accéder à \n"
            + " l’identifiant de l’appareil, requis pour créer votre profil «Mode en ligne».",
        "de" => "DIE TELEFON-Berechtigung ist erforderlich, \n"
            + " um auf die Gerät-ID zuzugreifen, \n die zum Erstellen Ihres \"Online-Modus\"-Profils erforderlich ist.",
        "it" => "Per accedere all’ID del dispositivo, che serve per creare il tuo profilo \n"
            + " per la \"Modalità Online\", è necessario il permesso del TELEFONO.",
        "ja" => "携帯電話のアクセス許可は、デバイスIDにアクセスするためや \n「オンラインモード」プロフィールを作成するために必要です。",
        "ko" => "전화 권한은 장치 ID에 액세스하는 데 필요하며, \n \"온라인 모드\" 프로필을 작성하는 데 필요합니다.",
        "pt" => "A permissão do TELEFONE é necessária para acessar a ID do dispositivo, \n"
            + " Necessária para criar o seu perfil do \"Modo Online\".",
        "ru" => "Для доступа к идентификатору устройства, \n"
            + " необходимому для создания профиля \n «Онлайн-режим», требуется разрешение ТЕЛЕФОНА.",
        "es" => "Se necesita el permiso de TELEFONO para accede a la ID del dispositivo, \n"
            + " necesaria para crear tu perfil del \"Modo Online\".",
        _ => "The PHONE permission is needed to access the device ID, \n"
            + " required to create your \"Online Mode\" profile.",
    };
}
