/*
 * Flies a ship in the real race scene and checks the sounds, markers, glows and controls that
 * answer it. Most tests get a race without rivals from Alone, steer with scripted keys and wait
 * until the controller or the pilot reports the event. Listen collects the clips played from the
 * moment it is called, so it is called just before the event of interest. IsHeard judges the
 * looping voices by their volume.
 */
using static Nebrix.Tests.RaceDay;

namespace Nebrix.Tests;

/// <summary>What happens to a ship in the real race scene can be seen and heard.</summary>
public sealed class RaceFeedbackTests
{
    private const string Straight = TestRace.Straight;

    private static SceneObject Ship => Pilot.vehicle;
    private static CarSimpleController Controller => Ship.Get<CarSimpleController>();
    private static EngineSound Voice => Ship.Child(ShipParts.Sound).Get<EngineSound>();

    [Fact]
    public void Turbo_and_ice_each_have_a_voice_that_ends_with_them()
    {
        // The turbo strip lies before the ice, and the waits below follow that order. Straights
        // between and after them give one voice time to end.
        using var day = Alone(Straight, Straight, "t_e_cturbo_a", Straight, "t_e_l3_a", Straight, Straight, Straight);
        day.Game.Drive("key Up down");
        Assert.False(IsHeard(Voice.turbo) || IsHeard(Voice.ice));

        day.Game.RunUntil(() => Controller.bInTurbo && IsHeard(Voice.turbo), "the turbo's voice", 20f);
        day.Game.RunUntil(() => Controller.iceTag && IsHeard(Voice.ice), "the ice's voice", 20f);
        day.Game.RunUntil(() => !IsHeard(Voice.turbo) && !IsHeard(Voice.ice), "quiet", 3f);
    }

    [Fact]
    public void A_roll_over_the_jump_lands_with_a_wave_and_a_chime()
    {
        // Six straights give the run-up for the jump and five leave room to land.
        using var day = Alone([.. Enumerable.Repeat(Straight, 6), "t_e_jump", .. Enumerable.Repeat(Straight, 5)]);
        day.Game.Drive("key Up down");
        day.Game.RunUntil(() => Controller.timeOnAir > 0f, "the take-off", 20f);
        var heard = Listen(day);
        day.Game.Drive("key E down");
        // A turn of more than 345 degrees is taken as enough. The key is let go while the ship is
        // still in the air, and the roll itself is credited on landing.
        day.Game.RunUntil(() => MathF.Abs(Controller.amount360) > 345f, "a whole roll", 3f);
        day.Game.Drive("key E up");

        day.Game.RunUntil(() => Controller.b360, "the landing", 3f);
        Assert.True(Controller.Onda360.IsShown && Pilot.airRotation360);
        Assert.Contains(AudioManager.Instance.supersalidaOKClip.Name, heard);
    }

    [Fact]
    public void A_lost_ship_is_pointed_to_the_respawn_button_and_comes_back_with_a_sound()
    {
        using var day = Alone(Straight, Straight);
        var finger = Rules.HUDList[0].Root.Child("Right/Buttons/Respawn/Finger");
        Ship.Position += Ship.Right * 120f;
        // The finger is still hidden after 2.8 seconds and shown after 3.3, so its delay has to
        // fall between the two.
        day.Game.RunSeconds(2.8f);
        Assert.False(finger.IsShown);
        day.Game.RunSeconds(0.5f);
        Assert.True(finger.IsShown);

        var heard = Listen(day);
        day.Game.Drive("click Respawn\nwait seconds 0.6");
        Assert.True(Controller.grounded && !finger.IsShown);
        Assert.Contains("Respawn", heard);
    }

    [Fact]
    public void The_way_back_to_the_start_of_an_open_circuit_keeps_the_engine_running()
    {
        using var day = Alone(Straight, Straight, Straight);
        day.Game.Drive("key Up down");
        day.Game.RunUntil(() => Pilot.numTriggers == 2, "the last straight", 20f);
        // Listening starts on the last straight, so a checkpoint sound from an earlier piece
        // cannot satisfy the assertion.
        var heard = Listen(day);
        day.Game.RunUntil(() => Controller.bTeleporting, "the finish", 20f);
        day.Game.RunSeconds(1f);

        Assert.True(Camera.Main!.FieldOfView > 130f && IsHeard(Voice.finalLoopAc));
        Assert.Contains("Checkpoint", heard);
    }

    [Fact]
    public void A_fence_glows_where_it_is_hit_and_fades_again()
    {
        using var day = Alone([.. Enumerable.Repeat(Straight, 8)]);
        var fence = EnvironmentsManager.Instance.getEnvironment()!.fence_materials[0];
        // Three seconds of run-up, then a short turn to the right that sends the ship into the
        // fence.
        day.Game.Drive("key Up down\nwait seconds 3\nkey Right down\nwait seconds 0.25\nkey Right up");
        day.Game.RunUntil(() => !Pilot.noHitValla, "the fence", 5f);
        day.Game.RunFrames(4);

        // The vector holds the place of the hit in its first three parts and the strength of the
        // glow in W, which is back at 0 once it has faded.
        var hit = fence.GetVector(FenceGlow.Parameter);
        Assert.True(hit.W > 0.8f && Vector3.Distance(hit.AsVector3(), Ship.Position) < 10f);
        day.Game.Drive("key R\nwait seconds 0.7");
        Assert.Equal(0f, fence.GetVector(FenceGlow.Parameter).W);
    }

    [Fact]
    public void A_rival_close_behind_has_a_marker_on_its_side()
    {
        using var day = new RaceDay();
        // The tiny pace keeps the rival from driving off by itself, as the test places it by hand.
        day.Start(Against(new SingleRaceData(), rivals: 1, pace: 0.01f));
        var (marker, eye) = (CameraPlayer.Main!.warningsBehind.Single().Get<ButtonScriptQuad>(), Camera.Main!.Owner);
        var rival = RacerManager.Instance.racers[1].vehicle;

        ButtonScriptQuad WithRivalAt(float right, float ahead)
        {
            // The rival is put back in each of 60 frames, which holds it at the same spot relative
            // to the camera and gives the marker time to settle. A negative ahead means behind.
            for (var frame = 0; frame < 60; frame++)
            {
                rival.Position = eye.PointToWorld(new Vector3(right, 0f, ahead));
                day.Game.RunFrame();
            }
            return marker;
        }

        Assert.True(WithRivalAt(0f, 30f).isInactive);
        Assert.False(WithRivalAt(0f, -30f).isInactive);
        // Still reads the state left by the rival 30 behind: the marker sits in the middle of the
        // screen's width. At 15 to the right and 15 behind it moves to 0.75, and at 65 behind it
        // is off again.
        Assert.Equal(0.5f, marker.position.X, 0.02f);
        Assert.Equal(2f, marker.scaleFactor, 0.02f);
        Assert.Equal(0.75f, WithRivalAt(15f, -15f).position.X, 0.02f);
        Assert.True(WithRivalAt(0f, -65f).isInactive);
    }

    [Fact]
    public void A_phone_is_flown_by_its_pads_and_by_tilt()
    {
        using var day = new RaceDay(platform: DevicePlatform.Android);
        day.Start(Against(new SingleRaceData(), rivals: 0, pace: 1f));
        var (world, pads) = (day.Game.World, Rules.HUDList[0].Root.Child("TouchPads"));
        void Touch(int finger, TouchPhase phase, string pad)
        {
            // The pad's position is a fraction of the screen, so it is scaled by the screen's
            // size. The 15 frames that follow let the control reach its full value.
            world.Input.ReportTouch(finger, phase, pads.Child(pad).Get<ButtonScriptQuad>().realPos * world.Screen.Size);
            day.Game.RunFrames(15);
        }

        Touch(1, TouchPhase.Began, "VerticalButtons/AcelerateTouchPad");
        Touch(2, TouchPhase.Began, "HorizontalButtons/LeftTouchPad");
        Assert.Equal((1f, -1f), (Controller.v_a, Controller.h_a));
        Touch(1, TouchPhase.Ended, "VerticalButtons/AcelerateTouchPad");
        Touch(2, TouchPhase.Ended, "HorizontalButtons/LeftTouchPad");
        Assert.Equal(0f, Controller.v_a);

        // On a desktop the steering keys stand in for the tilt.
        world.Settings.SetString(ControlSettings.Scheme, nameof(ControlType.Accelerometer));
        // With automatic acceleration the throttle is at 1 without a touch, and the pad for it is
        // hidden.
        world.Settings.SetInt(ControlSettings.AutoAccelerate, 1);
        day.Game.Drive("key Right down\nwait seconds 0.5");
        Assert.Equal((1f, 1f), (Controller.v_a, Controller.h_a));
        Assert.False(pads.Child("VerticalButtons/AcelerateTouchPad").IsShown);

        // A connected game controller makes the touch pads needless, and one frame is enough to
        // hide the brake.
        world.Input.Pads.Add("SteelSeries Stratus XL");
        world.RunFrame();
        Assert.False(pads.Child("VerticalButtons/BrakeTouchPad").IsShown);
    }

    [Fact]
    public void The_free_camera_flies_while_the_game_is_paused_and_then_follows_its_ship()
    {
        using var day = Alone(Straight, Straight);
        var world = day.Game.World;
        var eye = new SceneObject("Free camera").Add(new FreeCamera { target = Ship }).Owner;
        void Run(int frames)
        {
            // Steps the world directly, with its clock at a standstill. Ten frames of full stick
            // move the camera 10 units, one a frame, which shows that its flight does not depend
            // on game time.
            for (var frame = 0; frame < frames; frame++) world.RunFrame();
        }

        world.Clock.Scale = 0f;
        world.Input.SetAxis(Controls.LeftStickY, 1f);
        Run(10);
        Assert.Equal(new Vector3(0f, 0f, 10f), eye.Position);

        world.Input.SetButton(Controls.Confirm, true);
        // Gives the camera 240 frames to glide to its place 11 units behind the ship and 3.8
        // above, measured in the ship's own frame.
        Run(240);
        Assert.True(Vector3.Distance(new Vector3(0f, 3.8f, -11f), Ship.PointToLocal(eye.Position)) < 0.1f);
    }

    private static RaceDay Alone(params string[] pieces)
    {
        var day = new RaceDay();
        // Adds the finish piece to the pieces given, so callers list only the road before it. The
        // race is past the go on return, and the caller disposes of it.
        day.Start(Against(new SingleRaceData(), rivals: 0, pace: 1f), CircuitPlan.Of([.. pieces, TracksManager.META_NAME]));
        return day;
    }

    /// <summary>
    /// A source that plays at a volume of 0.2 or less counts as silent, and so does null, which the
    /// pattern does not match.
    /// </summary>
    private static bool IsHeard(AudioSource source) => source is { IsPlaying: true, Volume: > 0.2f };

    /// <summary>The names of the clips that are played from now on.</summary>
    private static List<string> Listen(RaceDay day)
    {
        List<string> heard = [];
        // The handler stays attached and the list returned goes on filling, so callers read it
        // after the event.
        day.Game.World.Mixer.Played += clip => heard.Add(clip.Name);
        return heard;
    }
}
