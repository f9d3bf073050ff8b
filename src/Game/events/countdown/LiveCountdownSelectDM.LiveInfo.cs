using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>The short information of a countdown live, named by the secret title until it has been played on some difficulty.</summary>
    public sealed class LiveInfo : LiveSelectDM.LiveInfo
    {
        /// <inheritdoc cref="LiveSelectDM.LiveInfo(int)"/>
        public LiveInfo(int liveId)
            : base(liveId) => HideUnplayed(liveId);

        /// <inheritdoc cref="LiveSelectDM.LiveInfo(int, LiveCategory)"/>
        public LiveInfo(int liveId, LiveCategory category)
            : base(liveId, category) => HideUnplayed(liveId);

        private void HideUnplayed(int liveId)
        {
            if (LiveSelectDM.IsNewLive(liveId))
            {
                Name = SecretTitle;
            }
        }
    }
}
