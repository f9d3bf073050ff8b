namespace Wendrel;

/// <summary>The profile being edited; the four publish flags must be set before the update is sent.</summary>
public sealed class ProfileEditState
{
    public string UserName { get; set; } = string.Empty;

    public string Message { get; set; } = string.Empty;

    public bool? IsPublishHeartLink { get; set; }

    public bool? IsPublishLove { get; set; }

    public bool? IsPublishLive { get; set; }

    public bool? IsPublishUseIdolRanking { get; set; }
}
