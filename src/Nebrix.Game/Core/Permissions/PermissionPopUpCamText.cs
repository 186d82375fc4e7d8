/*
 * Supplies the camera's message to PermissionPopUpText, which fills the pop-up on creation: from
 * the language tables by number if they are there, or else from the wordings below.
 */
namespace Nebrix.Game;

/// <summary>Explains why scanning a code needs the camera.</summary>
public sealed class PermissionPopUpCamText : PermissionPopUpText
{
    protected override int? MessageSentence => Sentence.CameraPermission;

    /// <summary>
    /// Used only while there is no LanguageManager. The code has to match exactly: "pt" finds its
    /// line, but "pt-BR" would fall through to English.
    /// </summary>
    protected override string MessageIn(string language) => language switch
    {
        "zh" => "您需要摄像头权限才能扫描QR码。",
        "fr" => "Il vous faut l’autorisation de l’APPAREIL PHOTO \n pour scanner les codes QR.",
        "de" => "KAMERA-Berechtigung ist erforderlich, \n um QR-Codes zu scannen.",
        "it" => "Hai bisogno dei permessi della FOTOCAMERA \n per scansionare i codici QR.",
        "ja" => "QRコードをスキャンするには \n カメラへのアクセス許可が必要です。",
        "ko" => "QR 코드를 스캔하려면 카메라 승인이 필요합니다. ",
        "pt" => "Você precisa permitir a CÂMERA \n para escanear códigos QR.",
        "ru" => "Вам необходимо разрешение для КАМЕРЫ, \n чтобы сканировать QR-коды.",
        "es" => "Necesitas aceptar los permisos de CAMARA \n para escanear codigos QR",
        _ => "You need the CAMERA permission \n to scan QR codes.",
    };
}
