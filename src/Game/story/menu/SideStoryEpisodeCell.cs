using Tolvane.DM;
using Episode = Tolvane.DM.StorySelectSideDM.SideStoryEpisode;

namespace Tolvane.View.StorySelect;

/// <summary>A side-story episode of a card: locked until the card's content board opens it; the opening plays the unlock sound.</summary>
/// <remarks>Main thread only. The cell object keeps its name.</remarks>
public sealed class SideStoryEpisodeCell : StoryLockCell<Episode>
{
    protected override bool ShowsLock(Episode episode) => episode.IsLocked;

    protected override bool IsGreyed(Episode episode) => episode.IsLocked;

    protected override bool Opens(Episode shown, Episode now) =>
        shown.IsLocked && !now.IsLocked && (shown.CardId, shown.Id, shown.No) == (now.CardId, now.Id, now.No);

    protected override string EpisodeName(Episode episode) => episode.Name;

    protected override bool IsNew(Episode episode) => episode.IsNew;

    protected override void OnOpening() => Sound.Instance.Play(StorySelectSideDM.GetUnlockEffectCueInfo());
}
