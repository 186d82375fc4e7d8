/*
 * Collects each ActionCode that ActionDispatcher does not handle and fails if one is missing from
 * WithoutAction, so a new code needs either an action or a row with its reason.
 */
using static Nebrix.Game.ActionCode;

namespace Nebrix.Tests;

public sealed class ActionCodeTests
{
    private static readonly (string Reason, ActionCode[] Codes)[] WithoutAction =
    [
        ("It marks an element that does nothing", [None, Silent]),
        ("Pictures are imported on the slots' own screen", [OpenQrGallery]),
    ];

    [Fact]
    public void Every_code_has_an_action_or_a_reason_to_have_none() =>
        Assert.Empty(Enum.GetValues<ActionCode>()
            .Where(code => !ActionDispatcher.Handles(code))
            .Except(WithoutAction.SelectMany(row => row.Codes)));
}
