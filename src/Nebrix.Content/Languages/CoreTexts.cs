/*
 * Supplies the translations that belong to no single menu: headings for loading screens, the
 * reasons given when a permission is needed, and the reminders that call the player back. The
 * reminders are whole sentences that make sense without a screen around them. French and Russian
 * address the player formally here, unlike the campaign's hints, while German stays informal, so a
 * sentence moved between the two tables needs its wording checked.
 */
namespace Nebrix.Content;

/// <summary>Loading screens, permissions and reminders.</summary>
internal sealed class CoreTexts : TextTable
{
    /// <summary>
    /// Each row is a key and then ten texts in a fixed order: English, Spanish, French, German,
    /// Italian, Brazilian Portuguese, Japanese, Korean, Simplified Chinese, Russian. A new row
    /// needs them all in that order. The two headings at the top are written in capitals within the
    /// text wherever the script has them, so a new heading should be typed that way too.
    /// TournamentBegins and TournamentEnds are separate sentences and share no words with the
    /// tournament's own screens.
    /// </summary>
    public override Translation[] Rows =>
    [
        new(Sentence.SectorHeading, "SECTOR", "SECTOR", "SECTEUR", "SEKTOR", "SETTORE", "SETOR", "セクター", "섹터", "星区",
            "СЕКТОР"),
        new(Sentence.TutorialTitle, "FIRST FLIGHT", "PRIMER VUELO", "PREMIER VOL", "ERSTER FLUG", "PRIMO VOLO", "PRIMEIRO VOO",
            "初飛行", "첫 비행", "首次飞行", "ПЕРВЫЙ ПОЛЁТ"),
        new(Sentence.PhonePermission, "Your online profile needs the phone permission.",
            "Tu perfil en línea necesita el permiso de teléfono.",
            "Votre profil en ligne nécessite l’autorisation du téléphone.",
            "Dein Online-Profil benötigt die Telefon-Berechtigung.", "Il tuo profilo online richiede il permesso del telefono.",
            "Seu perfil online precisa da permissão de telefone.", "オンラインプロフィールには電話へのアクセス許可が必要です。",
            "온라인 프로필에는 전화 권한이 필요합니다.", "在线资料需要电话权限。",
            "Для онлайн-профиля нужен доступ к телефону."),
        new(Sentence.CameraPermission, "Scanning QR codes needs the camera permission.",
            "Para escanear códigos QR se necesita el permiso de cámara.",
            "Le scan des codes QR nécessite l’accès à l’appareil photo.",
            "Zum Scannen von QR-Codes wird die Kamera-Berechtigung benötigt.",
            "Per leggere i codici QR serve il permesso della fotocamera.", "Para ler códigos QR é preciso permitir a câmera.",
            "QRコードの読み取りにはカメラへのアクセス許可が必要です。", "QR 코드를 스캔하려면 카메라 권한이 필요합니다.",
            "扫描二维码需要相机权限。", "Для сканирования QR-кодов нужен доступ к камере."),
        new(Sentence.TournamentBegins, "The weekend tournament has begun!", "¡Ha empezado el torneo del fin de semana!",
            "Le tournoi du week-end a commencé !", "Das Wochenendturnier hat begonnen!", "Il torneo del weekend è iniziato!",
            "O torneio de fim de semana começou!", "週末トーナメントが始まりました！", "주말 토너먼트가 시작되었습니다!",
            "周末锦标赛开始了！", "Турнир выходного дня начался!"),
        new(Sentence.ComeBack, "Your ship is ready. Come back and race!", "Tu nave está lista. ¡Vuelve a correr!",
            "Votre vaisseau est prêt. Revenez en piste !", "Dein Schiff ist bereit. Zurück auf die Strecke!",
            "La tua nave è pronta. Torna in pista!", "Sua nave está pronta. Volte a correr!",
            "機体の準備は万全です。レースに戻りましょう！", "기체가 준비되었습니다. 다시 달려 보세요!",
            "飞船已就绪，快回来比赛吧！", "Ваш корабль готов. Возвращайтесь на трассу!"),
        new(Sentence.TournamentEnds, "The tournament is over. See what you have won!",
            "El torneo ha terminado. ¡Mira lo que has ganado!", "Le tournoi est terminé. Découvrez vos gains !",
            "Das Turnier ist vorbei. Sieh dir deinen Gewinn an!", "Il torneo è finito. Scopri cosa hai vinto!",
            "O torneio terminou. Veja o que você ganhou!", "トーナメントが終了しました。報酬を確認しましょう！",
            "토너먼트가 끝났습니다. 보상을 확인하세요!", "锦标赛已结束，快来查看奖励！",
            "Турнир завершён. Узнайте, что вы выиграли!"),
    ];
}
