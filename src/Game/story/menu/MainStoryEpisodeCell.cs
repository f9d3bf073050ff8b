using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;
using Episode = Tolvane.DM.StorySelectMainDM.MainStoryEpisode;

namespace Tolvane.View.StorySelect;

/// <summary>An episode of a main story part: its name, a "new" badge, and a lock while it is locked or to be bought; a lock just bought plays its opening above the list.</summary>
/// <remarks>Main thread only. The cell remembers the episode it showed last, so only the same episode turning from unlockable to open animates.</remarks>
public sealed class MainStoryEpisodeCell : ViewBase, ICell, IRefreshEvent
{
    public const string LockAnimationOnTrigger = "on";

    private Episode? _episode;
    private Vector2 _lockIconPositionBackup;
    private CellAdaptor<Episode>? _adaptor;

    public SimpleButton? CellButton { get; set; }

    public SceneObject? NewIcon { get; set; }

    /// <summary>The lock icon; its animator plays the opening on <see cref="LockAnimationOnTrigger"/>.</summary>
    public Animator? LockIcon { get; set; }

    public LocalizedText? EpisodeText { get; set; }

    public GraphicGroup? GraphicGroup { get; set; }

    public SceneObject? NewIconPrefab { get; set; }

    /// <summary>The episode shown last; none before the first.</summary>
    public Episode? Episode => _episode;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<Episode>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnRefreshCell() => OnUpdateCell();

    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is not { } episode)
        {
            return;
        }

        if (JustUnlocked(episode))
        {
            // Above the list, so the opening shows over the neighbouring cells and the list's mask.
            LockIcon!.Transform.SetParent(Transform.Parent, true);
            LockIcon.SetTrigger(LockAnimationOnTrigger);
        }
        else if (LockIcon is { } lockIcon)
        {
            lockIcon.SceneObject.SetActive(false);
            if (episode.IsLock || episode.IsUnlockable)
            {
                Scheduler.DelayFrame(() => lockIcon.SceneObject.SetActive(true));
            }

            lockIcon.Transform.SetParent(Transform, true);
            if (lockIcon.Transform is RectTransform rect)
            {
                rect.AnchoredPosition = _lockIconPositionBackup;
            }
        }

        _episode = episode;
        EpisodeText?.Text = episode.EpisodeName;
        NewIcon?.SetActive(episode.IsNew);
        GraphicGroup?.ResetColor();
        if (episode.IsLock)
        {
            GraphicGroup?.SetColorMultiply(UIColor.ColorType.DisableGray.GetColor(), 1f);
        }

        SceneObject.Name = $"{episode.ChapterNo}_{episode.PartNo}_{episode.EpisodeNo}";
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        CellButton?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        if (NewIconPrefab is { } prefab && NewIcon is { } holder)
        {
            SceneObject.Instantiate(prefab, holder).SetActive(true);
        }

        if (LockIcon?.Transform is RectTransform rect)
        {
            _lockIconPositionBackup = rect.AnchoredPosition;
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        // The lock may have moved above the list, where the cell's own destruction does not reach it.
        if (LockIcon is { } lockIcon && SceneObject.IsAlive(lockIcon.SceneObject))
        {
            lockIcon.SceneObject.Destroy();
        }

        base.OnFinish();
    }

    private bool JustUnlocked(Episode episode) =>
        LockIcon is not null && _episode is { IsUnlockable: true } shown && !episode.IsUnlockable
        && (shown.ChapterNo, shown.PartNo, shown.EpisodeNo) == (episode.ChapterNo, episode.PartNo, episode.EpisodeNo);
}
