/*
 * Checks how triggers, touch buttons, tilt and keys turn into throttle, steering and camera views.
 * Each test sets raw input on a TestRace, runs a few frames and reads v_a, h_a or the camera's
 * place relative to the ship.
 */
namespace Nebrix.Tests;

public sealed class ControlSchemeTests
{
    /// <summary>
    /// For player 0 the trigger's sign is turned round: 0.4 brakes with -0.4. With auto
    /// acceleration an idle or pulled trigger gives the full 1, but braking still wins. Player 2's
    /// axis keeps its sign, and the setting doesn't raise its 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4f, false, -0.4f), InlineData(0, -0.7f, false, 0.7f), InlineData(0, -0.7f, true, 1f)]
    [InlineData(0, 0.4f, true, -0.4f), InlineData(0, 0f, true, 1f), InlineData(2, 0.7f, true, 0.7f)]
    public void The_trigger_axis_is_the_throttle(int player, float trigger, bool autoAccelerate, float throttle)
    {
        using var race = new TestRace(TestRace.Straights(1));
        race.Contacts.racerID = player;
        race.Game.World.Settings.SetInt(ControlSettings.AutoAccelerate, autoAccelerate ? 1 : 0);
        race.Game.World.Input.SetAxis(Controls.Players[player].Trigger, trigger);
        race.Game.RunFrames(2);

        Assert.Equal(throttle, race.Controller.v_a);
    }

    [Fact]
    public void Touch_steering_builds_up_and_changes_side_from_the_middle()
    {
        using var race = new TestRace(TestRace.Straights(1), platform: DevicePlatform.Android);
        race.Controller.leftButton = true;
        race.Game.RunFrames(6);
        // Six frames give half of full steering, which is 1/12 a frame. Three frames on the other
        // side then give 3/12 = 0.25, so the change starts from zero and not from -0.5.
        Assert.Equal(-0.5f, race.Controller.h_a, 1e-4f);

        (race.Controller.leftButton, race.Controller.rightButton) = (false, true);
        race.Game.RunFrames(3);
        Assert.Equal(0.25f, race.Controller.h_a, 1e-4f);
    }

    [Fact]
    public void Tilt_steers_the_same_way_with_the_phone_turned_round()
    {
        using var race = new TestRace(TestRace.Straights(1), platform: DevicePlatform.Ios);
        var world = race.Game.World;
        world.Settings.SetString(ControlSettings.Scheme, nameof(ControlType.Accelerometer));

        // Runs three frames for each reading, so that the result belongs to the new tilt and
        // holding.
        float SteeringAt(float tilt, Landscape heldAs)
        {
            (world.Input.Tilt, world.Input.HeldAs) = (new Vector3(tilt, 0f, 0f), heldAs);
            for (var frame = 0; frame < 3; frame++) world.RunFrame();
            return MathF.Round(race.Controller.h_a, 3);
        }

        // A tilt of 0.1 still gives 0 and 0.475 gives full steering. In between, 0.25 gives (0.25
        // - 0.1) / 0.375 = 0.4, with its sign reversed when the phone is held the other way.
        Assert.Equal([0f, 1f, -0.4f], [SteeringAt(0.1f, Landscape.Left), SteeringAt(0.475f, Landscape.Left),
            SteeringAt(0.25f, Landscape.Right)]);
    }

    [Fact]
    public void The_camera_looks_back_on_C_sits_in_the_cockpit_on_V_and_swings_round_in_reverse()
    {
        using var race = new TestRace(TestRace.Straights(4)).Launched();
        race.Throw(3, Vector3.Zero, 0f, 0f);
        float CameraAheadAfter(string script)
        {
            race.Game.Drive(script + "\nwait seconds 2");
            // Measured along the ship's own axis: positive means that the camera is in front of
            // the ship and looks back, negative that it follows behind.
            return race.Ship.PointToLocal(Camera.Main!.Owner.Position).Z;
        }

        Assert.True(CameraAheadAfter("key C down") > 5f);
        Assert.True(CameraAheadAfter("key C up") < -5f);
        Assert.Equal(race.Ship.Get<CameraController>().firstPersonOffsets.Z, CameraAheadAfter("key V"), 0.01f);
        // The second V leaves the cockpit again, since the swing in reverse is a matter of the
        // outside view.
        Assert.True(CameraAheadAfter("key V\nkey Down down") > 5f);
    }
}
