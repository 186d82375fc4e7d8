namespace Nebrix.Game;

/// <summary>A ghost in a race: its recorder and its replayer.</summary>
public sealed record RaceGhost(RigidAnimationCapture rac, RigidAnimationLauncher ral)
{
    public const string TemplatePath = "Ghost/Ghost";

    /// <summary>The two types of ghost: packaged with a level, or flown by the player.</summary>
    public const string Developer = "Dravik", User = "User";

    /// <summary>Followed by a ghost's type and number, the setting that holds its total.</summary>
    public const string RecordKeyPrefix = "GhostRecord";

    public const string UserRecordKey = RecordKeyPrefix + User;

    /// <summary>Where the packaged ghost of that name lies; a daily level keeps its own beside its rules.</summary>
    public static string ResourceOf(Level? level, string ghostLevelName) => level is LevelDailyChallenge
        ? $"{level.FileLocationXMLS}{level.gameRulesFile}_G"
        : $"GHOSTS/ghost{ghostLevelName}{Developer}";

    /// <param name="name">Begins with "Ghost", by which the contacts know to ignore it.</param>
    /// <param name="number">Empty for the first ghost of a type, then "2", "3"...</param>
    public static RaceGhost Spawn(string name, string type, string levelName, string number = "")
    {
        var ghost = Template.Spawn(TemplatePath);
        ghost.Name = name;
        foreach (var part in ghost.All<GhostPart>())
            (part.ghostType, part.ghostLevelName, part.ghostNum) = (type, levelName, number);

        // A ghost that fails to load must not inherit the total of the last race's.
        var replayer = ghost.Get<RigidAnimationLauncher>();
        ghost.World.Settings.SetFloat(replayer.RecordKey, Utilities.NoTime);
        return new RaceGhost(ghost.Get<RigidAnimationCapture>(), replayer);
    }
}

/// <summary>What a ghost's recorder and replayer both know: which ghost it is.</summary>
public abstract class GhostPart : Component
{
    public string ghostType = RaceGhost.User;
    public string ghostLevelName = "";
    public string ghostNum = "";

    public string RecordKey => RaceGhost.RecordKeyPrefix + ghostType + ghostNum;

    protected string UserFile => Utilities.GhostFilePath(ghostLevelName + ghostType);
}
