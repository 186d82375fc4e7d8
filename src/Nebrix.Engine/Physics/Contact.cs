namespace Nebrix.Engine;

/// <summary>A point of touch, with the normal pointing at the body that is told about it.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>How a body touched one collider during a step: at one point, or at two.</summary>
public readonly record struct Contact(Collider Other, ContactPoint First, ContactPoint? Second = null);

/// <summary>For a running component on a body's object. Called after each solve.</summary>
public interface IContactListener
{
    void ContactBegan(in Contact contact);

    /// <summary>In each later step of the same touch.</summary>
    void ContactContinued(in Contact contact);

    void ContactEnded(Collider other);
}

/// <summary>For a running component on a body's object. Called after each solve, in the order of the body's way.</summary>
public interface ITriggerListener
{
    void TriggerEntered(Collider trigger);

    /// <summary>In every step that touches the trigger, the first included.</summary>
    void TriggerStayed(Collider trigger);

    void TriggerLeft(Collider trigger);
}

/// <summary>For a running component on a trigger's object.</summary>
public interface IVisitListener
{
    void BodyEntered(Body visitor);
}
