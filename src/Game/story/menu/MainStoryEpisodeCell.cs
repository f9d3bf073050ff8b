using Episode = Tolvane.DM.StorySelectMainDM.MainStoryEpisode;

namespace Tolvane.View.StorySelect;

/// <summary>An episode of a main story part: locked while locked or to be bought; one just bought plays its opening above the list.</summary>
/// <remarks>Main thread only. The cell object is named after the chapter, part and episode.</remarks>
public sealed class MainStoryEpisodeCell : StoryLockCell<Episode>
{
    /// <inheritdoc/>
    protected override void Show(Episode value)
    {
        base.Show(value);
        SceneObject.Name = $"{value.ChapterNo}_{value.PartNo}_{value.EpisodeNo}";
    }

    protected override bool ShowsLock(Episode episode) => episode.IsLock || episode.IsUnlockable;

    protected override bool IsGreyed(Episode episode) => episode.IsLock;

    protected override bool Opens(Episode shown, Episode now) =>
        shown.IsUnlockable && !now.IsUnlockable && (shown.ChapterNo, shown.PartNo, shown.EpisodeNo) == (now.ChapterNo, now.PartNo, now.EpisodeNo);

    protected override string EpisodeName(Episode episode) => episode.EpisodeName;

    protected override bool IsNew(Episode episode) => episode.IsNew;
}
