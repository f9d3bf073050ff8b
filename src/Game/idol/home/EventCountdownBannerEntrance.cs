using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

/// <summary>The entrance's content of the countdown event: its banner and the balloon over it while a backstage episode waits.</summary>
/// <remarks>Main thread only. The balloon is made under its anchor from its template on waking.</remarks>
public sealed class EventCountdownBannerEntrance : EventEntranceContentBase
{
    public BannerItem? EntranceButton { get; set; }

    public Engine.SceneObject? BalloonPrefab { get; set; }

    public Engine.SceneObject? BalloonAnchor { get; set; }

    public Engine.SceneObject? ValueObject { get; set; }

    /// <summary>The balloon's text, taken from the made balloon.</summary>
    public TextSwapper? TextSwapper { get; private set; }

    /// <inheritdoc/>
    public override bool IsInSession() => HomeDM.IsInSessionEventCountdownBannerInfo();

    /// <inheritdoc/>
    public override void Setup()
    {
        EventBannerEntrance.EntranceButtonSetup(EntranceButton, HomeDM.GetEventCountdownBannerInfo(), EntryPoint);
        TextSwapper?.SetText(HomeDM.GetCountdownBannerBalloonText() ?? string.Empty, false);
        BalloonAnchor?.SetActive(HomeDM.IsShowCountdownBannerBalloonText());
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (BalloonPrefab is { } template && BalloonAnchor is { } anchor)
        {
            var balloon = Engine.SceneObject.Instantiate(template, anchor);
            balloon.SetActive(true);
            TextSwapper = balloon.GetComponent<TextSwapper>();
        }
    }
}
