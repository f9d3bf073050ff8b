using Engine;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using ContentGroup = Tolvane.DM.ContentBoardDM.ContentGroup;

namespace Tolvane.View.Card;

// The reveal of the stages a board has gained, in waves by rank behind a grey barrier, and its premium messages.
public sealed partial class ContentBoardDialogItem
{
    /// <summary>The wait before each wave of the reveal.</summary>
    public const float ExtensionStartDelayTime = 1.3f;

    /// <summary>The stagger between the cells of one wave.</summary>
    public const float ExtensionCellDelayTime = 0.2f;

    /// <summary>The arrow's tint while the reveal runs.</summary>
    public static readonly Color BarrierColor = new(0.6f, 0.6f, 0.6f, 1f);

    private const float BarrierFadeTime = 0.2f;
    private const float MessageDelayTime = 0.8f;

    private readonly List<ContentGroup> _extensionEffectTargetList = [];
    private readonly List<(ContentBoardFlowCell Cell, Routine Routine)> _extensionRoutines = [];
    private List<ContentGroup>? _extensionContentGroupList;
    private List<ContentGroup>? _extensionEffectFinishList;
    private TweenSingle? _barrierTween;

    public Image? GrayOutBarrier { get; set; }

    public Engine.UI.Graphic? Arrow { get; set; }

    /// <summary>The layer over the dialog that holds the skip button while gained stages wait for their reveal.</summary>
    public SceneObject? EffectSkipLayer { get; set; }

    public SimpleButton? EffectSkipButton { get; set; }

    /// <summary>Whether a reveal runs.</summary>
    public bool IsExtensionEffectStarted { get; private set; }

    /// <summary>The gained stages still to reveal; none once every one has been.</summary>
    public IReadOnlyList<ContentGroup> PendingExtensionGroups => _extensionContentGroupList ?? [];

    /// <summary>The stages revealed or skipped in the run.</summary>
    public IReadOnlyList<ContentGroup> FinishedExtensionGroups => _extensionEffectFinishList ?? [];

    /// <summary>Starts the reveal of the gained stages, unless none waits, a guide is open or it runs already.</summary>
    public void ShowExtensionEffect()
    {
        if (_extensionContentGroupList is not { Count: > 0 } || FeatureProviders.IsGuideShown() || IsExtensionEffectStarted)
        {
            return;
        }

        GrayOutBarrier?.SceneObject.SetActive(true);
        GrayOutBarrier?.Color = GrayOutBarrier.Color with { A = 1f };
        Arrow?.Color = BarrierColor;
        BackKeyDisabled = true;
        _extensionRoutines.Clear();
        IsExtensionEffectStarted = true;
        ExtensionEffect(true);
    }

    /// <summary>
    /// One wave: after its wait, the stages of the first pending stage's rank (with the rank-unreached ones after them)
    /// reveal a little apart; the last one's end starts the next wave or the finish. Without a cell to wait for the run
    /// goes on after the last cell that started, or at once.
    /// </summary>
    public void ExtensionEffect(bool guard)
    {
        if (guard)
        {
            Loading.Show(Loading.LoadingType.Guarded);
        }

        Scheduler.DelaySeconds(ExtensionStartDelayTime, () =>
        {
            if (guard)
            {
                Loading.Hide(Loading.LoadingType.Guarded);
            }

            if (_extensionContentGroupList is not { Count: > 0 } pending || !SceneObject.IsAlive(SceneObject))
            {
                return;
            }

            var rank = pending[0].CardRank;
            _extensionEffectTargetList.Clear();
            while (pending.Count > 0 && (pending[0].CardRank == rank || pending[0].IsRankUnreached))
            {
                _extensionEffectTargetList.Add(pending[0]);
                pending.RemoveAt(0);
            }

            Action closing = pending.Count > 0 ? NextWave : ExtensionEffectFinish;
            var cells = GetVisiableFlowCells();
            var started = _extensionEffectTargetList.Select((target, i) => (Target: target, Delay: ExtensionCellDelayTime * i, Cell: cells.FirstOrDefault(cell => cell.Stage == target.Stage)))
                .Where(each => each.Cell is not null).ToList();
            for (var k = 0; k < started.Count; k++)
            {
                var (target, delay, cell) = started[k];
                var routine = cell!.StartRoutine(cell.PlayExtensionEffect(k == started.Count - 1 ? closing : null, delay, target));
                _extensionRoutines.Add((cell, routine));
            }

            _extensionEffectFinishList?.AddRange(_extensionEffectTargetList);
            if (started.Count == 0)
            {
                closing();
            }
        });
    }

    /// <summary>Ends the reveal: covers the revealed stages, stops what still plays, lifts the barrier and tells what the premium board now offers.</summary>
    public void ExtensionEffectFinish()
    {
        var board = ContentBoard;
        var messages = new List<string>();
        var cells = GetVisiableFlowCells();
        foreach (var stage in _extensionEffectFinishList ?? [])
        {
            cells.FirstOrDefault(cell => cell.Stage == stage.Stage)?.FadeInGrayCover();
            if (!stage.IsRankUnreached)
            {
                AddOnce(messages, stage.HasAnotherSuitRank, ContentBoardDM.GetPremiumBoardAnotherSuitDialogMessage());
                AddOnce(messages, stage.HasCommentRank, ContentBoardDM.GetPremiumBoardCommentDialogMessage());
                AddOnce(messages, stage.HasSignRank, ContentBoardDM.GetPremiumBoardSignDialogMessage());
            }
        }

        _extensionContentGroupList?.Clear();
        _extensionEffectTargetList.Clear();
        _extensionEffectFinishList?.Clear();
        foreach (var (cell, routine) in _extensionRoutines)
        {
            cell.StopRoutine(routine);
        }

        _extensionRoutines.Clear();
        _barrierTween?.Kill();
        var tween = new TweenSingle { Begin = GrayOutBarrier?.Color.A ?? 0f, Final = 0f, Duration = BarrierFadeTime };
        tween.OnUpdate(step =>
        {
            GrayOutBarrier?.Color = GrayOutBarrier.Color with { A = step.Value };
            Arrow?.Color = new Color(1f - step.Value, 1f - step.Value, 1f - step.Value, 1f);
        });
        tween.OnComplete(_ => LiftBarrier(board, messages));
        _barrierTween = tween;
        tween.Start();
    }

    /// <summary>Skips the rest of the reveal: every stage counts as revealed and shows as it is.</summary>
    public void OnEffectSkipButtonClick()
    {
        if (_extensionEffectFinishList is not { } finished || !IsExtensionEffectStarted)
        {
            return;
        }

        finished.AddRange(_extensionEffectTargetList.Where(target => !finished.Contains(target)));
        finished.AddRange(PendingExtensionGroups);
        var cells = GetVisiableFlowCells();
        foreach (var stage in finished)
        {
            cells.FirstOrDefault(cell => cell.Stage == stage.Stage)?.StopExtensionEffect(stage);
        }

        ExtensionEffectFinish();
    }

    // The gained stages of a fresh board wait white, with the skip shown and the focus on the first of them.
    private int SetupExtension(ContentBoardDM.ContentBoard board, int candidate, bool found)
    {
        var groups = board.ContentGroups;
        _extensionContentGroupList = [.. board.ExtensionContentGroups ?? []];
        if (_extensionContentGroupList.Count == 0)
        {
            _extensionContentGroupList = null;
            return candidate;
        }

        if (groups[^1].IsRankUnreached && !_extensionContentGroupList.Contains(groups[^1]))
        {
            _extensionContentGroupList.Add(groups[^1]);
        }

        ShowSkipLayer(true);
        _extensionEffectFinishList = [];
        return found ? groups.Count - _extensionContentGroupList.Count : groups.Count - 1;
    }

    private void InitExtensionWhiteoutEffect(ContentBoardFlowCell cell, int index)
    {
        if (_extensionContentGroupList is { } pending && ContentBoard?.ContentGroups is { } groups && index < groups.Count && pending.Contains(groups[index]))
        {
            cell.StopExtensionEffect(groups[index]);
            cell.PlayExtensionWhiteoutEffect();
        }
    }

    private void NextWave()
    {
        if (ContentBoard is { } board && _extensionContentGroupList is { } pending)
        {
            CarouselFlow?.MoveByIndex(board.ContentGroups.Count - pending.Count, FocusMoveTime);
        }

        ExtensionEffect(false);
    }

    private void ShowSkipLayer(bool shown)
    {
        if (EffectSkipLayer is { } layer)
        {
            layer.SetActive(shown);
            if (shown && layer.GetComponent<Engine.UI.Canvas>() is { } canvas)
            {
                canvas.OverrideSorting = true;
                canvas.SortingOrder = 3;
            }
        }

        EffectSkipButton?.SceneObject.SetActive(shown);
    }

    private void LiftBarrier(ContentBoardDM.ContentBoard? board, List<string> messages)
    {
        GrayOutBarrier?.SceneObject.SetActive(false);
        ShowSkipLayer(false);
        IsExtensionEffectStarted = false;
        BackKeyDisabled = false;
        if (board is null)
        {
            return;
        }

        var groups = board.ContentGroups;
        var focus = groups.FindLastIndex(group => group.IsReleasableNormalBoardContent() || group.IsPremiumOrNextReleasedConditions());
        CarouselFlow?.MoveByIndex(focus >= 0 ? focus : groups.Count - 1, FocusMoveTime);
        if (messages.Count > 0)
        {
            Loading.Show(Loading.LoadingType.Guarded);
            Scheduler.DelaySeconds(MessageDelayTime, () =>
            {
                Loading.Hide(Loading.LoadingType.Guarded);
                if (!board.IsUnlockedAnother)
                {
                    OpenPremiumSwitchBlockMessageDialog(ShowPremiumBoardSwitchButton);
                    return;
                }

                OpenMessages(new Queue<string>(messages));
            });
            return;
        }

        if (board.CanSwitchPremiumBoard)
        {
            ShowPremiumBoardSwitchButton();
        }
    }

    // Each message in turn; after the last the premium board's button shows and the board switches to it.
    private void OpenMessages(Queue<string> messages)
    {
        if (messages.TryDequeue(out var message))
        {
            MessageDialog.Open(ContentBoardDM.GetPremiumBoardDialogTitle(), message, (_, _) => OpenMessages(messages));
            return;
        }

        Scheduler.DelaySeconds(0.2f, ShowPremiumBoardSwitchButton);
        Scheduler.DelaySeconds(MessageDelayTime, OnPremiumSwitchButtonClick);
    }

    private static void AddOnce(List<string> messages, bool applies, string message)
    {
        if (applies && !messages.Contains(message))
        {
            messages.Add(message);
        }
    }

    private void FinishExtension()
    {
        _barrierTween?.Kill();
        foreach (var (cell, routine) in _extensionRoutines)
        {
            cell.StopRoutine(routine);
        }

        _extensionRoutines.Clear();
    }

    private void AwakeExtension()
    {
        EffectSkipButton?.AddEvent(InputEventType.OnClick, OnEffectSkipButtonClick);
        GrayOutBarrier?.SceneObject.SetActive(false);
        ShowSkipLayer(false);
    }

    /// <summary>The guides of the board, then, when the stage's items are short, the guide to getting them; then <paramref name="onClosed"/>.</summary>
    private void OpenTutorial(Action onClosed)
    {
        if (FeatureProviders.IsGuideShown())
        {
            return;
        }

        var enough = SelectedGroup()?.Requirement.HasEnoughItems ?? true;
        FeatureProviders.OpenFirstVisitGuide(TutorialKey, default, enough ? onClosed : () => FeatureProviders.OpenFirstVisitGuide(TutorialKey, GuideScene.ContentUnlockNotEnoughResource, onClosed));
    }
}
