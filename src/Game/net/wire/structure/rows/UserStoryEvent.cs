namespace Wendrel.Structure;

/// <summary>The base of the event-story rows: one unlocked episode.</summary>
public class UserStoryEvent : BaseUserModelElement
{
    /// <summary>Time the episode was read; null while unread (the episode shows as new).</summary>
    public virtual long? ReadAt { get; set; }

    /// <summary>Time the full-voice version of the episode was read; null while unread.</summary>
    public virtual long? FullVoiceReadAt { get; set; }

    /// <summary>Time the user-selectable episode attached to this episode was unlocked; null while locked; a time before the event's close time counts as unlocked during the event.</summary>
    public virtual long? UserSelectableUnlockAt { get; set; }

    /// <summary>Time the user-selectable episode was read; null while unread.</summary>
    public virtual long? UserSelectableReadAt { get; set; }
}
