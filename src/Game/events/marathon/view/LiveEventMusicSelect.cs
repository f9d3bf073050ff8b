using Engine.UI;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveEvent;

/// <summary>
/// The marathon's music select: the next live of the sequence at the entered difficulty with its preview, its live
/// point cost, the user's points, the next reward and the current mission; the start button leads on to the supporter
/// and deck steps, the event end button retires.
/// </summary>
/// <remarks>Main thread only. It closes itself for a user who is not entered, and after the limit once the expired dialog closes.</remarks>
public sealed class LiveEventMusicSelect : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public LiveSelectDM.UserLive? NextMusic { get; private set; }

    public LivePrepare.LiveInfo? LiveInfo { get; set; }

    public MusicInfo? MusicInfo { get; set; }

    public Label? EventPoint { get; set; }

    public Label? NextPoint { get; set; }

    public EventMission? LiveEventMission { get; set; }

    public SimpleButton? RankingButton { get; set; }

    public SimpleButton? RewardButton { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public SimpleButton? EventEndButton { get; set; }

    public FlexibleTextScrollView? NextRewardDetail { get; set; }

    public RectTransform? NextRewardItemThumbnailContainer { get; set; }

    public Label? LivePoint { get; set; }

    public SimpleButton? StartButton { get; set; }

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        RankingButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubScene(SubSceneInfo.LiveEventRanking, null, true));
        RewardButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubScene(SubSceneInfo.LiveEventReward, null, true));
        RuleButton?.AddEvent(InputEventType.OnClick, static () => FeatureProviders.OpenEventRules(EventType.Marathon));
        EventEndButton?.AddEvent(InputEventType.OnClick, OnClickEventEnd);
        StartButton?.AddEvent(InputEventType.OnClick, OnClickStart);
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() =>
        new Completer(done => LiveEventDM.FetchLiveEvent(done, SystemMessageDialog.NeedUpdateContentsError, SystemMessageDialog.DayStraddleDialog));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        var user = LiveEventDM.GetLiveEventUserInfoFromMusicSelect();
        var hasNext = user.NextReward is not null;
        NextRewardDetail?.SceneObject.SetActive(hasNext);
        NextRewardItemThumbnailContainer?.SceneObject.SetActive(hasNext);
        NextRewardDetail?.SetTextString(user.NextRewardText);
        return NextRewardIcon.Load(NextRewardItemThumbnailContainer, user.NextReward);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var user = LiveEventDM.GetLiveEventUserInfoFromMusicSelect();
        var info = LiveEventDM.GetLiveEventInfo();
        _entryPoint?.SetTitle(LiveEventDM.GetTitleString(), info.Description);
        _entryPoint?.SetActiveUserStatus(true);
        if (!LiveEventDM.IsEventEntry())
        {
            // A user who retired elsewhere has no next live to show: the screen only closes itself after the popups.
            NextMusic = null;
            FeatureProviders.PushPopups(SceneInfo.LiveEvent.Name, SubSceneInfo.LiveEventMusicSelect.SubSceneName, CheckStillPlayable);
            return;
        }

        var next = LiveEventDM.GetNextLive();
        NextMusic = next;
        LiveInfo?.Setup(next.LiveId, user.SelectLiveDifficulty, LiveCategory.EventMarathon);
        var cost = next.Difficulties.TryGetValue(user.SelectLiveDifficulty, out var difficulty) ? difficulty.ConsumeLivePoint : 0;
        LivePoint?.Text = LocaleDM.GetText("live", "ui_View_LiveEvent_LivePoint", cost) ?? string.Empty;
        EventPoint?.Text = user.EventPoint;
        NextPoint?.Text = user.NextRewardPoint;
        LiveEventMission?.Setup(user.EventMissionText, user.EventMissionProgress);
        RankingButton?.Clickable = LiveEventDM.HasRanking();
        PlayPreview();
        MusicInfo?.Setup();
        FeatureProviders.PushPopups(SceneInfo.LiveEvent.Name, SubSceneInfo.LiveEventMusicSelect.SubSceneName, CheckStillPlayable);
    }

    /// <summary>The start: the period and the live points checked, the supporter step opens with the next live.</summary>
    public void OnClickStart()
    {
        if (NextMusic is not { } next)
        {
            return;
        }

        var identifier = LiveEventDM.GetNextLiveIdentifer();
        var bag = LiveSupporterSelect.CreateSubSceneParameter(identifier);
        if (LiveSupporterSelectDM.IsFocusAttributeSetting)
        {
            LiveSupporterSelectDM.SaveLiveSupporterAttributeFocus(next.Attribute);
        }

        LiveEventDM.IsPlayLiveMusic(
            next,
            () => _entryPoint?.LoadSubScene(SubSceneInfo.LiveEventSupporterSelect, bag, true),
            static (title, message) => MessageDialog.Open(title, message, static (_, _) => Transition.LoadSceneRemoveStack(SceneInfo.LiveEvent)),
            static (_, _) => LivePointShortage.Open());
    }

    /// <summary>The event end: after a Yes the user retires and the screen goes back to the top.</summary>
    public void OnClickEventEnd() => MessageDialog.Open(
        LocaleDM.GetText("live", "ui_View_LiveEvent_LiveEventMusicSelect_1"),
        LocaleDM.GetText("live", "ui_View_LiveEvent_LiveEventMusicSelect_2"),
        Attr.YesButton | Attr.NoButton | Attr.HorizonLarge,
        (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                LiveEventDM.EventRetire(
                    () =>
                    {
                        MusicInfo?.ClearJacket();
                        _entryPoint?.Back();
                    },
                    SystemMessageDialog.NeedUpdateContentsError);
            }
        });

    /// <summary>
    /// The event's music gives way to the next live's preview, which the restarter plays again after it ends; a
    /// preview already playing (back from a later step) goes on.
    /// </summary>
    private static void PlayPreview()
    {
        var preview = LiveEventDM.GetNextLiveMusicCueInfo();
        if (Sound.Instance.IsPlaying(preview))
        {
            return;
        }

        if (Sound.Instance.IsPlaying(SoundCategory.Music))
        {
            Sound.Instance.Stop(SoundCategory.Music, false);
        }

        Sound.Instance.Play(preview);
        BGMRestarter.Reset(preview);
    }

    /// <summary>After the popups: back for a user no longer entered, and after the limit back once the expired dialog closes.</summary>
    private void CheckStillPlayable()
    {
        if (!LiveEventDM.IsEventEntry())
        {
            _entryPoint?.Back();
            return;
        }

        if (LiveEventDM.IsLiveEventExpired())
        {
            MessageDialog.Open(LiveEventDM.GetLiveEventExpiredTitle(), LiveEventDM.GetLiveEventExpiredMessage(), (_, _) => _entryPoint?.Back());
        }
    }
}
