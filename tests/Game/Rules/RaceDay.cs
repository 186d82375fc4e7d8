/*
 * Brings a game to the go of a race whose rules and circuit the test chooses, and offers shortcuts
 * for what follows. The constructor waits for the menu and sets the players' choices; Start or
 * StartOwnCircuit then selects the level or slot, and both finish in Enter. After that a test can
 * end laps with Lap, fly on with the autopilot or wait for texts with Expect. The static
 * properties read the game's singletons at the time of the call, so they follow a restarted race.
 */
namespace Nebrix.Tests;

/// <summary>The real race scene, on a short circuit, under rules that a test writes itself.</summary>
public sealed class RaceDay : IDisposable
{
    public const string LevelId = "0_1";

    /// <summary>About twelve seconds a lap, with two gates.</summary>
    public static readonly CircuitPlan Oval = CircuitPlan.Of(
        "t_r_l2_a", "t_e_cturbo_a", "t_c_r180_l_b", "t_r_l3_u1_a", "t_r_l2_a", "t_r_l3_d1_a", "t_e_cturbo_a", "t_c_r90_l_a",
        "t_c_r90_l_a");

    public static readonly CircuitPlan Sprint = CircuitPlan.Of("t_r_l2_a", "t_r_l2_a", "t_r_l2_a", TracksManager.META_NAME);

    public RaceDay(int players = 1, int skin = 0, DevicePlatform platform = DevicePlatform.Desktop)
    {
        Game = new TestGame(platform, backend: LaunchOptions.BackendOff);
        Game.RunUntilScene(SceneName.Menu);
        // Attached once the menu is up, so messages from before that are not in Logged.
        Game.World.Log.Written += Logged.Add;
        Player.bTutorial1 = true;

        var choices = NaveSelectionManager.Instance;
        choices.numPlayers = players;
        // Ships and colours are parallel lists with one entry for each player, so their lengths
        // must match numPlayers.
        choices.navesSeleccionadas = [.. Enumerable.Repeat(((int)Naves.Draco, skin), players)];
        choices.rgbsSeleccionados = [.. Enumerable.Repeat(((int)Naves.Draco, 0), players)];
    }

    public TestGame Game { get; }
    public List<string> Logged { get; } = [];

    public static PlayerInfoClass Player => UserInfoManager.Instance.playerInfo;
    public static LevelsInfoClass Result => UserInfoManager.Instance.GetLevelUser(LevelId);
    public static GameRules Rules => GameRulesManager.Instance.rules!;
    public static Racer Pilot => RacerManager.Player;

    /// <summary>The amounts of the first player's reward frames, from the top.</summary>
    public static int[] Frames =>
        [.. Rules.HUDList[0].FinishMenu.Child("Rewards").Get<Rewards>().framesRewards.Select(frame => frame.coinsValue)];

    /// <summary>Gives a record that many rivals, all at that share of their top speed.</summary>
    public static T Against<T>(T rules, int rivals, float pace) where T : SingleRaceData
    {
        (rules.numIaPlayers, rules.difficultyIA) = (rivals, [.. rules.difficultyIA.Select(_ => pace)]);
        // The record passed in is changed and returned, not copied; the list of difficulties keeps
        // its length and has each entry replaced by the pace.
        return rules;
    }

    public void Start(GameRulesData rules, CircuitPlan? circuit = null, Level? level = null)
    {
        level ??= new Level { uniqueId = LevelId, id = 1 };
        CircuitXml.ReadInto(level, (circuit ?? Oval).ToXml("Test"));
        // Set after the circuit has been read into the level, so that the test's own rules are the
        // ones that stand.
        level.gamerulesData = rules;
        if (level is LevelDailyChallenge daily) LevelsManager.Instance.setLevelDailyChallengeSelected(daily);
        else
        {
            // Filed under LevelId whatever the level's own id is, because the selection below goes
            // by that key and Result reads the same one.
            LevelsManager.Instance.levels[LevelId] = level;
            LevelsManager.Instance.setLevelSelected(LevelId);
        }
        EnvironmentsManager.Instance.selectEnvironment(0);
        Enter();
    }

    public void StartOwnCircuit(CircuitPlan circuit)
    {
        // A slot that is already filled is kept, and the circuit passed in is then ignored.
        if (CircuitSlotManager.Instance.getCircuitSlot(1) is null)
        {
            var slot = circuit.ToSlot("Test");
            slot.setSlotName(1);
            CircuitSlotManager.Instance.setSlot(1, slot);
        }
        CircuitSlotManager.Instance.setSlotSelected(1);
        Enter();
    }

    /// <summary>Ends a lap of that length at once.</summary>
    public void Lap(float seconds, Racer? racer = null)
    {
        (racer ?? Pilot).timeLap = seconds;
        // The pass reads the lap time set just before, and the frame after it lets the
        // consequences take place. The ship itself is not moved.
        Rules.MetaPass(racer ?? Pilot);
        Game.RunFrame();
    }

    public void FlyToFinishMenu() => Game.Drive("autopilot on\nwait button ExitRace Continue\nautopilot off");

    public void Expect(params string[] texts)
    {
        // The texts are awaited one after another, up to 20 seconds each, so a short-lived one
        // must not be listed behind one that appears later.
        foreach (var text in texts) Game.RunUntil(() => new ScreenReader(Game.World).Shows(text), $"\"{text}\"", seconds: 20f);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Runs up to the go.</summary>
    private void Enter()
    {
        SceneManager.Instance.changeScene(SceneName.Race);
        // The scene change must be over before HasStarted counts; otherwise a race that was
        // already running could end the wait at once.
        Game.RunUntil(() => !SceneManager.Instance.bChangingScene && GameRulesManager.HasStarted, "the go");
    }
}
