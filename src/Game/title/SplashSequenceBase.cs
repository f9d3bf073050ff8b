using Engine;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using TweenColor = Sulvex.Tween.TweenColor;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Wendrel;

namespace Tolvane.View.Title;

/// <summary>A splash sequence: the warning, the licensor's logo and the maker's logo, each faded in and out from white, then <see cref="OnSequenceEnd"/>.</summary>
/// <remarks>
/// Main thread only. A tap on a fully shown screen skips to the next one at once; a screen's event runs once, when its
/// fade-in completes or at once after a skip. Without taps the sequence ends after 9 s. The warning starts the
/// platform services; every screen then checks the device.
/// </remarks>
public abstract class SplashSequenceBase : SubSceneBase
{
    /// <summary>Each fade-in and each fade-out, in seconds.</summary>
    public const float FadeDuration = 0.5f;

    /// <summary>How long a logo stays fully shown, in seconds.</summary>
    public const float SplashDuration = 0.5f;

    /// <summary>How long the warning stays fully shown, in seconds.</summary>
    public const float WarningMessageDuration = 5f;

    private static readonly Color OpaqueWhite = new(1f, 1f, 1f, 1f);
    private static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);

    private readonly Queue<SplashScreen> _splashQueue = new();
    private TweenColor? _fadeIn;
    private TweenColor? _fadeOut;
    private IScheduleWorker? _fadeOutWorker;

    /// <summary>The warning message's screen.</summary>
    public SimpleButton? WarningMessageButton { get; set; }

    /// <summary>The licensor's logo screen.</summary>
    public SimpleButton? QuellithLogoButton { get; set; }

    /// <summary>The maker's logo screen.</summary>
    public SimpleButton? NorvuLogoButton { get; set; }

    /// <summary>The white overlay the screens fade through.</summary>
    public Image? Fade { get; set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The screen at the head of the queue; none once every screen has gone.</summary>
    public SplashScreen? Current => _splashQueue.Count > 0 ? _splashQueue.Peek() : null;

    /// <summary>Hides the screens, queues them, builds the fades and starts the first fade-in; the parameter is not read.</summary>
    public override void Setup(object? param)
    {
        foreach (var button in new[] { WarningMessageButton, QuellithLogoButton, NorvuLogoButton })
        {
            button?.SceneObject.SetActive(false);
        }

        _splashQueue.Clear();
        Enqueue(WarningMessageButton, OnWarningMessage, WarningMessageDuration);
        Enqueue(QuellithLogoButton, OnQuellithLogo, SplashDuration);
        Enqueue(NorvuLogoButton, OnNorvuLogo, SplashDuration);
        SetupTween();
        FadeIn();
    }

    /// <summary>Every screen has gone: the next sub-scene is asked for.</summary>
    protected abstract void OnSequenceEnd();

    /// <summary>Stops the fades and the scheduled fade-out, so nothing of the splash runs on once it is left.</summary>
    public override void OnUnload()
    {
        Scheduler.Stop(_fadeOutWorker);
        _fadeIn?.Kill();
        _fadeOut?.Kill();
        _splashQueue.Clear();
    }

    /// <summary>The fade-in from opaque to clear white and the fade-out back, each writing the overlay's colour.</summary>
    public void SetupTween()
    {
        _fadeIn = new TweenColor(WriteFade) { Begin = OpaqueWhite, Final = ClearWhite, Duration = FadeDuration };
        _fadeIn.OnComplete(_ => OnFadeIn());
        _fadeOut = new TweenColor(WriteFade) { Begin = ClearWhite, Final = OpaqueWhite, Duration = FadeDuration };
        _fadeOut.OnStart(_ => OnFadeOutStart());
        _fadeOut.OnComplete(_ => OnFadeOut());
    }

    /// <summary>Shows the head screen, or once none is left ends the sequence; either way the overlay fades in again.</summary>
    public void FadeIn()
    {
        if (Current is { } screen)
        {
            screen.Splash.SceneObject.SetActive(true);
        }
        else
        {
            OnSequenceEnd();
        }

        Restart(_fadeIn);
    }

    /// <summary>The head screen is fully shown: its fade-out is scheduled, its event runs and a tap on it skips it.</summary>
    public void OnFadeIn()
    {
        if (Current is not { } screen)
        {
            return;
        }

        _fadeOutWorker = Scheduler.DelaySeconds(screen.Duration, FadeOut, Scheduler.WorkerLifeTime.Default);
        screen.ActiveEvent();
        screen.Splash.AddEvent(InputEventType.OnClick, () => Skip(screen));
    }

    public void FadeOut() => Restart(_fadeOut);

    public void OnFadeOutStart()
    {
        if (Current is { } screen)
        {
            screen.Splash.Clickable = false;
        }
    }

    /// <summary>The head screen has faded out: it leaves the queue and hides, and the next fade-in starts.</summary>
    public void OnFadeOut()
    {
        if (_splashQueue.TryDequeue(out var screen))
        {
            screen.Splash.SceneObject.SetActive(false);
        }

        FadeIn();
    }

    /// <summary>Starts the platform services, then the device check.</summary>
    public void OnWarningMessage()
    {
        SplashDM.InitializeBilling();
        SplashDM.InitializeFirebase();
        NorvuId.Initialize();
        Twitter.Initialize();
        Facebook.Initialize();
        PlatformGameService.InitGameService();
        CheckDevice();
    }

    /// <summary>The licensor's logo is fully shown: the device check.</summary>
    public virtual void OnQuellithLogo() => CheckDevice();

    public void OnNorvuLogo() => CheckDevice();

    /// <summary>When the device reports itself as one whose screen needs it, the views re-apply the screen proportions.</summary>
    protected static void CheckDevice()
    {
        if (SplashDM.IsOppo())
        {
            ViewObserver.Instance.Notify(ObserveType.ScreenAspect);
        }
    }

    private static void Restart(TweenColor? tween)
    {
        tween?.Kill();
        tween?.Start();
    }

    // A tap on a fully shown screen: it goes at once and the next one shows without a fade.
    private void Skip(SplashScreen screen)
    {
        if (Current != screen)
        {
            return;
        }

        Scheduler.Stop(_fadeOutWorker);
        _fadeOut?.Kill();
        OnFadeOutStart();
        OnFadeOut();
        _fadeIn?.Complete();
        screen.Splash.Clickable = false;
    }

    private void Enqueue(SimpleButton? button, Action activeEvent, float duration)
    {
        if (button is not null)
        {
            _splashQueue.Enqueue(new SplashScreen(button, activeEvent, duration));
        }
    }

    private void WriteFade(ITween<Color> tween)
    {
        if (Fade is { } fade)
        {
            fade.Color = tween.Value;
        }
    }

    /// <summary>One screen of the splash: its full-screen button, the event run when it is fully shown, and how long it stays.</summary>
    public readonly record struct SplashScreen(SimpleButton Splash, Action ActiveEvent, float Duration);
}
