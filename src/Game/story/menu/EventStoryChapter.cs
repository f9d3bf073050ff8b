using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.DM.Dbapi;
using Chapter = Tolvane.DM.StorySelectEventDM.EventStoryChapter;

namespace Tolvane.View.StorySelect;

/// <summary>One chapter per event with a story, narrowed by the event's period; a tap opens the event's episode list.</summary>
/// <remarks>
/// Main thread only. The filter is read from the client state each time the list shows and saved on each accepted change;
/// showing the list turns the episode list's full-voice choice off.
/// </remarks>
public sealed class EventStoryChapter : SubSceneBase
{
    private EntryPoint? _entryPoint;
    private SceneObject? _cellTemplate;
    private List<Chapter> _chapterList = [];

    // Read once a fill: a master look-up per shown cell would cost every scrolled frame.
    private HashSet<int> _fullVoice = [];
    private readonly StoryListFilter _filter;

    public EventStoryChapter() => _filter = new StoryListFilter(
        FilterSorterScene.EventStorySelect,
        FilterCondType.StoryEventTime,
        static (parameter, accept) => CommonDialog.Open(AssetPath.EventStoryFilterDialogItemPath, parameter, (_, result) => accept(result)),
        Reload);

    public ListViewVertical? ListView { get; set; }

    public SimpleButton? FilterButton { get; set; }

    /// <summary>The look of an active filter.</summary>
    public GameObjectToggle? FilterToggle { get; set; }

    /// <summary>Shown while no chapter matches.</summary>
    public SceneObject? NotViewMessage { get; set; }

    /// <summary>The chapters shown.</summary>
    public IReadOnlyList<Chapter> ChapterList => _chapterList;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint;
        FilterButton?.AddEvent(InputEventType.OnClick, OnClickFilterButton);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => StoryCellTemplate.Load(_cellTemplate, AssetPath.EventStoryChapterCellPath, SceneObject, cell => _cellTemplate = cell);

    /// <inheritdoc/>
    public override void Setup(object? param) => _entryPoint?.SetTitle(StorySelectEventDM.GetEventStoryChapterTitle(), StorySelectEventDM.GetEventStoryChapterDetail());

    /// <inheritdoc/>
    public override void OnLoad()
    {
        StorySelectEventDM.EventStoryFullVoiceFlag = false;
        _filter.Load();
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        ListView?.ClearAllCells();
    }

    /// <summary>Shows a chapter in a recycled cell; bound by name to the list's cell-update event.</summary>
    public void UpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _chapterList.Count)
        {
            cell.GetComponent<EventStoryChapterCell>()?.Setup(_chapterList[index], _fullVoice.Contains(_chapterList[index].Id), OnClickChapter);
        }
    }

    /// <summary>A closed event's story always opens; an open one only when this client holds its story.</summary>
    public void OnClickChapter(Chapter chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        if (chapter.IsOpen && !StorySelectEventDM.IsEventStoryAvailable(chapter.Id))
        {
            SystemMessageDialog.NeedUpdateContentsError();
            return;
        }

        var bag = new Memory();
        bag.Set(EventStoryEpisode.ChapterKey, chapter);
        _entryPoint?.LoadSubScene(SubSceneInfo.EventStoryEpisode, bag, true);
    }

    public void OnClickFilterButton() => _filter.OpenDialog();

    /// <summary>An accepted filter is shown and kept; a dismissed one changes nothing.</summary>
    public void FilterCallback(IMemory? result) => _filter.Accept(result);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
    }

    private void Reload(FilterSorterQuery query)
    {
        _chapterList = StorySelectEventDM.GetEventStoryChapterList(query);
        _fullVoice = StorySelectEventDM.GetFullVoiceEventIds();
        _filter.Light(FilterToggle, query);

        if (ListView is { } list)
        {
            list.VirtualCellCount = _chapterList.Count;
            list.RefreshAllCells(_cellTemplate, true);
        }

        NotViewMessage?.SetActive(_chapterList.Count == 0);
    }
}
