namespace Engine.Routines;

/// <summary>The routines running on one component, so they can be stopped together.</summary>
internal sealed class RoutineSet
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public void Add(Routine routine) => _routines.Add(routine);

    public void Remove(Routine routine) => _routines.Remove(routine);

    public void StopAll()
    {
        // Stopping removes routines from the set, so stop from a copy.
        foreach (var routine in _routines.ToArray())
        {
            routine.Stop();
        }
    }
}
