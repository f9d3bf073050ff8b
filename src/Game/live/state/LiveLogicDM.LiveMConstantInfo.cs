using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The live constants of the master data, copied once when the live's state is built.</summary>
    /// <remarks>Building it throws <see cref="MissingConstantException"/> when a constant has no row.</remarks>
    public sealed class LiveMConstantInfo
    {
        public int LiveHPDisplayUpperBound { get; } = MConstant.LiveHpDisplayUpperBound;

        public int LiveCutInVoiceDuration { get; } = MConstant.LiveCutInVoiceDuration;

        public int LivePreFullComboVoiceSkipOffset { get; } = MConstant.LivePreFullComboVoiceSkipOffset;

        public int LiveSlideNoteThreshold { get; } = MConstant.LiveSlideNoteThreshold;

        public int LiveTapLagEnableCalc { get; } = MConstant.LiveTapLagEnableCalc;

        public int LiveCutInPattern { get; } = MConstant.LiveCutInPattern;

        public int LiveMaxScore { get; } = MConstant.LiveMaxScore;

        public int LiveRecoveryLifeReducelessTime { get; } = MConstant.LiveRecoveryLifeReducelessTime;

        public int LiveRecoveryNoteQuantity { get; } = MConstant.LiveRecoveryNoteQuantity;

        public int LiveLongNoteHoldReleaseRecoverableTime { get; } = MConstant.LiveLongNoteHoldReleaseRecoverableTime;
    }
}
