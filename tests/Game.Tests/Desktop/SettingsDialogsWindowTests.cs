using System.Collections;
using Engine;
using Engine.Scenes;
using Game.Tests.Shop.Paid;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using static Tolvane.DM.LiveSelectDM;
using EngineScenes = Engine.Scenes.SceneManager;
using SettingsEntryPoint = Tolvane.View.Settings.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The live settings in the real window at 1136 x 640 as the showcase player: the settings menu opens them, their timing
/// button the calibration's preview, whose Yes starts the measurement; a click on the target at each of the first two
/// beats fills two result rows. The live's movie dialog, opened over the settings menu for one sample live, names the
/// live, a click on its switch turns the movie off and Yes stores that choice for this live alone. Every click goes
/// through the X server's test extension.
/// </summary>
/// <remarks>
/// The metronome keeps the window's time: the road waits for the first beat, two seconds in, and clicks on it
/// and on the next, half a second later; the screenshots of the dialogs are written under the test output's
/// "window-shots".
/// </remarks>
[Collection(WindowCollection.Name)]
public sealed class SettingsDialogsWindowTests
{
    // A window that shows a dialog over the menu has more colours than its background and a line of text.
    private const int MinimumColours = 30;

    private const int LiveInfoId = 2;

    [SkippableFact]
    public void TheSettingsOpenTheLiveSettingsWhoseCalibrationMeasuresTwoClickedBeats()
    {
        Display.Require();
        var road = WindowHarness.Play("settings-dialogs-window-", ShopWindowHost.Options(60 * 100), server => new Road(server));

        Assert.All(road.Colours, shot => Assert.True(shot.Count > MinimumColours, $"{shot.Name} shows {shot.Count} colours"));
        Assert.Equal(2, road.Rows);
        Assert.Equal(2, road.Measured);
    }

    [SkippableFact]
    public void TheMovieSwitchClickedOffIsStoredForThatLiveByYes()
    {
        Display.Require();
        var road = WindowHarness.Play("effect-settings-window-", ShopWindowHost.Options(60 * 100), server => new MovieRoad(server));

        Assert.True(road.Colours > MinimumColours, $"the dialog shows {road.Colours} colours");
        Assert.Equal(road.LiveName, road.ShownName);
        Assert.Equal((true, false), (road.ShownBefore, road.ShownAfterClick));
        Assert.Equal((false, true), (road.StoredForLive, road.StoredForAnother));
        Assert.Equal((null, $"{LiveDeckSelectDM.ListDelimiter}{LiveInfoId}"), (road.GlobalSwitch, road.Listed));
    }

    private static SimpleButton? FrameButton(CommonDialog dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == name && button.SceneObject.ActiveInHierarchy);

    /// <summary>The script: log in, the home's menu, the settings, the live settings, the preview, the measurement.</summary>
    private sealed class Road(LocalGameServer server) : ShopWindowRoad(server)
    {
        public List<(string Name, int Count)> Colours { get; } = [];

        /// <summary>The result rows filled once two beats were clicked.</summary>
        public int Rows { get; private set; }

        public int Measured { get; private set; }

        public override IEnumerator Play(WindowPlayer player)
        {
            SettingsEntryPoint.RegisterScene();
            yield return LogIn(new Wendrel.DicState());
            yield return EnterFromHomeMenu(player, "SettingsButton");

            Step = "the settings menu";
            Tolvane.View.Settings.Settings? menu = null;
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Settings.Name && !SceneTransitionManager.Instance.IsTransition
                    && (menu = ComponentSearch.FindFirst<Tolvane.View.Settings.Settings>()) is { LiveSettingsButton: { } button } && WindowPlayer.IsTopHit(button),
                Step,
                60 * 30);
            yield return player.Click(menu!.LiveSettingsButton!, "the live settings button");

            Step = "the live settings";
            LiveSettingsDialogItem? settings = null;
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: LiveSettingsDialogItem shown } && (settings = shown).TimingButton is { } timing && WindowPlayer.IsTopHit(timing),
                Step,
                60 * 20);
            yield return WindowPlayer.Frames(10);
            yield return player.Capture(shot => Keep(shot, "live-settings"));
            yield return player.Click(settings!.TimingButton!, "the timing button");

            Step = "the timing preview";
            SimpleButton? start = null;
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: LiveTimingMeasurementPreviewDialogItem } preview
                    && (start = FrameButton(preview, "Yes")) is not null && WindowPlayer.IsTopHit(start),
                Step,
                60 * 20);
            yield return WindowPlayer.Frames(30);
            yield return player.Capture(shot => Keep(shot, "live-timing-preview"));
            yield return player.Click(start!, "the preview's start");

            Step = "the measurement";
            LiveTimingMeasurementDialogItem? measurement = null;
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: LiveTimingMeasurementDialogItem shown } && (measurement = shown).MeasurementManager.IsPlaying,
                Step,
                60 * 20);
            var manager = measurement!.MeasurementManager;
            for (var beat = 0; beat < 2; beat++)
            {
                Step = $"beat {beat + 1}";
                // On the beat: the window reaches half a second either side, far more than the click takes to arrive.
                var due = manager.SouldTapTiming;
                yield return WindowPlayer.Until(() => manager.SoundPlayer!.GetCurrentMusicTime() >= due, Step, 60 * 5);
                // The target takes no pointer events: the measurement reads the touches themselves, as a live does.
                yield return player.ClickAt(WindowPlayer.Hit(measurement.TapIcon!).Middle);
                var measured = beat + 1;
                yield return WindowPlayer.Until(() => manager.CurrentMeasureIndex == measured, $"the result of beat {beat + 1}", 60 * 2);
            }

            Measured = manager.CurrentMeasureIndex;
            Rows = measurement.ResultContents.Count(row => row.ResultText is { Text.Length: > 0 });
            yield return WindowPlayer.Frames(5);
            yield return player.Capture(shot => Keep(shot, "live-timing-measurement"));
            Base.CloseAll();
            yield return WindowPlayer.Until(() => DialogDriver.Top is null, "every dialog's close", 60 * 10);
            Application.Quit();
        }

        private void Keep(Screenshot shot, string name)
        {
            Colours.Add((name, WindowShots.Colours(shot, 4)));
            WindowShots.Save(shot, name);
        }
    }

    /// <summary>The script: log in, the home's menu, the settings, the live's movie dialog, its switch and Yes.</summary>
    private sealed class MovieRoad(LocalGameServer server) : ShopWindowRoad(server)
    {
        public int Colours { get; private set; }

        public string? LiveName { get; private set; }

        public string? ShownName { get; private set; }

        public bool ShownBefore { get; private set; }

        public bool ShownAfterClick { get; private set; }

        public bool StoredForLive { get; private set; }

        public bool StoredForAnother { get; private set; }

        public int? GlobalSwitch { get; private set; }

        public string? Listed { get; private set; }

        public override IEnumerator Play(WindowPlayer player)
        {
            SettingsEntryPoint.RegisterScene();
            yield return LogIn(new Wendrel.DicState());
            yield return EnterFromHomeMenu(player, "SettingsButton");

            Step = "the settings menu";
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Settings.Name && !SceneTransitionManager.Instance.IsTransition && ComponentSearch.FindFirst<Tolvane.View.Settings.Settings>() is not null,
                Step,
                60 * 30);

            Step = "the movie dialog";
            var live = Identifer(LiveInfoId);
            LiveName = live.Live!.Name;
            CommonDialog.Open(AssetPath.EffectSettingsDialogItemPath, EffectSettingsDialogItem.CreateParameter(live));
            EffectSettingsDialogItem? dialog = null;
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: EffectSettingsDialogItem shown } && (dialog = shown).MovieToggle?.Button is { } button && WindowPlayer.IsTopHit(button),
                Step,
                60 * 20);
            yield return WindowPlayer.Frames(10);
            ShownName = dialog!.MusicTitleText?.Text;
            ShownBefore = dialog.ShowMovie;
            yield return player.Capture(shot =>
            {
                Colours = WindowShots.Colours(shot, 4);
                WindowShots.Save(shot, "effect-settings");
            });

            Step = "the movie switch";
            yield return player.Click(dialog.MovieToggle!.Button!, Step);
            yield return WindowPlayer.Until(() => !dialog.ShowMovie, Step + " turned off", 60 * 5);
            ShownAfterClick = dialog.ShowMovie;

            Step = "the dialog's Yes";
            SimpleButton? yes = null;
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true } top && (yes = FrameButton(top, "Yes")) is not null && WindowPlayer.IsTopHit(yes),
                Step,
                60 * 10);
            yield return player.Click(yes!, Step);
            yield return WindowPlayer.Until(() => DialogDriver.Top is null, "the dialog's close", 60 * 10);

            StoredForLive = LiveDeckSelectDM.GetShowMovie(live);
            StoredForAnother = LiveDeckSelectDM.GetShowMovie(Identifer(LiveMaster.Select("WHERE live_info_id <> ?", LiveInfoId).First().LiveInfoId));
            (GlobalSwitch, Listed) = (Wendrel.TnLocalStorage.LiveSettingShowMovie, Wendrel.TnLocalStorage.LiveSettingShowMovieLiveInfoIds);
            Application.Quit();
        }

        private static LiveIdentifer Identifer(int liveInfoId)
        {
            var live = LiveMaster.Select("WHERE live_info_id = ?", liveInfoId).First();
            return new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(liveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy);
        }
    }
}
