namespace Nebrix.Content;

/// <summary>On a ship: lights up the fence round the place where a player's hull touches it.</summary>
public sealed class FenceGlow : Component, IContactListener
{
    /// <summary>The fences' shader takes the place in xyz and the strength in w.</summary>
    public const string Parameter = "_Hit";

    private const float FadeSeconds = 0.6f;

    private Vector3 place;
    private float strength;

    public void ContactBegan(in Contact contact) => ContactContinued(contact);

    public void ContactContinued(in Contact contact)
    {
        if (contact.Other.Owner.Tag == Tags.Fence && !Get<CarSimpleController>().ia)
            (place, strength) = (contact.First.Point, 1f);
    }

    public void ContactEnded(Collider other) { }

    protected override void Frame()
    {
        if (strength > 0f) Show(MathF.Max(strength - Clock.Delta / FadeSeconds, 0f));
    }

    /// <summary>The materials outlive the race.</summary>
    protected override void Disabled()
    {
        if (strength > 0f) Show(0f);
    }

    // All of an environment's fences share their materials, so the glow runs on across the joints.
    private void Show(float glow)
    {
        strength = glow;
        if (World.Single<EnvironmentsManager>()?.getEnvironment() is not { } surroundings) return;
        foreach (var fence in surroundings.fence_materials) fence.Set(Parameter, new Vector4(place, glow));
    }
}
