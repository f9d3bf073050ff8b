namespace Sulvex.NovelKit;

/// <summary>Integer variables by name.</summary>
public class AdvScriptVariableManager
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public void Set(string name, int value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _values[name] = value;
    }

    /// <summary>The value of a variable that <see cref="Contains"/> reports.</summary>
    /// <exception cref="KeyNotFoundException">No variable has that name.</exception>
    public int Get(string name) => _values[name];

    public bool Contains(string name) => _values.ContainsKey(name);

    public void Clear() => _values.Clear();
}
