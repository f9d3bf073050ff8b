using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.StorySelect;
using static Tolvane.DM.InfoTriggerDM;
using Chapter = Tolvane.DM.StorySelectEventDM.EventStoryChapter;
using Episode = Tolvane.DM.StorySelectEventDM.EventStoryEpisode;

namespace Tolvane.View.InfoTrigger;

/// <summary>An event-story reward whose transition plays the episode and then shows its chapter's episodes.</summary>
/// <remarks>The chapter and episode are looked up once, in the lists the event-story screens show; one absent there leaves the tap area only.</remarks>
public abstract class InfoTriggerEventStoryDialogItemBase<TInfo> : InfoTriggerCommonFamilyDialogItemBase<TInfo>
    where TInfo : class, IInfoTrigger
{
    [NonSerialized]
    private Chapter? _eventStoryChapter;

    [NonSerialized]
    private Episode? _eventStoryEpisode;

    /// <inheritdoc/>
    public override string TransitionText => LocaleDM.GetText("common", "ui_View_Common_InfoTrigger_StoryEventUnlockDialogItem_1") ?? string.Empty;

    /// <inheritdoc/>
    public override Action? OnTransitionClick => _eventStoryChapter is { } chapter && _eventStoryEpisode is { } episode ? () => Open(chapter, episode) : null;

    /// <inheritdoc/>
    protected override bool CanTransit => _eventStoryChapter is not null && _eventStoryEpisode is not null;

    /// <inheritdoc/>
    protected override void Prepare(TInfo info, IMemory parameter)
    {
        var (chapterId, episodeNo) = StoryOf(info);
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.EventStorySelect);
        _eventStoryChapter = StorySelectEventDM.GetEventStoryChapterList(query).Find(chapter => chapter.Id == chapterId);
        // The episode list of a chapter the event master lacks cannot be built, so it is read only for a listed chapter.
        _eventStoryEpisode = _eventStoryChapter is null ? null : StorySelectEventDM.GetEventStoryEpisodeList(chapterId).Find(episode => episode.No == episodeNo);
        if (!CanTransit)
        {
            TnLogger.Warn($"Event story {chapterId}-{episodeNo} is not in the story lists; its popup offers no way there.");
        }
    }

    /// <summary>The chapter and the episode number the record rewards.</summary>
    protected abstract (int ChapterId, int EpisodeNo) StoryOf(TInfo info);

    /// <summary>Runs once the download fits, right before the story loads.</summary>
    protected virtual void BeforeStory()
    {
    }

    /// <summary>Runs right after the story was asked for, whether or not it loads.</summary>
    protected virtual void AfterStoryAsked()
    {
    }

    private void Open(Chapter chapter, Episode episode)
    {
        var bag = new Memory();
        bag.Set(EventStoryEpisode.ChapterKey, chapter);
        InfoTriggerTransitions.Story(StorySelectEventDM.GetStoryEventParam(episode), SubSceneInfo.EventStoryEpisode, bag, BeforeStory);
        AfterStoryAsked();
    }
}
