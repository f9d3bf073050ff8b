using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Sulvex.NovelKit;
using Sulvex.Tween;
using MotionType = Sulvex.Tween.MotionType;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Wendrel;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Tolvane.View.Story;

/// <summary>The story screen's controls: a slide-out menu, the user's own window hiding, a tap sound, taps that leave Auto on, a Skip that leaves the episode after a question, the back key, the window shake and the default text speeds.</summary>
/// <remarks>
/// Taps are ignored while the state waits for a timed wait, a choice, a suspension, a counted load or any host bit;
/// they go through while it waits for a click, the end of the text, a voice or an idol motion. Only the Auto, Log and
/// Skip buttons and the back key leave Auto mode.
/// </remarks>
public class AdvUIManager : Sulvex.NovelKit.AdvUIManager
{
    /// <summary>The x of the button row with the menu open and closed.</summary>
    public static readonly float OpenButtonGridPositionX = 0f;

    public static readonly float CloseButtonGridPositionX = 545f;

    /// <summary>The seconds of the fade to white before a confirmed Skip leaves the episode.</summary>
    public static readonly float SkipFadeTime = 1f;

    /// <summary>The key of the default speed in the text speed table.</summary>
    public static readonly string DefaultTextSpeedKey = "StoryDefaultTextSpeed";

    private const float MenuAnimationTime = 0.2f;
    private const float ShakeAmplitude = 100f;
    private const string TextSpeedFailure = "テキストスピードのデフォルト設定に失敗しました";

    // Every bit but the motion wait: taps may cut an idol's motion short.
    private const int TapBlockingStates = 0xFFF1 & ~128;

    private TweenSingle? _menuAnimationTween;
    private IScheduleWorker? _skipScheduler;
    private TweenSingle? _shakeTween;

    /// <summary>The menu toggle; set in the story's layout.</summary>
    public ButtonBase? MenuButton { get; set; }

    /// <summary>The menu's buttons, faded with the menu.</summary>
    public CanvasGroup? ButtonGroup { get; set; }

    /// <summary>The row of menu buttons, slid in and out on x.</summary>
    public RectTransform? ButtonGrid { get; set; }

    /// <summary>Shown while Auto is off.</summary>
    public SceneObject? AutoModeImage { get; set; }

    /// <summary>Shown while Auto is on.</summary>
    public SceneObject? UnAutoModeImage { get; set; }

    /// <summary>Shown by the menu toggle while Auto is on; hidden once the Auto button is pressed with the menu closed.</summary>
    public SceneObject? UnAutoModeExImage { get; set; }

    /// <summary>Shown on the toggle while the menu is closed, and while it is open.</summary>
    public SceneObject? OpenImage { get; set; }

    public SceneObject? CloseImage { get; set; }

    /// <summary>What the window shake moves: the story UI's root; the manager's own object when none is set.</summary>
    public SceneObject? ShakeRoot { get; set; }

    public bool IsOpenMenu { get; private set; }

    /// <summary>The user hid the window with the Hide button.</summary>
    public bool IsUserHide { get; private set; }

    /// <summary>A confirmed Skip is waiting for its fade to end.</summary>
    public bool IsSkipPending => _skipScheduler is not null;

    private AdvWindowManager? StoryWindows => WindowManager as AdvWindowManager;

    public override void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        WindowManager?.Uninit();
        base.Init(engine);
        HideWindow();
        if (engine.StatusManager is AdvScenarioStatusManager status)
        {
            StoryWindows?.SetScenarioStatusManager(status);
        }

        _menuAnimationTween = new TweenSingle { Begin = 0f, Final = 1f, Duration = MenuAnimationTime };
        _menuAnimationTween.EasingWith(MotionType.Quadratic, EasingType.EaseInOut);
        _menuAnimationTween.OnUpdate(tween => ApplyMenu(tween.Value));
        MenuButton?.AddEvent(InputEventType.OnClick, () => OnClickMenu());

        // The story opens with the menu closing.
        IsOpenMenu = true;
        OnClickMenu();
        BlockProgressWait = TapBlockingStates;
        if (StoryDM.IsEnableStoryAutoPlay())
        {
            engine.StatusManager.Mode.SwitchMode(PlayMode.Auto);
            UnAutoModeExImage?.SetActive(true);
        }

        ApplyDefaultTextSpeed();
    }

    public override void Uninit()
    {
        base.Uninit();
        MenuButton?.Entries.RemoveAll(static entry => entry.Type == InputEventType.OnClick);
        _menuAnimationTween?.Kill();
        _menuAnimationTween = null;
        if (_skipScheduler is { } skip)
        {
            Scheduler.StopWithAction(skip);
            _skipScheduler = null;
        }
    }

    public override void ShowWindow()
    {
        IsUserHide = false;
        base.ShowWindow();
    }

    /// <summary>Opens or closes the menu: the icons follow the menu and the play mode, the row slides and fades.</summary>
    public void OnClickMenu()
    {
        IsOpenMenu = !IsOpenMenu;
        OpenImage?.SetActive(!IsOpenMenu);
        CloseImage?.SetActive(IsOpenMenu);
        var isAuto = StatusManager?.Mode.IsAuto ?? false;
        AutoModeImage?.SetActive(!isAuto);
        UnAutoModeImage?.SetActive(isAuto);
        UnAutoModeExImage?.SetActive(isAuto);
        if (_menuAnimationTween is not { } tween)
        {
            ApplyMenu(IsOpenMenu ? 1f : 0f);
            return;
        }

        tween.Begin = IsOpenMenu ? 0f : 1f;
        tween.Final = IsOpenMenu ? 1f : 0f;
        tween.Start();
    }

    public override void OnClickScreen()
    {
        if (Engine is not { IsPlaying: true } engine || StatusManager is not { } status || BacklogManager.IsShow)
        {
            return;
        }

        if (!WindowManager.IsShow && IsUserHide)
        {
            ShowWindow();
            return;
        }

        if (IsOpenMenu)
        {
            OnClickMenu();
            return;
        }

        var state = status.State;
        if (state.IsWait(BlockProgressWait) || status.Mode.IsAuto)
        {
            return;
        }

        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.StoryNextWord));
        if (WindowManager.IsEndShowText && state.IsWait(PlayState.WaitClick))
        {
            foreach (var idol in Idols(engine))
            {
                idol.EnableVoice = false;
            }

            state.WaitRelease((int)(PlayState.WaitClick | PlayState.WaitSound));
        }
        else
        {
            engine.Player.ExecuteToWaitClick();
            engine.MovementManager?.EndAll(false);
            engine.Player.DelayManager.EndAll();
            WindowManager.ActiveWindow?.TextController.ShowTextAll();
        }

        (status as AdvScenarioStatusManager)?.MotionClear();
        if (StopVoiceWithClick)
        {
            engine.SoundManager.StopVoice();
        }
    }

    public override void OnClickAuto()
    {
        if (Engine is not { IsPlaying: true } || StatusManager is not { } status)
        {
            return;
        }

        status.Mode.SwitchMode(PlayMode.Auto);
        if (IsOpenMenu)
        {
            OnClickMenu();
        }
        else
        {
            UnAutoModeExImage?.SetActive(false);
        }

        if (WindowManager.IsEndShowText && status.State.IsWait(PlayState.WaitClick))
        {
            status.State.WaitRelease(PlayState.WaitClick);
        }
    }

    /// <summary>Asks whether to leave the episode; Yes fades to white and ends the scenario a second later.</summary>
    public override void OnClickSkip()
    {
        if (StatusManager?.Mode.IsAuto ?? false)
        {
            OnClickAuto();
        }

        IsOpenMenu = true;
        OnClickMenu();
        if (Engine is not { IsPlaying: true } engine)
        {
            return;
        }

        MessageDialog.Open(
            StoryText.Get("ui_View_Story_AdvUIManager_1"),
            StoryText.Get("ui_View_Story_AdvUIManager_2"),
            CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton,
            (button, _) =>
            {
                if (button == CommonDialog.ButtonType.Yes)
                {
                    LeaveEpisode(engine);
                }
            });
    }

    public override void OnClickBacklog()
    {
        if (StatusManager?.Mode.IsAuto ?? false)
        {
            OnClickAuto();
        }

        base.OnClickBacklog();
        if (Engine is not { } engine)
        {
            return;
        }

        engine.SoundManager.StopVoice();
        if (BacklogManager.IsShow)
        {
            foreach (var idol in Idols(engine))
            {
                idol.MotionEnd();
            }
        }
    }

    public override void OnHideWindow()
    {
        if (Engine is not { IsPlaying: true } || StatusManager is not { } status)
        {
            return;
        }

        if (status.Mode.IsAuto)
        {
            WindowManager.ActiveWindow?.TextController.ShowTextAll();
        }

        IsUserHide = true;
        HideWindow();
    }

    public override void OnPlayModeChange(PlayMode mode)
    {
        ApplyTextCaptionspeed(mode);
        StoryWindows?.OnPlayModeChange(mode);
    }

    /// <summary>The back key: closes the backlog, leaves Auto, closes the menu or asks to leave, in that order; a hidden window comes back.</summary>
    public void OnBackButton()
    {
        if (Engine is not { IsPlaying: true } || StatusManager is not { } status)
        {
            return;
        }

        if (BacklogManager.IsShow)
        {
            OnClickBacklog();
        }
        else if (!WindowManager.IsShow)
        {
            ShowWindow();
        }
        else if (status.Mode.IsAuto)
        {
            OnClickAuto();
        }
        else if (IsOpenMenu)
        {
            OnClickMenu();
        }
        else
        {
            OnClickSkip();
        }
    }

    /// <summary>Shakes the story UI for the seconds, the swing falling linearly from 100 units to none; the player goes on meanwhile.</summary>
    public void ShakeWindow(float seconds)
    {
        var target = (ShakeRoot ?? SceneObject).Transform;
        _shakeTween?.Complete();
        var origin = target.LocalPosition;
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = seconds, Interval = 0f };
        tween.EasingWith(MotionType.Linear);
        tween.OnUpdate(shake =>
        {
            var swing = (1f - shake.Value) * ShakeAmplitude;
            target.LocalPosition = origin + new Vector3((UIRandom.Value - 0.5f) * swing, (UIRandom.Value - 0.5f) * swing, 0f);
        });
        tween.OnComplete(_ =>
        {
            target.LocalPosition = origin;
            _shakeTween = null;
        });
        _shakeTween = tween;
        tween.Start();
    }

    private static IEnumerable<AdvObjectLive2D> Idols(AdvMainEngine engine) =>
        engine.ObjectManager.GetByType(AdvObjectBase.ObjectType.Character).OfType<AdvObjectLive2D>();

    private void ApplyMenu(float value)
    {
        if (ButtonGrid is { } grid)
        {
            grid.AnchoredPosition = grid.AnchoredPosition with { X = float.Lerp(CloseButtonGridPositionX, OpenButtonGridPositionX, value) };
        }

        if (ButtonGroup is { } group)
        {
            group.Alpha = value;
            group.SceneObject.SetActive(value > 0f);
        }
    }

    private void LeaveEpisode(AdvMainEngine engine)
    {
        engine.FadeManager.BeginFade(SkipFadeTime, Color.White, false, true);
        engine.StatusManager.State.WaitTime(SkipFadeTime);
        Loading.Show(Loading.LoadingType.Guarded);
        _skipScheduler = Scheduler.DelaySeconds(SkipFadeTime, () =>
        {
            Loading.Hide(Loading.LoadingType.Guarded);
            _skipScheduler = null;
            engine.EndScenario();
        });
    }

    /// <summary>The seconds per character of the speed table's row named <paramref name="key"/> (any case), its row for the current language preferred; none for a missing row or a value that is no number.</summary>
    public static float? FindTextSpeed(string key)
    {
        var table = Constant.StoryTextSpeeds;
        if (Find(table, key) is not { } entry)
        {
            return null;
        }

        var chosen = Find(table, key + StoryDM.GetCurrentLanguage()) ?? entry;
        return float.TryParse(chosen.AsSpan(chosen.IndexOf(':', StringComparison.Ordinal) + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) ? speed : null;
    }

    // The default speed's row, its language variant preferred; Normal and Auto take it at the next mode change.
    private void ApplyDefaultTextSpeed()
    {
        if (FindTextSpeed(DefaultTextSpeedKey) is { } speed)
        {
            SetTextCaptionSpeed(PlayMode.Normal, speed);
            SetTextCaptionSpeed(PlayMode.Auto, speed);
            return;
        }

        var table = Constant.StoryTextSpeeds;
        TnLogger.Error(TextSpeedFailure + (table.Count > 0 ? table[0] : string.Empty));
    }

    private static string? Find(IReadOnlyList<string> table, string key)
    {
        foreach (var entry in table)
        {
            var colon = entry.IndexOf(':', StringComparison.Ordinal);
            if (entry.AsSpan(0, colon < 0 ? entry.Length : colon).Equals(key, StringComparison.OrdinalIgnoreCase))
            {
                return entry;
            }
        }

        return null;
    }
}
