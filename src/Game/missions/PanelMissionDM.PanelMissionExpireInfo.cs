namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>A panel mission's end text (none without a period) and whether its squares still progress.</summary>
    public sealed class PanelMissionExpireInfo(string? expireText, bool isChallengeableMission)
    {
        public string? ExpireText { get; } = expireText;

        public bool IsChallengeableMission { get; } = isChallengeableMission;
    }
}
