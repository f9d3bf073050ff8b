using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using SupportItemStatusView = Tolvane.View.Common.SupportItemStatus.SupportItemStatus;

namespace Tolvane.View.Expedition;

/// <summary>
/// The expedition list: every expedition with its state; a tap unlocks, opens the detail or calls a finished one back
/// into its result, and the all-return button calls back every finished one, or every running one for live points.
/// </summary>
/// <remarks>Main thread only. The list is fetched again at every load; the return queues are emptied at every load.</remarks>
public sealed class ExpeditionTop : SubSceneBase
{
    public const string ExpeditionIdKey = "ExpeditionIndex";

    /// <summary>How far the list reaches up when the support-item widget is closed.</summary>
    public const float ClosedSupportItemListRaise = 32f;

    /// <summary>The all-return button's height when the support-item widget is closed.</summary>
    public const float ClosedSupportItemAllReturnY = 26f;

    private List<ExpeditionDM.ExpeditionListCellInfo> _expeditionList = [];

    public ListViewVertical? ListView { get; set; }

    /// <summary>The inactive cell the list copies; it carries an <see cref="ExpeditionListCell"/>.</summary>
    public SceneObject? CellTemplate { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public SimpleButton? AllReturnButton { get; set; }

    public SupportItemStatusView? SupportItem { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>The expedition to scroll to; -1 for none.</summary>
    public int PassedExpeditionId { get; private set; } = -1;

    public IReadOnlyList<ExpeditionDM.ExpeditionListCellInfo> ExpeditionList => _expeditionList;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The scene parameter that opens the list on one expedition.</summary>
    public static Memory CreateExpeditionParameter(int expeditionId)
    {
        var bag = new Memory();
        bag.Set(ExpeditionIdKey, expeditionId);
        return bag;
    }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        EntryPoint?.SetTitle(ExpeditionDM.GetExpeditionTopTitle(), ExpeditionDM.GetExpeditionTopMessage());
        if (param is IMemory bag)
        {
            PassedExpeditionId = bag.Get(ExpeditionIdKey, -1);
        }
    }

    /// <inheritdoc/>
    public override AsyncRunner.ICompleter? LoadDM() => new AsyncRunner.Completer(done => ReloadExpeditionList(done));

    /// <inheritdoc/>
    public override void OnLoad()
    {
        ExpeditionDM.ClearReturnExpeditionInfos();
        if (ExpeditionDM.IsOpenSupportItem)
        {
            SupportItem?.Setup();
        }

        InfoTriggerDM.PushInfoTrigger(SubSceneInfo.ExpeditionTop.SceneName, SubSceneInfo.ExpeditionTop.SubSceneName, null);
    }

    /// <inheritdoc/>
    public override void OnUnload() => ListView?.ClearAllCells();

    /// <summary>Fetches the list and shows it, scrolled to the expedition passed when it is there.</summary>
    public void ReloadExpeditionList(Action? onComplete) => ExpeditionDM.FetchExpeditionList(list =>
    {
        _expeditionList = list;
        if (ListView is { } view)
        {
            view.VirtualCellCount = list.Count;
            view.RefreshAllCells(CellTemplate, false);
            var index = list.FindIndex(entry => entry.Id == PassedExpeditionId);
            if (index >= 0)
            {
                view.JumpByIndex(index);
            }
        }

        AllReturnButton?.Clickable = list.Exists(static entry => entry.Status is ExpeditionStatus.Running or ExpeditionStatus.Finish);
        onComplete?.Invoke();
    });

    /// <summary>Bound by name to the list's cell update.</summary>
    public void UpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _expeditionList.Count)
        {
            cell.GetComponentInChildren<ExpeditionListCell>(true)?.Setup(_expeditionList[index], OnClickCell, OnRunningEndCell);
        }
    }

    /// <summary>A running expedition has come back: its entry turns finished and its cell shows it.</summary>
    public void OnRunningEndCell(ExpeditionListCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var index = IndexOf(cell);
        if (index < 0)
        {
            return;
        }

        _expeditionList[index] = ExpeditionDM.GetRunningToFinishVO(cell.CellInfo!);
        UpdateCell(cell.SceneObject, index);
    }

    public void OnClickCell(ExpeditionListCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.CellInfo is not { } entry)
        {
            return;
        }

        if (entry.IsUnlockable)
        {
            UnlockExpedition(cell);
            return;
        }

        ExpeditionDM.CheckTransitionFromTop(entry, () =>
        {
            ExpeditionDM.CurrentExpeditionID = entry.Id;
            if (entry.Status is not (ExpeditionStatus.Finish or ExpeditionStatus.ReduceTime))
            {
                EntryPoint?.LoadSubScene(SubSceneInfo.ExpeditionDetail, null, true);
                return;
            }

            ExpeditionDM.FinishExpedition(LoadResult);
        }, OpenErrorDialog);
    }

    /// <summary>Unlocks the expedition; the screen stays guarded while the unlock sound plays.</summary>
    public void UnlockExpedition(ExpeditionListCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ExpeditionDM.UnlockExpedition(cell.CellInfo!, unlocked =>
        {
            GuardWhileUnlockSounds();

            var index = IndexOf(cell);
            if (index >= 0)
            {
                _expeditionList[index] = unlocked;
                UpdateCell(cell.SceneObject, index);
            }
        }, OpenErrorDialog);
    }

    /// <summary>A refusal's message; with its reload flag the list is fetched again once it is closed.</summary>
    public void OpenErrorDialog(ExpeditionDM.ExpeditionErrorDialogInfo errorDialogInfo)
    {
        ArgumentNullException.ThrowIfNull(errorDialogInfo);
        MessageDialog.Open(errorDialogInfo.Title, errorDialogInfo.Message, (_, _) =>
        {
            if (errorDialogInfo.IsReload)
            {
                ReloadExpeditionList(null);
            }
        });
    }

    public void OnClickHelp() => FeatureProviders.OpenSceneGuide(SubSceneInfo.ExpeditionTop.SubSceneName, GuideScene.ExpeditionTopGuide, null);

    /// <summary>Calls back every finished expedition, or when none is finished every running one for their live points.</summary>
    public void OnAllReturnButton()
    {
        var finished = _expeditionList.FindAll(static entry => entry.Status == ExpeditionStatus.Finish);
        if (finished.Count > 0)
        {
            foreach (var entry in finished)
            {
                ExpeditionDM.PushFinishReturnExpedition(entry.Id);
            }

            if (ExpeditionDM.PopFinishReturnExpedition() is { } first)
            {
                ExpeditionDM.FinishReturn(first.ExpeditionId, LoadResult);
            }

            return;
        }

        var running = _expeditionList.FindAll(static entry => entry.Status == ExpeditionStatus.Running);
        if (running.Count == 0)
        {
            return;
        }

        var total = 0;
        foreach (var entry in running)
        {
            var livePoints = ExpeditionDM.GetImmediateReturnConsumeLP(entry.Id);
            ExpeditionDM.PushReduceTimeReturnExpedition(entry.Id, livePoints);
            total += livePoints;
        }

        if (!ExpeditionDM.HasLivePoint(total))
        {
            ExpeditionDM.ClearReturnExpeditionInfos();
            OpenLivePointShortage();
            return;
        }

        CommonDialog.Open(AssetPath.ExpeditionALLReduceTimeDialogItemPath, ExpeditionAllReduceTimeDialogItem.CreateParameter(total), (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes || ExpeditionDM.PopReduceTimeReturnExpedition() is not { } first)
            {
                ExpeditionDM.ClearReturnExpeditionInfos();
                return;
            }

            ExpeditionDM.ReduceTimeReturn(first.ExpeditionId, first.ConsumeLivePoint, LoadResult);
        });
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelp);
        AllReturnButton?.AddEvent(InputEventType.OnClick, OnAllReturnButton);
        if (AllReturnButton?.SceneObject.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = ExpeditionDM.GetAllReturnButtonLabel();
        }

        AllReturnButton?.Clickable = false;
        ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
        if (!ExpeditionDM.IsOpenSupportItem && SupportItem is not null)
        {
            if (ListView?.Transform is RectTransform list)
            {
                list.OffsetMax += new System.Numerics.Vector2(0f, ClosedSupportItemListRaise);
            }

            if (AllReturnButton?.Transform is RectTransform button)
            {
                button.AnchoredPosition = button.AnchoredPosition with { Y = ClosedSupportItemAllReturnY };
            }

            SupportItem.SceneObject.SetActive(false);
        }

        base.OnAwake();
    }

    private static void OpenLivePointShortage()
    {
        if (ExpeditionDM.IsCanLPAddFromSubscription())
        {
            CommonDialog.Open(AssetPath.LivePointAdditionWithSubscriptionDialogItemPath, LivePointAdditionWithSubscriptionDialogItem.CreateParameter(
                ExpeditionDM.GetLivePointShortageWithSubscriptionDialogTitleText(), ExpeditionDM.GetLivePointShortageWithSubscriptionDialogMessage()));
            return;
        }

        CommonDialog.Open(AssetPath.LivePointShortageCommonDialogItemPath, LivePointShortageCommonDialogItem.CreateParam(
            ExpeditionDM.GetLivePointShortageDialogTitleText(), ExpeditionDM.GetLivePointShortageDialogMessage(), null, null));
    }

    // The end of the cue lifts the guard; when no playback starts (sound off) no end ever comes, so it goes at once.
    // Either way it goes once: a cue that cannot start reports its end and answers no playback.
    private static void GuardWhileUnlockSounds()
    {
        Loading.Show(Loading.LoadingType.Guarded);
        var lifted = false;
        void Lift(SoundCueInfo? _)
        {
            if (!lifted)
            {
                lifted = true;
                Loading.Hide(Loading.LoadingType.Guarded);
            }
        }

        if (Sound.Instance.Play(ExpeditionDM.GetUnlockSeCue(), Lift) == Constant.NullOrErrorSoundPlaybackId)
        {
            Lift(null);
        }
    }

    private void LoadResult() => EntryPoint?.LoadSubSceneIfBuilt(SubSceneInfo.ExpeditionResultUserReward, null, true);

    private int IndexOf(ExpeditionListCell cell) => cell.CellInfo is { } shown ? _expeditionList.FindIndex(entry => entry.Id == shown.Id) : -1;
}
