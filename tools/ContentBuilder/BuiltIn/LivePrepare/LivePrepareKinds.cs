using Tolvane.View.LivePrepare;
using LivePrepareEntryPoint = Tolvane.View.LivePrepare.EntryPoint;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>
/// The component kinds a scene of the live-prepare steps is made of, and the prefix of its sub-scene names: the
/// live-prepare scene's own, or an event's screens derived from them; an event of one category hides the category tabs.
/// </summary>
internal sealed record LivePrepareKinds(string Prefix, Type EntryPoint, Type MusicSelect, Type Cell, Type SelectedCell, Type SupporterSelect, Type DeckSelect, Type Ranking, Type LiveInfo, bool CategoryTabs = true)
{
    public static readonly LivePrepareKinds LivePrepare = new("Live", typeof(LivePrepareEntryPoint), typeof(LiveMusicSelect), typeof(LiveMusicCell), typeof(LiveMusicSelectedCell),
        typeof(LiveSupporterSelect), typeof(LiveDeckSelect), typeof(LiveMusicRanking), typeof(LiveInfo));

    /// <summary>The sub-scene node's name: the prefix and the step, such as "LiveMusicSelect".</summary>
    public string SubSceneName(string step) => Prefix + step;
}
