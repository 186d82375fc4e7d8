/*
 * Sets values on race widgets directly, or lets the autopilot bring them about, and reads the
 * result from the text meshes. RaceDay supplies a started race in both tests. The second test also
 * builds the line-up intro by hand, after it has made a tournament match the selected level.
 */
using static Nebrix.Tests.RaceDay;

namespace Nebrix.Tests;

public sealed class HudTests
{
    [Fact]
    public void The_widgets_show_time_speed_and_a_change_of_place()
    {
        using var day = new RaceDay();
        day.Start(new SingleRaceData());
        var hud = Rules.HUDList[0];
        // Hundredths are cut off and not rounded, so 59.999 stays at 59:99 and does not carry into
        // the next minute. A negative time shows dashes.
        foreach (var (time, shown) in new[] { (83.456f, "01:23:45"), (59.999f, "00:59:99"), (-1f, "- :- :-") })
        {
            hud.bestTimeGUI.SetTime(time);
            Assert.Equal(shown, hud.bestTimeGUI.minutesGO.Text + hud.bestTimeGUI.secondsGO.Text + hud.bestTimeGUI.microGO.Text);
        }

        var place = hud.rankGUI!.Get<TextMesh>();
        hud.rankGUI.UpdatePosition(2, 5, force: false);
        Assert.Equal(("2", HudColours.green), (place.Text, place.Color));
        hud.rankGUI.UpdatePosition(3, 5, force: false);
        Assert.Equal(("3", HudColours.red), (place.Text, place.Color));

        day.Game.Drive("autopilot on");
        var (gauge, body) = (hud.Root.Child("Left/Speed").Get<VelocityGUI>(), Pilot.vehicle.Get<Body>());
        day.Game.RunUntil(() => body.LocalVelocity.Z >= 120f, "speed");
        // The gauge shows three times the forward speed: 120 gives 360, with room for what the
        // last frame adds beyond 120.
        Assert.InRange(int.Parse(gauge.velText.Text), 360, 370);
        Assert.True(gauge.speedFX.Owner.IsShown);
    }

    [Fact]
    public void A_tournaments_line_up_is_in_order_and_has_no_icon_for_an_unknown_ship()
    {
        using var day = new RaceDay();
        day.Start(new SingleRaceData());
        LevelsManager.Instance.levelSelected = new TournamentMatchLevel();
        // The rivals are listed out of order on purpose. The ship's name is matched whatever its
        // case, as lynx finds its icon, and an unknown name leaves the text after the colon empty.
        WeekendTournamentManager.Instance.Match.rivals =
            [new() { position = 3, name = "Third", ship = "Teapot" }, new() { position = 1, name = "Leader", ship = "lynx" }];
        var intro = new SceneObject("Intro").Add<GameTypeRacingIndication>().Owner;
        day.Game.RunSeconds(1.2f);

        // The query is lazy and runs in the assertion below, which must therefore come before the
        // intro has had time to hide.
        var bars = intro.Child(0).Children.Where(bar => bar.IsShown).Select(bar =>
            bar.Child(0).Child("Name").Get<TextMesh>().Text + ": "
            + bar.Child("Ships").Children.SingleOrDefault(icon => icon.IsShown)?.Name);
        Assert.Equal([$"Username: {(int)Naves.Draco}", $"Leader: {(int)Naves.LynX}", "Third: "], bars);

        day.Game.RunSeconds(6f);
        Assert.False(intro.Child(0).IsShown);
    }
}
