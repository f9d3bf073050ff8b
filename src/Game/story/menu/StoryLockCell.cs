using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.StorySelect;

/// <summary>
/// An episode cell of the main and side story lists: its name, a "new" badge, greyed while locked, and a lock icon that
/// opens above the list when the episode it showed becomes readable.
/// </summary>
/// <remarks>Main thread only. The cell remembers the episode it showed last, so only the same episode turning readable animates.</remarks>
public abstract class StoryLockCell<T> : StoryListCell<T>
    where T : class
{
    public const string LockAnimationOnTrigger = "on";

    private T? _episode;
    private Vector2 _lockIconPositionBackup;

    /// <summary>The lock icon; its animator plays the opening on <see cref="LockAnimationOnTrigger"/>.</summary>
    public Animator? LockIcon { get; set; }

    public LocalizedText? EpisodeText { get; set; }

    public GraphicGroup? GraphicGroup { get; set; }

    /// <summary>The episode shown last; none before the first.</summary>
    public T? Episode => _episode;

    /// <summary>Whether the episode shows the lock.</summary>
    protected abstract bool ShowsLock(T episode);

    /// <summary>Whether the episode shows greyed.</summary>
    protected abstract bool IsGreyed(T episode);

    /// <summary>Whether <paramref name="now"/> is the episode <paramref name="shown"/> became readable.</summary>
    protected abstract bool Opens(T shown, T now);

    protected abstract string EpisodeName(T episode);

    protected abstract bool IsNew(T episode);

    /// <summary>Besides the lock's animation, what the opening does.</summary>
    protected virtual void OnOpening()
    {
    }

    /// <inheritdoc/>
    protected override void Show(T value)
    {
        if (LockIcon is { } opening && _episode is { } shown && Opens(shown, value))
        {
            // Above the list, so the opening shows over the neighbouring cells and the list's mask.
            opening.Transform.SetParent(Transform.Parent, true);
            opening.SetTrigger(LockAnimationOnTrigger);
            OnOpening();
        }
        else if (LockIcon is { } lockIcon)
        {
            lockIcon.SceneObject.SetActive(false);
            if (ShowsLock(value))
            {
                Scheduler.DelayFrame(() => lockIcon.SceneObject.SetActive(true));
            }

            lockIcon.Transform.SetParent(Transform, true);
            if (lockIcon.Transform is RectTransform rect)
            {
                rect.AnchoredPosition = _lockIconPositionBackup;
            }
        }

        _episode = value;
        EpisodeText?.Text = EpisodeName(value);
        NewIcon?.SetActive(IsNew(value));
        GraphicGroup?.ResetColor();
        if (IsGreyed(value))
        {
            GraphicGroup?.SetColorMultiply(UIColor.ColorType.DisableGray.GetColor(), 1f);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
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
}
