/*
 * Runs a scripted walk through the histories in a real window and checks afterwards what the
 * script noted down. The test seeds the server's ledger inside the harness callback and hands over
 * the script's coroutine, which logs in, opens dialogs, clicks, and stores row texts and misplaced
 * parts in its properties. Assertions wait until the run is over, and the current step is kept so
 * that a failure can say where the walk stopped. Every wait also fixes an order: a click follows
 * only when its button is the top hit.
 */
using System.Collections;
using ContentBuilder.Packs;
using Engine;
using Engine.UI;
using Game.Tests.Desktop;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using SampleFacts;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using Wendrel;

namespace Game.Tests.Shop.Paid;

/// <summary>
/// The histories in the real window at 1136 x 640 against the local server over the showcase player: the menu, the
/// presents' first and second pages from the server's ledger, and the coins gained from the showcase's coin ledger;
/// every tap a press and release at the button's middle, which must be the top hit there.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HistoryWindowTests : IDisposable
{
    // One page and three lines more, so the pager has a second page.
    private const int PresentLines = 23;

    /// <summary>
    /// A fresh directory for each test instance, handed to the harness and deleted with its
    /// contents in Dispose.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("history-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheMenuOpensThePresentsPageByPageAndTheCoinsGainedFromTheLedgers()
    {
        var road = new Road();
        var player = WindowHarness.Run(_directory, ShowcaseWindow.Options(DemoAssets.WriteItemPictures, 60 * 60), server =>
        {
            // The lines must belong to the player the script will log in as, so a missing id stops
            // the run here and does not end in an empty history later.
            var userId = UserKey.GetID() ?? throw new InvalidOperationException("The showcase player is not keyed in.");
            var now = SampleMasterContent.Now.ToUnixTimeSeconds();
            for (var line = 1; line <= PresentLines; line++)
            {
                server.Controls.AddHistory(userId, (int)HistoryType.PresentReceive, $"<size=\"22\">ジュエル</size>×{line}を受け取りました", now - (line * 60));
            }

            return road.Play;
        });

        // Checked before the results, because a script that broke off leaves its lists empty or
        // partial and the real cause would be hidden.
        Assert.True(player.Failure is null, $"{road.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {road.Step}.");
        Assert.Equal(["ジュエル×1を受け取りました", "ジュエル×2を受け取りました"], road.FirstPage.Take(2));
        // Twenty lines fill the first page, which leaves 21, 22 and 23 for the second.
        Assert.Equal([.. Enumerable.Range(21, 3).Select(line => $"ジュエル×{line}を受け取りました")], road.SecondPage);
        // The test seeds no coin lines; the amount must come from the showcase player's own
        // ledger.
        Assert.Contains(road.Gained, line => line.Contains(ShowcaseFacts.LiveRewardCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.Empty(road.Outside);
    }

    /// <summary>The script: log in, open the menu, the presents' two pages, back to the menu, the coins gained, then close all.</summary>
    private sealed class Road
    {
        /// <summary>
        /// Set before each stage and read after the run, so it names the stage that was under way
        /// when the walk stopped.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public List<string> FirstPage { get; private set; } = [];

        public List<string> SecondPage { get; private set; } = [];

        public List<string> Gained { get; private set; } = [];

        /// <summary>The rows and labels that stood outside their dialog's list or the window.</summary>
        public List<string> Outside { get; } = [];

        /// <summary>
        /// A coroutine: each yield hands control back to the window's player until a condition
        /// holds or a click is done, so the code after a yield can rely on its result.
        /// </summary>
        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            Wendrel.Structure.LoginResponse? login = null;
            DMHttpApi.Login(response => login = response);
            yield return WindowPlayer.Until(() => login is not null, Step, 60 * 10);
            // The histories are requested for the logged-in player, so the state is set from the
            // login answer before any dialog opens.
            Wendrel.State.Set(new StateObject(login!));
            Loading.HideAll();

            Step = "the menu";
            CommonDialog.Open(AssetPath.HistoryListDialogItemPath);
            HistoryListDialogItem? menu = null;
            // The condition assigns the dialog on each check, so once the wait ends the variable
            // holds the one that met it. That is why it is treated as present from here on.
            yield return WindowPlayer.Until(() => (menu = Top<HistoryListDialogItem>()) is not null && WindowPlayer.IsTopHit(menu.PresentRecieveButton!), Step);
            yield return player.Click(menu!.PresentRecieveButton!, "the presents' button");

            Step = "the presents' first page";
            HistoryDetailDialogItem? presents = null;
            yield return WindowPlayer.Until(() => (presents = Top<HistoryDetailDialogItem>()) is not null && Rows(presents).Count > 0 && WindowPlayer.IsTopHit(presents.Pager!.NextButton!), Step);
            FirstPage = Texts(presents!);
            NoteOutside(presents!, Step);
            yield return player.Click(presents!.Pager!.NextButton!, "the next page's button");

            Step = "the presents' second page";
            // Exactly three rows are awaited along with the label, so the first page's rows are
            // not read as the second's.
            yield return WindowPlayer.Until(() => presents.Pager.PagerLabel!.Text == "2/2" && Rows(presents).Count == 3, Step);
            SecondPage = Texts(presents);
            NoteOutside(presents, Step);
            yield return Close(player, presents, "the presents' close button");

            Step = "the coins gained";
            // Reuses the menu found at the beginning, which relies on the history having closed
            // back onto that same dialog.
            yield return WindowPlayer.Until(() => Top<HistoryListDialogItem>() is not null && WindowPlayer.IsTopHit(menu.VirtualMoneyAcquisitionButton!), "the menu again");
            yield return player.Click(menu.VirtualMoneyAcquisitionButton!, "the coins gained button");
            HistoryDetailDialogItem? gained = null;
            // The type is part of the condition so that the presents' history cannot be taken for
            // the coins' one.
            yield return WindowPlayer.Until(() => (gained = Top<HistoryDetailDialogItem>()) is { HistoryType: HistoryType.VirtualMoneyAcquisition } && Rows(gained).Count > 0, Step);
            Gained = Texts(gained!);
            NoteOutside(gained!, Step);
            yield return Close(player, gained!, "the coins' close button");
            // Ends the window's run; the test expects the player to report itself finished.
            Application.Quit();
        }

        /// <summary>
        /// Gives null while the top dialog is not idle or holds another item, so waits built on it
        /// also wait for the dialog to come to rest.
        /// </summary>
        private static T? Top<T>()
            where T : CommonDialogItemBase =>
            DialogDriver.Top is { IdleState: true, ItemBase: T item } ? item : null;

        /// <summary>
        /// Sorted by height on screen, highest first, because the order in which components are
        /// found need not be the order a player sees.
        /// </summary>
        private static List<UserItem> Rows(HistoryDetailDialogItem detail) =>
            [.. detail.ScrollList!.SceneObject.GetComponentsInChildren<UserItem>()
                .Where(row => row.SceneObject.ActiveInHierarchy && row.Line is not null)
                .OrderByDescending(row => row.Transform.Position.Y)];

        private static List<string> Texts(HistoryDetailDialogItem detail) => [.. Rows(detail).Select(row => row.DetailText!.Text)];

        private static Rect Area(Component component) => RectTransformUtility.ScreenRect((RectTransform)component.Transform);

        /// <summary>
        /// Allows one unit on each side for rounding: in a window 1136 wide, a right edge at 1137
        /// still passes and one at 1138 does not.
        /// </summary>
        private static bool Inside(Rect inner, Rect outer) =>
            inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.XMax <= outer.XMax + 1 && inner.YMax <= outer.YMax + 1;

        /// <summary>
        /// Finds the button by its object name among the active ones in the dialog's frame, so
        /// renaming it in the template ends the walk with the exception below.
        /// </summary>
        private IEnumerator Close(WindowPlayer player, HistoryDetailDialogItem detail, string what)
        {
            var close = detail.DialogBase.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy && button.SceneObject.Name == "CloseButton")
                ?? throw new InvalidOperationException("The history has no close button.");
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(close), what);
            yield return player.Click(close, what);
        }

        // A row wholly in the list's view keeps its texts inside it; the header and the pager stay in the window.
        private void NoteOutside(HistoryDetailDialogItem detail, string page)
        {
            var view = Area(detail.ScrollList!);
            var window = new Rect(0f, 0f, WindowHarness.Width, WindowHarness.Height);
            // A row cut off by the list's edge is skipped, since its texts may rightly lie outside
            // the view.
            foreach (var row in Rows(detail).Where(row => Inside(Area(row), view)))
            {
                foreach (var label in new Label?[] { row.DetailText, row.DateLabel })
                {
                    // A missing label, one reaching out of its row and an empty one all count as
                    // faults. The null check comes first because the other two read the label.
                    if (label is null || !Inside(Area(label), Area(row)) || label.Text.Length == 0)
                    {
                        Outside.Add($"{page}: {label?.SceneObject.Name} of \"{row.Line?.Detail}\"");
                    }
                }
            }

            foreach (var part in new Component?[] { detail.HeaderLabel, detail.Pager, detail.ScrollList })
            {
                // Hidden parts are passed over, which matters on the second page, where the header
                // is switched off.
                if (part is { SceneObject.ActiveInHierarchy: true } && !Inside(Area(part), window))
                {
                    Outside.Add($"{page}: {part.SceneObject.Name}");
                }
            }
        }
    }
}
