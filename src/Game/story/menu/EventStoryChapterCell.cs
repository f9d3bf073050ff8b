using Engine;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Chapter = Tolvane.DM.StorySelectEventDM.EventStoryChapter;

namespace Tolvane.View.StorySelect;

/// <summary>One event's story in the chapter list: open or closed, its period, title and banner, a "new" badge and the full-voice mark.</summary>
/// <remarks>Main thread only. A recycled cell: the list sets it up again for every chapter it comes to show.</remarks>
public sealed class EventStoryChapterCell : ViewBase
{
    private Chapter? _chapter;
    private Action<Chapter>? _onChapterClick;

    public SimpleButton? CellButton { get; set; }

    public SceneObject? StateOpenIcon { get; set; }

    public SceneObject? StateCloseIcon { get; set; }

    public SceneObject? FullVoiceIcon { get; set; }

    public LocalizedText? Period { get; set; }

    public LocalizedText? Title { get; set; }

    /// <summary>The holder of the "new" badge.</summary>
    public SceneObject? NewIcon { get; set; }

    public AsyncImage? Banner { get; set; }

    public SceneObject? NewIconPrefab { get; set; }

    /// <summary>The chapter shown; none before the first set-up.</summary>
    public Chapter? Chapter => _chapter;

    /// <param name="chapter">The chapter to show.</param>
    /// <param name="isFullVoice">Whether the event's fully voiced version has opened.</param>
    /// <param name="onChapterClick">What a tap does.</param>
    public void Setup(Chapter chapter, bool isFullVoice, Action<Chapter>? onChapterClick)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        _chapter = chapter;
        _onChapterClick = onChapterClick;
        Title?.Text = chapter.Title ?? string.Empty;
        StateOpenIcon?.SetActive(chapter.IsOpen);
        StateCloseIcon?.SetActive(!chapter.IsOpen);
        Period?.Text = chapter.Period;
        NewIcon?.SetActive(chapter.Status == StoryStatus.New);
        FullVoiceIcon?.SetActive(isFullVoice);
        Banner?.LoadImage(chapter.BannerAssetPath);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        CellButton?.AddEvent(InputEventType.OnClick, OnClick);
        NewBadge.Place(NewIconPrefab, NewIcon);
    }

    private void OnClick()
    {
        if (_chapter is { } chapter)
        {
            _onChapterClick?.Invoke(chapter);
        }
    }
}
