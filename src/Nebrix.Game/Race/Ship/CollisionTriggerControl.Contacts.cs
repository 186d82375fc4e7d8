namespace Nebrix.Game;

// Hits, landings and scrapes.
public sealed partial class CollisionTriggerControl
{
    private const float AudibleHitSpeed = 10f;
    private const float LandingSpeed = -1.5f;
    private const float LandingShake = 0.2f;
    private const float LandingShakeTime = 1.5f;
    private const float ScrapeFromSpeed = 30f;

    /// <summary>Effects grow with the speed up to this, by <see cref="EffectPerSpeed"/>.</summary>
    private const float FullEffectSpeed = 180f;

    private const float EffectPerSpeed = 0.5f;

    /// <summary>
    /// A contact further out than this is on the hull's side; further up or down than the other, on its top or belly.
    /// </summary>
    private const float HullSide = 1.7f, HullBelly = 0.5f;

    private const float FullLean = 2.3f;
    private const float ScrapeRateOnShips = 30f;
    private const float ScrapeRate = 100f;

    // Templates at first, then this ship's own copies.
    public SceneObject sparks = null!;
    public SceneObject FxRoceDinamico = null!;
    public SceneObject ondaChoque = null!;
    public SceneObject ondaChoqueNave = null!;
    public SceneObject ondaChoqueValla = null!;

    /// <summary>Draws the first player's fence wave over the fence itself.</summary>
    public Material? noZTestOndaChoqueVallaMaterial;

    public float distanceExtraSparks = 0.5f;
    public float choqueVallaFactor = 1f;

    /// <summary>A hard landing that has not been heard yet.</summary>
    public bool bChoque;

    /// <summary>The hull scrapes along something at speed.</summary>
    public bool bRoze;

    private EngineSound eS = null!;
    private ParticleEmitter sparkEmitter = null!;
    private ParticleEmitter FxRoceDinamico1 = null!;
    private ParticleEmitter FxRoceDinamico2 = null!;
    private Vector3 lastVelocity, lastLocalVel;

    public void ContactBegan(in Contact contact)
    {
        switch (contact.Other.Owner.Tag)
        {
            case Tags.Fence: HitFence(contact.First); break;
            case Tags.Road or Tags.Ice: Land(contact.First, contact.Other.Owner); break;
            case Tags.Racer: HitShip(contact.First); break;
        }
    }

    public void ContactContinued(in Contact contact)
    {
        var tag = contact.Other.Owner.Tag;
        if (tag == Tags.Racer) ondaChoqueNave.Position = contact.First.Point;
        else if (tag == Tags.Fence) ondaChoqueValla.Position = contact.First.Point;

        if (csc.bCarSimpleControllerActivated) Scrape(contact, isShip: tag == Tags.Racer);
        else StopSparks();
        if (tag is Tags.Road or Tags.Fence) csc.bSlowCar = true;
    }

    public void ContactEnded(Collider other)
    {
        StopSparks();
        if (other.Owner.Tag is Tags.Road or Tags.Fence) csc.bSlowCar = false;
    }

    private static void Restart(SceneObject wave)
    {
        wave.IsActive = false;
        wave.IsActive = true;
    }

    // The copies travel with the ship: left on the road, they would be behind the camera within five frames.
    private void CopyEffects()
    {
        eS = Owner.Child(ShipParts.Sound).Get<EngineSound>();
        sparks = sparks.Copy(Owner);
        sparkEmitter = sparks.Get<ParticleEmitter>();
        (FxRoceDinamico1, FxRoceDinamico2) = (CopyScrape(), CopyScrape());
        (ondaChoque, ondaChoqueNave, ondaChoqueValla) =
            (ondaChoque.Copy(Owner), ondaChoqueNave.Copy(Owner), ondaChoqueValla.Copy(Owner));
    }

    private ParticleEmitter CopyScrape()
    {
        var scrape = FxRoceDinamico.Copy(Owner);
        scrape.Get<PlayRoce>().eS = eS;
        Get<RespawnFX>().elements.Add(scrape);
        return scrape.Get<ParticleEmitter>();
    }

    private void HitFence(ContactPoint at)
    {
        ondaChoqueValla.Position = at.Point;
        csc.bSlowCar = true;

        // The hit has already turned the hull, so the velocity from before it is put into the new frame, like the normal.
        csc.setMultiplyPunishment2(at.Normal, Owner.DirectionToLocal(lastVelocity));
        if (racer is { ia: false }) racer.noHitValla = false;
        if (bRoze) return;

        Restart(ondaChoqueValla);
        if (body.Speed > AudibleHitSpeed) eS.playSpark();
        ondaChoqueValla.Get<ParticleEmitter>().StartSize =
            MathF.Min(body.Speed, FullEffectSpeed) * EffectPerSpeed * choqueVallaFactor;
    }

    private void Land(ContactPoint at, SceneObject road)
    {
        if (lastLocalVel.Y < LandingSpeed)
        {
            ondaChoque.Get<OndaExpansiva>().StartOnda(at.Normal, at.Point, road);
            bChoque = true;
        }
        if (GameRulesManager.HasStarted) PlayerCamera?.startShakeCameraDec(LandingShake, LandingShakeTime);
    }

    private void HitShip(ContactPoint at)
    {
        ondaChoqueNave.Position = at.Point;
        racer?.noHitRacer = false;
        Restart(ondaChoqueNave);
        if (body.Speed > AudibleHitSpeed) eS.playSpark();
    }

    private void Scrape(in Contact contact, bool isShip)
    {
        var onHull = Owner.PointToLocal(contact.First.Point);
        sparks.Position = contact.First.Point + Owner.Right * (onHull.X > 0f ? -distanceExtraSparks : distanceExtraSparks);
        sparkEmitter.Play();

        if (body.Speed <= ScrapeFromSpeed)
        {
            StopScraping();
            return;
        }
        if (MathF.Abs(onHull.X) <= HullSide && MathF.Abs(onHull.Y) <= HullBelly) return;

        var offset = Owner.DirectionToWorld(ScrapeOffset(onHull));
        Spray(FxRoceDinamico1, contact.First.Point + offset);
        if (!isShip && contact.Second is { } second) Spray(FxRoceDinamico2, second.Point + offset);
        FxRoceDinamico1.Rate = FxRoceDinamico2.Rate = isShip ? ScrapeRateOnShips : ScrapeRate;
        bRoze = true;
    }

    /// <summary>From the capsule, which stays level, to the edge of the model, which leans.</summary>
    private Vector3 ScrapeOffset(Vector3 onHull)
    {
        const float Inward = 0.55f, WingDrop = 2f, Lower = 0.2f, AboveRoad = 0.7f;
        var lean = Maths.Clamp(csc.ang_val / FullLean, -1f, 1f);
        var offset = onHull.X > 0f
            ? new Vector3(-Inward, lean > 0f ? -lean * WingDrop : 0f, 0f)
            : new Vector3(Inward, lean < 0f ? lean * WingDrop - Lower : 0f, 0f);
        return offset + Vector3.Up * (MathF.Abs(onHull.X) > HullSide ? -Lower : AboveRoad);
    }

    private void Spray(ParticleEmitter scrape, Vector3 point)
    {
        scrape.Owner.SetPose(point, Rotations.Look(-body.Velocity));
        scrape.StartSpeed = MathF.Min(body.Speed, FullEffectSpeed) * EffectPerSpeed;
        scrape.Loops = true;
        scrape.Play();
    }

    private void StopSparks()
    {
        sparkEmitter.Stop();
        StopScraping();
    }

    private void StopScraping() => bRoze = FxRoceDinamico1.Loops = FxRoceDinamico2.Loops = false;
}
