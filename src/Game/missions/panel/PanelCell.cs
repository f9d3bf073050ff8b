using Engine.UI;
using System.Numerics;
using Engine.Animation;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Item;

namespace Tolvane.View.PanelMission;

/// <summary>One panel of the board: its mission, progress and reward, the stamp of a cleared panel, and the tap that opens its detail.</summary>
/// <remarks>
/// Main thread only. A panel cleared but not yet received shows unstamped until the board's clear sequence stamps it;
/// an uncleared one is tappable only once no sequence is running.
/// </remarks>
public sealed class PanelCell : ViewBase
{
    public const string AnimationLayerName = "Base Layer";

    public const string OffAnimationName = "off";

    public const string ClearAnimationName = "clear";

    public const string CompleteAnimationName = "comp";

    public const string LineAnimationName = "line";

    private ItemElement? _thumbnail;
    private Action<PanelMissionPosition>? _onClick;

    public Label? MissionText { get; set; }

    public Label? ProgressText { get; set; }

    public RectTransform? ItemThumbnailContainer { get; set; }

    public Animator? ClearAnimator { get; set; }

    public SimpleButton? Button { get; set; }

    public ItemElement? Thumbnail => _thumbnail;

    public PanelMissionDM.PanelCellInfo? Info { get; private set; }

    public void RegisterClickEvent(Action<PanelMissionPosition>? onClick) => _onClick = onClick;

    public void UpdateView(PanelMissionDM.PanelCellInfo info, bool isClearAnimationsFinished)
    {
        ArgumentNullException.ThrowIfNull(info);
        Info = info;
        MissionText?.Text = info.MissionText;
        ProgressText?.Text = info.ProgressText;
        _thumbnail?.ApplyItem(info.RewardItem);
        Button?.Clickable = isClearAnimationsFinished && !info.IsClear;
        if (info.IsClear && info.IsRewardReceived)
        {
            ClearAnimator?.Play(ClearAnimationName, 0, 1f);
        }
        else if (ClearAnimator is { } animator && !animator.GetCurrentAnimatorStateInfo(0).IsName(OffAnimationName))
        {
            animator.SetTrigger(OffAnimationName);
        }
    }

    /// <summary>Stamps the panel; with <paramref name="onAnimationEnd"/> it is called when the stamp has played.</summary>
    /// <returns>The wait for the stamp's end; none without <paramref name="onAnimationEnd"/> or when it is over at once.</returns>
    public IScheduleWorker? PlayClearEffect(Action? onAnimationEnd)
    {
        ClearAnimator?.Play(ClearAnimationName, 0, 0f);
        return onAnimationEnd is null ? null : WaitForAnimation(ClearAnimationName, onAnimationEnd);
    }

    /// <summary>Flashes the panel with the step (<paramref name="isClearStep"/>) or with its line.</summary>
    /// <returns>The wait for the flash's end; none without <paramref name="onAnimationEnd"/> or when it is over at once.</returns>
    public IScheduleWorker? PlayBingoEffect(bool isClearStep, Action? onAnimationEnd)
    {
        var state = isClearStep ? CompleteAnimationName : LineAnimationName;
        ClearAnimator?.SetTrigger(state);
        return onAnimationEnd is null ? null : WaitForAnimation(state, onAnimationEnd);
    }

    public void OnLineEffectComplete() => Button?.Clickable = Info is { IsClear: false };

    /// <summary>The look the sequence would have left: an uncleared panel tappable, a cleared one stamped.</summary>
    public void OnSkipEffect()
    {
        if (Info is not { IsClear: true })
        {
            Button?.Clickable = true;
            return;
        }

        ClearAnimator?.ResetTrigger(CompleteAnimationName);
        ClearAnimator?.ResetTrigger(LineAnimationName);
        ClearAnimator?.Play(ClearAnimationName, 0, 1f);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (ItemThumbnailContainer is { } container)
        {
            _thumbnail = ItemElement.Create(container);
            if (_thumbnail.SceneObject.GetComponent<RectTransform>() is { Rect.Size: { X: > 0f, Y: > 0f } size } icon)
            {
                icon.LocalScale = new Vector3(container.Rect.Width / size.X, container.Rect.Height / size.Y, 1f);
            }

            _thumbnail.SceneObject.SetActive(true);
        }

        Button?.AddEvent(InputEventType.OnClick, OnClick);
    }

    // The state of the layer is named, not hashed, so the wait looks for the name at its end.
    private IScheduleWorker? WaitForAnimation(string name, Action onEnd) =>
        FrameWait.Until(() => ClearAnimator is not { LayerCount: > 0 } animator || animator.GetCurrentAnimatorStateInfo(0) is var state && state.IsName(name) && state.NormalizedTime >= 1f, onEnd);

    private void OnClick()
    {
        if (Info is not { } info)
        {
            return;
        }

        if (PanelMissionDM.IsExpiredAt(info.RewardEndAt))
        {
            PanelMissionDialogs.OpenRewardExpired();
            return;
        }

        if (PanelMissionDM.IsExpiredAt(info.MissionEndAt))
        {
            PanelMissionDialogs.OpenMissionExpired();
            return;
        }

        _onClick?.Invoke(info.PanelPosition);
    }
}
