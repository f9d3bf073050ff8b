using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>One expedition as the list and detail screens show it; a snapshot made at the last fetch.</summary>
    public sealed class ExpeditionListCellInfo
    {
        public ExpeditionListCellInfo()
        {
        }

        /// <summary>A copy of every field of the cell, with the status given.</summary>
        public ExpeditionListCellInfo(ExpeditionListCellInfo source, ExpeditionStatus status)
        {
            ArgumentNullException.ThrowIfNull(source);
            Id = source.Id;
            Name = source.Name;
            BannerAssetPath = source.BannerAssetPath;
            TimeRequiredText = source.TimeRequiredText;
            RunningEndAt = source.RunningEndAt;
            ReleaseConditionText = source.ReleaseConditionText;
            IsLimitedDeckEdit = source.IsLimitedDeckEdit;
            LimitedDateTimeText = source.LimitedDateTimeText;
            OpenAt = source.OpenAt;
            CloseAt = source.CloseAt;
            IsNewIcon = source.IsNewIcon;
            RemainingCount = source.RemainingCount;
            Status = status;
        }

        public int Id { get; set; }

        public string Name { get; set; } = string.Empty;

        public string BannerAssetPath { get; set; } = string.Empty;

        public string TimeRequiredText { get; set; } = string.Empty;

        /// <summary>When the deck comes back; none unless it was sent.</summary>
        public long? RunningEndAt { get; set; }

        public string ReleaseConditionText { get; set; } = string.Empty;

        /// <summary>Whether the expedition admits only some idols.</summary>
        public bool IsLimitedDeckEdit { get; set; }

        /// <summary>The window's last second, for limited expeditions only.</summary>
        public string? LimitedDateTimeText { get; set; }

        public long? OpenAt { get; set; }

        public long? CloseAt { get; set; }

        public ExpeditionStatus Status { get; set; }

        public bool IsNewIcon { get; set; }

        /// <summary>How many more times it may be started; none without a limit.</summary>
        public int? RemainingCount { get; set; }

        public bool IsLockIcon => Status is ExpeditionStatus.Lock or ExpeditionStatus.NotAvailable;

        /// <summary>Whether the player may unlock it now.</summary>
        public bool IsUnlockable => Status == ExpeditionStatus.NotAvailable;

        /// <summary>Locked, or used up while neither away nor back.</summary>
        public bool IsGrayout =>
            Status == ExpeditionStatus.Lock
            || (RemainingCount is < 1 && Status is not (ExpeditionStatus.Running or ExpeditionStatus.Finish));

        /// <summary>Whether now lies in its window; always without one.</summary>
        /// <exception cref="InvalidOperationException">It has a window and the server time is not known yet.</exception>
        public bool IsInSession()
        {
            if (OpenAt is not { } open || CloseAt is not { } close)
            {
                return true;
            }

            var now = Clock.RequireTimestamp();
            return open <= now && now < close;
        }
    }
}
