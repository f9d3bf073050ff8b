using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Home;

// The switch between the normal home and a limited home style, behind a cover, and the touch screens opened from a control.
public sealed partial class EntryPoint
{
    /// <summary>The cover over the home while a style switch changes the idol and the background; it fades by hand.</summary>
    public Engine.SceneObject? CoverImageObject { get; set; }

    /// <summary>Whether a style switch is under way, from its start to its completion.</summary>
    public bool IsSwitchingHomeStyle { get; private set; }

    /// <summary>
    /// Switches the home to <paramref name="homeStyleInfo"/> behind the cover: the idol stops and goes back to her
    /// waiting motion, the style's background, effect and idol load, and once she waits in the new look the cover
    /// fades away; then her idle wait starts again, she greets the player and <paramref name="complete"/> runs.
    /// </summary>
    public void SwitchHomeStyle(HomeStyleDM.HomeStyleInfo homeStyleInfo, Action? complete)
    {
        ArgumentNullException.ThrowIfNull(homeStyleInfo);
        ResetLive2DMotion();
        StopIdleMotionScheduler();
        IsSwitchingHomeStyle = true;
        Runner.Run(StyleChange(homeStyleInfo, () =>
        {
            IsSwitchingHomeStyle = false;
            StartIdleMotionScheduler();
            Live2DView?.PlayLoginMotion();
            complete?.Invoke();
        }));
    }

    /// <summary>Shows the touch barrier and opens the vertical touch screen, or the plain one, without a parameter.</summary>
    public void ChangeIdolTouchSubScene(bool isVertical, bool isPushSubScene)
    {
        TouchBarrier?.SetActive(true);
        LoadSubScene(isVertical ? SubSceneInfo.IdolTouchZoom : SubSceneInfo.IdolTouch, null, isPushSubScene);
    }

    // One step a frame: the cover fades in over the old look, the new one loads beneath it, and the cover fades out.
    private IEnumerator<ICompleter?> StyleChange(HomeStyleDM.HomeStyleInfo style, Action end)
    {
        Loading.Show(Loading.LoadingType.GuardedText);
        var menuOpen = GlobalMenuHandler.IsDefaultOpen();
        GlobalMenuHandler.UpdateActiveSetting(false, false);
        var cover = CoverImageObject?.GetComponent<ManualUITransition>();
        cover?.SkipFadeOut();
        CoverImageObject?.SetActive(true);
        cover?.FadeIn();
        yield return Completer.NextFrame();
        while (cover is { IsDone: false })
        {
            yield return Completer.NextFrame();
        }

        _currentBackgroundTheme = style.BackgroundTheme;
        IAsyncOperation?[] loads =
        [
            BgController?.LoadBackground(style.BackgroundTheme, texture =>
            {
                BackgroundImage = texture;
                BgController?.SetImage(texture);
            }),
            BackgroundEffect?.LoadBackgroundEffect(style.BackgroundEffectPath),
            Live2DView?.LoadAsset(style.CardId, false, false, null),
        ];
        // A model that never stands (a failed load) does not hold the cover: she counts as waiting.
        while (loads.Any(load => load is { IsDone: false }) || Live2DView is { IsAlreadySetup: true, IsPlayingWaitMotion: false })
        {
            yield return Completer.NextFrame();
        }

        SetBackgroundEffectActive(HomeBackgroundDM.GetHomeEffectEnabled());
        cover?.FadeOut();
        yield return Completer.NextFrame();
        while (cover is { IsDone: false })
        {
            yield return Completer.NextFrame();
        }

        CoverImageObject?.SetActive(false);
        GlobalMenuHandler.UpdateActiveSetting(true, menuOpen);
        Loading.Hide(Loading.LoadingType.GuardedText);
        end();
    }
}
