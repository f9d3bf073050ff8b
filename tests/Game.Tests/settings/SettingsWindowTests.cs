/*
 * Plays one scripted visit to the settings in a real window and judges it afterwards. Road.Play is
 * an iterator that logs in, goes through the home's menu to the settings, opens the terms from the
 * help list, scrolls them and then turns up the music. On the way it stores counts, colours and
 * the volume in properties, and the test asserts on them once the harness hands the road back.
 * Each stage depends on the dialog or scene left by the one before, so the order can't be changed
 * freely.
 */
using System.Collections;
using Engine;
using Engine.Scenes;
using Game.Tests.Desktop;
using Game.Tests.Shop.Paid;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Settings;
using EngineScenes = Engine.Scenes.SceneManager;
using SettingsEntryPoint = Tolvane.View.Settings.EntryPoint;

namespace Game.Tests.Settings;

/// <summary>
/// The settings scene in the real window at 1136 x 640 as the showcase player: the home's menu opens it, its help
/// button lists the help entries, the terms' long page scrolls, and the game settings' music gauge is heard as it moves.
/// Every click goes through the X server's test extension.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsWindowTests
{
    [SkippableFact]
    public void TheHomesMenuOpensTheSettingsWhoseHelpShowsTheTermsLongPageScrolling()
    {
        // Comes before the harness starts a window, so an unmet requirement ends the test early.
        Display.Require();
        var road = WindowHarness.Play("settings-window-", ShopWindowHost.Options(60 * 120), server => new Road(server));

        Assert.Equal(road.VisibleEntries, road.HelpRows);
        Assert.True(road.PageChunks > 1, "the terms fill more than one chunk of the scroll view");
        // A blank or flat picture has few colours, so the threshold tells a drawn menu from an
        // empty window without fixing its exact look.
        Assert.True(road.MenuColours > 16, "the menu draws its buttons over the background");
        Assert.True(road.PageChanged, "scrolling the page shows other lines");
        // The script waits for the gauge to stand at 6 and clicks plus once, which makes 7 and is
        // heard as 0.7. The comparison rounds to three decimals because the volume is a float.
        Assert.Equal(0.7f, road.MusicVolume, 3);
        Assert.True(road.GameColours > 16, "the game settings draw their gauges and switches");
    }

    /// <summary>The script: log in, the home, the menu's settings, the help list, the terms' page, its end.</summary>
    private sealed class Road(LocalGameServer server) : ShopWindowRoad(server)
    {
        public int HelpRows { get; private set; }

        /// <summary>The help entries visible to the player, read on the window's loop.</summary>
        public int VisibleEntries { get; private set; }

        public int PageChunks { get; private set; }

        public int MenuColours { get; private set; }

        public bool PageChanged { get; private set; }

        public float MusicVolume { get; private set; }

        public int GameColours { get; private set; }

        /// <summary>
        /// Step is set before each wait and passed to it, so a wait that runs out names the stage
        /// it was in.
        /// </summary>
        public override IEnumerator Play(WindowPlayer player)
        {
            SettingsEntryPoint.RegisterScene();
            yield return LogIn(new Wendrel.DicState());
            yield return EnterFromHomeMenu(player, "SettingsButton");

            Step = "the settings menu";
            Tolvane.View.Settings.Settings? menu = null;
            // The condition also assigns menu, so it is set once the wait ends. IsTopHit matters
            // because the clicks are real: a button still covered by something else would not
            // receive them.
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Settings.Name && !SceneTransitionManager.Instance.IsTransition
                    && (menu = ComponentSearch.FindFirst<Tolvane.View.Settings.Settings>()) is { HelpButton: { } help } && WindowPlayer.IsTopHit(help),
                Step,
                60 * 30);
            yield return player.Capture(shot => MenuColours = WindowShots.Colours(shot, 4));
            yield return player.Click(menu!.HelpButton!, "the help button");

            Step = "the help list";
            HelpItem? terms = null;
            // Picks the row by its visible title, since the list's order isn't fixed here, and
            // keeps it in terms for the click.
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: HelpListDialogItem list }
                    && (terms = list.SceneObject.GetComponentsInChildren<HelpItem>().FirstOrDefault(row => row.SceneObject.ActiveInHierarchy && row.TitleLabel?.Text == "利用規約")) is not null
                    && WindowPlayer.IsTopHit(terms.Button!),
                Step,
                60 * 20);
            // Both counts are taken while the list is still the top dialog; after the click the
            // terms' page takes its place and this cast would fail.
            HelpRows = ((HelpListDialogItem)DialogDriver.Top!.ItemBase!).ListView!.Adaptors.Count;
            VisibleEntries = SettingsDM.GetHelpCategoryList().Count;
            yield return player.Click(terms!.Button!, "the terms' row");

            Step = "the terms' page";
            HelpDetailDialogItem? page = null;
            // An idle dialog isn't enough: the terms come from the server, so the wait also needs
            // at least one chunk of text in the scroll view.
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: HelpDetailDialogItem shown } && (page = shown).LongTextScrollView is { TextList.Count: > 0 },
                Step,
                60 * 20);
            PageChunks = page!.LongTextScrollView!.TextList.Count;
            // Lets the page be drawn before the first picture; the same pause after scrolling
            // gives the second picture the new position.
            yield return WindowPlayer.Frames(10);
            Screenshot? top = null;
            yield return player.Capture(shot => top = shot);
            // Position 0 is the end of the page, so on a page longer than the view the two
            // pictures show different lines.
            page.LongTextScrollView.ScrollRect!.VerticalNormalizedPosition = 0f;
            yield return WindowPlayer.Frames(10);
            yield return player.Capture(shot => PageChanged = Differs(top!, shot));

            Step = "the game settings";
            Tolvane.View.Common.Dialog.Base.CloseAll();
            // The button lies beneath the dialogs just closed, so the click has to wait until none
            // is left and the button can be hit.
            yield return WindowPlayer.Until(() => DialogDriver.Top is null && WindowPlayer.IsTopHit(menu.GameSettingsButton!), Step, 60 * 20);
            yield return player.Click(menu.GameSettingsButton!, "the game settings button");
            GameSettingsDialogItem? game = null;
            // Waiting for the value 6 fixes the starting point on which the expected volume rests.
            yield return WindowPlayer.Until(
                () => DialogDriver.Top is { IdleState: true, ItemBase: GameSettingsDialogItem shown } && (game = shown).BgmVolumeController is { GaugeValue: 6, PlusButton: { } plus } && WindowPlayer.IsTopHit(plus),
                Step,
                60 * 20);
            yield return player.Click(game!.BgmVolumeController!.PlusButton!, "the music gauge's plus");
            yield return WindowPlayer.Frames(5);
            MusicVolume = Sound.Instance.GetVolume(Tolvane.DM.Dbapi.SoundCategory.Music);
            yield return player.Capture(shot => GameColours = WindowShots.Colours(shot, 4));
            Application.Quit();
        }

        /// <summary>
        /// Compares every second pixel in the middle half of each axis and stops at the first
        /// difference. At 1136 x 640 that is x from 284 to 850 and y from 160 to 478, which leaves
        /// out the borders. The bounds come from the first picture, so both must have the same
        /// size.
        /// </summary>
        private static bool Differs(Screenshot before, Screenshot after)
        {
            for (var y = before.Height / 4; y < before.Height * 3 / 4; y += 2)
            {
                for (var x = before.Width / 4; x < before.Width * 3 / 4; x += 2)
                {
                    if (!before.At(x, y).Equals(after.At(x, y)))
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }
}
