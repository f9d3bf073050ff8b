using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveCountdown;

/// <summary>The song header of the countdown's steps: a live never played shows the secret title.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveInfo : LivePrepare.LiveInfo
{
    /// <inheritdoc/>
    public override LiveSelectDM.LiveInfo GetLiveInfo(int liveId) => LiveCountdownSelectDM.GetLiveInfo(liveId);

    /// <inheritdoc/>
    public override LiveSelectDM.LiveInfo GetLiveInfo(int liveId, LiveCategory category) => LiveCountdownSelectDM.GetLiveInfo(liveId, category);
}
