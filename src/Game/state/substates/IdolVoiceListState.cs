using Tolvane.DM;

namespace Wendrel;

/// <summary>What the idol voice list remembers between visits within one login.</summary>
public sealed class IdolVoiceListState
{
    public VoiceMotion? PlayingVoiceMotion { get; set; }

    public Idol? LastSelectedIdol { get; set; }

    public string LastPlayCombinationGroupId { get; set; } = string.Empty;
}
