/*
 * Turns the triggers that a ship flies through into respawn points, gate times, laps and warnings.
 * TriggerEntered drops repeats, then Counts decides between Accept, which moves the progress on,
 * and Refuse, which leaves it and may warn the player. Accept passes the trigger on to PassGate
 * when it is the next expected gate. Frame keeps up the distance to the next trigger and the clock
 * since the last one, while PhysicsStep stores the velocities that the contact handlers compare
 * with. Until SetRacer has run, triggers have no effect.
 */
namespace Nebrix.Game;

/// <summary>Follows one ship's progress round the circuit for the rules, and answers whatever its hull touches.</summary>
public sealed partial class CollisionTriggerControl : Component, ITriggerListener, IContactListener
{
    /// <summary>The number of the last trigger before any has been passed. The others count from 0 at the start line.</summary>
    public const int NoTrigger = -1;

    /// <summary>
    /// Nearer than this, the distance to a trigger is measured to its plane, so that ships abreast rank fairly.
    /// </summary>
    private const float CloseToTrigger = 20f;

    public const float LapExpiresAfter = 60f;
    private const float TurboExitShake = 0.05f;

    /// <summary>Scenes that only put ships on show.</summary>
    private static readonly HashSet<string> Showrooms = new(StringComparer.OrdinalIgnoreCase)
    {
        SceneName.League, SceneName.ShipMenu, SceneName.Slots, SceneName.SlotView, SceneName.EnvironmentSelection,
        SceneName.AssetSelection, SceneName.Menu, SceneName.Cleaner,
    };

    public string nextCheckpoint = "TriggerTrack_2";

    /// <summary>The last trigger that counted: where the ship respawns.</summary>
    public string actualCheckpoint = "TriggerTrack_1";

    /// <summary>
    /// Set on entry, before the trigger is judged, so after a refusal it differs from
    /// numLastTrigger, which moves in Accept.
    /// </summary>
    public int numActualTrigger;
    public int numLastTrigger = NoTrigger;

    /// <summary>The trigger number of the next gate, and its index among the gates.</summary>
    public int numNextAutoTrigger, indexNextAutoTrigger;

    public Racer? racer;
    public int racerID;
    public bool skipCheckpoint;

    /// <summary>Race seconds since the last trigger that counted.</summary>
    public float timeToNextCheck;

    public float shakeVibration = 0.115f;
    public RigidAnimationCapture? rigidAnimationGhost;

    private TriggersManager tggm = null!;
    private CarSimpleController csc = null!;
    private Body body = null!;
    private SceneObject? nextTrigger;
    private int lastAutoTriggerCircuit;
    /// <summary>
    /// Makes the first gate passed skip MetaPass, so that crossing the line at the start is not
    /// taken for a finished lap.
    /// </summary>
    private bool BeginRace = true;

    /// <summary>The trigger that the ship is in, until it leaves any.</summary>
    private string nameEnter = "";

    private bool ia => csc.ia;

    /// <summary>The camera that shakes for this ship: none while the AI flies it.</summary>
    private CameraPlayer? PlayerCamera => ia ? null : Get<CameraController>().getCamera();

    public void SetRacer(int id, Racer racer)
    {
        (racerID, this.racer) = (id, racer);
        // Needs Created to have run: before CopyEffects, ondaChoqueValla is still the template,
        // and the material would go to that instead of this ship's copy.
        if (id == 0) ondaChoqueValla.Get<ParticleEmitter>().SharedMaterial = noZTestOndaChoqueVallaMaterial;
    }

    public void UpdateDistanceToCheckpoint()
    {
        nextTrigger ??= tggm.getTriggerGameObject(TriggersManager.TrackKind, nextCheckpoint);
        if (nextTrigger is null) return;

        var distance = Vector3.Distance(Owner.Position, nextTrigger.Position);
        // With an unscaled trigger, a ship 12 to the side of its centre and 5 short of its plane
        // is 13 away, which is under 20, so it reports 5. At 25 away it reports the full 25.
        racer?.setDistanceNextCheck(distance < CloseToTrigger ? MathF.Abs(nextTrigger.PointToLocal(Owner.Position).Z) : distance);
    }

    /// <summary>The last trigger that counted, and whether a ship that respawns there must be moved onto a lane.</summary>
    public (SceneObject Trigger, bool OntoLane) GetActualCheckpoint()
    {
        var checkpoint = tggm.getTriggerCheckpoint(TriggersManager.TrackKind, actualCheckpoint);
        return (checkpoint.trigger!, checkpoint.triggerRespawnSpline);
    }

    public void resetTimeToNextCheck() => timeToNextCheck = 0f;

    public void TriggerEntered(Collider trigger)
    {
        var name = trigger.Owner.Name;
        if (racer is null || name == nameEnter || Owner.Root.Name.StartsWith("Ghost", StringComparison.Ordinal)) return;

        // Any newly entered trigger shows that the ship is getting on, whatever its tag, unless
        // the ship is off the ground and scraping along something; then the lost time keeps
        // running.
        if (csc.grounded || !bRoze) csc.timeAutoRespawn = 0f;
        nameEnter = name;
        if (trigger.Owner.Tag != TriggersManager.TriggerTag) return;

        numActualTrigger = tggm.getNumOfTrack(name) - 1;
        // Going back through the last counted trigger is neither progress nor an error, so it does
        // not restart the clock either.
        if (numActualTrigger == numLastTrigger) return;

        // With the last trigger 4 and the next gate 8, numbers 5 to 8 count, while 3 and 9 are
        // refused. Once the next gate is the first one again, its number is no upper limit any
        // more, so numbers above the last count up to, but not including, lastAutoTriggerCircuit.
        if (Counts(name, numActualTrigger)) Accept(trigger.Owner, numActualTrigger, racer);
        else Refuse(numActualTrigger, racer);
    }

    public void TriggerStayed(Collider trigger)
    {
        if (racer is null || trigger.Owner.Tag != Tags.Turbo) return;

        csc.bInTurbo = racer.onTurbo = true;
        if (csc.isAcelerated()) PlayerCamera?.startShakeCameraConst(shakeVibration);
        else PlayerCamera?.endShakeCameraConst(0f);
    }

    public void TriggerLeft(Collider trigger)
    {
        // Cleared on leaving any trigger and before the checks, so that entering the same trigger
        // again is judged afresh.
        nameEnter = "";
        if (racer is null || trigger.Owner.Tag != Tags.Turbo) return;

        csc.bInTurbo = racer.onTurbo = false;
        PlayerCamera?.endShakeCameraConst(TurboExitShake);
    }

    protected override void Created()
    {
        if (Showrooms.Contains(World.Scenes.Active.Name))
        {
            // Returns with tggm, csc and body unset, so the component must stay disabled here:
            // Frame and PhysicsStep would fail on them.
            IsEnabled = false;
            return;
        }

        (tggm, csc, body) = (TriggersManager.Instance, Get<CarSimpleController>(), Get<Body>());
        numNextAutoTrigger = tggm.getNumOfAutoTrigger(0);
        lastAutoTriggerCircuit = tggm.getNumLastAutoTrigger();
        CopyEffects();
    }

    protected override void Frame()
    {
        UpdateDistanceToCheckpoint();
        if (GameRulesManager.HasStarted) timeToNextCheck += Clock.Delta;
    }

    /// <summary>
    /// A contact changes the body's velocity, so the values from before it are kept here: HitFence
    /// turns lastVelocity into the hull's new frame, and Land judges the fall by lastLocalVel.
    /// </summary>
    protected override void PhysicsStep()
    {
        (lastVelocity, lastLocalVel) = (body.Velocity, body.LocalVelocity);
        // Repeats at every step until a counting trigger or resetTimeToNextCheck puts the clock
        // back to 0.
        if (timeToNextCheck > LapExpiresAfter && racer is not null) GameRulesManager.Instance.rules?.InvalidateLap(racer);
    }

    /// <summary>Triggers may be cut, but not gates.</summary>
    private bool Counts(string name, int number) =>
        name == nextCheckpoint
        || number == numNextAutoTrigger
        || (number > numLastTrigger && number < numNextAutoTrigger)
        || (number > numLastTrigger && number < lastAutoTriggerCircuit && indexNextAutoTrigger == 0);

    private void Refuse(int number, Racer racer)
    {
        var rules = GameRulesManager.Instance.rules;
        // Number 0 is left out because the start line also follows the highest numbers: after 12,
        // entering 9 is the wrong way, but entering 0 is not reported.
        if (!ia && number != 0 && number < numLastTrigger) rules?.WrongDirection(racer);

        skipCheckpoint = !ia && number > numNextAutoTrigger;
        if (skipCheckpoint) rules?.SkippedCheckpoint(racer);
    }

    private void Accept(SceneObject trigger, int number, Racer racer)
    {
        actualCheckpoint = trigger.Name;
        if (Find<IAController>() is { } driver)
            driver.setSplinePointRespawn(TracksManager.Instance.getNearSplinePoint(trigger.Position, driver.pathSelected));

        nextCheckpoint = tggm.getNextCheckpoint(trigger.Name);
        nextTrigger = tggm.getTriggerGameObject(TriggersManager.TrackKind, nextCheckpoint);
        // Replaces the distance to the old trigger at once, without waiting for the next Frame,
        // which then refines it when the ship is near.
        if (nextTrigger is not null) racer.setDistanceNextCheck(Vector3.Distance(Owner.Position, nextTrigger.Position));
        timeToNextCheck = 0f;
        racer.numTriggers = number;
        skipCheckpoint = false;

        if (number == numNextAutoTrigger && GameRulesManager.Instance.rules is { } rules) PassGate(number, racer, rules);
        numLastTrigger = number;
    }

    private void PassGate(int number, Racer racer, GameRules rules)
    {
        var tracks = TracksManager.Instance;
        // Kept before the index moves on, since the time, the mesh effect and indexLastCheckpoint
        // all belong to the gate just passed.
        var gate = indexNextAutoTrigger;
        var isLastTrigger = number == tggm.numTrack - 1;
        racer.checkPointT[gate] = racer.time;
        rigidAnimationGhost?.AddCheckPointTime();

        // A closed track is finished at its start line, number 0; any other at its last trigger.
        if (BeginRace) BeginRace = false;
        else if (tracks.isClosed() ? number == 0 : isLastTrigger) rules.MetaPass(racer);

        tggm.ActivateAutoTriggerMeshFX(gate);
        racer.indexLastCheckpoint = gate;
        // With four gates, index 2 leads to 3, and 3 back to 0. Counts relies on that 0 to let the
        // ship fly on towards the end of the lap.
        if (tracks.isClosed() || tracks.isOpen()) indexNextAutoTrigger = gate >= tggm.amountAutoTriggers() - 1 ? 0 : gate + 1;
        numNextAutoTrigger = tggm.getNumOfAutoTrigger(indexNextAutoTrigger);

        if (!rules.gameEnd) rules.CheckpointPass(racer, isLastTrigger || (tracks.isClosed() && number == 0 && racer.lap == 0));
        if (ia) return;

        // The lap is read after MetaPass has had its turn, so this must stay below that call.
        AudioManager.Instance.playFX(number == 0 && racer.lap == rules.LapLimit ? EventsType.LastLap : EventsType.CheckPoint);
    }
}
