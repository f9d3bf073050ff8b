namespace Mirrane;

/// <summary>The kind of change a bindable dictionary reports.</summary>
public enum DictionaryChangedEventKind
{
    ForceUpdate = 0,
    Update = 1,
    Add = 2,
    Remove = 3,
    Edit = 4,
}
