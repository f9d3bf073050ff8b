/*
 * Plays the profile's name and birthday dialogs and then the friend panels in a real window, with
 * a seeded local server answering. The harness hands the server to a factory that creates the
 * Road, whose Play coroutine logs in, opens the first dialog and answers each one that follows.
 * The road copies what the client ends up holding into its properties, and the test method checks
 * them after the run. Waits on dialogs go through the functions Idle returns, which also note what
 * was on top, so a failure can be reported with its step and the last state seen.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Endpoints.Social;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.UserBasic;
using Wendrel;

namespace Game.Tests.Desktop;

/// <summary>
/// The profile's dialogs in the real window at 1136 x 640 (under Xvfb where no display is there) against the local
/// server: a player without a name names himself, reads the report, enters 29 February, confirms it and reads the
/// report; then three friend panels from the server's answer, one clicked to that player's profile. Every click
/// a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ProfileDialogsWindowTests : IDisposable
{
    private const string NewName = "Mika";

    /// <summary>
    /// The road clicks the second panel, so at least two names are needed.
    /// </summary>
    private static readonly string[] FriendNames = ["Rin", "Aoi", "Kei"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every run gets its own folder,
    /// which Dispose deletes with its contents.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("profile-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void ANewPlayerNamesHimselfAndStoresHisBirthdayOnceAndAFriendsPanelOpensHisProfile()
    {
        Display.Require();
        Road? road = null;
        // The road can only be built once the harness has a server, so the factory assigns it to
        // the outer variable and the test can read it after the run.
        var player = WindowHarness.Run(_directory, new WindowHarnessOptions { FrameLimit = 60 * 120, DictionaryTags = null, Prepare = () => new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>() }, server => (road = new Road(server)).Play);
        Assert.NotNull(road);

        // Failure and unfinished run are checked before any value, so a broken step is reported by
        // its name rather than as a missing name or birthday.
        Assert.True(player.Failure is null, $"{road.Step} (top: {road.LastTop}): {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.Equal(NewName, road.StoredName);
        // 29 February exists only in leap years, while the client's values read here are a month
        // and a day without a year.
        Assert.Equal((2, 29), road.StoredBirthday);
        // The road waits only for the first completion and then goes on to the friends, so a
        // second call during that time would show here as 2.
        Assert.Equal(1, road.Completions);
        // Both sides are sorted because the order of the friend list is not part of the check.
        Assert.Equal(FriendNames.Order(), road.PanelNames.Order());
        Assert.Equal(road.ClickedName, road.ProfileName);
    }

    /// <summary>The script: a player without name, the name and birthday chain, then the friend panels and a profile.</summary>
    private sealed class Road(LocalGameServer server)
    {
        public string Step { get; private set; } = "the start";

        public string? StoredName { get; private set; }

        public (int?, int?) StoredBirthday { get; private set; }

        public int Completions { get; private set; }

        public List<string> PanelNames { get; } = [];

        public string? ClickedName { get; private set; }

        public string? ProfileName { get; private set; }

        /// <summary>What was on top of the dialogs when last looked at, for a failure's message.</summary>
        public string LastTop { get; private set; } = "not looked at";

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            var me = server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = string.Empty } });
            foreach (var name in FriendNames)
            {
                var friend = server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = name } });
                // Needs the ids of both players, so it follows the seeding of each friend, and it
                // comes before the login and the fetch of the list.
                server.Controls.SetFriendRelation(me.UserId, friend.UserId, FriendRelation.Friend);
            }

            // Login takes no credentials as arguments, so the seeded ones have to be in place
            // before it is called.
            UserKey.SetIDPW(me.UserId, me.Password);
            Wendrel.Structure.LoginResponse? login = null;
            DMHttpApi.Login(response => login = response);
            yield return WindowPlayer.Until(() => login is not null, "the login", 60 * 10);
            // The road builds the client's state from the login response itself, before it opens
            // any dialog.
            Wendrel.State.Set(new StateObject(login!));
            Loading.HideAll();
            Game.Tests.View.Scene.FixtureCanvas.Create(new Color(0.12f, 0.12f, 0.16f));
            yield return WindowPlayer.Frames(2);

            Step = "the name";
            CommonDialog.Open(AssetPath.ProfileInputDialogItemPath, ProfileInputDialogItem.CreateParameter(() => Completions++));
            // This is a function, not the dialog: each call looks again and gives null until the
            // name input is at rest on top.
            var nameDialog = Idle<ProfileInputDialogItem>();
            yield return WindowPlayer.Until(() => nameDialog() is not null, "the name input");
            var input = nameDialog()!;
            // Typing names no target, so the click decides which field receives the text; the
            // month and day below work the same way.
            yield return player.Click(input.UserNameInputField!, "the name field");
            yield return WindowPlayer.Type(NewName);
            yield return player.Click(FrameButton(input.DialogBase, "Yes"), "the name's Yes");

            Step = "the name's report";
            yield return Acknowledge(player, "the name's report");

            Step = "the birthday";
            // The road opens only the name input. This dialog and the confirmation are opened by
            // the game as the earlier ones are answered, so the steps must keep the game's order.
            var birthdayDialog = Idle<BirthDayInputDialogItem>();
            yield return WindowPlayer.Until(() => birthdayDialog() is not null, "the birthday input");
            var birthday = birthdayDialog()!;
            yield return player.Click(birthday.MonthInput!, "the month field");
            yield return WindowPlayer.Type("2");
            yield return player.Click(birthday.DayInput!, "the day field");
            yield return WindowPlayer.Type("29");
            yield return WindowPlayer.Frames(2);
            yield return player.Click(birthday.YesButton!, "the birthday's Yes");

            Step = "the birthday's confirmation";
            var confirmDialog = Idle<BirthDayConfirmDialogItem>();
            yield return WindowPlayer.Until(() => confirmDialog() is not null, "the confirmation");
            yield return player.Click(FrameButton(confirmDialog()!.DialogBase, "Yes"), "the confirmation's Yes");

            Step = "the birthday's report";
            yield return Acknowledge(player, "the birthday's report");
            // The callback given to the name input marks the end of the chain, so the stored name
            // and birthday are read only after it has run.
            yield return WindowPlayer.Until(() => Completions > 0, "the chain's end");
            (StoredName, StoredBirthday) = (UserDM.Name, (UserDM.BirthMonth, UserDM.BirthDay));

            Step = "the friend panels";
            List<OtherUser>? friends = null;
            FriendDM.FetchFriendList((list, _, _) => friends = list);
            yield return WindowPlayer.Until(() => friends is not null, "the friend list");
            var canvas = ComponentSearch.FindFirst<Canvas>()!.SceneObject;
            // The list has to be built here: a lazy query would create new panels each time it is
            // read, and the names and the click would belong to different ones.
            var panels = friends!.Select((friend, k) => Panel(canvas, friend, k)).ToList();
            yield return WindowPlayer.Frames(10);
            PanelNames.AddRange(panels.Select(panel => panel.UserName!.Text));

            Step = "a panel's profile";
            // Taken from the panel itself, not from FriendNames, since the list may arrive in
            // another order.
            ClickedName = panels[1].Shown!.Name;
            yield return player.Click(panels[1].BaseButton!, "the second panel");
            UserDetailViewDialogItem? page = null;
            yield return WindowPlayer.Until(
                () =>
                {
                    // The profile is searched for in the scene instead of through Idle, so LastTop
                    // is filled here by hand. Detail is awaited because the page can exist before
                    // its data is there.
                    page = ComponentSearch.FindFirst<UserDetailViewDialogItem>();
                    LastTop = $"page {page is not null}, sent {string.Join(' ', server.ReceivedRequests.Select(request => request.Path))}";
                    return page is { Detail: not null };
                },
                "the profile page");
            ProfileName = page!.Detail!.Name;
        }

        /// <summary>
        /// Stacks the panels downwards with a gap of 10 so none covers another's click target: k =
        /// 0 sits at 180, k = 1 one panel height plus 10 lower, k = 2 twice that.
        /// </summary>
        private static UserBasic Panel(SceneObject canvas, OtherUser friend, int k)
        {
            var panel = AssetLoader.Load<SceneObjectTemplate>(AssetPath.UserBasicPath).Instantiate(canvas.Transform).GetComponent<UserBasic>()!;
            ((RectTransform)panel.Transform).AnchoredPosition = new Vector2(0f, 180f - (k * (ContentBuilder.BuiltIn.Social.SocialFamily.PanelSize.Y + 10f)));
            panel.Set(friend);
            return panel;
        }

        /// <summary>Presses Yes on the next message report to open on top.</summary>
        private IEnumerator Acknowledge(WindowPlayer player, string description)
        {
            // Both reports are the same kind of dialog, so the description is what tells them
            // apart in a failure.
            var report = Idle<Tolvane.View.Common.MessageDialogItem>();
            yield return WindowPlayer.Until(() => report() is not null, description);
            yield return player.Click(FrameButton(report()!.DialogBase, "Yes"), description + "'s Yes");
        }

        /// <summary>
        /// Returns a function so that a wait can repeat the look. Every call refreshes LastTop
        /// first, even when it finds nothing, so after a failed wait it holds the last top dialog,
        /// the typed name and the requests sent.
        /// </summary>
        private Func<T?> Idle<T>()
            where T : CommonDialogItemBase =>
            () =>
            {
                LastTop = (DialogDriver.TopDialog is { } top ? $"{(top as CommonDialog)?.ItemBase?.GetType().Name ?? top.SceneObject.Name}, idle {top.IdleState}" : "no dialog")
                    + $", input \"{(DialogDriver.Top?.ItemBase as ProfileInputDialogItem)?.UserName}\", sent {string.Join(' ', server.ReceivedRequests.Select(request => request.Path))}";
                return DialogDriver.Top is { IdleState: true, ItemBase: T item } ? item : null;
            };

        /// <summary>
        /// Throws when no active button has the name, so callers first wait for the dialog to be at
        /// rest. The search covers the whole dialog, including the frame around the item.
        /// </summary>
        private static SimpleButton FrameButton(CommonDialog dialog, string name) =>
            dialog.SceneObject.GetComponentsInChildren<SimpleButton>().First(button => button.SceneObject.Name == name && button.SceneObject.ActiveInHierarchy);
    }
}
