using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using SupportItemStatusView = Tolvane.View.Common.SupportItemStatus.SupportItemStatus;

namespace Tolvane.View.EventMap;

/// <summary>
/// The current live of the stage in play: its place in the set list, the song with its difficulty tabs and badges,
/// the HP carried over with its bonus, the points and mission bonus, the EX plays; and the buttons to the rewards,
/// the song's info, the set list, the retire and the live start through the map's supporter and deck steps.
/// </summary>
/// <remarks>
/// Main thread only. The live is fixed when the screen loads; only the difficulty changes while it shows. A live
/// without its live row leaves an empty cell, no music and a start that does nothing, logged once per load.
/// </remarks>
public sealed class EventMapMusicConfirmation : SubSceneBase
{
    /// <summary>The seconds after the load before the screen's info triggers show.</summary>
    public const float InfoTriggerDelaySecond = 0.5f;

    private EntryPoint? _entryPoint;

    public SimpleButton? RewardButton { get; set; }

    public SimpleButton? MusicInfoButton { get; set; }

    public SimpleButton? RetiredButton { get; set; }

    public SimpleButton? MusicSetButton { get; set; }

    public SimpleButton? LiveStartButton { get; set; }

    public DifficultyToggle? DifficultyToggle { get; set; }

    public EventMapLiveMusicSelectedCell? CellPrefab { get; set; }

    public EventMapMusicConfirmationScoreBoard? ScoreBoardPrefab { get; set; }

    public EventMapMusicConfirmationHpBoard? HpBarPrefab { get; set; }

    public EventMapLiveMusicInfo? LiveMusicInfoPrefab { get; set; }

    /// <summary>Receives the act-ability icon loaded with the scene.</summary>
    public RawImage? ActAbility { get; set; }

    public StageSelect.ExLivePlayableStatus? ExLivePlayableStatus { get; set; }

    public SupportItemStatusView? SupportItem { get; set; }

    /// <summary>Restarts the preview on the next load even while it plays; cleared after each start.</summary>
    public bool ForcePlay { get; set; }

    /// <summary>The live shown; none when the current live has no row.</summary>
    public LiveSelectDM.UserLive? UserLiveInfo { get; private set; }

    /// <summary>The difficulty the tabs show; the last played one until a tab is chosen.</summary>
    public LiveDifficulty SelectedDifficulty => DifficultyToggle?.GetSelectingDifficulty() ?? EventMapDM.GetLastPlayedDifficulty();

    /// <inheritdoc/>
    /// <remarks>Coming back from the supporter step keeps the clear fade of the live-prepare steps.</remarks>
    public override string TransitionAssetPath =>
        _entryPoint?.SubSceneController?.GetActiveSubScene()?.Info == SubSceneInfo.EventMapSupporterSelect ? AssetPath.ClearFadeTransitionPath : AssetPath.DefaultTransitionPath;

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>Loads the live-prepare background, which becomes this screen's, and the act-ability icon; called while the scene loads.</summary>
    public IAsyncOperation? PreLoadAssets() => new MixedAsyncOperation(
    [
        EventMapDM.LivePrepareSceneBackground is { Length: > 0 } path ? AssetLoader.LoadAsync<Texture2D>(path, texture => BackgroundImage = texture) : null,
        AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityIconAssetPath, texture => ActAbility?.Texture = texture),
    ]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.SetTitle(EventMapDM.GetMusicSelectTitle(), EventMapDM.GetMusicSelectDetail());
        _entryPoint?.SetActiveUserStatus(true);
        var identifier = EventMapDM.LoadLiveIdentifier();
        UserLiveInfo = identifier.Live;
        if (UserLiveInfo is null)
        {
            TnLogger.Warn($"The map's live {EventMapDM.GetCurrentLiveId()} has no live row: the music confirmation shows no song.");
        }

        DifficultyToggle?.SetDifficulty(identifier.Difficulty);
        SetupContents();
        if (UserLiveInfo is { } live)
        {
            PlayBGM(live.LiveId);
        }

        Scheduler.DelaySeconds(InfoTriggerDelaySecond, () => FeatureProviders.PushPopups(SceneInfo.EventMap.Name, SubSceneInfo.EventMapMusicConfirmation.SubSceneName, AfterInfoTriggers), Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>Plays the live's preview unless it plays already (or <see cref="ForcePlay"/> asks), replayed when it ends.</summary>
    public void PlayBGM(int liveId)
    {
        var cue = LiveSelectDM.GetLiveMusicCueInfo(liveId);
        if (!Tolvane.Sound.Instance.IsPlaying(cue) || ForcePlay)
        {
            Tolvane.Sound.Instance.Stop(SoundCategory.Music, false);
            Tolvane.Sound.Instance.Play(cue);
            BGMRestarter.Reset(cue);
        }

        ForcePlay = false;
    }

    /// <summary>Stops the live's preview and its restarter.</summary>
    public static void StopBGM(int liveId)
    {
        var cue = LiveSelectDM.GetLiveMusicCueInfo(liveId);
        if (Tolvane.Sound.Instance.IsPlaying(cue))
        {
            Tolvane.Sound.Instance.Stop(cue, false);
        }

        BGMRestarter.Stop();
    }

    /// <summary>Opens the EX stage's dialog offered when the voltage gauge filled; its challenge reloads the map onto the EX live.</summary>
    public static void OpenExDialog() =>
        CommonDialog.Open(ExStagePlayConfirmDialogItem.Path, ExStagePlayConfirmDialogItem.CreateParameter(EventMapDM.GetExStageNo(),
            stageNo => EventMapDM.StartExStage(
                stageNo,
                static () => Transition.LoadSceneRemoveStack([SubSceneInfo.EventMapStageSelect, SubSceneInfo.EventMapMusicConfirmation], [null, null]),
                SystemMessageDialog.NeedUpdateContentsError),
            null,
            EventMapDM.GetVoltageGaugeMaxExStageDialogTitle()));

    /// <summary>Opens the live-point shortage dialog with its present-box and shop ways; the title and message are not shown.</summary>
    public static void OpenLivePointFailureDialog(string? title, string? message) => LivePointShortage.OpenShortageDialog();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        SetupButtonEvent();
        if (!EventMapDM.IsOpenSupportItem)
        {
            SupportItem?.SceneObject.SetActive(false);
        }

        base.OnAwake();
    }

    private void SetupButtonEvent()
    {
        RewardButton?.AddEvent(InputEventType.OnClick, () => IfLive(live => CommonDialog.Open(AssetPath.LiveRewardDialogItemPath, LiveRewardDialogItem.CreateParameter(live, SelectedDifficulty))));
        MusicInfoButton?.AddEvent(InputEventType.OnClick, () => IfLive(live => CommonDialog.Open(AssetPath.LiveInfoDialogItemPath, LiveInfoDialogItem.CreateParameter(live))));
        MusicSetButton?.AddEvent(InputEventType.OnClick, static () => CommonDialog.Open(StageDetailDialogItem.Path, StageDetailDialogItem.CreateParameter(EventMapDM.GetPlayingStageNo(), null, null)));
        RetiredButton?.AddEvent(InputEventType.OnClick, ConfirmRetire);
        LiveStartButton?.AddEvent(InputEventType.OnClick, LoadLiveSupporterSelect);
        DifficultyToggle?.OnActiveToggleChanged += _ => CellPrefab?.UpdateBadge(SelectedDifficulty);
    }

    private void SetupContents()
    {
        if (UserLiveInfo is { } live)
        {
            DifficultyToggle?.Setup(live.Difficulties);
        }

        var ex = EventMapDM.IsExtraStage();
        RetiredButton?.SceneObject.SetActive(!ex);
        MusicSetButton?.SceneObject.SetActive(!ex);
        LiveStartButton?.Clickable = UserLiveInfo is not null;
        ExLivePlayableStatus?.ApplyStatus(EventMapDM.GetExLivePlayableCount(), EventMapDM.GetExLivePlayableMax(), EventMapDM.GetExLivePoint(), EventMapDM.GetExLivePointMax());
        CellPrefab?.Setup(UserLiveInfo, SelectedDifficulty);
        HpBarPrefab?.Setup(EventMapDM.GetRemainingHP(), EventMapDM.HPMax, EventMapDM.GetRemainingHPBonus());
        LiveMusicInfoPrefab?.Setup(UserLiveInfo);
        ScoreBoardPrefab?.Setup(_entryPoint);
        if (EventMapDM.IsOpenSupportItem)
        {
            SupportItem?.Setup();
        }
    }

    private void AfterInfoTriggers()
    {
        if (EventMapDM.CheckExMusicLiveDaialogOpen())
        {
            OpenExDialog();
        }
    }

    private void IfLive(Action<LiveSelectDM.UserLive> action)
    {
        if (UserLiveInfo is { } live)
        {
            action(live);
        }
    }

    private void ConfirmRetire() =>
        MessageDialog.Open(EventMapDM.GetStageRetireDialogTitle(), EventMapDM.GetStageRetireDialogMessage(), CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton, static (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                EventMapDM.RetireNomalStage(EventMapDM.GetPlayingStageNo(), static () => Transition.LoadSceneRemoveStack(SubSceneInfo.EventMapStageSelect, null), SystemMessageDialog.NeedUpdateContentsError);
            }
        });

    /// <summary>Pushes the map's supporter step for the live at the chosen difficulty, keeping the live's attribute as the list's focus when set so.</summary>
    private void LoadLiveSupporterSelect()
    {
        if (UserLiveInfo is not { } live)
        {
            return;
        }

        var identifier = new LiveSelectDM.LiveIdentifer(live, live.Category, SelectedDifficulty);
        if (LiveSupporterSelectDM.IsFocusAttributeSetting)
        {
            LiveSupporterSelectDM.SaveLiveSupporterAttributeFocus(live.Attribute);
        }

        _entryPoint?.LoadSubScene(SubSceneInfo.EventMapSupporterSelect, LiveSupporterSelect.CreateSubSceneParameter(identifier), true);
    }
}
