namespace Tolvane.DM;

public static partial class LiveCountdownDeckSelectDM
{
    /// <summary>A deck rated against a countdown live, with the song named as the countdown shows it.</summary>
    public sealed class LiveDeckSelectDetail(LiveDeckSelectDM.LiveDeckSelectDetail origin, LiveMusicDetail musicDetail)
        : LiveDeckSelectDM.LiveDeckSelectDetail(origin, musicDetail);
}
