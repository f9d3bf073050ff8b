namespace Mirrane;

/// <summary>The kind of change the bindable preferences report.</summary>
public enum PlayerPrefsChangedEventKind
{
    Update = 0,
    Delete = 1,
    DeletedAll = 2,
}
