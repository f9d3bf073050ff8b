using Engine;
using Engine.UI;
using Tolvane.DM;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Chapter = Tolvane.DM.StorySelectMainDM.MainStoryChapter;
using Part = Tolvane.DM.StorySelectMainDM.MainStoryPart;

namespace Tolvane.View.StorySelect;

/// <summary>One main story chapter at a time: its header and parts, the previous and next chapter buttons and the chapter chooser.</summary>
/// <remarks>
/// Main thread only. The chapter shown is chosen once per visit of the menu (the last open one) and kept while the
/// player goes into a part and back; the list itself is read again each time the screen shows.
/// </remarks>
public sealed class MainStoryChapter : SubSceneBase
{
    public const string MainStoryPartIdKey = "MainStoryPartIdKey";

    private EntryPoint? _entryPoint;
    private List<CellAdaptor<Part>> _adaptors = [];
    private List<Chapter> _chapters = [];
    private int _currentChapterIndex;

    public LocalizedText? KeyCountLabel { get; set; }

    public Label? ChapterText { get; set; }

    public Label? TitleText { get; set; }

    public AsyncImage? PartBackground { get; set; }

    public LocalizedText? StorySummaryText { get; set; }

    public TolvaneScrollList? ListView { get; set; }

    public SimpleButton? PrevButton { get; set; }

    public SimpleButton? NextButton { get; set; }

    public SimpleButton? SelectChapterButton { get; set; }

    public SceneObject? NextButtonBackground { get; set; }

    public SceneObject? UndeliveredButtonBackground { get; set; }

    public SceneObject? UndeliveredText { get; set; }

    /// <summary>The chapters as last read.</summary>
    public IReadOnlyList<Chapter> Chapters => _chapters;

    public int CurrentChapterIndex => _currentChapterIndex;

    /// <summary>The adaptors of the parts shown.</summary>
    public IReadOnlyList<CellAdaptor<Part>> Adaptors => _adaptors;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => StoryCellTemplate.Load(ListView, AssetPath.MainStoryPartCellPath, SceneObject);

    /// <inheritdoc/>
    public override void Setup(object? param) => _entryPoint?.SetTitle(StorySelectMainDM.GetStorySelectTitle(), StorySelectMainDM.GetStorySelectDetail());

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _chapters = StorySelectMainDM.GetMainStoryChapterList();
        _currentChapterIndex = Math.Clamp(_currentChapterIndex, 0, Math.Max(_chapters.Count - 1, 0));
        Refresh();
    }

    /// <inheritdoc/>
    public override void OnUnload() => ListView?.ClearAllCells(true);

    /// <summary>The part's episode list, pushed on the menu's stack.</summary>
    public void OnClickCell(CellAdaptor<Part> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        _entryPoint?.LoadSubScene(SubSceneInfo.MainStoryEpisode, MainStoryEpisode.CreateParamter(_chapters[_currentChapterIndex], adaptor.ValueObject), true);
    }

    public void OnClickPrevChapter()
    {
        _currentChapterIndex = Math.Max(_currentChapterIndex - 1, 0);
        Refresh();
    }

    /// <summary>Steps into the next chapter when it is open; a locked one shows its conditions, one not released yet says so.</summary>
    public void OnClickNextChapter()
    {
        if (Next() is not { } next)
        {
            return;
        }

        if (next.IsUndelivered)
        {
            OnClickUndelivered();
        }
        else if (next.IsLocked)
        {
            CommonDialog.Open(AssetPath.MainStoryChapterConditionDialogItem, MainStoryChapterConditionDialogItem.CreateParameter(next));
        }
        else
        {
            _currentChapterIndex++;
            Refresh();
        }
    }

    public void OnClickUndelivered()
    {
        if (!StoryDM.IsMainStoryFin)
        {
            MessageDialog.Open(StorySelectMainDM.GetDilogTitleText(), StorySelectMainDM.GetUnavailableText());
        }
    }

    /// <summary>The chooser of the open chapters; its choice is shown.</summary>
    public void OnClickSelectChapter() =>
        CommonDialog.Open(
            AssetPath.SelectChapterDialogItemPath,
            SelectChapterDialogItem.CreateParameter(StorySelectMainDM.GetChapterListDialogTitle(), _currentChapterIndex, _chapters, index =>
            {
                _currentChapterIndex = index;
                Refresh();
            }));

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        PrevButton?.AddEvent(InputEventType.OnClick, OnClickPrevChapter);
        NextButton?.AddEvent(InputEventType.OnClick, OnClickNextChapter);
        SelectChapterButton?.AddEvent(InputEventType.OnClick, OnClickSelectChapter);
        _chapters = StorySelectMainDM.GetMainStoryChapterList();
        _currentChapterIndex = StorySelectMainDM.GetDefultSelectMainStoryChapterIndex(_chapters);
    }

    // The entry after the current one; none when the current is the last, whose next button then hides (reading past it would fail).
    private Chapter? Next() => _currentChapterIndex + 1 < _chapters.Count ? _chapters[_currentChapterIndex + 1] : null;

    private void Refresh()
    {
        if (_chapters.Count == 0)
        {
            return;
        }

        var chapter = _chapters[_currentChapterIndex];
        ChapterText?.Text = chapter.ChapterShortName;
        TitleText?.Text = chapter.Title;
        PartBackground?.LoadImage(chapter.BackgroundAssetPath);
        StorySummaryText?.Text = chapter.StorySummary;
        var shortNames = StorySelectMainDM.IsChapterShortName();
        PrevButton?.SceneObject.SetActive(_currentChapterIndex != 0);
        PrevButton?.SetText(shortNames || _currentChapterIndex == 0 ? string.Empty : _chapters[_currentChapterIndex - 1].ChapterName);
        var next = Next();
        NextButton?.SceneObject.SetActive(next is not null);
        NextButton?.SetText(shortNames || next is null ? string.Empty : next.ChapterName);
        var delivered = next is { IsUndelivered: false };
        NextButtonBackground?.SetActive(delivered);
        NextButton?.Text?.SceneObject.SetActive(delivered);
        var notReleased = next is { IsUndelivered: true } && !StoryDM.IsMainStoryFin;
        UndeliveredButtonBackground?.SetActive(notReleased);
        UndeliveredText?.SetActive(notReleased);
        KeyCountLabel?.Text = StorySelectMainDM.GetMainStoryKeyCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        _adaptors = CellAdaptor<Part>.CreateAdaptorList(chapter.MainStoryParts, OnClickCell);
        ListView?.BindAdaptors(_adaptors);
    }
}
