/*
 * Chooses and shows one of the countdown's three faces each time the music select loads. OnLoad
 * fills the labels, picks the face from the state of the lives and hands it to ShowFace, which
 * switches the containers and sets up the backstage button on the before-open and open faces.
 * Before the opening, a repeating timer refreshes the message and, once the lives open, stops
 * itself and loads the scene afresh, so that OnLoad picks the face again. OnUnload stops both that
 * timer and the backstage one.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LiveCountdown;

public partial class LiveCountdownMusicSelect
{
    /// <summary>How often the before-open face refreshes its countdown, in seconds.</summary>
    public const float SchedulerInterval = 0.1f;

    private static readonly Color ClosedTint = new(0.5f, 0.5f, 0.5f, 1f);

    // Loop-held, so a second loop (a test, a restarted session) never sees another loop's timer.
    private static readonly LoopValue<IScheduleWorker?> LiveStartAtWaitScheduler = new(LoopScope.Application, null);

    public SceneObject? MainContainer { get; set; }

    public SceneObject? NoLiveContainer { get; set; }

    public RawImage? LiveLogoImage { get; set; }

    public Label? NoLiveText { get; set; }

    public SceneObject? HeaderLiveInfo { get; set; }

    public RawImage? HeaderLiveLogoImage { get; set; }

    public Label? EventStartsLabel { get; set; }

    public Label? LivePeriodLabel { get; set; }

    public Label? ParticipantsLabel { get; set; }

    public Label? PlayerCountLabel { get; set; }

    public SimpleButton? StoryButton { get; set; }

    public SimpleButton? EventRewardButton { get; set; }

    public SimpleButton? EventRuleButton { get; set; }

    /// <summary>The closing panel with the final counts.</summary>
    public LiveCountdownInfo? LiveCountdownInfo { get; set; }

    /// <summary>The face shown since the last load.</summary>
    public CountdownFace Face { get; private set; }

    /// <summary>Whether the before-open countdown's timer runs.</summary>
    public static bool IsWaitingForOpen => LiveStartAtWaitScheduler.Value is not null;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var logo = LiveCountdownSelectDM.GetLiveLogoImagePath();
        if (!string.IsNullOrEmpty(logo))
        {
            // The picture arrives through the callback and goes to both logo images; with an empty
            // path they keep what they had.
            AssetLoader.LoadAsync<Texture2D>(logo, texture =>
            {
                HeaderLiveLogoImage?.Texture = texture;
                LiveLogoImage?.Texture = texture;
            });
        }

        EventStartsLabel?.Text = LiveCountdownSelectDM.GetEventStartsLabelText();
        LivePeriodLabel?.Text = LiveCountdownSelectDM.GetLivePeriodText();
        ParticipantsLabel?.Text = LiveCountdownSelectDM.GetParticipantsLabelText();
        PlayerCountLabel?.Text = LiveCountdownSelectDM.GetPlayerCountText();
        // Before-open is tested first, then closed; Open is what remains when neither holds.
        Face = LiveCountdownSelectDM.IsLiveBeforeOpen() ? CountdownFace.BeforeOpen : LiveCountdownSelectDM.IsLiveClose() ? CountdownFace.Closed : CountdownFace.Open;
        BoundEntryPoint?.BgController?.Image?.Color = Face == CountdownFace.Open ? Color.White : ClosedTint;
        ShowFace(Face);
        if (Face == CountdownFace.BeforeOpen)
        {
            // The static holder may still have a worker from an earlier load; replacing it without
            // stopping it would leave two ticking.
            Scheduler.Stop(LiveStartAtWaitScheduler.Value);
            LiveStartAtWaitScheduler.Value = Scheduler.Schedule(SchedulerInterval, OnBeforeOpenTick, Scheduler.WorkerLifeTime.SceneScope);
        }
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        // Both timers sit in static holders rather than in this screen, so unloading has to stop
        // them explicitly.
        StopBeforeOpenTimer();
        FinishBackstageStoryMonitoringScheduler();
        ForgetBackstageStoryButton();
    }

    private void ShowFace(CountdownFace face)
    {
        var open = face == CountdownFace.Open;
        MainContainer?.SetActive(open);
        if (!open)
        {
            // These are only hidden here; the open face does not switch them back on in this
            // method.
            CollectItemCountLeft?.SceneObject.SetActive(false);
            CollectItemCountRight?.SceneObject.SetActive(false);
        }

        DifficultyToggle?.SceneObject.SetActive(open);
        HeaderLiveInfo?.SetActive(face != CountdownFace.BeforeOpen);
        NoLiveContainer?.SetActive(!open);
        SupportItemStatusSetActive(open && LiveSelectDM.IsOpenSupportItem);
        StoryButton?.SceneObject.SetActive(face != CountdownFace.BeforeOpen);
        LiveCountdownInfo?.SceneObject.SetActive(face == CountdownFace.Closed);
        switch (face)
        {
            case CountdownFace.BeforeOpen:
                NoLiveText?.Text = LiveCountdownSelectDM.GetLiveBeforeOpenMessageText();
                // The set must be chosen before the setup call, which writes to whatever the
                // references point at.
                UseBackstageStoryButton(forMain: false);
                SetupBackstageStoryButton();
                break;
            case CountdownFace.Closed:
                NoLiveText?.Text = LiveCountdownSelectDM.GetLiveCloseMessageText();
                // The panel's Setup throws unless the list holds exactly one collect item.
                LiveCountdownInfo?.Setup(LiveCountdownSelectDM.GetUserCount(), LiveCountdownSelectDM.GetCollectItemCountList());
                BackstageStoryButtonForNoLive?.SceneObject.SetActive(false);
                break;
            default:
                UseBackstageStoryButton(forMain: true);
                SetupBackstageStoryButton();
                break;
        }
    }

    private void OnBeforeOpenTick()
    {
        // While the screen is hidden the tick does nothing but the timer goes on, so an opening in
        // that time is noticed once it shows again.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (LiveCountdownSelectDM.IsLiveBeforeOpen())
        {
            NoLiveText?.Text = LiveCountdownSelectDM.GetLiveBeforeOpenMessageText();
            return;
        }

        // Stopped before the scene load so that no further tick can ask for a second one.
        StopBeforeOpenTimer();
        Transition.LoadSceneRemoveStack(SceneInfo.LiveCountdown);
    }

    private static void StopBeforeOpenTimer()
    {
        Scheduler.Stop(LiveStartAtWaitScheduler.Value);
        LiveStartAtWaitScheduler.Value = null;
    }
}
