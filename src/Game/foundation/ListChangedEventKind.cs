namespace Mirrane;

/// <summary>The kind of change a bindable list reports.</summary>
public enum ListChangedEventKind
{
    ForceUpdate = 0,
    Update = 1,
    Add = 2,
    Remove = 3,
    Edit = 4,
}
