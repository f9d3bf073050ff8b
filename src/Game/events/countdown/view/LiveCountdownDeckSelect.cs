using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.LivePrepare;
using Tolvane.View.Story;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.View.LiveCountdown;

/// <summary>
/// The countdown's deck step: a secret live keeps its details closed, and the story episode a countdown start
/// opened plays before the live.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveCountdownDeckSelect : LiveDeckSelect
{
    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        if (DetailButton is { } detail)
        {
            detail.DisableColor = UIColor.ColorType.DisableGray.GetColor();
            detail.Clickable = !(LiveIdentifer?.Live is LiveCountdownSelectDM.UserLive live && LiveCountdownSelectDM.IsLiveSecret(live));
        }
    }

    /// <inheritdoc/>
    public override LiveDeckSelectDM.LiveDeckSelectDetail GetDeckSelectDetail(Deck deck, LiveSelectDM.LiveIdentifer liveIdentifer, LiveSupporter? liveSupporter) =>
        LiveCountdownDeckSelectDM.GetDeckSelectDetail(deck, liveIdentifer, liveSupporter);

    /// <inheritdoc/>
    /// <remarks>The episode plays first and returns to the live.</remarks>
    public override void LoadLiveScene() => StorySelectEventDM.CheckCDLNewEventStory(
        param => StorySubScene.OpenDownloadCapacityDialog(param, () => StorySubScene.Open(param, SceneInfo.LivePerformance), null),
        base.LoadLiveScene);

    /// <summary>A secret countdown live keeps its song hidden: the countdown's noise plays instead of its preview.</summary>
    protected override SoundCueInfo? PreviewCue(LiveSelectDM.UserLive live) =>
        live is LiveCountdownSelectDM.UserLive countdownLive && LiveCountdownSelectDM.IsLiveSecret(countdownLive) ? LiveCountdownSelectDM.GetNoiseSoundCue() : base.PreviewCue(live);
}
