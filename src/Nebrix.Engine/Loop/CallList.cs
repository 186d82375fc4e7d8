namespace Nebrix.Engine;

/// <summary>The running components that want one callback, by run order and then by arrival.</summary>
internal sealed class CallList(Callbacks callback)
{
    private readonly List<Component> members = [];
    private readonly List<Component> arrivals = [];

    public bool HasArrivals => arrivals.Count > 0;

    public static void InsertByOrder(List<Component> sorted, Component component)
    {
        var index = sorted.Count;
        while (index > 0 && sorted[index - 1].Kind.Order > component.Kind.Order) index--;
        sorted.Insert(index, component);
    }

    public void Offer(Component component)
    {
        var wanted = callback == Callbacks.Started ? !component.HasStarted : (component.Kind.Wanted & callback) != 0;
        if (!wanted || (component.Listed & callback) != 0) return;

        component.Listed |= callback;
        arrivals.Add(component);
    }

    public void CallAll()
    {
        foreach (var arrival in arrivals) InsertByOrder(members, arrival);
        arrivals.Clear();

        var isStart = callback == Callbacks.Started;
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (component.IsRunning && component.HasStarted != isStart) component.Call(callback);

            if (!component.IsRunning || isStart) component.Listed &= ~callback;
            // Writing an element back costs a type check, so only the ones that move are written.
            else if (kept++ != i) members[kept - 1] = component;
        }
        members.RemoveRange(kept, members.Count - kept);
    }
}
