namespace Wendrel.Structure;

/// <summary>The reply of "/notice/fetchNotice".</summary>
public sealed class FetchNoticeResponse : IDeserializable
{
    /// <summary>The requested notice.</summary>
    public NoticeItem? Notice { get; set; }
}
