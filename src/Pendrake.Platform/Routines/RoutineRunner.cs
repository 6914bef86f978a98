using System.Collections;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Routines;

/// <summary>Steps a world's routines in the order they were started.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Exists() || !owner.Node.ActiveInTree)
        {
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Stop(Component owner, IEnumerator? steps)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && routine.Steps == steps)
                routine.Stop();
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Step()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue();
    }

    public void StepEndOfFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].AwaitsEndOfFrame)
                routines[i].Resume();
        }
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
