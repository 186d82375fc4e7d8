/*
 * Starts routines, resumes them and drops those that are done. Stopping only marks a routine;
 * Resume removes it after its pass, so the list does not shrink while it is being walked.
 */
namespace Nebrix.Engine;

/// <summary>Resumes a world's routines in the order they were started.</summary>
internal sealed class RoutineRunner(World world)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component? host, Steps steps)
    {
        var routine = new Routine(world, host, steps);
        if (host is not null && (host.IsDestroyed || !host.Owner.IsShown))
        {
            world.Log.Warning($"{host.GetType().Name} cannot run a routine while {host.Owner.Path} is hidden.");
            routine.Stop();
            return routine;
        }
        // Listed before its first steps run, so that StopAll can reach it from within them.
        routines.Add(routine);
        routine.Advance(checkFirst: false);
        return routine;
    }

    public void StopAll(Component host)
    {
        foreach (var routine in routines)
            if (routine.Host == host) routine.Stop();
    }

    public void Resume(bool atEndOfFrame)
    {
        // The count is taken beforehand, so routines started during the pass wait for the next
        // one.
        for (int i = 0, count = routines.Count; i < count; i++) routines[i].Resume(atEndOfFrame);
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
