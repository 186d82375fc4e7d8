/*
 * Checks the handover from the camera's fly-in to the countdown, and from there to the go. The
 * scene is put together by hand, with rules, ship and camera first and the fly-in last, because it
 * needs the other three.
 */
namespace Nebrix.Tests;

public sealed class FlyInTests
{
    [Theory]
    [InlineData(false, 5.6f), InlineData(true, 2f)]
    public void The_countdown_follows_the_fly_in_with_the_camera_at_rest_behind_the_player(bool isRestart, float seconds)
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        var rules = new ProvingGround(game).Build(TestRace.Straights(1));
        var ship = RacerManager.Instance.PlaceRacer(0, Template.Load(ShipParts.Folder + Naves.Draco), 5, ia: false).vehicle;
        var camera = CameraPlayer.Main!;
        (camera.target, camera.IsEnabled, UserInfoManager.Instance.skipAnimStartRace) = (ship, true, isRestart);
        // Taken before the fly-in is added, so the measured time covers all of it.
        var began = game.World.Clock.Time;
        Template.Assemble(() => FlyIn.AddTo(camera.Owner));

        game.RunUntil(() => ship.Get<Supersalida>().IsEnabled, "the countdown");
        Assert.Equal(seconds, game.World.Clock.Time - began, 0.1f);
        // The wish to skip holds for one start only and is used up by it.
        Assert.False(UserInfoManager.Instance.skipAnimStartRace);

        var (position, rotation) = (camera.Owner.Position, camera.Owner.Rotation);
        // The go falls between 2.9 and 3.1 seconds after the countdown begins. Until then the
        // camera may drift only slightly, which shows that the fly-in left it at its resting
        // place.
        game.RunSeconds(2.9f);
        Assert.InRange(Vector3.Distance(position, camera.Owner.Position), 0f, 0.3f);
        Assert.InRange(Rotations.Angle(rotation, camera.Owner.Rotation), 0f, 1f);
        Assert.False(rules.gameStart);

        game.RunSeconds(0.2f);
        Assert.True(rules.gameStart);
    }
}
