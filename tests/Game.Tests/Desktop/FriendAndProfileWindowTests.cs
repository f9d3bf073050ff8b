/*
 * Runs one scripted walk through a live game window and checks afterwards what the walk recorded.
 * The test method hands the harness a factory that builds a `Road` around the local server, and
 * `Play` then runs as a coroutine whose yields let the window advance between actions. `Play`
 * seeds the players, logs in, downloads packages and then drives the screens in a fixed order,
 * each stage relying on the state the one before it left. What it reads goes into the `Road`'s
 * properties, which the assertions compare once the harness has returned.
 */
using System.Collections;
using Engine;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Endpoints.Social;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Friend;
using Wendrel;

namespace Game.Tests.Desktop;

/// <summary>
/// The friend dialog in the real window at 1136 x 640 (under Xvfb where no display is there) against the local server:
/// Mika with a friend and a sent request picks the sent tab, then the friends tab, taps her friend's row to his
/// profile and walks its five tabs; then the settings' profile edit shows her own, and its live tab with the publish
/// switch. Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FriendAndProfileWindowTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("friend-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheTabsShowTheirRowsAndAFriendsRowOpensHisProfile()
    {
        Display.Require();
        Road? road = null;
        // The lambda stores the `Road` in the outer variable as well as returning its `Play`,
        // since the assertions need that same instance after the run. The frame limit, 60 * 180 =
        // 10,800, covers the whole walk, while the waits inside carry their own smaller limits.
        var player = WindowHarness.Run(_directory, new WindowHarnessOptions { FrameLimit = 60 * 180, DictionaryTags = null, Prepare = () => new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>() }, server => (road = new Road(server)).Play);
        Assert.NotNull(road);

        // The failure is checked ahead of the recorded values, so a broken wait is reported with
        // its step and last seen dialog rather than as an empty list further down.
        Assert.True(player.Failure is null, $"{road.Step} (top: {road.LastTop}): {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.Equal(["Kei"], road.SentNames);
        Assert.Equal(["Rin"], road.FriendNames);
        Assert.Equal("Rin", road.ProfileName);
        // Pairs are in tapping order: (2, false) means that tapping tab 2 showed pane 2 with the
        // large card hidden. Only panes 0 and 1 keep the card.
        Assert.Equal([(1, true), (2, false), (3, false), (4, false), (0, true)], road.Tabs);
        Assert.Equal("Mika", road.EditName);
        Assert.True(road.EditLiveShown);
    }

    private sealed class Road(LocalGameServer server)
    {
        /// <summary>
        /// Set before each stage begins, so that after a failure it names the stage that was under
        /// way; many waits and clicks also take it as their description.
        /// </summary>
        public string Step { get; private set; } = "the start";

        /// <summary>
        /// Refreshed only while `Look` or `Settled` is being polled, so in later stages it still
        /// holds the text from the last of those polls.
        /// </summary>
        public string LastTop { get; private set; } = "not looked at";

        public List<string> SentNames { get; } = [];

        public List<string> FriendNames { get; } = [];

        public string? ProfileName { get; private set; }

        public string? EditName { get; private set; }

        public bool EditLiveShown { get; private set; }

        /// <summary>Per tab tapped, the pane shown and whether the large card is.</summary>
        public List<(int Pane, bool Card)> Tabs { get; } = [];

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            var me = server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = "Mika" } });
            server.Controls.SetFriendRelation(me.UserId, Seed("Rin"), FriendRelation.Friend);
            server.Controls.SetFriendRelation(me.UserId, Seed("Kei"), FriendRelation.Sent);
            // `Login` is given nothing but a callback, so the seeded player's id and password are
            // stored first.
            UserKey.SetIDPW(me.UserId, me.Password);
            Wendrel.Structure.LoginResponse? login = null;
            DMHttpApi.Login(response => login = response);
            yield return WindowPlayer.Until(() => login is not null, "the login", 60 * 10);
            Wendrel.State.Set(new StateObject(login!));

            // The profile's background, card and idol pictures lie in the main packages, which the title downloads.
            Step = "the download";
            var downloaded = false;
            PackageManager.DownloadPackages([.. DownloadDM.GetMainPackageKeys()], () => downloaded = true, _ => throw new InvalidOperationException("The download failed."));
            yield return WindowPlayer.Until(() => downloaded, Step, 60 * 60);
            Loading.HideAll();
            Game.Tests.View.Scene.FixtureCanvas.Create(new Color(0.12f, 0.12f, 0.16f));
            yield return WindowPlayer.Frames(2);

            Step = "the friend dialog";
            CommonDialog.Open(AssetPath.FriendDialogItemPath);
            FriendDialogItem? dialog = null;
            // The condition also assigns `dialog`, so the wait ends with the very instance that
            // met it; the later waits for a page or menu work the same way.
            yield return WindowPlayer.Until(() => (dialog = Look()) is not null, Step, 60 * 10);

            Step = "the sent tab";
            yield return player.Click(Tab(dialog!, FriendDialogItem.Tab.Sent), Step);
            yield return WindowPlayer.Frames(5);
            // `Rows` is a lazy query; `AddRange` runs it here, before the next click changes which
            // rows are active.
            SentNames.AddRange(Rows(dialog!).Select(row => row.User!.Name));

            Step = "the friends tab";
            yield return player.Click(Tab(dialog!, FriendDialogItem.Tab.Friends), Step);
            yield return WindowPlayer.Frames(5);
            // Made into a list because the rows are used twice, for the names and for the first
            // row's button.
            var rows = Rows(dialog!).ToList();
            FriendNames.AddRange(rows.Select(row => row.User!.Name));

            Step = "the friend's profile";
            yield return player.Click(rows[0].UserBasic!.BaseButton!, Step);
            UserDetailViewDialogItem? page = null;
            // `Detail` is tested before `Settled`, so the profile's name is present when the wait
            // ends.
            yield return WindowPlayer.Until(() => (page = ComponentSearch.FindFirst<UserDetailViewDialogItem>()) is { Detail: not null } && Settled(page), Step, 60 * 10);
            ProfileName = page!.Detail!.Name;

            // The order must match the tab numbers, because a pane's position here is what gets
            // recorded and compared with the tab tapped.
            SceneObject[] panes = [page.Profile!.SceneObject, page.HeartLink!.SceneObject, page.Love!.SceneObject, page.Live!.SceneObject, page.UseIdolRanking!.SceneObject];
            // Tab 0 comes last, so its pane has to be brought back by a click from tab 4 and can't
            // pass merely by having been open at the start.
            foreach (var tab in new[] { 1, 2, 3, 4, 0 })
            {
                Step = $"the profile's tab {tab}";
                yield return player.Click(page.TabToggles[tab].GetComponent<SimpleButton>()!, Step);
                yield return WindowPlayer.Frames(5);
                // `FindIndex` gives the first active pane, or -1 when none is, which would match
                // no expected pair.
                Tabs.Add((Array.FindIndex(panes, pane => pane.ActiveSelf), page.CardParent!.SceneObject.ActiveSelf));
                yield return player.Capture(shot => WindowShots.Save(shot, "profile-tab-" + tab));
            }

            Step = "the profile edit";
            Tolvane.View.Common.Dialog.Base.CloseAll();
            Tolvane.View.Settings.EntryPoint.RegisterScene();
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Settings);
            Tolvane.View.Settings.Settings? menu = null;
            // Finding the menu isn't enough: its profile button must exist and be the top hit, or
            // the click that follows would not reach it.
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Settled() && (menu = ComponentSearch.FindFirst<Tolvane.View.Settings.Settings>()) is { ProfileButton: { } button } && WindowPlayer.IsTopHit(button),
                "the settings menu",
                60 * 30);
            yield return player.Click(menu!.ProfileButton!, "the profile button");
            Tolvane.View.Settings.UserDetailEdit? edit = null;
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Settled() && (edit = ComponentSearch.FindFirst<Tolvane.View.Settings.UserDetailEdit>()) is { Detail: not null, CardObject: not null } && edit.SceneObject.ActiveInHierarchy,
                Step,
                60 * 30);
            EditName = edit!.PlayerNameField!.Text;
            yield return player.Click(edit.TabToggles[3].GetComponent<SimpleButton>()!, "the profile edit's live tab");
            yield return WindowPlayer.Frames(5);
            // The pane's own flag shows that the tab selected it; the switch is checked through
            // its parents too, so a hidden ancestor counts as not shown.
            EditLiveShown = edit.Live!.SceneObject.ActiveSelf && edit.LiveToggleSwitch!.SceneObject.ActiveInHierarchy;
            yield return player.Capture(shot => WindowShots.Save(shot, "profile-edit-live"));
        }

        /// <summary>
        /// Leaves out inactive rows and rows with no user, which lets callers read `row.User!`
        /// directly.
        /// </summary>
        private static IEnumerable<FriendItem> Rows(FriendDialogItem dialog) =>
            dialog.ScrollList!.SceneObject.GetComponentsInChildren<FriendItem>().Where(row => row.SceneObject.ActiveInHierarchy && row.User is not null);

        /// <summary>
        /// The enum's value is used as the index, so `Tabs` has to be in the enum's order.
        /// </summary>
        private static SimpleButton Tab(FriendDialogItem dialog, FriendDialogItem.Tab tab) => dialog.Tabs[(int)tab].GetComponent<SimpleButton>()!;

        /// <summary>
        /// Creates a new player on each call and returns the id, which is all that setting a
        /// relation needs.
        /// </summary>
        private int Seed(string name) =>
            server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = name } }).UserId;

        private bool Settled(UserDetailViewDialogItem page)
        {
            LastTop = $"the profile {page.DialogBase.State}, idle {page.DialogBase.IdleState}, top {DialogDriver.TopDialog?.GetType().Name}";
            return page.DialogBase.IdleState;
        }

        /// <summary>
        /// Returns null until the friend dialog is on top and idle, noting what it saw on each
        /// poll, for example "FriendDialogItem, idle False".
        /// </summary>
        private FriendDialogItem? Look()
        {
            LastTop = DialogDriver.TopDialog is { } top ? $"{(top as CommonDialog)?.ItemBase?.GetType().Name ?? top.SceneObject.Name}, idle {top.IdleState}" : "no dialog";
            return DialogDriver.Top is { IdleState: true, ItemBase: FriendDialogItem item } ? item : null;
        }
    }
}
