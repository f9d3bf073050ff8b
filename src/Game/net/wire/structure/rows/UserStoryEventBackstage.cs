namespace Wendrel.Structure;

/// <summary>One unlocked event-story episode.</summary>
public sealed class UserStoryEventBackstage : UserStoryEvent
{
    /// <summary>Time the episode was read; null while unread (the episode shows as new).</summary>
    public override long? ReadAt { get; set; }

    /// <summary>Time the full-voice version of the episode was read; null while unread.</summary>
    public override long? FullVoiceReadAt { get; set; }

    /// <summary>Time the user-selectable episode attached to this episode was unlocked; null while locked; a time before the event's close time counts as unlocked during the event.</summary>
    public override long? UserSelectableUnlockAt { get; set; }

    /// <summary>Time the user-selectable episode was read; null while unread.</summary>
    public override long? UserSelectableReadAt { get; set; }
}
