using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>A countdown live as the player sees it: with its release time, and behind the secret title and jacket while it is secret.</summary>
    public sealed class UserLive : LiveSelectDM.UserLive
    {
        /// <summary>Derives the live against the held countdown; a live it does not list has no release time.</summary>
        /// <exception cref="InvalidOperationException">No user is logged in, or the server clock is unset.</exception>
        public UserLive(LiveMaster.Row liveMaster, LiveInfoMaster.Row liveInfoMaster, LiveCategory category)
            : base(liveMaster, liveInfoMaster, category, null)
        {
            StartAt = ListedLive(LiveId)?.StartAt;
            if (IsLiveSecret(this))
            {
                Name = SecretTitle;
                JacketImageAssetPath = Countdown?.SecretJacketImageAssetPath ?? string.Empty;
            }
        }

        /// <summary>The release time in Unix seconds; none for a live the held countdown does not list.</summary>
        public long? StartAt { get; }
    }
}
