namespace Wendrel.Structure;

/// <summary>The parameters of one live play.</summary>
public sealed class LiveParamInfo : IDeserializable
{
    /// <summary>Switch of the poor-to-skill entries of LiveTapInfo: zero turns them off for the whole play; the live play tests only whether it is zero.</summary>
    public int PoorToSkillMaxPerfectScoreUpRate { get; set; }
}
