namespace Sulvex.Delegatable;

/// <summary>An ordered list of call bindings that its owner executes to raise an event.</summary>
public sealed class DelegatableList
{
    private readonly List<DelegatableObject> _bindings = [];

    public int Count => _bindings.Count;

    /// <summary>Appends a binding made from the adapter; returns false and appends nothing when there is none.</summary>
    public bool Add(IEventDelegate eventDelegate)
    {
        if (eventDelegate is null)
        {
            return false;
        }

        _bindings.Add(new DelegatableObject(eventDelegate));
        return true;
    }

    /// <summary>Runs every binding in list order with the one argument.</summary>
    public void Execute<T>(T parameter)
    {
        for (var i = 0; i < _bindings.Count; i++)
        {
            _bindings[i].Execute(parameter);
        }
    }
}
