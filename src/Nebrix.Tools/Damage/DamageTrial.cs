/*
 * Checks that the game survives damaged files without losing the player's data. The constructor
 * plays one game to make a sound set of files in one folder, then keeps a second game, the reader,
 * running in another. For each case Spoil restores the sound set and damages one file; Read then
 * hands it to that file's reader, while Launch plays a whole game on it. Both finally compare an
 * untouched second slot with its first copy. Cases share the reader, its folder and the static
 * managers, so they must run one after another.
 */
using System.Text;

namespace Nebrix.Tools;

/// <summary>
/// A new kind needs an entry in the names table and an arm of its own in Read, whose default arm
/// treats it as settings.
/// </summary>
public enum StoredFile { Progress, Slot, Ghost, Settings }

/// <summary>
/// Gives the game spoilt copies of a real player's files. The seed decides the damage; one file in five is made deeper or
/// longer than its format can be.
/// </summary>
public sealed class DamageTrial : IDisposable
{
    private const int SpoiltSlot = 1, SoundSlot = 2;

    // Every step may fail, since a refused file takes its screens with it. An exception still ends the trial.
    private const string Tour = """
        try click TapToStart
        try click ClaimDailyBonus
        try click Feedback Close
        try click EnterCareer
        wait seconds 3
        try click Back
        try click EnterEditor
        try click OpenSlot 1
        try click RaceCircuit
        try click ConfirmShip
        autopilot on
        wait seconds 25
        autopilot off
        """;

    private static readonly TimeSpan MonkeyTime = TimeSpan.FromSeconds(40);

    private readonly ScratchFolder original = new(), readerFolder = new();
    private readonly SimulatedGame reader;
    private readonly Dictionary<StoredFile, string> names;
    private readonly string soundSlotName;

    /// <summary>Plays until there is one file of each kind.</summary>
    public DamageTrial()
    {
        using var game = Start(original);
        new Driver(game, TextWriter.Null).Run("given won 0_1\nrun Common/build-oval.drive\nrun Common/race-slot.drive");
        var slots = CircuitSlotManager.Instance;
        // The second slot is a copy of the first under another name, there to show whether
        // handling the damaged one touches its neighbour.
        slots.CreateXMLCircuitSlot(new CircuitSlot(slots.getCircuitSlot(SpoiltSlot)!) { name = SoundSlot.ToText() });
        string Name(string path) => Path.GetRelativePath(original.Path, path);
        soundSlotName = Name(Utilities.SlotFilePath(SoundSlot));
        // The paths are taken while the game in the original folder is running, and kept relative
        // so that they can be joined to any case's folder.
        names = new()
        {
            [StoredFile.Progress] = Name(Utilities.ProgressFilePath),
            [StoredFile.Slot] = Name(Utilities.SlotFilePath(SpoiltSlot)),
            [StoredFile.Ghost] = Name(Utilities.GhostFilePath($"{SpoiltSlot}User")),
            [StoredFile.Settings] = "settings.json",
        };
        reader = Start(readerFolder);
        reader.RunUntilScene(SceneName.Menu);
    }

    /// <summary>Hands the spoilt file to its reader.</summary>
    /// <returns>Whether the reader took it.</returns>
    public bool Read(StoredFile kind, int seed)
    {
        using var fresh = new ScratchFolder();
        // Settings are tried by starting a game, so they get an empty folder; the other kinds
        // reuse the running reader.
        var folder = kind == StoredFile.Settings ? fresh : readerFolder;
        var (path, bytes) = Spoil(folder, kind, seed);
        var isTaken = kind switch
        {
            StoredFile.Progress => ReadProgress(path),
            StoredFile.Slot => ReadSlot(),
            StoredFile.Ghost => ReadGhost(path),
            _ => ReadSettings(folder, path),
        };
        // A refused file must survive byte for byte, under its own name or a longer one that
        // begins with it. A ghost is exempt.
        Require(isTaken || kind == StoredFile.Ghost || IsKept(path, bytes), "The refused file is lost.");
        RequireSoundSlot(folder);
        return isTaken;
    }

    /// <summary>Starts the game on the spoilt file, looks at the campaign, races the slot, then clicks at random.</summary>
    /// <returns>The scene in which the way to the race ended.</returns>
    public string Launch(StoredFile kind, int seed)
    {
        using var folder = new ScratchFolder();
        Spoil(folder, kind, seed);

        using var game = Start(folder);
        game.RunUntil(() => game.World.Scenes.Active.Name is SceneName.Menu or SceneName.NotUpdated, "the menu");
        new Driver(game, TextWriter.Null).Run(Tour);
        // Noted before the random clicks, which may lead to any other scene.
        var reached = game.World.Scenes.Active.Name;
        RequireSoundSlot(folder);
        new Monkey(game, seed).Play(MonkeyTime);
        game.Quit();
        return reached;
    }

    public void Dispose()
    {
        reader.Dispose();
        readerFolder.Dispose();
        original.Dispose();
    }

    private static SimulatedGame Start(ScratchFolder folder) =>
        new(new LaunchOptions(folder.Path) { Backend = LaunchOptions.BackendOff });

    private static void Require(bool condition, string otherwise)
    {
        if (!condition) throw new ToolFailure(otherwise);
    }

    private static bool IsKept(string path, byte[] bytes) =>
        Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*")
            .Any(file => File.ReadAllBytes(file).SequenceEqual(bytes));

    private static bool ReadProgress(string path)
    {
        var profile = UserInfoManager.Instance;
        profile.loadXML();
        // Whether the file is still in its place tells if it was taken. This must be asked before
        // CreateXML, which saves the progress anew.
        var isTaken = File.Exists(path);
        profile.CreateXML();
        Require(profile.loadUserInfoData(Utilities.Decrypt(File.ReadAllText(path))), "The next save cannot be read.");
        return isTaken;
    }

    private bool ReadSlot()
    {
        var slots = CircuitSlotManager.Instance;
        // Without this, a circuit left from an earlier case would pass for one read now.
        Array.Clear(slots.circuits);
        new SceneObject("Reader").Add(new ParserXMLTrack());
        reader.RunFrame();

        // As each new best time does.
        foreach (var slot in slots.circuits.OfType<CircuitSlot>()) slots.CreateXMLCircuitSlot(slot);
        return slots.getCircuitSlot(SpoiltSlot) is not null;
    }

    /// <summary>
    /// Only an exception that marks a bad document counts as a refusal; any other leaves the method
    /// and fails the case. A ghost that is taken must also give a finite pose at each sample from 1
    /// on.
    /// </summary>
    private static bool ReadGhost(string path)
    {
        GhostTake take;
        try
        {
            take = GhostText.Read(Utilities.Decrypt(File.ReadAllText(path))).Take;
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            return false;
        }
        for (var sample = 1; sample < take.Count; sample++)
        {
            var (position, rotation) = take.PoseAt(sample * Clock.Step, sample);
            // A NaN or infinite component carries through the lengths into their sum, so one test
            // covers both values.
            Require(float.IsFinite(position.Length() + rotation.Length()), $"Sample {sample} has no pose.");
        }
        return true;
    }

    private static bool ReadSettings(ScratchFolder folder, string path)
    {
        using var game = Start(folder);
        // Looked for before the game runs on and quits, so that settings saved later cannot pass
        // for the ones taken.
        var isTaken = File.Exists(path);
        game.RunUntilProfile();
        game.Quit();
        return isTaken;
    }

    private (string Path, byte[] Bytes) Spoil(ScratchFolder folder, StoredFile kind, int seed)
    {
        Restore(folder);
        var vandal = new Vandal(new Random(seed));
        var text = File.ReadAllText(Path.Combine(original.Path, names[kind]));
        reader.World.Enter();
        // Seeds 10 to 14 show the pattern: 10 damages the stored bytes, 11 overgrows the text, and
        // 12 to 14 spoil the text. The remainder of a negative seed is never 1, so none of those
        // overgrows.
        Func<string, string> spoil = seed % 5 == 1 ? vandal.Overgrow : vandal.Spoil;
        // Damage to the stored bytes tests decryption as well, whereas damaged text is encrypted
        // again so that it gets through to the parser. Settings are stored as plain text and skip
        // both steps.
        var bytes = seed % 5 == 0 ? vandal.Spoil(Encoding.UTF8.GetBytes(text))
            : Encoding.UTF8.GetBytes(kind == StoredFile.Settings
                ? spoil(text)
                : Utilities.Encrypt(spoil(Utilities.Decrypt(text))));
        var path = Path.Combine(folder.Path, names[kind]);
        File.WriteAllBytes(path, bytes);
        return (path, bytes);
    }

    private void RequireSoundSlot(ScratchFolder folder) =>
        Require(File.ReadAllText(Path.Combine(folder.Path, soundSlotName))
            == File.ReadAllText(Path.Combine(original.Path, soundSlotName)), "Another slot's file was overwritten.");

    private void Restore(ScratchFolder folder)
    {
        // The reader's folder outlives a case, and IsKept would also match a copy set aside in an
        // earlier one.
        foreach (var aside in Directory.GetFiles(folder.Path, "*.damaged*", SearchOption.AllDirectories)) File.Delete(aside);
        foreach (var name in names.Values.Append(soundSlotName))
        {
            var path = Path.Combine(folder.Path, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Copy(Path.Combine(original.Path, name), path, overwrite: true);
        }
    }
}
