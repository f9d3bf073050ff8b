namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>The marathon as its top screen heads it.</summary>
    public sealed record LiveEventInfo(string Title, string Description, string EventBackgroundPath, SoundCueInfo EventBgm);
}
