namespace Tolvane.DM;

// The voice list's records.
public static partial class IdolVoiceListDM
{
    public enum VoiceMotionType
    {
        VoiceMotion = 0,
        Combination = 1,
    }

    /// <summary>One entry of the voice list.</summary>
    public interface IListItem
    {
        string Title { get; }

        string Description { get; }

        /// <summary>Whether the entry is unlocked.</summary>
        bool Enabled { get; }

        /// <summary>What unlocks the entry; empty for an unlocked single voice.</summary>
        string HintMessage { get; }

        IListItemVoiceMotionInfo VoiceMotionInfo { get; }
    }

    /// <summary>What an entry plays.</summary>
    public interface IListItemVoiceMotionInfo
    {
        VoiceMotionType VoiceMotionType { get; }
    }

    /// <summary>A voice of the idol alone.</summary>
    public sealed class VoiceMotionInfo(VoiceMotion voiceMotion) : IListItemVoiceMotionInfo
    {
        public VoiceMotionType VoiceMotionType => VoiceMotionType.VoiceMotion;

        public VoiceMotion VoiceMotion { get; } = voiceMotion;
    }

    /// <summary>A conversation of two idols, played in the two-idol home.</summary>
    public sealed class CombinationInfo(string combinationGroupId, int fromIdolId, int toIdolId) : IListItemVoiceMotionInfo
    {
        public VoiceMotionType VoiceMotionType => VoiceMotionType.Combination;

        public string CombinationGroupId { get; } = combinationGroupId;

        public int FromIdolId { get; } = fromIdolId;

        public int ToIdolId { get; } = toIdolId;
    }

    public sealed class VoiceListItem(string title, string description, bool enabled, string hintMessage, VoiceMotionInfo voiceMotionInfo) : IListItem
    {
        public string Title { get; } = title;

        public string Description { get; } = description;

        public bool Enabled { get; } = enabled;

        public string HintMessage { get; } = hintMessage;

        public IListItemVoiceMotionInfo VoiceMotionInfo { get; } = voiceMotionInfo;
    }

    public sealed class CombinationListItem(string title, string description, bool enabled, string hintMessage, CombinationInfo combinationInfo) : IListItem
    {
        public string Title { get; } = title;

        public string Description { get; } = description;

        public bool Enabled { get; } = enabled;

        public string HintMessage { get; } = hintMessage;

        public IListItemVoiceMotionInfo VoiceMotionInfo { get; } = combinationInfo;
    }
}
