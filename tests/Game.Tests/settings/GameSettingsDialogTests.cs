/*
 * Opens the game settings dialog from the settings menu and checks what it shows, what it stores
 * and how loud the music plays. The constructor opens the dictionaries, logs in and loads the menu
 * scene, and Open then presses the menu's button, so storage seeded at the start of a test is in
 * place before the dialog reads it. Edits stay pending until Apply, or a Yes to the download or
 * reset question, writes them. The stored keys are compared through GameKeys, whose order the
 * reset test relies on.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Settings;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Sound = Tolvane.Sound;
using Storage = Wendrel.TnLocalStorage;

namespace Game.Tests.Settings;

/// <summary>The game settings dialog from the settings menu on the sample server: what it shows, what each way out stores and the volumes heard.</summary>
public sealed class GameSettingsDialogTests : SampleMasterServerTest
{
    /// <summary>
    /// The order pairs with the expected values in the reset test; move or add a key there as well.
    /// </summary>
    private static readonly string[] GameKeys =
    [
        "SoundVolumeMusic", "SoundVolumeSe", "SoundVolumeVox", "GameSettingEnableStoryAutoPlay", "GameSettingEnableMaxLevelEffect",
        "GameSettingEnableLivePointFullNotification", "GameSettingEnableTicketFullNotification", "GameSettingEnableExpeditionCompletedNotification",
        "GameSettingEnableVideoAd", "GameSettingIsFullDownloadMode", "GameSettingEnableDownloadVibrate",
    ];

    private readonly SettingsMenuScene _scene;

    public GameSettingsDialogTests()
    {
        OpenDictionaries(SettingsMenuScene.Dictionaries);
        LogInAs(new PlayerSeed());
        // The scene is handed the server-driven run loop so that it can wait on loads that need
        // answers from the server.
        _scene = new SettingsMenuScene(Host, RunUntilWithServer);
        _scene.Load();
    }

    [Fact]
    public void EmptyStorageShowsTheDefaultsAndHidesTheRowsThisDeviceCannotUse()
    {
        var item = Open();

        // Gauges count in tenths: 6 is heard as a volume of 0.6.
        Assert.Equal([6, 6, 6], Gauges(item).Select(gauge => gauge.GaugeValue));
        Assert.Equal(
            [false, true, false, true, true, false],
            new[] { item.StoryAutoToggle, item.MaxLevelEffectToggle, item.LpFullNotificationToggle, item.TicketFullNotificationToggle, item.ExpeditionCompletedNotificationToggle, item.DownloadToggle }.Select(toggle => toggle!.IsOn));
        // The number is how many parents lie between the switch and the row that is hidden; the
        // video ad switch sits one level deeper than the others.
        Assert.Equal(
            [true, false, false, false],
            new[] { Row(item.ExpeditionCompletedNotificationToggle, 2), Row(item.VibrateToggle, 2), Row(item.AutoLiveNotifyToggle, 2), Row(item.VideoAdToggle, 3) }.Select(row => row.ActiveSelf));
        Assert.Equal(SettingsDM.GetGameSettingstitle(), DialogDriver.Top!.Title());
    }

    /// <summary>
    /// The stored 1 is overruled in the settings read from storage, in the direct property and in a
    /// settings object built by hand.
    /// </summary>
    [Fact]
    public void AStoredDownloadVibrationReadsOffOnADeviceThatCannotVibrate()
    {
        Storage.GameSettingEnableDownloadVibrate = 1;

        Assert.False(GameSettingsDM.GetGameSettings().EnableDownloadVibrate);
        Assert.False(GameSettingsDM.EnableDownloadVibrate);
        Assert.False(new GameSettingsDM.GameSettings(6, 6, 6, false, false, true, true, true, false, true, true).EnableDownloadVibrate);
    }

    /// <summary>
    /// Moving the gauge to 0.9 changes the sound at once but stores nothing yet. Apply keeps it and
    /// stores 9; Close brings the sound back to the default 0.6 and leaves the key unset.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMusicGaugeIsHeardAtOnceAndCloseUndoesItWhileApplyStoresIt(bool apply)
    {
        var item = Open();

        item.BgmVolumeController!.Gauge!.Value = 0.9f;
        Assert.Equal(0.9f, Sound.Instance.GetVolume(SoundCategory.Music), 3);
        if (apply)
        {
            item.OnApplyButtonClicked();
        }
        else
        {
            Host.Press(DialogDriver.Top!, ButtonType.Close);
        }

        Host.StepFrames(30);
        Assert.Null(DialogDriver.Top);
        Assert.Equal(apply ? 0.9f : 0.6f, Sound.Instance.GetVolume(SoundCategory.Music), 3);
        Assert.Equal(apply ? 9 : null, Storage.SoundVolumeMusic);

        // Apply stores the live copy too: a note timing never stored becomes stored as the device's.
        Assert.Equal(apply ? Wendrel.Sound.DeviceTapTiming : null, Storage.LiveSettingNoteTiming);
    }

    /// <summary>
    /// The story switch is changed first as an unrelated pending edit: No must leave it unstored,
    /// and Yes must store it along with the download mode.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.No)]
    [InlineData(ButtonType.Yes)]
    public void TheDownloadSwitchAsksAndOnlyYesStoresEveryPendingEditAndLoadsTheTitle(ButtonType answer)
    {
        var item = Open();
        item.StoryAutoToggle!.IsOn = true;

        // Setting the switch opens the question by itself; no button is pressed.
        item.DownloadToggle!.IsOn = true;
        var question = DialogDriver.Top!;
        Host.Settle(question);
        Assert.Equal(GameSettingsDM.GetChangeDownloadModeTitle(), question.Title());
        Host.Press(question, answer);

        if (answer == ButtonType.No)
        {
            // No puts the switch back, and not one of the keys may have been written.
            Assert.False(item.DownloadToggle.IsOn);
            Assert.All(GameKeys, key => Assert.False(LocalStorage.HasKey(key), key));
            return;
        }

        RunUntilWithServer(() => StackableSceneManager.Instance!.GetSceneNameOfStackTop() == "Title", "the title's load");
        // The music gauge was never touched, yet its default 6 is stored: Yes writes the whole set
        // of settings and not just the changed ones.
        Assert.Equal((1, 1, 6), (Storage.GameSettingIsFullDownloadMode, Storage.GameSettingEnableStoryAutoPlay, Storage.SoundVolumeMusic));
        Assert.All(GameKeys, key => Assert.True(LocalStorage.HasKey(key), key));
    }

    [Fact]
    public void ResetStoresEveryDefaultAndTurnsTheAutoLiveVibrationOnKeepingTheOtherLiveSettings()
    {
        (Storage.SoundVolumeMusic, Storage.SoundVolumeSe, Storage.GameSettingEnableVideoAd, Storage.GameSettingEnableStoryAutoPlay) = (2, 3, 0, 1);
        // A live setting outside the reset. It must still be 2 afterwards, while the auto live
        // vibration goes to 1.
        Storage.LiveSettingTapSeType = 2;
        var item = Open();

        item.OnRecoveryButtonClicked();
        var question = DialogDriver.Top!;
        Host.Settle(question);
        Assert.Equal(SettingsDM.GeGameSettingsResetTitle(), question.Title());
        Host.Press(question, ButtonType.Yes);
        Host.StepFrames(30);

        // The download vibration's default is on, but a set made on a device that cannot vibrate holds it off.
        Assert.Equal(
            [6, 6, 6, 0, 1, 0, 1, 1, 1, 0, 0],
            GameKeys.Select(key => LocalStorage.GetInt(key, -1)));
        Assert.Equal((1, 2), (Storage.LiveSettingAutoModeFinishedVibrate, Storage.LiveSettingTapSeType));
        Assert.Equal(0.6f, Sound.Instance.GetVolume(SoundCategory.Music), 3);
        Assert.Null(DialogDriver.Top);
    }

    /// <summary>
    /// A hidden row does not take its setting out of the save: Apply still writes the default 1.
    /// </summary>
    [Fact]
    public void WithTheExpeditionClosedItsRowHidesButItsSwitchIsStillStored()
    {
        var open = LiveSample.Tables().Single(table => table.Name == "m_functional_restriction");
        // Rebuilds the table without the expedition's rows and reopens the master before the
        // dialog is opened, since the dialog decides then which rows to show.
        OpenSampleMasterWith(open with { Rows = [.. open.Rows.Where(row => (FunctionalRestriction)row[0]! != FunctionalRestriction.Expedition)] });
        var item = Open();

        Assert.False(Row(item.ExpeditionCompletedNotificationToggle, 2).ActiveSelf);
        item.OnApplyButtonClicked();

        Assert.Equal(1, Storage.GameSettingEnableExpeditionCompletedNotification);
    }

    /// <summary>
    /// Music, effects, voice, the same order as the first three keys.
    /// </summary>
    private static SettingGaugeController[] Gauges(GameSettingsDialogItem item) => [item.BgmVolumeController!, item.EffectVolumeController!, item.VoiceVolumeController!];

    /// <summary>
    /// Climbs the given number of parents from the switch; zero would return the switch's own
    /// object. The count must match the dialog's template, or another object's visibility is read.
    /// </summary>
    private static SceneObject Row(ToggleSwitch? toggle, int levels)
    {
        var row = toggle!.SceneObject;
        for (var i = 0; i < levels; i++)
        {
            row = row.Parent!;
        }

        return row;
    }

    private GameSettingsDialogItem Open() => _scene.Open<GameSettingsDialogItem>(SettingsMenuScene.Menu.GameSettingsButton);
}
