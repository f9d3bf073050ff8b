namespace Tolvane.DM;

public static partial class LiveCountdownDeckSelectDM
{
    /// <summary>A countdown song as the deck detail names it: by the secret title while it is secret.</summary>
    public sealed class LiveMusicDetail(LiveDeckSelectDM.LiveMusicDetail origin, string? name, string? singer)
        : LiveDeckSelectDM.LiveMusicDetail(origin, name, singer);
}
