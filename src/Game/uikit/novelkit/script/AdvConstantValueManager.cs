namespace Sulvex.NovelKit;

/// <summary>The constants: each name stands for one or more words.</summary>
public class AdvConstantValueManager
{
    private readonly Dictionary<string, string[]> _values = new(StringComparer.Ordinal);

    /// <summary>Adds the constant, replacing one of the same name.</summary>
    public void Add(string name, string[] param)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(param);
        _values[name] = param;
    }

    public void Add(IReadOnlyDictionary<string, string[]> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (name, param) in values)
        {
            Add(name, param);
        }
    }

    public void Remove(string name) => _values.Remove(name);

    public void Remove(List<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        names.ForEach(Remove);
    }

    public string[]? Get(string name) => _values.GetValueOrDefault(name);

    public void Clear() => _values.Clear();
}
