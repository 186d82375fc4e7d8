/*
 * Keeps two lists for a circuit: triggers named by number in the order they were added, and timed
 * entries that point at some of them, with or without a gate. addTrigger must run before an
 * unforced addAutoTrigger, which puts its gate on the newest trigger. Names count from 1 and
 * positions from 0. A new number comes from the current count, so triggers have to be deleted from
 * the end for names to stay unique.
 */
namespace Nebrix.Game;

/// <summary>The numbered triggers along the circuit, and the gates that stand on some of them.</summary>
public sealed partial class TriggersManager : Component
{
    public const string TrackKind = "track";
    public const string TriggerTag = "TriggerTrack";

    /// <summary>A gate stands on every piece whose number is a multiple of this.</summary>
    public const int numAutoTriggers = 7;

    private const string NamePrefix = TriggerTag + "_";
    private const string NoTrigger = "none";
    public const float ShrunkHeight = 0.3f;
    private const int TriggersTooNearFinish = 2;

    private readonly OrderedDictionary<string, Trigger> triggers = [];
    private readonly List<AutoTrigger> autoTriggers = [];

    public static TriggersManager Instance => World.Current.SingleOrCreate<TriggersManager>();

    /// <summary>The number of triggers.</summary>
    public int numTrack => triggers.Count;

    public void addTrigger(string kind, string piece, Vector3 position, Quaternion rotation, bool shrink)
    {
        if (kind != TrackKind)
        {
            Log.Info("El tipo trigger que quieres crear no existe");
            return;
        }

        var style = TriggerStyle.Of(piece);
        var trigger = Template.Spawn(style.TriggerTemplate, position, rotation);
        trigger.Name = NameOf(numTrack + 1);
        if (shrink) trigger.Get<BoxCollider>().Size *= new Vector3(1f, ShrunkHeight, 1f);
        triggers[trigger.Name] = new Trigger(style.IsFitted ? 0 : 1, trigger, style.RespawnsOnLane);
    }

    /// <param name="number">The number of pieces so far; when forced, the number of the trigger.</param>
    public void addAutoTrigger(string piece, int number, bool force)
    {
        if (force)
        {
            // The number counts from 1, so forcing 1 takes the trigger at position 0. The null
            // mesh leaves nothing to destroy or animate later.
            autoTriggers.Add(new AutoTrigger(null, getXCheckpoint(number - 1)));
        }
        else if (number % numAutoTriggers == 0)
        {
            var trigger = getLastCheckpoint();
            var gate = Template.Spawn(TriggerStyle.GateOf(piece), trigger.Position, trigger.Rotation, Owner);
            gate.Name = "Checkpoint_" + trigger.Name;
            autoTriggers.Add(new AutoTrigger(gate, trigger));
        }
    }

    /// <summary>A gate just before the finish gives way to the finish's own.</summary>
    public void deleteLastAutoCheckpoint()
    {
        if (TracksManager.Instance.getCircuitSize() % numAutoTriggers == 0) return;
        // With 16 triggers, 16 % 7 is 2 and the last gate goes; with 17 it is 3 and the gate
        // stays. The count test leaves at least one entry.
        if (numTrack % numAutoTriggers <= TriggersTooNearFinish && autoTriggers.Count > 1) RemoveLastGate();
    }

    public void restoreAutoTriggerDeletedByMeta(int pieces)
    {
        // For 16 pieces the list should hold 16 / 7 + 1 = 3 entries, so one is added if it has 2.
        // The number passed, 14, is a multiple of 7 and gets through the test in addAutoTrigger,
        // but the gate still stands on the newest trigger.
        if (autoTriggers.Count < pieces / numAutoTriggers + 1)
            addAutoTrigger("", numAutoTriggers * autoTriggers.Count, force: false);
    }

    public void deleteTrigger(string kind, int number)
    {
        // The kind is compared with the tag here, not with TrackKind as in addTrigger.
        if (kind != TriggerTag || !triggers.Remove(NameOf(number), out var record)) return;
        deleteAutoTrigger(record.trigger!);
        record.trigger!.Destroy();
    }

    /// <summary>
    /// Works back from the end of the list and stops at the first entry on another trigger, so an
    /// earlier entry for this trigger would stay.
    /// </summary>
    public void deleteAutoTrigger(SceneObject trigger)
    {
        // A restored gate can share its trigger with an ordinary one.
        while (autoTriggers.Count > 0 && autoTriggers[^1].trigger == trigger) RemoveLastGate();
    }

    public int GetNumTriggers() => triggers.Count;

    public int getNumTracks() => numTrack;

    public SceneObject? getTriggerGameObject(string kind, string name)
    {
        // An unknown name yields a default record, whose trigger is null, so the caller gets null
        // and nothing is logged.
        if (kind == TrackKind) return triggers.GetValueOrDefault(name).trigger;
        Log.Info("El tipo de trigger que quieres no existe");
        return null;
    }

    public Trigger getTriggerCheckpoint(string kind, string name)
    {
        if (kind == TrackKind && triggers.TryGetValue(name, out var record)) return record;
        Log.Error(kind == TrackKind ? "NO EXISTE EL TRIGGER" : "ESTA PIDIENDO TRIGGER QUE NO ES DE CHECKPOINT");
        return default;
    }

    /// <summary>
    /// Wraps round: of 12 triggers, number 5 leads to 6 and number 12 back to 1.
    /// </summary>
    public string getNextCheckpoint(string name) =>
        NameOf(getNumOfTrack(name) is var number && number < numTrack ? number + 1 : 1);

    /// <summary>
    /// The name given for an empty circuit must not reach getNumOfTrack, which skips the prefix's
    /// length and throws when no number follows.
    /// </summary>
    public string getFirstCheckpoint() => triggers.Count > 0 ? triggers.GetAt(0).Key : NoTrigger;

    public string getSecondCheckpoint() => NoTrigger;

    public SceneObject getLastCheckpoint() => getXCheckpoint(numTrack - 1);

    /// <summary>The trigger at a position counted from 0.</summary>
    public SceneObject getXCheckpoint(int index) => triggers.GetAt(index).Value.trigger!;

    public int getNumOfTrack(string name) => int.Parse(name.AsSpan(NamePrefix.Length));

    public int getAutoTriggersSize() => autoTriggers.Count;

    public int amountAutoTriggers() => autoTriggers.Count;

    public SceneObject getAutoTrigger(int gate) => autoTriggers[gate].trigger;

    public SceneObject getXAutotrigger(int gate)
    {
        Log.Info(getAutoTrigger(gate).Name);
        return getAutoTrigger(gate);
    }

    /// <summary>The position, counted from 0, of the trigger that a gate stands on.</summary>
    public int getNumOfAutoTrigger(int gate) => autoTriggers.Count == 0 ? 0 : getNumOfTrack(getAutoTrigger(gate).Name) - 1;

    /// <summary>
    /// With no gates this passes -1, which getNumOfAutoTrigger answers with 0 before it indexes the
    /// list.
    /// </summary>
    public int getNumLastAutoTrigger() => getNumOfAutoTrigger(autoTriggers.Count - 1);

    public void ActivateAutoTriggerMeshFX(int gate) => autoTriggers[gate].mesh?.Get<CheckpointFX>().ActivateCheckpoint();

    protected override void Created() => World.SetSingle(this);

    private static string NameOf(int number) => NamePrefix + number;

    private void RemoveLastGate()
    {
        autoTriggers[^1].mesh?.Destroy();
        autoTriggers.RemoveAt(autoTriggers.Count - 1);
    }
}
