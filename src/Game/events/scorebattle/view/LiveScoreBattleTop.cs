using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The battle's top: the round's song with its preview, the record, the battle points and rank, the event mission,
/// and the ways on: the mission list, the rank rewards, the rule, the set list, the song's details and rewards, the
/// retirement and the start, which asks for the difficulty.
/// </summary>
/// <remarks>Main thread only. The record is built afresh on every load.</remarks>
public sealed class LiveScoreBattleTop : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public LiveInfo? LiveInfo { get; set; }

    public AsyncImage? Jacket { get; set; }

    public Label? JacketLabel { get; set; }

    public Label? TotalRecordText { get; set; }

    public Label? ContinuousRecordText { get; set; }

    public Label? CurrentBattlePointText { get; set; }

    public Label? ToNextRankText { get; set; }

    public RawImage? BattleRankImage { get; set; }

    public LiveEvent.EventMission? EventMission { get; set; }

    public SimpleButton? MissionButton { get; set; }

    public SimpleButton? RewardButton { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public SimpleButton? SetListButton { get; set; }

    public SimpleButton? MusicDetailButton { get; set; }

    public SimpleButton? EventRetireButton { get; set; }

    public SimpleButton? RewardListButton { get; set; }

    public SimpleButton? StartButton { get; set; }

    /// <summary>The record of the last load; none before it.</summary>
    public ScoreBattleTopInfo? TopInfo { get; private set; }

    /// <inheritdoc/>
    /// <remarks>Back from the rewards it fades through the default curtain, from the deck select through the clear one.</remarks>
    public override string TransitionAssetPath =>
        _entryPoint?.SubSceneController?.GetActiveSubScene()?.Info == SubSceneInfo.LiveScoreBattleReward ? AssetPath.DefaultTransitionPath : AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        MissionButton?.AddEvent(InputEventType.OnClick, static () => ViewUtility.GetCurrentEntryPoint()?.LoadSubSceneIfBuilt(SubSceneInfo.Mission, MissionCategory.Event, true));
        RewardButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubScene(SubSceneInfo.LiveScoreBattleReward, null, true));
        RuleButton?.AddEvent(InputEventType.OnClick, LiveScoreBattleUtil.OpenRuleNotice);
        SetListButton?.AddEvent(InputEventType.OnClick, () => WithInfo(static info => ScoreBattleMusicListDialogItem.Open(info.SetListDialogInfo, null, false)));
        MusicDetailButton?.AddEvent(InputEventType.OnClick, () => WithInfo(static info => CommonDialog.Open(AssetPath.LiveInfoDialogItemPath, LiveInfoDialogItem.CreateParameter(info.UserLive))));
        EventRetireButton?.AddEvent(InputEventType.OnClick, () => WithInfo(static info => MessageDialog.Open(info.RetireDialogTitle, info.RetireDialogText, Attr.YesButton | Attr.NoButton | Attr.HorizonLarge, static (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                ScoreBattleDM.EventRetire(static () => Transition.LoadSceneRemoveStack(SceneInfo.Home), LiveScoreBattleUtil.OpenCommonErrorDialog);
            }
        })));
        // The rewards are listed at the top difficulty whatever the player goes on to choose.
        RewardListButton?.AddEvent(InputEventType.OnClick, () => WithInfo(static info => CommonDialog.Open(AssetPath.LiveRewardDialogItemPath, LiveRewardDialogItem.CreateParameter(info.UserLive, LiveDifficulty.Pro))));
        StartButton?.AddEvent(InputEventType.OnClick, OnClickStart);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        TopInfo = ScoreBattleDM.GetScoreBattleTopInfo();
        return AssetLoader.LoadAsync<Texture2D>(TopInfo.RankImagePath, texture => BattleRankImage?.Texture = texture);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var info = TopInfo ??= ScoreBattleDM.GetScoreBattleTopInfo();
        Jacket?.LoadImage(info.UserLive.JacketImageAssetPath);
        JacketLabel?.Text = info.StageText;
        LiveInfo?.Setup(info.UserLive.LiveId);
        TotalRecordText?.Text = info.TotalRecord;
        ContinuousRecordText?.Text = info.ContinuousRecord;
        CurrentBattlePointText?.Text = info.CurrentBattlePoint;
        ToNextRankText?.Text = info.ToNextRank;
        EventMission?.Setup(info.MissionText, info.MissionProgress);
        PlayPreview(info.LiveMusicCueInfo);
        ScoreBattleDM.CheckClosed(
            static () => FeatureProviders.PushPopups(SceneInfo.LiveScoreBattle.Name, SubSceneInfo.LiveScoreBattleTop.SubSceneName, null),
            LiveScoreBattleUtil.OpenCommonErrorDialog);
    }

    /// <summary>The start: while the battles are open, the difficulty dialog of the round's song.</summary>
    public void OnClickStart() => ScoreBattleDM.CheckClosed(
        () => WithInfo(info => ScoreBattleDifficultySelectDialogItem.Open(info.DifficultySelectDialogInfo, _entryPoint)),
        LiveScoreBattleUtil.OpenCommonErrorDialog);

    // A preview already playing goes on, so coming back from the deck select does not restart the song.
    private static void PlayPreview(SoundCueInfo preview)
    {
        var sound = Sound.Instance;
        if (!sound.IsPlaying(preview))
        {
            sound.Stop(SoundCategory.Music, false);
            sound.Play(preview);
        }

        BGMRestarter.Reset(preview);
    }

    private void WithInfo(Action<ScoreBattleTopInfo> action)
    {
        if (TopInfo is { } info)
        {
            action(info);
        }
    }
}
