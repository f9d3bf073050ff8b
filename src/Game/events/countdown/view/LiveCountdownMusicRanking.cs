using Tolvane.DM;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveCountdown;

/// <summary>The countdown's live ranking: a secret live's preview stays silent.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveCountdownMusicRanking : LiveMusicRanking
{
    /// <inheritdoc/>
    public override void PlayLiveMusicBGM()
    {
        if (LiveIdentifer?.Live is LiveCountdownSelectDM.UserLive live && LiveCountdownSelectDM.IsLiveSecret(live))
        {
            return;
        }

        base.PlayLiveMusicBGM();
    }
}
