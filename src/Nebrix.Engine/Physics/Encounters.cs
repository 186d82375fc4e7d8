/*
 * Collects one body's touches and trigger crossings while the solver runs, then turns them into
 * events by comparing them with the step before. The solver and the body's motion call NoteContact
 * and NoteTrigger; once all bodies have moved, PhysicsSpace calls Report, which tells the events
 * and then makes this step's colliders the baseline for the next. Report must run once after each
 * solve, or the touches of separate steps would run together.
 */
namespace Nebrix.Engine;

/// <summary>What one body touched in this step and in the last, told to its listeners as beginnings and ends.</summary>
internal sealed class Encounters(Body body)
{
    private readonly List<(Contact Contact, int Ball)> contacts = [];
    private readonly List<(Collider Trigger, float EntersAt)> triggers = [];
    private readonly List<Collider> touchedBefore = [];
    private readonly List<Collider> insideBefore = [];

    private enum Event { TriggerEntered, TriggerStayed, TriggerLeft, ContactBegan, ContactContinued, ContactEnded }

    /// <summary>Keeps the first touch of the step, and the latest by another ball of the hull.</summary>
    public void NoteContact(Collider other, ContactPoint point, int ball)
    {
        // If balls 0, 1 and 2 touch in turn, First comes from ball 0 and Second from ball 2; a
        // further touch by ball 0 changes nothing.
        var index = IndexOfContact(other);
        if (index < 0) contacts.Add((new Contact(other, point), ball));
        else if (contacts[index].Ball != ball)
            contacts[index] = (contacts[index].Contact with { Second = point }, contacts[index].Ball);
    }

    /// <summary>
    /// Keeps the list sorted by entersAt. Three colliders in insideBefore get the keys -3, -2 and
    /// -1, whatever their sweep gave.
    /// </summary>
    public void NoteTrigger(Collider trigger, float entersAt)
    {
        // Those that it was in already stay ahead of the new ones, in the order in which it came to them.
        if (insideBefore.IndexOf(trigger) is var known and >= 0) entersAt = known - insideBefore.Count;

        // The search stops at an equal key, so ties keep the order in which they were noted.
        var place = triggers.Count;
        while (place > 0 && triggers[place - 1].EntersAt > entersAt) place--;
        triggers.Insert(place, (trigger, entersAt));
    }

    // Ends come first, so that a hull sliding from one fence to the next is left touching a fence.
    public void Report()
    {
        foreach (var other in touchedBefore)
            if (IndexOfContact(other) < 0) Tell(Event.ContactEnded, new Contact(other, default));
        foreach (var (contact, _) in contacts)
            Tell(touchedBefore.Contains(contact.Other) ? Event.ContactContinued : Event.ContactBegan, contact);

        foreach (var trigger in insideBefore)
            if (!IsInside(trigger)) Tell(Event.TriggerLeft, new Contact(trigger, default));
        foreach (var (trigger, _) in triggers)
        {
            if (!insideBefore.Contains(trigger)) Tell(Event.TriggerEntered, new Contact(trigger, default));
            Tell(Event.TriggerStayed, new Contact(trigger, default));
        }

        // The old lists are replaced only after the last event, because telling a beginning from a
        // continuation reads them.
        touchedBefore.Clear();
        insideBefore.Clear();
        foreach (var (contact, _) in contacts) touchedBefore.Add(contact.Other);
        foreach (var (trigger, _) in triggers) insideBefore.Add(trigger);
        contacts.Clear();
        triggers.Clear();
    }

    private int IndexOfContact(Collider other)
    {
        var index = contacts.Count - 1;
        while (index >= 0 && contacts[index].Contact.Other != other) index--;
        return index;
    }

    private bool IsInside(Collider trigger)
    {
        foreach (var entry in triggers)
            if (entry.Trigger == trigger) return true;
        return false;
    }

    private void Announce(IVisitListener trigger) =>
        body.World.Log.Guard(trigger.GetType().Name, () => trigger.BodyEntered(body));

    private void Tell(Event what, in Contact contact)
    {
        // The listener on the trigger's object hears first, even if the body has stopped running
        // since the solve.
        if (what == Event.TriggerEntered && contact.Other.Find<IVisitListener>() is { } trigger) Announce(trigger);

        var components = body.Owner.Components;
        // The count and the body's state are read again on each turn, because a callback may
        // change the components or stop the body; the remaining listeners then go untold.
        for (var i = 0; i < components.Count && body.IsRunning; i++)
        {
            var listener = components[i];
            if (!listener.IsRunning) continue;
            // A listener that throws is logged and the loop goes on, so Report still reaches its
            // bookkeeping.
            try
            {
                switch (what, listener)
                {
                    case (Event.TriggerEntered, ITriggerListener l): l.TriggerEntered(contact.Other); break;
                    case (Event.TriggerStayed, ITriggerListener l): l.TriggerStayed(contact.Other); break;
                    case (Event.TriggerLeft, ITriggerListener l): l.TriggerLeft(contact.Other); break;
                    case (Event.ContactBegan, IContactListener l): l.ContactBegan(contact); break;
                    case (Event.ContactContinued, IContactListener l): l.ContactContinued(contact); break;
                    case (Event.ContactEnded, IContactListener l): l.ContactEnded(contact.Other); break;
                }
            }
            catch (Exception exception)
            {
                body.World.Log.Exception(exception, $"{listener.GetType().Name}.{what} on {body.Owner.Path}");
            }
        }
    }
}
