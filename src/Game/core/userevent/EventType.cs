namespace Tolvane.UserEvent;

/// <summary>What a user-event log entry records.</summary>
public enum EventType
{
    None = 0,
    ButtonClick = 1,
    Transition = 2,
    Exception = 3,
}
