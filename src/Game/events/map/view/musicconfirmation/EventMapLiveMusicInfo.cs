using Tolvane.DM;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.EventMap;

/// <summary>The jacket of the live the music confirmation shows.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventMapLiveMusicInfo : ViewBase
{
    public Jacket? Jacket { get; set; }

    /// <summary>Shows the live's jacket; nothing without a live.</summary>
    public void Setup(LiveSelectDM.UserLive? live)
    {
        if (live is null || Jacket is not { } jacket)
        {
            return;
        }

        jacket.ClearImagePath();
        jacket.ApplyImagePath(live.JacketImageAssetPath);
    }
}
