using static Tolvane.DM.LiveSelectDM;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.DM;

/// <summary>The countdown event's deck select data: a detail that keeps a secret live secret, and the ended event's title.</summary>
public static partial class LiveCountdownDeckSelectDM
{
    /// <summary>The deck rated for the countdown live; a secret live is named and sung by the secret title.</summary>
    /// <exception cref="ArgumentException">The identifier's live is no countdown live.</exception>
    /// <exception cref="KeyNotFoundException">The song, its difficulty or a row the bonus needs is missing.</exception>
    public static LiveDeckSelectDetail GetDeckSelectDetail(Deck deck, LiveIdentifer liveIdentifer, LiveSupporter? liveSupporter)
    {
        ArgumentNullException.ThrowIfNull(liveIdentifer);
        if (liveIdentifer.Live is not LiveCountdownSelectDM.UserLive live)
        {
            throw new ArgumentException("The countdown deck select rates countdown lives only.", nameof(liveIdentifer));
        }

        var detail = LiveDeckSelectDM.GetDeckSelectDetail(deck, liveIdentifer, liveSupporter);
        var music = detail.SelectMusicDetail;
        var secret = LiveCountdownSelectDM.IsLiveSecret(live) ? LocaleDM.GetText(LiveCountdownSelectDM.TextTag, "ui_event_countdown_live_secret_title") : null;
        return new LiveDeckSelectDetail(detail, new LiveMusicDetail(music, secret ?? music.Name, secret ?? music.Singer));
    }

    /// <summary>The title of the dialog shown when the countdown event has ended.</summary>
    public static string GetLiveCountdownExpiredTitle() => LocaleDM.GetText("live", "ui_View_LiveCountdown_EventGatekeeper_2") ?? string.Empty;
}
