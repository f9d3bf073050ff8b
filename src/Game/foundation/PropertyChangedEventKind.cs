namespace Mirrane;

/// <summary>Why a bindable value raised its event.</summary>
public enum PropertyChangedEventKind
{
    ForceUpdate = 0,
    Update = 1,
}
