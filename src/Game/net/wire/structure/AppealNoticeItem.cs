using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A short notice shown on the home screen.</summary>
public sealed class AppealNoticeItem : IDeserializable
{
    /// <summary>Id of the appeal notice.</summary>
    public int AppealNoticeId { get; set; }

    /// <summary>Category, as for NoticeItem.</summary>
    public NoticeCategory Category { get; set; }

    /// <summary>Title.</summary>
    public string? Title { get; set; }

    /// <summary>Body.</summary>
    public string? Content { get; set; }

    /// <summary>Asset path of its banner.</summary>
    public string? BannerPath { get; set; }
}
