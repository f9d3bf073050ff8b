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

    /// <summary>A voice of the idol alone; its voice-motion is read from the tables when first asked for, as a list shows many more voices than the player plays.</summary>
    public sealed class VoiceMotionInfo(string voiceMotionId) : IListItemVoiceMotionInfo
    {
        private VoiceMotion? _voiceMotion;

        public VoiceMotionType VoiceMotionType => VoiceMotionType.VoiceMotion;

        public string VoiceMotionId { get; } = voiceMotionId;

        /// <exception cref="InvalidDataException">The voice-motion or one of its patterns has no row.</exception>
        public VoiceMotion VoiceMotion => _voiceMotion ??= VoiceMotion.WendrelCreate(VoiceMotionId);
    }

    /// <summary>A conversation of two idols, played in the two-idol home.</summary>
    public sealed class CombinationInfo(string combinationGroupId, int fromIdolId, int toIdolId) : IListItemVoiceMotionInfo
    {
        public VoiceMotionType VoiceMotionType => VoiceMotionType.Combination;

        public string CombinationGroupId { get; } = combinationGroupId;

        public int FromIdolId { get; } = fromIdolId;

        public int ToIdolId { get; } = toIdolId;
    }

    /// <summary>A single voice's entry; the hint is made when first asked for, as only a tap on a locked entry shows it.</summary>
    public sealed class VoiceListItem(string title, string description, bool enabled, Func<string> hintMessage, VoiceMotionInfo voiceMotionInfo) : IListItem
    {
        private string? _hintMessage;

        public string Title { get; } = title;

        public string Description { get; } = description;

        public bool Enabled { get; } = enabled;

        public string HintMessage => _hintMessage ??= hintMessage();

        public IListItemVoiceMotionInfo VoiceMotionInfo { get; } = voiceMotionInfo;
    }

    /// <summary>A conversation's entry; the hint is made when first asked for, as only a tap on a locked entry shows it.</summary>
    public sealed class CombinationListItem(string title, string description, bool enabled, Func<string> hintMessage, CombinationInfo combinationInfo) : IListItem
    {
        private string? _hintMessage;

        public string Title { get; } = title;

        public string Description { get; } = description;

        public bool Enabled { get; } = enabled;

        public string HintMessage => _hintMessage ??= hintMessage();

        public IListItemVoiceMotionInfo VoiceMotionInfo { get; } = combinationInfo;
    }
}
