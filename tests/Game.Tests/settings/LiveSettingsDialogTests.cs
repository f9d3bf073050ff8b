/*
 * Drives the live settings dialog through its menu scene and checks the three places an edit can
 * reach: the item's working copy (LiveSettings), the sound output and local storage. The
 * constructor logs in and loads the scene, Open brings up the dialog by its menu button, and a
 * test then works the controls and leaves by apply, close or a reset. Stored values a test wants
 * the dialog to start from must be set before Open, because the dialog takes its copy while
 * opening. Answer deals with the question dialog that each reset puts on top. Tests that check
 * sounds clear the shared list _played once the dialog is up.
 */
using System.Numerics;
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Sound = Tolvane.Sound;
using Storage = Wendrel.TnLocalStorage;

namespace Game.Tests.Settings;

/// <summary>
/// The live settings dialog opened from the settings menu on the sample server: what each edit stores and when, what
/// closing puts back, the wrapping pickers, the two resets and the fallbacks for damaged preferences.
/// </summary>
public sealed class LiveSettingsDialogTests : SampleMasterServerTest
{
    /// <summary>
    /// Filled by the DialogSound.Played handler in the order the cues are played. Tests clear it
    /// after Open, so that cues from getting the dialog on screen can't mix with those of the step
    /// under test.
    /// </summary>
    private readonly List<SoundCueInfo> _played = [];
    private readonly SettingsMenuScene _scene;

    public LiveSettingsDialogTests()
    {
        OpenDictionaries([.. SettingsMenuScene.Dictionaries, LiveSample.DictionaryTag]);
        LogInAs(new PlayerSeed());
        _scene = new SettingsMenuScene(Host, RunUntilWithServer);
        _scene.Load();
        DialogSound.Played += _played.Add;
    }

    /// <summary>
    /// Played is reached through the type, not an instance, so a handler left attached would keep
    /// adding to this instance's list during later tests. The method group makes a new delegate
    /// here, but delegates compare by target and method, so the removal finds the one added in the
    /// constructor.
    /// </summary>
    public override void Dispose()
    {
        DialogSound.Played -= _played.Add;
        base.Dispose();
    }

    /// <summary>
    /// Rows of a name, an edit, a reader of one stored value and the value expected after apply.
    /// The reader is a function because the test reads the same preference twice, before and after.
    /// Speeds are set in tenths and stored as two preferences: 85 becomes 8 and 5. Out of range
    /// input is clamped to 10 to 100 first, so 3 is stored as 1 and 0, and 140 as 10 and 0.
    /// </summary>
    public static TheoryData<string, Action<LiveSettingsDialogItem>, Func<int?>, int> Edits() => new()
    {
        { "live music", item => item.LiveVolumeController!.SetValue(3), () => Storage.SoundVolumeLiveMusic, 3 },
        { "tap volume", item => item.TapVolumeController!.SetValue(0), () => Storage.SoundVolumeLiveTapSe, 0 },
        { "hard speed 8.5, its units", item => item.HardSpeedController!.SetValue(85), () => Storage.LiveSettingHardNoteAcceleration, 8 },
        { "hard speed 8.5, its tenths", item => item.HardSpeedController!.SetValue(85), () => Storage.LiveSettingDecimalHardNoteAcceleration, 5 },
        { "pro speed below 1.0, its units", item => item.ExpertSpeedController!.SetValue(3), () => Storage.LiveSettingProNoteAcceleration, 1 },
        { "pro speed below 1.0, its tenths", item => item.ExpertSpeedController!.SetValue(3), () => Storage.LiveSettingDecimalProNoteAcceleration, 0 },
        { "master speed above 10.0, its units", item => item.MasterSpeedController!.SetValue(140), () => Storage.LiveSettingMasterNoteAcceleration, 10 },
        { "master speed above 10.0, its tenths", item => item.MasterSpeedController!.SetValue(140), () => Storage.LiveSettingDecimalMasterNoteAcceleration, 0 },
        { "quality low", item => Click(item.EffectQualityGroup!.Toggles[LiveSettingsDialogItem.LowQualityIndex]), () => Storage.LiveSettingEffectQuality, (int)LiveEffectQualityType.Low },
        { "quality high", item => Click(item.EffectQualityGroup!.Toggles[LiveSettingsDialogItem.HighQualityIndex]), () => Storage.LiveSettingEffectQuality, (int)LiveEffectQualityType.High },
        { "cut-in off", item => item.CutinToggle!.IsOn = false, () => Storage.LiveSettingShowCutin, 0 },
        { "screen lock on", item => item.ScreenLockToggle!.IsOn = true, () => Storage.LiveSettingScreenRotationLock, 1 },
        { "timing", item => item.TimingStepper!.Value = -30, () => Storage.LiveSettingNoteTiming, -30 },
    };

    /// <summary>
    /// The stored value is null after the edit because nothing has been saved for this player yet
    /// and the edit reaches the dialog's copy alone. Apply writes the copy, and the frames that
    /// follow give the dialogs time to finish closing before the check that none is left on top.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void AnEditIsStoredOnlyOnApplyWhichClosesEveryDialog(string name, Action<LiveSettingsDialogItem> edit, Func<int?> stored, int expected)
    {
        var item = Open();
        edit(item);
        Assert.Null(stored());

        item.ApplyButton!.Execute(InputEventType.OnClick);
        Host.StepFrames(30);

        // The row's name goes into the message, since the delegates in the row say little about
        // which case failed.
        Assert.True(expected == stored(), $"{name}: {stored()}");
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void TheSwitchesPlayTheirSoundAndTheTimingTextFollowsTheStepper()
    {
        var item = Open();
        _played.Clear();

        item.CyalumeToggle!.IsOn = false;
        item.TimingStepper!.DecrementButton!.Execute(InputEventType.OnClick);

        // One cue for two actions: the switch plays the on/off sound, and the stepper's button
        // adds nothing to the list.
        Assert.Equal([SoundDM.GetCueInfo(SoundEvent.SettingLiveSettingOnoff)], _played);
        // With no timing stored, the stepper starts from DeviceTapTiming, so one press down shows
        // that value less one.
        Assert.Equal(LiveTimingMeasurementResultContent.FormatOffset(Wendrel.Sound.DeviceTapTiming - 1), item.TimingStepperText!.Text);
    }

    /// <summary>
    /// Starts from 0.2 and 0.3, which differ from the dialog's own volumes, so that restoring the
    /// earlier sound can be told apart from falling back to the defaults.
    /// </summary>
    [Fact]
    public void CloseStoresNothingAndPutsBackTheVolumesHeardBefore()
    {
        Sound.Instance.SetVolume(SoundCategory.Music, 0.2f);
        Sound.Instance.SetVolume(SoundCategory.Se, 0.3f);
        var item = Open();
        // Opening the dialog already changes the output: the default volume of 6 is heard as 0.6
        // in place of the 0.2 set above.
        Assert.Equal(0.6f, Sound.Instance.GetVolume(SoundCategory.Music), 3);

        item.LiveVolumeController!.SetValue(9);
        item.EffectVolumeController!.SetValue(1);
        // Sliders are heard at once, a tenth of the volume per step: 9 gives 0.9 and 1 gives 0.1,
        // though nothing is stored.
        Assert.Equal((0.9f, 0.1f), (Sound.Instance.GetVolume(SoundCategory.Music), Sound.Instance.GetVolume(SoundCategory.Se)));
        Host.Press(DialogDriver.Top!, ButtonType.Close);
        Host.StepFrames(30);

        Assert.Null(DialogDriver.Top);
        Assert.Equal((0.2f, 0.3f), (Sound.Instance.GetVolume(SoundCategory.Music), Sound.Instance.GetVolume(SoundCategory.Se)));
        Assert.Null(Storage.SoundVolumeLiveMusic);
        Assert.Null(Storage.LiveSettingNoteTiming);
    }

    /// <summary>
    /// With nothing stored the picker stands on the first sound, so one step back must land on the
    /// last and one step forward on the first again. Each step changes the copy and the name
    /// together and plays the sound just chosen.
    /// </summary>
    [Fact]
    public void TheTapSoundWrapsAtBothEndsPlayingEachNewOne()
    {
        var tapSounds = LiveSettingsDM.TapSeTypeList;
        var item = Open();
        _played.Clear();

        item.TapSePrebButton!.Execute(InputEventType.OnClick);
        Assert.Equal(((int)tapSounds[^1].TapSeTypeValue, tapSounds[^1].Name), (item.LiveSettings.TapSeType, item.TapSeName!.Text));
        item.TapSeNextButton!.Execute(InputEventType.OnClick);
        Assert.Equal(((int)tapSounds[0].TapSeTypeValue, tapSounds[0].Name), (item.LiveSettings.TapSeType, item.TapSeName!.Text));

        Assert.Equal([tapSounds[^1].CueInfo, tapSounds[0].CueInfo], _played);
    }

    [Fact]
    public void FromAStoredDesignMissingInTheListNextShowsTheFirstAndPreviousWraps()
    {
        var designs = LiveSettingsDM.NotesDesignTypes();
        // 99 is in no row of the list, so the dialog has no position to step from. It shows image
        // 0 meanwhile, and next then enters the list at its first design.
        Storage.LiveSettingNoteDesignType = 99;
        var item = Open();
        Assert.Equal(Vector3.One, item.NoteDesignImage[0].Transform.LocalScale);

        item.NoteDesignNextButton!.Execute(InputEventType.OnClick);
        Assert.Equal((int)designs[0], item.LiveSettings.NoteDesignType);
        item.NoteDesignPrebButton!.Execute(InputEventType.OnClick);
        Assert.Equal((int)designs[^1], item.LiveSettings.NoteDesignType);

        // A design's number is also the index of its image. The chosen image has scale one and the
        // others zero, so exactly one shows; a design numbered beyond the images would leave none
        // visible.
        Assert.Equal(
            [.. Enumerable.Range(0, item.NoteDesignImage.Count).Select(i => i == (int)designs[^1] ? Vector3.One : Vector3.Zero)],
            item.NoteDesignImage.Select(image => image.Transform.LocalScale));
    }

    /// <summary>
    /// Pairs a speed edit with a volume edit to show how far the reset reaches. The speed goes back
    /// to its default of 6.0, while the voice volume of 2 is kept and stored along with it, because
    /// the whole copy is written and not just the speeds.
    /// </summary>
    [Fact]
    public void TheSpeedResetAsksThenStoresEveryPendingEditAndTheDialogStays()
    {
        var item = Open();
        item.HardSpeedController!.SetValue(95);
        item.VoiceVolumeController!.SetValue(2);

        item.SpeedRecoverButton!.Execute(InputEventType.OnClick);
        // The speed reset asks under the text of GetSettignsLiveResetTitle, and the full reset
        // under that of GetSettignsLiveSpeedResetTitle. Answer compares the title, so go by these
        // calls and not by the getters' names.
        Answer(SettingsDM.GetSettignsLiveResetTitle(), ButtonType.Yes);

        Assert.Equal((6, 0, 2), (Storage.LiveSettingHardNoteAcceleration, Storage.LiveSettingDecimalHardNoteAcceleration, Storage.SoundVolumeLiveVox));
        Assert.Equal("6", item.HardSpeedController.ValueLabel!.Text);
        Assert.Same(item, DialogDriver.Top!.ItemBase);

        // Close drops edits that are still pending, but what the reset has stored stays.
        Host.Press(DialogDriver.Top!, ButtonType.Close);
        Host.StepFrames(30);
        Assert.Equal(2, Storage.SoundVolumeLiveVox);
    }

    /// <summary>
    /// Mixes stored values with a pending edit. The stored 2, 3 and 40 are overwritten by the
    /// defaults 6, 1 and 0, and the cut-in switched off in the dialog is discarded, so its default
    /// of 1 is stored.
    /// </summary>
    [Fact]
    public void TheFullResetAsksThenStoresTheDefaultsAndClosesEveryDialog()
    {
        (Storage.SoundVolumeLiveSe, Storage.LiveSettingEffectQuality, Storage.LiveSettingNoteTiming) = (2, 3, 40);
        var item = Open();
        item.CutinToggle!.IsOn = false;

        item.RecoveryButton!.Execute(InputEventType.OnClick);
        Answer(SettingsDM.GetSettignsLiveSpeedResetTitle(), ButtonType.Yes);
        Host.StepFrames(30);

        Assert.Null(DialogDriver.Top);
        Assert.Equal((6, 1, 0, 1), (Storage.SoundVolumeLiveSe, Storage.LiveSettingEffectQuality, Storage.LiveSettingNoteTiming, Storage.LiveSettingShowCutin));
    }

    /// <summary>
    /// The row is hidden when the master has no LiveLoop restriction entry, but its value stays in
    /// the copy, so apply stores 1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMovieRowFollowsTheLoopSwitchAndItsValueIsStoredEitherWay(bool open)
    {
        if (!open)
        {
            var restrictions = LiveSample.Tables().Single(table => table.Name == "m_functional_restriction");
            // The first column holds the restriction's number. The table is copied without the
            // LiveLoop row and must be in place before Open, since the row's visibility is settled
            // by then.
            OpenSampleMasterWith(restrictions with { Rows = [.. restrictions.Rows.Where(row => (FunctionalRestriction)row[0]! != FunctionalRestriction.LiveLoop)] });
        }

        var item = Open();

        Assert.Equal(open, item.MovieSettingObject!.ActiveSelf);
        Assert.False(item.AutoPlayVibrateRootNode!.ActiveSelf);
        item.ApplyButton!.Execute(InputEventType.OnClick);
        // Read without stepping a frame: apply stores within the click, and only the closing takes
        // time.
        Assert.Equal(1, Storage.LiveSettingShowMovie);
    }

    /// <summary>
    /// Neither 99 nor 7 names a known sound or quality. The dialog falls back in its copy and on
    /// screen, so storage still reads 99 and 7 after opening, and apply replaces both with the
    /// fallbacks.
    /// </summary>
    [Fact]
    public void ADamagedTapSoundOrQualityOpensOnTheFirstSoundAndTheMiddleQualityStoredOnlyOnApply()
    {
        (Storage.LiveSettingTapSeType, Storage.LiveSettingEffectQuality) = (99, 7);
        var item = Open();

        Assert.Equal(LiveSettingsDM.TapSeTypeList[0].Name, item.TapSeName!.Text);
        Assert.Equal(LiveSettingsDialogItem.MiddleQualityIndex, item.EffectQualityGroup!.ActiveToggleIndex);
        Assert.Equal((99, 7), (Storage.LiveSettingTapSeType, Storage.LiveSettingEffectQuality));

        item.ApplyButton!.Execute(InputEventType.OnClick);
        Assert.Equal(((int)LiveSettingsDM.TapSeTypeList[0].TapSeTypeValue, (int)LiveEffectQualityType.Middle), (Storage.LiveSettingTapSeType, Storage.LiveSettingEffectQuality));
    }

    [Fact]
    public void WithoutAnyTapSoundOrNoteDesignTheirButtonsDoNothing()
    {
        var tables = LiveSample.Tables().ToList();
        OpenSampleMasterWith(
            tables.Single(table => table.Name == "m_live_tap_se") with { Rows = [] },
            tables.Single(table => table.Name == "m_live_note_design") with { Rows = [] });
        // A design other than 0 lets the final check tell a button that did nothing from one that
        // reset the choice to 0.
        Storage.LiveSettingNoteDesignType = 2;
        var item = Open();
        _played.Clear();

        // With an empty list there is no index to wrap to, so both buttons must return early: the
        // sound type stays 0, its name stays empty, and no cue is played.
        item.TapSeNextButton!.Execute(InputEventType.OnClick);
        item.NoteDesignPrebButton!.Execute(InputEventType.OnClick);

        Assert.Equal((0, 2, string.Empty), (item.LiveSettings.TapSeType, item.LiveSettings.NoteDesignType, item.TapSeName!.Text));
        Assert.Empty(_played);
    }

    /// <summary>
    /// The calibration works on the dialog's copy with its unsaved edits, not on storage. Volumes 3
    /// and 8 therefore come back as 0.3 and 0.8 after leaving by No, and the timing of -30
    /// survives.
    /// </summary>
    [Fact]
    public void TheTimingButtonStartsTheCalibrationOnTheDialogsCopy()
    {
        var item = Open();
        item.LiveVolumeController!.SetValue(3);
        item.TapVolumeController!.SetValue(8);
        item.TimingStepper!.Value = -30;

        item.TimingButton!.Execute(InputEventType.OnClick);
        // The preview must be on top and idle before No is pressed, so the wait checks both its
        // item type and its state.
        RunUntilWithServer(() => DialogDriver.Top is { ItemBase: LiveTimingMeasurementPreviewDialogItem } top && top.IdleState, "the timing preview");
        Host.Press(DialogDriver.Top!, ButtonType.No);
        Host.StepFrames(30);

        // The way out puts back the copy's edits, stored nowhere yet, and the stepper shows the copy's timing.
        Assert.Same(item, DialogDriver.Top!.ItemBase);
        Assert.Equal((0.3f, 0.8f), (Sound.Instance.GetVolume(SoundCategory.LiveMusic), Sound.Instance.GetVolume(SoundCategory.LiveTapSe)));
        Assert.Equal((-30, -30), (item.LiveSettings.NoteTiming, item.TimingStepper.Value));
        Assert.Equal((null, null), (Storage.LiveSettingNoteTiming, Storage.SoundVolumeLiveMusic));
    }

    /// <summary>
    /// The toggle index and the enum value are different numbers, so each direction is checked per
    /// row. Index 3 and enum value 0 lie just outside the known ones and must throw instead of
    /// picking a neighbour.
    /// </summary>
    [Theory]
    [InlineData(LiveEffectQualityType.Low, 0)]
    [InlineData(LiveEffectQualityType.Middle, 1)]
    [InlineData(LiveEffectQualityType.High, 2)]
    public void QualityAndToggleIndexConvertBothWaysAndNothingElseConverts(LiveEffectQualityType type, int index)
    {
        Assert.Equal(index, LiveSettingsDialogItem.EffectQualityTypeToToggleIndex(type));
        Assert.Equal(type, LiveSettingsDialogItem.ToggleIndexToEffectQualytyType(index));
        Assert.Throws<ArgumentException>(() => LiveSettingsDialogItem.ToggleIndexToEffectQualytyType(3));
        Assert.Throws<ArgumentException>(() => LiveSettingsDialogItem.EffectQualityTypeToToggleIndex((LiveEffectQualityType)0));
    }

    /// <summary>
    /// Goes through the button on the toggle's own object, as a user's click does, instead of
    /// setting IsOn directly.
    /// </summary>
    private static void Click(BasicToggle toggle) => toggle.GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);

    /// <summary>
    /// Expects the question to be on top already. The title is compared before the press, so a
    /// wrong question fails the test instead of being answered, and the frames afterwards let it
    /// close.
    /// </summary>
    private void Answer(string title, ButtonType button)
    {
        var question = DialogDriver.Top!;
        Host.Settle(question);
        Assert.Equal(title, question.Title());
        Host.Press(question, button);
        Host.StepFrames(30);
    }

    private LiveSettingsDialogItem Open() => _scene.Open<LiveSettingsDialogItem>(SettingsMenuScene.Menu.LiveSettingsButton);
}
