namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A live of a set list with the user's best score of it in this event.</summary>
    public sealed class StageLiveInfo(int liveNo, int liveId, int score, bool isPlaying)
    {
        public int LiveNo { get; } = liveNo;

        public int LiveId { get; } = liveId;

        public int Score { get; } = score;

        /// <summary>Whether this live is the one to play next.</summary>
        public bool IsPlaying { get; } = isPlaying;
    }
}
