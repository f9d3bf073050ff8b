namespace Wendrel.Structure;

/// <summary>The reply of "/notice/setPersonalNoticeReadAt".</summary>
public sealed class PersonalNoticeReadAtResponse : IDeserializable
{
    /// <summary>Personal notices still unread after this one was marked read.</summary>
    public int UnreadCount { get; set; }
}
