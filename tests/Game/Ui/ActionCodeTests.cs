using static Nebrix.Game.ActionCode;

namespace Nebrix.Tests;

public sealed class ActionCodeTests
{
    private static readonly (string Reason, ActionCode[] Codes)[] WithoutAction =
    [
        ("It marks an element that does nothing", [None, Silent]),
        ("The QR screens are being written",
            [ScanQr, ShowQr, ImportQr, OpenQrGallery, StopQrScan, ShareQrCard, CloseNoticeAndScan, CloseNoticeAndImport]),
        ("The game services are being written",
        [
            ShareScreenshot, ShowAchievements, ShowLeaderboards, ShowQuests, SignIn, SignInOrOut, ResolveCloudConflict,
            ConfirmCloudConflict, ResolveOldSave,
        ]),
    ];

    [Fact]
    public void Every_code_has_an_action_or_a_reason_to_have_none() =>
        Assert.Empty(Enum.GetValues<ActionCode>()
            .Where(code => !ActionDispatcher.Handles(code))
            .Except(WithoutAction.SelectMany(row => row.Codes)));
}
