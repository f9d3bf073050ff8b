using Engine;
using Sulvex.Components;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;
using TextInfo = Sulvex.NovelKit.AdvWindowTextController.TextInfo;

namespace Sulvex.NovelKit;

/// <summary>The engine's UI hub: turns screen clicks and the menu buttons into play-state and play-mode changes, and sends every line to the window and the backlog.</summary>
/// <remarks>The scene gives the managers, the buttons and the touch handler; the managers it leaves out are made
/// on objects of their own, hidden, so the engine runs without a scene UI.</remarks>
public class AdvUIManager : Component, IAdvManagementComponent
{
    private readonly Dictionary<PlayMode, float> _textSpeedMap = [];
    private AdvMainEngine? _engine;
    private AdvScenarioStatusManager? _statusManager;
    private bool _stopVoiceWithClick;
    private string _repeatSound = string.Empty;
    private TextInfo? _stackTextInfo;
    private bool _isBound;
    private bool _touchEnable = true;

    public AdvWindowManager WindowManager { get; set; } = null!;

    public AdvBacklogManager BacklogManager { get; set; } = null!;

    public AdvSelectManager SelectManager { get; set; } = null!;

    /// <summary>The menu buttons, shown and hidden with the window; missing entries are skipped.</summary>
    public SceneObject?[] Buttons { get; set; } = [];

    /// <summary>The button covering the screen; whether it is clickable is the script's touch switch.</summary>
    public ButtonBase? TouchHandler { get; set; }

    public ButtonBase? AutoButton { get; set; }

    public ButtonBase? SkipButton { get; set; }

    public ButtonBase? RepeatButton { get; set; }

    public ButtonBase? BacklogButton { get; set; }

    public ButtonBase? HideButton { get; set; }

    /// <summary>Lines are gathered into one backlog entry.</summary>
    public bool IsSingleTextMode { get; set; }

    /// <summary>The play-state bits during which a click does not move the scenario on.</summary>
    public int BlockProgressWait { get; set; } = ~(int)(PlayState.WaitClick | PlayState.WaitTextEnd);

    /// <summary>The engine between <see cref="Init"/> and <see cref="Uninit"/>.</summary>
    protected AdvMainEngine? Engine => _engine;

    /// <summary>The engine's status manager between <see cref="Init"/> and <see cref="Uninit"/>.</summary>
    protected AdvScenarioStatusManager? StatusManager => _statusManager;

    /// <summary>The engine setting: a click stops the voice.</summary>
    protected bool StopVoiceWithClick => _stopVoiceWithClick;

    /// <summary>Whether screen clicks reach the engine.</summary>
    public bool IsTouchEnable => TouchHandler?.Clickable ?? _touchEnable;

    /// <summary>Whether a click runs the scenario on to its click wait and completes the line, rather than only releasing the click wait.</summary>
    public bool IsExecuteCommandByInput
    {
        get
        {
            if (_statusManager is not { } status || status.IsExecute)
            {
                return false;
            }

            return !WindowManager.IsEndShowText || !status.State.IsWait(PlayState.WaitClick);
        }
    }

    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ResolveManagers();
        _engine = engine;
        IsSingleTextMode = false;
        WindowManager.Init(engine);
        _statusManager = engine.StatusManager;
        _statusManager.Mode.AddModeChangeCallback(OnPlayModeChange);
        BacklogManager.Init(this);
        SelectManager.Init(this);
        SelectManager.AddSelectCallback(OnSelectSelection);
        var setting = engine.Settings.EngineSetting;
        WindowManager.SetTextCaptionSpeed(setting.TextCaptionMargin);
        if (engine.Loader is { } loader)
        {
            BacklogManager.CreateItems(loader, setting.BacklogResourcePath, setting.BacklogLength);
        }

        _stopVoiceWithClick = setting.StopVoiceWithClick;
        _textSpeedMap[PlayMode.Normal] = setting.TextCaptionMargin;
        _textSpeedMap[PlayMode.Auto] = setting.TextCaptionMarginAuto;
        _textSpeedMap[PlayMode.Skip] = setting.TextCaptionMargin * setting.SkipTimeScale;
    }

    public virtual void Uninit()
    {
        _statusManager = null;
        _stopVoiceWithClick = false;
        IsSingleTextMode = false;
        _repeatSound = string.Empty;
        _stackTextInfo = null;
        SetTouchEnable(true);
        WindowManager.Uninit();
        BacklogManager.Uninit();
        SelectManager.Uninit();
        SelectManager.SceneObject.SetActive(false);
    }

    public virtual void ShowWindow()
    {
        WindowManager.ActiveWindow?.RootObject.SetActive(true);
        SetButtonActive(true);
        if (_statusManager?.State is { } state && state.IsWait(PlayState.Select))
        {
            SelectManager.SceneObject.SetActive(true);
        }
    }

    public virtual void HideWindow()
    {
        WindowManager.ActiveWindow?.RootObject.SetActive(false);
        SetButtonActive(false);
        SelectManager.SceneObject.SetActive(false);
    }

    public virtual void OnClickScreen()
    {
        if (_engine is not { IsPlaying: true } engine || _statusManager is not { } status)
        {
            return;
        }

        var wasAutoWaiting = IsAutoWaiting(status);
        SwitchNormal(true);
        if (BacklogManager.IsShow)
        {
            return;
        }

        if (!WindowManager.IsShow)
        {
            ShowWindow();
            return;
        }

        if (status.State.IsWait(BlockProgressWait))
        {
            return;
        }

        if (IsExecuteCommandByInput)
        {
            ProgressByInput(engine, wasAutoWaiting);
        }
        else
        {
            status.State.WaitRelease(PlayState.WaitClick);
        }

        if (_stopVoiceWithClick)
        {
            engine.SoundManager.StopVoice();
        }
    }

    public virtual void OnClickAuto()
    {
        if (_engine is not { IsPlaying: true } || _statusManager is not { } status)
        {
            return;
        }

        status.Mode.SwitchMode(PlayMode.Auto);
        if (!status.Mode.IsAuto)
        {
            SwitchNormal(false);
        }
        else if (WindowManager.IsEndShowText && status.State.IsWait(PlayState.WaitClick))
        {
            status.State.WaitRelease(PlayState.WaitClick);
            status.Mode.WaitRelease();
        }
    }

    public virtual void OnClickSkip()
    {
        if (_engine is not { IsPlaying: true } || _statusManager is not { } status)
        {
            return;
        }

        status.Mode.SwitchMode(PlayMode.Skip);
        if (!status.Mode.IsSkip)
        {
            SwitchNormal(false);
        }
        else if (WindowManager.IsEndShowText)
        {
            status.State.WaitRelease(PlayState.WaitClick);
        }
    }

    public virtual void OnClickRepeat()
    {
        if (_engine is not { IsPlaying: true })
        {
            return;
        }

        SwitchNormal(false);
        RepeatSound(_repeatSound);
    }

    public virtual void OnClickBacklog()
    {
        if (_engine is not { IsPlaying: true } engine || _statusManager is not { } status)
        {
            return;
        }

        var wasAutoWaiting = IsAutoWaiting(status);
        SwitchNormal(false);
        if (BacklogManager.IsShow)
        {
            BacklogManager.Hide();
            ShowWindow();
            return;
        }

        if (!status.State.IsWait(BlockProgressWait) && IsExecuteCommandByInput)
        {
            ProgressByInput(engine, wasAutoWaiting);
        }

        BacklogManager.Show();
        HideWindow();
    }

    public virtual void OnHideWindow()
    {
        if (_engine is not { IsPlaying: true })
        {
            return;
        }

        SwitchNormal(false);
        HideWindow();
    }

    public virtual void OnPlayModeChange(PlayMode mode) => ApplyTextCaptionspeed(mode);

    /// <summary>After a choice: leaves Auto or Skip mode when the saved setting asks for it.</summary>
    public virtual void OnSelectSelection()
    {
        if (_engine is not { } engine || _statusManager?.Mode is not { } mode)
        {
            return;
        }

        var setting = engine.Settings.EngineSetting;
        if ((mode.IsAuto && setting.IsReleaseAutoWhenSelect) || (mode.IsSkip && setting.IsReleaseSkipWhenSelect))
        {
            SwitchNormal(true);
        }
    }

    /// <summary>Back to Normal mode; unless the scenario is to go on, a scenario that ran by itself stops at its next command.</summary>
    public virtual void SwitchNormal(bool isProgressNext)
    {
        if (_engine is not { } engine || _statusManager is not { } status)
        {
            return;
        }

        status.Mode.SwitchMode(PlayMode.Normal);

        if (engine.Settings.EngineSetting.WaitVoiceEndWhenAuto)
        {
            status.State.WaitRelease(PlayState.WaitSound, true);
            status.State.WaitRelease(PlayState.WaitSound);
        }

        if (!isProgressNext && status.IsExecute && IsTouchEnable)
        {
            status.State.Wait(PlayState.WaitClick);
        }
    }

    /// <summary>Shows the line in the window and logs it, or gathers it while single-text mode is on.</summary>
    public void SetText(TextInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        WindowManager.SetText(info);
        if (!IsSingleTextMode)
        {
            BacklogManager.SetText(info);
            _repeatSound = info.Sound;
        }
        else if (_stackTextInfo is not { } gathered)
        {
            _stackTextInfo = info;
            _repeatSound = info.Sound;
        }
        else
        {
            if (info.Sound.Length > 0)
            {
                _repeatSound = info.Sound;
            }

            _stackTextInfo = new TextInfo(gathered.Label, gathered.Text + info.Text, _repeatSound);
        }
    }

    public void SetSingleTextMode(bool isEnable)
    {
        if (IsSingleTextMode == isEnable)
        {
            return;
        }

        IsSingleTextMode = isEnable;
        if (isEnable || _stackTextInfo is not { } gathered)
        {
            return;
        }

        BacklogManager.SetText(gathered);
        _stackTextInfo = null;
        if (_engine is { } engine && _statusManager?.Mode is { IsAuto: true } && engine.Settings.EngineSetting.WaitVoiceEndWhenAuto && _repeatSound.Length > 0)
        {
            _statusManager.State.ConfirmReservation(PlayState.WaitSound);
        }
    }

    /// <summary>Stores the speed of a mode; <see cref="ApplyTextCaptionspeed"/> puts it on the windows.</summary>
    public void SetTextCaptionSpeed(PlayMode mode, float speed) => _textSpeedMap[mode] = speed;

    public void ApplyTextCaptionspeed(PlayMode mode)
    {
        if (_textSpeedMap.TryGetValue(mode, out var speed))
        {
            WindowManager.SetTextCaptionSpeed(speed);
        }
    }

    /// <summary>The stored speed of a mode, or none.</summary>
    public float? GetTextCaptionSpeed(PlayMode mode) => _textSpeedMap.TryGetValue(mode, out var speed) ? speed : null;

    public void RepeatSound(string sound)
    {
        if (string.IsNullOrEmpty(sound) || _engine is not { } engine)
        {
            return;
        }

        engine.SoundManager.StopVoice();
        engine.SoundManager.Post(sound);
    }

    public void SetTouchEnable(bool isEnable)
    {
        _touchEnable = isEnable;
        if (TouchHandler is { } handler)
        {
            handler.Clickable = isEnable;
        }
    }

    public void SetButtonActive(bool isActive)
    {
        foreach (var button in Buttons)
        {
            button?.SetActive(isActive);
        }
    }

    /// <summary>The windows' end-of-line callback: releases the text wait, and the click wait in Auto and Skip; true when the line waits for a click.</summary>
    public bool OnEndShowText()
    {
        if (_statusManager is not { } status || _engine is not { } engine)
        {
            return true;
        }

        var state = status.State;
        var wasWaitingClick = state.IsWait(PlayState.WaitClick);
        state.WaitRelease(PlayState.WaitTextEnd);
        if (status.Mode.IsAuto)
        {
            state.WaitRelease(PlayState.WaitClick);
        }

        if (!status.Mode.IsSkip)
        {
            return wasWaitingClick;
        }

        engine.MovementManager?.EndAll(false);
        engine.Player.DelayManager.EndAll();
        state.WaitRelease(PlayState.WaitClick);
        return false;
    }

    protected override void Awake()
    {
        ResolveManagers();
        Bind();
    }

    private static bool IsAutoWaiting(AdvScenarioStatusManager status) => status.Mode.IsAuto && !status.Mode.IsExecute;

    private void ProgressByInput(AdvMainEngine engine, bool wasAutoWaiting)
    {
        if (!wasAutoWaiting)
        {
            engine.Player.ExecuteToWaitClick();
        }

        engine.MovementManager?.EndAll(false);
        engine.Player.DelayManager.EndAll();
        WindowManager.ActiveWindow?.TextController.ShowTextAll();
    }

    private void ResolveManagers()
    {
        WindowManager ??= SceneObject.GetComponent<AdvWindowManager>() ?? SceneObject.AddComponent<AdvWindowManager>();
        BacklogManager ??= Panel<AdvBacklogManager>("Backlog");
        SelectManager ??= Panel<AdvSelectManager>("Select");
    }

    private T Panel<T>(string name)
        where T : Component, new()
    {
        var panel = new SceneObject(name, SceneObject);
        panel.SetActive(false);
        return panel.AddComponent<T>();
    }

    // The scene's buttons call the handlers virtually, so a derived manager's overrides run.
    private void Bind()
    {
        if (_isBound)
        {
            return;
        }

        _isBound = true;
        TouchHandler?.AddEvent(InputEventType.OnClick, () => OnClickScreen());
        AutoButton?.AddEvent(InputEventType.OnClick, () => OnClickAuto());
        SkipButton?.AddEvent(InputEventType.OnClick, () => OnClickSkip());
        RepeatButton?.AddEvent(InputEventType.OnClick, () => OnClickRepeat());
        BacklogButton?.AddEvent(InputEventType.OnClick, () => OnClickBacklog());
        HideButton?.AddEvent(InputEventType.OnClick, () => OnHideWindow());
    }
}
