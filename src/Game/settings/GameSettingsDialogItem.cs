using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Settings;

/// <summary>
/// The game settings: three volumes heard at once while they move, the story, card effect and notification switches,
/// the full-download mode, and the way back to the title. Only apply, a confirmed reset or a confirmed download-mode
/// change stores anything; the close button puts the stored volumes back.
/// </summary>
/// <remarks>Main thread only. The dialog edits copies of the game and live settings while it is open.</remarks>
public sealed class GameSettingsDialogItem : SettingsDialogItemBase
{
    private DM.Mutable.GameSettings _gameSettings = new();
    private DM.Mutable.LiveSettings _liveSettings = new();

    public SettingGaugeController? BgmVolumeController { get; set; }

    public ToggleSwitch? StoryAutoToggle { get; set; }

    public ToggleSwitch? MaxLevelEffectToggle { get; set; }

    public ToggleSwitch? LpFullNotificationToggle { get; set; }

    public ToggleSwitch? TicketFullNotificationToggle { get; set; }

    public ToggleSwitch? ExpeditionCompletedNotificationToggle { get; set; }

    public ToggleSwitch? VideoAdToggle { get; set; }

    public ToggleSwitch? VibrateToggle { get; set; }

    public ToggleSwitch? DownloadToggle { get; set; }

    public ToggleSwitch? AutoLiveNotifyToggle { get; set; }

    public SimpleButton? TitleButton { get; set; }

    /// <summary>The edited copy of the game settings.</summary>
    public GameSettingsDM.IGameSettings GameSettings => _gameSettings;

    public override string? Title => SettingsDM.GetGameSettingstitle();

    /// <summary>Copies the stored settings and sets each switch from the copy before its handler is attached.</summary>
    public override void Setup(IMemory? parameter)
    {
        _gameSettings = new DM.Mutable.GameSettings(GameSettingsDM.GetGameSettings());
        _liveSettings = new DM.Mutable.LiveSettings(LiveSettingsDM.GetLiveSettings());
        Bind(StoryAutoToggle, _gameSettings.EnableStoryAutoPlay, OnValueChangedStoryAutoToggle);
        Bind(MaxLevelEffectToggle, _gameSettings.EnableMaxLevelEffect, OnValueChangedMaxLevelToggle);
        Bind(LpFullNotificationToggle, _gameSettings.EnableLivePointFullNotification, OnValueChangedLivePointFullNotificationToggle);
        Bind(TicketFullNotificationToggle, _gameSettings.EnableTicketFullNotification, OnValueChangedTicketFullNotificationToggle);
        Bind(ExpeditionCompletedNotificationToggle, _gameSettings.EnableExpeditionCompletedNotification, OnValueChangedExpeditionCompletedNotificationToggle);
        Row(ExpeditionCompletedNotificationToggle, 2)?.SetActive(GameSettingsDM.IsOpenExpedition);

        // The video-ad switch is never offered; its stored value still takes part in apply and reset.
        Row(VideoAdToggle, 3)?.SetActive(false);
        Bind(DownloadToggle, GameSettingsDM.IsFullDownloadMode, OnClickDownloadToggle);
        if (GameSettingsDM.IsSupportVibration)
        {
            Bind(VibrateToggle, _gameSettings.EnableDownloadVibrate, OnValueChangedDownloadVibrateToggle);
            Bind(AutoLiveNotifyToggle, _liveSettings.AutoModeFinishedVibrate, OnValueChangedAutoLiveNotificationToggle);
        }
        else
        {
            Row(VibrateToggle, 2)?.SetActive(false);
            Row(AutoLiveNotifyToggle, 2)?.SetActive(false);
        }
    }

    public void OnValueChangedStoryAutoToggle(bool isOn) => Switched(() => _gameSettings.EnableStoryAutoPlay = isOn);

    public void OnValueChangedMaxLevelToggle(bool isOn) => Switched(() => _gameSettings.EnableMaxLevelEffect = isOn);

    public void OnValueChangedLivePointFullNotificationToggle(bool isOn) => Switched(() => _gameSettings.EnableLivePointFullNotification = isOn);

    public void OnValueChangedTicketFullNotificationToggle(bool isOn) => Switched(() => _gameSettings.EnableTicketFullNotification = isOn);

    public void OnValueChangedExpeditionCompletedNotificationToggle(bool isOn) => Switched(() => _gameSettings.EnableExpeditionCompletedNotification = isOn);

    public void OnValueChangedVideoAdToggle(bool isOn) => Switched(() => _gameSettings.EnableVideoAd = isOn);

    public void OnValueChangedDownloadVibrateToggle(bool isOn) => Switched(() => _gameSettings.EnableDownloadVibrate = isOn);

    public void OnValueChangedAutoLiveNotificationToggle(bool isOn) => Switched(() => _liveSettings.AutoModeFinishedVibrate = isOn);

    public void OnBgmValueChanged(int value)
    {
        _gameSettings.BgmVolume = value;
        Sound.Instance.SetVolume(SoundCategory.Music, value);
    }

    public void OnEffectValueChanged(int value)
    {
        _gameSettings.SEVolume = value;
        Sound.Instance.SetVolume(SoundCategory.Se, value);
    }

    public override void OnEffectValueReleased() => DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecisionStart));

    public void OnVoiceValueChanged(int value)
    {
        _gameSettings.VoxVolume = value;
        Sound.Instance.SetVolume(SoundCategory.Vox, value);
    }

    /// <summary>Plays the favourite idol's voice; nothing without a favourite idol.</summary>
    public override void OnVoiceValueReleased() => DialogSound.Play(GameSettingsDM.GetFavoriteIdolVoice());

    /// <summary>Stores both copies, keeps their volumes and closes every dialog.</summary>
    public override void OnApplyButtonClicked()
    {
        GameSettingsDM.UpdateGameSettings(_gameSettings);
        LiveSettingsDM.UpdateLiveSettings(_liveSettings);
        SetVolumes(_gameSettings);
        Base.CloseAll();
    }

    /// <summary>Closes and puts the stored volumes back, undoing the preview.</summary>
    public override void OnCloseButton()
    {
        base.OnCloseButton();
        SetVolumes(GameSettingsDM.GetGameSettings());
    }

    /// <summary>A change of the download mode asks first; Yes stores every pending edit and loads the title again, any other answer sets the switch back.</summary>
    public void OnClickDownloadToggle(bool isOn)
    {
        if (isOn == _gameSettings.IsFullDownloadMode)
        {
            return;
        }

        PlaySwitchSound();
        MessageDialog.Open(GameSettingsDM.GetChangeDownloadModeTitle(), GameSettingsDM.GetChangeDownloadModeMessage(), CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                DownloadToggle?.IsOn = _gameSettings.IsFullDownloadMode;
                return;
            }

            _gameSettings.IsFullDownloadMode = DownloadToggle?.IsOn ?? isOn;
            GameSettingsDM.UpdateGameSettings(_gameSettings);
            Base.CloseAll();
            Transition.LoadScene(SceneInfo.Title, null);
        });
    }

    /// <summary>Asks, then leaves for the title without storing the edits.</summary>
    public void OnTitleButtonClicked() =>
        Ask(SettingsDM.GetGameSettingsGoTitleSceneTitle(), SettingsDM.GetGameSettingsGoTitleSceneMessage(), static () =>
        {
            Base.CloseAll();
            Transition.BackToTitle(false);
        });

    /// <summary>Asks, then stores every default (the live copy with its vibration back on), hears the default volumes and closes every dialog.</summary>
    public override void OnRecoveryButtonClicked() =>
        Ask(SettingsDM.GeGameSettingsResetTitle(), SettingsDM.GeGameSettingsResetMessage(), () =>
        {
            var defaults = GameSettingsDM.GetDefaultGameSettings();
            GameSettingsDM.UpdateGameSettings(defaults);
            _liveSettings.AutoModeFinishedVibrate = Constant.LiveAutoModeFinishedVibrateDefault;
            LiveSettingsDM.UpdateLiveSettings(_liveSettings);
            BgmVolumeController?.Setup(GameSettingsDM.VolumeRange, 0, defaults.BgmVolume, OnBgmValueChanged, null, null);
            EffectVolumeController?.Setup(GameSettingsDM.VolumeRange, 0, defaults.SEVolume, OnEffectValueChanged, OnEffectValueReleased, null);
            VoiceVolumeController?.Setup(GameSettingsDM.VolumeRange, 0, defaults.VoxVolume, OnVoiceValueChanged, OnVoiceValueReleased, null);
            SetVolumes(defaults);
            Base.CloseAll();
        });

    protected override SoundEvent SwitchSound => SoundEvent.SettingGameSettingOnoff;

    protected override void OnAwake()
    {
        base.OnAwake();
        TitleButton?.AddEvent(InputEventType.OnClick, OnTitleButtonClicked);
    }

    protected override void OnViewReady()
    {
        var range = GameSettingsDM.VolumeRange;
        BgmVolumeController?.Setup(range, 0, _gameSettings.BgmVolume, OnBgmValueChanged, null, null);
        EffectVolumeController?.Setup(range, 0, _gameSettings.SEVolume, OnEffectValueChanged, OnEffectValueReleased, OnEffectValueClick);
        VoiceVolumeController?.Setup(range, 0, _gameSettings.VoxVolume, OnVoiceValueChanged, OnVoiceValueReleased, OnVoiceValueClick);
    }

    private static void Bind(ToggleSwitch? toggle, bool isOn, BasicToggle.ToggleDelegate.Callback handler)
    {
        if (toggle is null)
        {
            return;
        }

        toggle.IsOn = isOn;
        toggle.AddEvent(handler);
    }

    /// <summary>The row a switch sits in: its ancestor <paramref name="levels"/> up.</summary>
    private static SceneObject? Row(ToggleSwitch? toggle, int levels)
    {
        var row = toggle?.SceneObject;
        for (var i = 0; i < levels && row is not null; i++)
        {
            row = row.Parent;
        }

        return row;
    }

    private static void SetVolumes(GameSettingsDM.IGameSettings settings)
    {
        Sound.Instance.SetVolume(SoundCategory.Music, settings.BgmVolume);
        Sound.Instance.SetVolume(SoundCategory.Se, settings.SEVolume);
        Sound.Instance.SetVolume(SoundCategory.Vox, settings.VoxVolume);
    }

}
