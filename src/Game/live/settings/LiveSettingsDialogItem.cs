using System.Numerics;
using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Stepper;

namespace Tolvane.View.Settings;

/// <summary>
/// The live settings: four live volumes heard while they move, the tap sound and note design, the note speed of each
/// difficulty, the note timing with its calibration, and the stage-effect switches. Only apply and a confirmed reset
/// store anything; every close puts back the music, SE and voice volumes heard before the dialog opened.
/// </summary>
/// <remarks>Main thread only. The dialog edits a copy of the live settings while it is open.</remarks>
public sealed class LiveSettingsDialogItem : SettingsDialogItemBase
{
    public static readonly string OnMusicStopByTimingDialogKey = "LiveSettingsOnMusicStopByTimingDialogKey";
    public static readonly string OnMusicResumeByTimingDialogKey = "LiveSettingsOnMusicResumeByTimingDialogKey";
    public static readonly int LowQualityIndex = 0;
    public static readonly int MiddleQualityIndex = 1;
    public static readonly int HighQualityIndex = 2;

    private DM.Mutable.LiveSettings _liveSettings = new();
    private List<LiveSettingsDM.TapSeType> _tapSeTypes = [];
    private LiveSettingsDM.TapSeType? _currentTapSeType;
    private int _currentTapSeTypeIndex;
    private List<NoteDesignType> _noteDesignTypes = [];
    private int _currentNoteDesignTypeIndex;
    private float _defaultMusicVolume;
    private float _defaultSeVolume;
    private float _defaultVoxVolume;
    private Action? _onMusicStopByTimingDialog;
    private Action? _onMusicResumeByTimingDialog;

    public SettingDecimalGaugeController? EasySpeedController { get; set; }

    public SettingDecimalGaugeController? NormalSpeedController { get; set; }

    public SettingDecimalGaugeController? HardSpeedController { get; set; }

    public SettingDecimalGaugeController? ExpertSpeedController { get; set; }

    public SettingDecimalGaugeController? MasterSpeedController { get; set; }

    public SimpleButton? SpeedRecoverButton { get; set; }

    public SettingGaugeController? LiveVolumeController { get; set; }

    public SettingGaugeController? TapVolumeController { get; set; }

    public Label? TapSeName { get; set; }

    public SimpleButton? TapSePrebButton { get; set; }

    public SimpleButton? TapSeNextButton { get; set; }

    public ToggleGroup? EffectQualityGroup { get; set; }

    public ToggleSwitch? CutinToggle { get; set; }

    public ToggleSwitch? EffectToggle { get; set; }

    public ToggleSwitch? ScreenLockToggle { get; set; }

    public ToggleSwitch? MovieToggle { get; set; }

    public ToggleSwitch? AutoPlayVibrateToggle { get; set; }

    public ToggleSwitch? FocusAttributeSupporterToggle { get; set; }

    public ToggleSwitch? CyalumeToggle { get; set; }

    public SceneObject? MovieSettingObject { get; set; }

    public SceneObject? AutoPlayVibrateRootNode { get; set; }

    /// <summary>One image per note design, in type order.</summary>
    public List<Image> NoteDesignImage { get; set; } = [];

    public SimpleButton? NoteDesignPrebButton { get; set; }

    public SimpleButton? NoteDesignNextButton { get; set; }

    public Stepper? TimingStepper { get; set; }

    public Label? TimingStepperText { get; set; }

    public SimpleButton? TimingButton { get; set; }

    /// <summary>The edited copy of the live settings.</summary>
    public LiveSettingsDM.ILiveSettings LiveSettings => _liveSettings;

    public override string? Title => SettingsDM.GetSettignsLiveTitle();

    /// <summary>The bag of the deck select screen: callbacks that pause and resume its music while the calibration plays its own.</summary>
    public static IMemory CreateParameter(Action? onMusicStopByTimingDialog, Action? onMusicResumeByTimingDialog)
    {
        var bag = new Memory();
        bag.Set(OnMusicStopByTimingDialogKey, onMusicStopByTimingDialog);
        bag.Set(OnMusicResumeByTimingDialogKey, onMusicResumeByTimingDialog);
        return bag;
    }

    public static int EffectQualityTypeToToggleIndex(LiveEffectQualityType type) => type switch
    {
        LiveEffectQualityType.Middle => MiddleQualityIndex,
        LiveEffectQualityType.Low => LowQualityIndex,
        LiveEffectQualityType.High => HighQualityIndex,
        _ => throw new ArgumentException($"No quality toggle for {type}.", nameof(type)),
    };

    public static LiveEffectQualityType ToggleIndexToEffectQualytyType(int index) =>
        index == LowQualityIndex ? LiveEffectQualityType.Low
        : index == MiddleQualityIndex ? LiveEffectQualityType.Middle
        : index == HighQualityIndex ? LiveEffectQualityType.High
        : throw new ArgumentException($"No quality at toggle {index}.", nameof(index));

    /// <summary>Copies the stored settings and lets the music behind the dialog be heard at the live music volume.</summary>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _liveSettings = new DM.Mutable.LiveSettings(LiveSettingsDM.GetLiveSettings());
        _onMusicStopByTimingDialog = parameter?.Get<Action?>(OnMusicStopByTimingDialogKey, null);
        _onMusicResumeByTimingDialog = parameter?.Get<Action?>(OnMusicResumeByTimingDialogKey, null);
        _tapSeTypes = LiveSettingsDM.TapSeTypeList;
        SetupTapSeType();
        SetupEffectQuality();
        _noteDesignTypes = LiveSettingsDM.NotesDesignTypes();
        _currentNoteDesignTypeIndex = _noteDesignTypes.IndexOf((NoteDesignType)_liveSettings.NoteDesignType);
        _defaultMusicVolume = Sound.Instance.GetVolume(SoundCategory.Music);
        _defaultSeVolume = Sound.Instance.GetVolume(SoundCategory.Se);
        _defaultVoxVolume = Sound.Instance.GetVolume(SoundCategory.Vox);
        Sound.Instance.SetVolume(SoundCategory.Music, _liveSettings.MusicVolume);
    }

    public void OnLiveValueChanged(int value)
    {
        _liveSettings.MusicVolume = value;
        Sound.Instance.SetVolume(SoundCategory.Music, value);
    }

    public void OnEffectValueChanged(int value)
    {
        _liveSettings.SeVolume = value;
        Sound.Instance.SetVolume(SoundCategory.Se, value);
    }

    public override void OnEffectValueReleased() => DialogSound.Play(LiveSettingsDM.GetSampleSoundEffect());

    public void OnTapValueChanged(int value)
    {
        _liveSettings.TapSeVolume = value;
        Sound.Instance.SetVolume(SoundCategory.LiveTapSe, value);
    }

    /// <summary>Plays the stored tap sound, not the one chosen in the copy.</summary>
    public void OnTapValueReleased() => DialogSound.Play(LiveSettingsDM.GetSampleTapEffect());

    public void OnTapValueClick() => OnTapValueReleased();

    public void OnVoiceValueChanged(int value)
    {
        _liveSettings.VoxVolume = value;
        Sound.Instance.SetVolume(SoundCategory.LiveVox, value);
    }

    /// <summary>Plays the favourite idol's live voice; nothing without a favourite idol.</summary>
    public override void OnVoiceValueReleased() => DialogSound.Play(LiveSettingsDM.GetFavoriteIdolComboVoice());

    public void OnNoteTimingValueChanged(int value)
    {
        _liveSettings.NoteTiming = value;
        ShowNoteTiming();
    }

    public void OnEasySpeedChanged(int value) => (_liveSettings.EasyNoteAcceleration, _liveSettings.DecimalEasyNoteAcceleration) = Split(value);

    public void OnNormalSpeedChanged(int value) => (_liveSettings.NormalNoteAcceleration, _liveSettings.DecimalNormalNoteAcceleration) = Split(value);

    public void OnHardSpeedChanged(int value) => (_liveSettings.HardNoteAcceleration, _liveSettings.DecimalHardNoteAcceleration) = Split(value);

    public void OnExpertSpeedChanged(int value) => (_liveSettings.ProNoteAcceleration, _liveSettings.DecimalProNoteAcceleration) = Split(value);

    public void OnMasterSpeedChanged(int value) => (_liveSettings.MasterNoteAcceleration, _liveSettings.DecimalMasterNoteAcceleration) = Split(value);

    public void OnValueChangedEffectQualityToggle(int index) => _liveSettings.EffectQuality = ToggleIndexToEffectQualytyType(index);

    public void OnValueChangedCutinToggle(bool isOn) => Switched(() => _liveSettings.ShowCutin = isOn);

    public void OnValueChangedEffectToggle(bool isOn) => Switched(() => _liveSettings.ShowEffect = isOn);

    public void OnValueChangedScreenRotationLock(bool isOn) => Switched(() => _liveSettings.ScreenRotationLock = isOn);

    public void OnValueChangedMovieToggle(bool isOn) => Switched(() => _liveSettings.ShowMovie = isOn);

    public void OnValueChangedAutoPlayVibrate(bool isOn) => Switched(() => _liveSettings.AutoModeFinishedVibrate = isOn);

    public void OnValueChangedFocusAttributeSupporter(bool isOn) => Switched(() => _liveSettings.FocusAttributeSupporter = isOn);

    public void OnValueChangedCyalumeToggle(bool isOn) => Switched(() => _liveSettings.ShowCyalume = isOn);

    /// <summary>Steps through the tap sounds, wrapping at both ends, and plays the new one at once; inert without any.</summary>
    public void OnClickTapSeButton(int diff)
    {
        var count = _tapSeTypes.Count;
        if (count == 0)
        {
            return;
        }

        _currentTapSeTypeIndex = (((_currentTapSeTypeIndex + count + diff) % count) + count) % count;
        _currentTapSeType = _tapSeTypes[_currentTapSeTypeIndex];
        _liveSettings.TapSeType = (int)_currentTapSeType.TapSeTypeValue;
        DialogSound.Play(_currentTapSeType.CueInfo);
        ShowTapSeName();
    }

    /// <summary>Steps through the note designs, wrapping at both ends; from a design missing in the list "next" is the first; inert without any.</summary>
    public void OnClickNoteDesignButton(int diff)
    {
        var count = _noteDesignTypes.Count;
        if (count == 0)
        {
            return;
        }

        _currentNoteDesignTypeIndex = (((_currentNoteDesignTypeIndex + count + diff) % count) + count) % count;
        _liveSettings.NoteDesignType = (int)_noteDesignTypes[_currentNoteDesignTypeIndex];
        ShowNoteDesign();
    }

    /// <summary>Runs the calibration on the copy; the deck select's music pauses meanwhile.</summary>
    public void OnTimingButtonClicked() =>
        LiveTimingDialogManager.TimingAdjustProcess(_liveSettings, () => _onMusicStopByTimingDialog?.Invoke(), () => _onMusicResumeByTimingDialog?.Invoke(), () =>
        {
            TimingStepper?.Value = _liveSettings.NoteTiming;
            ShowNoteTiming();
        });

    /// <summary>Asks, then puts the default note speeds into the copy and stores every pending edit; the dialog stays open.</summary>
    public void OnSpeedRecoverButtonClicked() =>
        Ask(SettingsDM.GetSettignsLiveResetTitle(), SettingsDM.GetSettignsLiveResetMessage(), () =>
        {
            var defaults = LiveSettingsDM.GetDefaultLiveSettings();
            _liveSettings.EasyNoteAcceleration = defaults.EasyNoteAcceleration;
            _liveSettings.NormalNoteAcceleration = defaults.NormalNoteAcceleration;
            _liveSettings.HardNoteAcceleration = defaults.HardNoteAcceleration;
            _liveSettings.ProNoteAcceleration = defaults.ProNoteAcceleration;
            _liveSettings.MasterNoteAcceleration = defaults.MasterNoteAcceleration;
            _liveSettings.DecimalEasyNoteAcceleration = defaults.DecimalEasyNoteAcceleration;
            _liveSettings.DecimalNormalNoteAcceleration = defaults.DecimalNormalNoteAcceleration;
            _liveSettings.DecimalHardNoteAcceleration = defaults.DecimalHardNoteAcceleration;
            _liveSettings.DecimalProNoteAcceleration = defaults.DecimalProNoteAcceleration;
            _liveSettings.DecimalMasterNoteAcceleration = defaults.DecimalMasterNoteAcceleration;
            LiveSettingsDM.UpdateLiveSettings(_liveSettings);
            SetupSpeedGauges();
        });

    /// <summary>Asks, then stores every default and closes every dialog.</summary>
    public override void OnRecoveryButtonClicked() =>
        Ask(SettingsDM.GetSettignsLiveSpeedResetTitle(), SettingsDM.GetSettignsLiveSpeedResetMessage(), () =>
        {
            _liveSettings = new DM.Mutable.LiveSettings(LiveSettingsDM.GetDefaultLiveSettings());
            LiveSettingsDM.UpdateLiveSettings(_liveSettings);
            SetupView();
            Base.CloseAll();
        });

    /// <summary>Stores the copy and closes every dialog.</summary>
    public override void OnApplyButtonClicked()
    {
        LiveSettingsDM.UpdateLiveSettings(_liveSettings);
        Base.CloseAll();
    }

    public override void OnYes()
    {
        base.OnYes();
        LiveSettingsDM.UpdateLiveSettings(_liveSettings);
    }

    /// <summary>Every way out puts back the volumes heard before; the live tap and voice previews stay.</summary>
    public override void OnClose()
    {
        base.OnClose();
        Sound.Instance.SetVolume(SoundCategory.Music, _defaultMusicVolume);
        Sound.Instance.SetVolume(SoundCategory.Se, _defaultSeVolume);
        Sound.Instance.SetVolume(SoundCategory.Vox, _defaultVoxVolume);
    }

    protected override SoundEvent SwitchSound => SoundEvent.SettingLiveSettingOnoff;

    protected override void OnAwake()
    {
        base.OnAwake();

        // The quality toggles are the group's children, in toggle order.
        if (EffectQualityGroup is TolvaneToggleGroup { Count: 0 } group)
        {
            group.AddClickable(group.SceneObject.GetComponentsInChildren<BasicToggle>(includeInactive: true));
        }

        TapSePrebButton?.AddEvent(InputEventType.OnClick, () => OnClickTapSeButton(-1));
        TapSeNextButton?.AddEvent(InputEventType.OnClick, () => OnClickTapSeButton(1));
        NoteDesignPrebButton?.AddEvent(InputEventType.OnClick, () => OnClickNoteDesignButton(-1));
        NoteDesignNextButton?.AddEvent(InputEventType.OnClick, () => OnClickNoteDesignButton(1));
        TimingButton?.AddEvent(InputEventType.OnClick, OnTimingButtonClicked);
        SpeedRecoverButton?.AddEvent(InputEventType.OnClick, OnSpeedRecoverButtonClicked);
    }

    /// <summary>Shows the copy, then attaches the switches' handlers, so their first state sounds nothing.</summary>
    protected override void OnViewReady()
    {
        SetupView();
        EffectQualityGroup?.AddEvent(OnValueChangedEffectQualityToggle);
        CutinToggle?.AddEvent(OnValueChangedCutinToggle);
        EffectToggle?.AddEvent(OnValueChangedEffectToggle);
        CyalumeToggle?.AddEvent(OnValueChangedCyalumeToggle);
        MovieToggle?.AddEvent(OnValueChangedMovieToggle);
        ScreenLockToggle?.AddEvent(OnValueChangedScreenRotationLock);
        AutoPlayVibrateToggle?.AddEvent(OnValueChangedAutoPlayVibrate);
        FocusAttributeSupporterToggle?.AddEvent(OnValueChangedFocusAttributeSupporter);
    }

    private static (int Integer, int Decimal) Split(int tenths) => (tenths / 10, tenths % 10);

    /// <summary>
    /// A stored tap sound missing from the list shows the first one, so one damaged preference does not keep the
    /// dialog closed before a live; the copy takes it, and only apply stores it.
    /// </summary>
    private void SetupTapSeType()
    {
        _currentTapSeTypeIndex = _tapSeTypes.FindIndex(type => (int)type.TapSeTypeValue == _liveSettings.TapSeType);
        if (_currentTapSeTypeIndex < 0 && _tapSeTypes.Count > 0)
        {
            TnLogger.Warn($"The stored tap sound {_liveSettings.TapSeType} is not choosable; the first one is shown.");
            _currentTapSeTypeIndex = 0;
            _liveSettings.TapSeType = (int)_tapSeTypes[0].TapSeTypeValue;
        }

        _currentTapSeType = _currentTapSeTypeIndex < 0 ? null : _tapSeTypes[_currentTapSeTypeIndex];
    }

    /// <summary>A stored quality without a toggle becomes the middle one in the copy; only apply stores it.</summary>
    private void SetupEffectQuality()
    {
        if (_liveSettings.EffectQuality is not (LiveEffectQualityType.Low or LiveEffectQualityType.Middle or LiveEffectQualityType.High))
        {
            TnLogger.Warn($"The stored effect quality {_liveSettings.EffectQuality} has no toggle; the middle one is shown.");
            _liveSettings.EffectQuality = LiveEffectQualityType.Middle;
        }
    }

    /// <summary>Shows the copy in every control; the switches take their state before their handlers are attached.</summary>
    private void SetupView()
    {
        var range = LiveSettingsDM.VolumeRange;
        LiveVolumeController?.Setup(range, 0, _liveSettings.MusicVolume, OnLiveValueChanged, null, null);
        EffectVolumeController?.Setup(range, 0, _liveSettings.SeVolume, OnEffectValueChanged, OnEffectValueReleased, OnEffectValueClick);
        TapVolumeController?.Setup(range, 0, _liveSettings.TapSeVolume, OnTapValueChanged, OnTapValueReleased, OnTapValueClick);
        VoiceVolumeController?.Setup(range, 0, _liveSettings.VoxVolume, OnVoiceValueChanged, OnVoiceValueReleased, OnVoiceValueClick);
        ShowTapSeName();
        EffectQualityGroup?.SetActive(EffectQualityTypeToToggleIndex(_liveSettings.EffectQuality));
        CutinToggle?.IsOn = _liveSettings.ShowCutin;
        EffectToggle?.IsOn = _liveSettings.ShowEffect;
        CyalumeToggle?.IsOn = _liveSettings.ShowCyalume;
        MovieSettingObject?.SetActive(LiveSettingsDM.IsOpenLiveLoop);
        MovieToggle?.IsOn = _liveSettings.ShowMovie;
        ScreenLockToggle?.IsOn = _liveSettings.ScreenRotationLock;
        AutoPlayVibrateRootNode?.SetActive(GameSettingsDM.IsSupportVibration);
        AutoPlayVibrateToggle?.IsOn = _liveSettings.AutoModeFinishedVibrate;
        FocusAttributeSupporterToggle?.IsOn = _liveSettings.FocusAttributeSupporter;
        ShowNoteDesign();
        SetupSpeedGauges();
        TimingStepper?.Setup(LiveSettingsDM.NoteTimingMinRange, LiveSettingsDM.NoteTimingMaxRange, _liveSettings.NoteTiming, OnNoteTimingValueChanged);
        ShowNoteTiming();
    }

    private void SetupSpeedGauges()
    {
        var min = LiveSettingsDM.NoteAccelerationMinRange;
        var range = LiveSettingsDM.NoteAccelerationMaxRange - min;
        var stride = Constant.NoteAccelerationStride;
        EasySpeedController?.Setup(range, min, _liveSettings.DecimalEasyNoteAcceleration + (_liveSettings.EasyNoteAcceleration * 10), stride, OnEasySpeedChanged, null, null);
        NormalSpeedController?.Setup(range, min, _liveSettings.DecimalNormalNoteAcceleration + (_liveSettings.NormalNoteAcceleration * 10), stride, OnNormalSpeedChanged, null, null);
        HardSpeedController?.Setup(range, min, _liveSettings.DecimalHardNoteAcceleration + (_liveSettings.HardNoteAcceleration * 10), stride, OnHardSpeedChanged, null, null);
        ExpertSpeedController?.Setup(range, min, _liveSettings.DecimalProNoteAcceleration + (_liveSettings.ProNoteAcceleration * 10), stride, OnExpertSpeedChanged, null, null);
        MasterSpeedController?.Setup(range, min, _liveSettings.DecimalMasterNoteAcceleration + (_liveSettings.MasterNoteAcceleration * 10), stride, OnMasterSpeedChanged, null, null);
    }

    private void ShowTapSeName() => TapSeName?.Text = _currentTapSeType?.Name ?? string.Empty;

    private void ShowNoteTiming() => TimingStepperText?.Text = LiveTimingMeasurementResultContent.FormatOffset(_liveSettings.NoteTiming);

    /// <summary>Only the image of the chosen design is seen; an unknown design shows the first.</summary>
    private void ShowNoteDesign()
    {
        var shown = _liveSettings.NoteDesignType is >= 1 and <= 3 ? _liveSettings.NoteDesignType : 0;
        for (var i = 0; i < NoteDesignImage.Count; i++)
        {
            NoteDesignImage[i].Transform.LocalScale = i == shown ? Vector3.One : Vector3.Zero;
        }
    }
}
