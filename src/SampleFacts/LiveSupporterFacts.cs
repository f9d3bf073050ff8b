namespace SampleFacts;

/// <summary>What the local server's supporter offer holds.</summary>
public static class LiveSupporterFacts
{
    /// <summary>The most candidates one offer lists.</summary>
    public const int MaxCandidates = 10;
}
