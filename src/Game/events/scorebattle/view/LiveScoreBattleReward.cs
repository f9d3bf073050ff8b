using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The battle ranks' rewards: the time left, the player's points and the list of ranks, opened at the player's; the
/// reset button, while the battles are open, changes the sticker idol and rebuilds the list. Anyone may look.
/// </summary>
/// <remarks>Main thread only. The period line refreshes every second from the load to the unload.</remarks>
public sealed class LiveScoreBattleReward : SubSceneBase
{
    private const float PeriodSeconds = 1f;

    private IScheduleWorker? _periodWorker;

    public Label? TimeLeftText { get; set; }

    public Label? CurrentPointLabel { get; set; }

    public Label? CurrentPointText { get; set; }

    public SimpleButton? ResetButton { get; set; }

    public TolvaneScrollList? RewardList { get; set; }

    public ScoreBattleRewardInfo? RewardInfo { get; private set; }

    /// <summary>The row the list was opened at on the last binding; -1 without the player's rank.</summary>
    public int JumpedIndex { get; private set; } = -1;

    /// <inheritdoc/>
    /// <remarks>The rewards are about the whole event: the home's music plays.</remarks>
    public override SoundCueInfo? SubSceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => RewardList?.LoadCellPrefab(AssetPath.ScoreBattleRewardCellPath, Transform);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var info = RewardInfo = ScoreBattleDM.GetRewardInfo();
        CurrentPointLabel?.Text = info.CurrentPointLabelText;
        CurrentPointText?.Text = info.CurrentPointText;
        UpdatePeriod();
        Bind(info);
        Scheduler.Stop(_periodWorker);
        _periodWorker = Scheduler.Schedule(PeriodSeconds, UpdatePeriod, Scheduler.WorkerLifeTime.Default);
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        Scheduler.Stop(_periodWorker);
        _periodWorker = null;
        base.OnUnload();
    }

    /// <summary>Builds the record again and shows it, opened at the player's rank once more.</summary>
    public void Reload()
    {
        var info = RewardInfo = ScoreBattleDM.GetRewardInfo();
        RewardList?.ClearAllCells(true);
        Bind(info);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ResetButton?.AddEvent(InputEventType.OnClick, () =>
        {
            if (RewardInfo is { } info)
            {
                ScoreBattleStickerSelectDialogItem.Open(info.StickerSelectDialogInfo, Reload);
            }
        });
    }

    private void UpdatePeriod()
    {
        TimeLeftText?.Text = ScoreBattleDM.GetRewardTimeLeftText();
        ResetButton?.Clickable = ScoreBattleDM.GetStickerSelectAvailable();
    }

    // A list without the player's rank stays at its top.
    private void Bind(ScoreBattleRewardInfo info)
    {
        RewardList?.BindAdaptors(CellAdaptor<ScoreBattleRewardCellInfo>.CreateAdaptorList(info.CellList));
        JumpedIndex = Array.FindIndex(info.CellList, cell => cell.IsYou);
        if (JumpedIndex >= 0)
        {
            RewardList?.JumpByIndex(JumpedIndex);
        }
    }
}
