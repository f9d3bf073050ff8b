/*
 * Runs one long script in a desktop window and judges it afterwards from the notes it took. The
 * test method starts the host and a local server on a fake wall clock; Prepare adds a Script
 * component whose Run coroutine logs in, taps through the dialogs and stores texts, states and
 * pixel counts in its properties. Run ends with Application.Quit, which lets host.Run return, and
 * the assertion methods then compare the notes with ShowcaseFacts. The steps of Run depend on
 * their order, since later ones start from the dialogs and clocks that earlier ones left behind.
 */
using System.Collections;
using System.Numerics;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Desktop;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Common.SupportItemStatus;
using Tolvane.View.Item;
using Tolvane.View.Settings;
using Wendrel;
using CellState = Tolvane.View.Item.SupportUserItem.ViewStateType;
using Color = Engine.Color;
using StatusState = Tolvane.View.Common.SupportItemStatus.SupportItemStatus.ViewStateType;

namespace Game.Tests.Shop.Item;

/// <summary>
/// The item list in the real window at 1136 x 640 (under Xvfb where no display is there), against the local server with
/// the showcase player on the sample master: every tab, the coin history, the running item's end and a use as the
/// clocks move on, the status widget in both states and the amount picker over a cell; every tap a pointer press and
/// release at the button's middle, which must be the top hit there.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ItemListWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    // The clock steps: past the running item's end, then on through the used one's countdown.
    private const int PastRunningSeconds = (ShowcaseFacts.RunningSupportMinutes * 60) + 5;
    /// <summary>
    /// Far larger than the few seconds the waiting itself takes, so the countdown's fall can be put
    /// down to the moved clock.
    /// </summary>
    private const int CountdownStepSeconds = 600;

    /// <summary>
    /// Takes the amount as its argument; Note stores the result under this id together with that
    /// amount, and X looks it up the same way.
    /// </summary>
    private const string AmountTextId = "ui_View_Common_Dialog_Item_2";

    /// <summary>
    /// The host's persistent data goes here, in a folder of its own for each test instance, and
    /// Dispose deletes it with all it holds.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("item-list-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheTabsHistoryAUseAsTheClocksMoveTheStatusInBothStatesAndThePickerShowOverTheShowcasePlayer()
    {
        // Stands before the sample, the host and the server are created, so a run that cannot go
        // on has nothing but the directory to clear away.
        Display.Require();
        using var sample = new SampleMasterContent();
        var clock = new FakeWallClock(SampleMasterContent.Now);
        // Declared outside the try so that the finally can reach it. The host is a using inside
        // the try and is therefore disposed first, the server after it.
        LocalServerFixture? server = null;
        Script script;
        try
        {
            using var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, VirtualClock = true, PersistentDataPath = _directory });
            server = new LocalServerFixture(clock, sample.Folder, withTestControls: true);
            RenderSettings.ClearColor = Color.Black;
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            script = Prepare(server.Server, sample, clock, host.Loop.Input);
            // Blocks until the script calls Application.Quit. From here on the script does nothing
            // more and its properties hold the final notes.
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
            // The master and the databases are closed once the loop no longer reads them, and
            // before the sample and the directory are deleted.
            AssetMasterData.Close();
            Sqlite.CloseAll();
        }
        finally
        {
            // After the window's loop: its HTTP client no longer holds the server's connections open.
            server?.Dispose();
        }

        // These checks come before the comparisons because a script that stopped early leaves
        // empty lists behind. The first that fails names the cause, where Status[0] or a missing
        // tab would only throw.
        Assert.True(script.Failure is null, script.Failure);
        Assert.True(script.Player.Failure is null, $"{script.Waiting}: {script.Player.Failure}");
        Assert.True(script.Finished, $"the script stopped short after waiting for {script.Waiting}: a step threw");
        Assert.Empty(script.Overlaps);
        TabsShowTheShowcaseHoldings(script);
        HistoryShowsTheLedger(script);
        TheRunningItemEndsAndTheUseRuns(script);
        TheStatusTurns(script);
        ThePickerShowsOverTheCell(script);
    }

    private static void TabsShowTheShowcaseHoldings(Script script)
    {
        string x(int amount) => X(script, amount);
        // The three bailout ticket rows show the same count, the paid and free tickets added
        // together.
        var bailout = x(ShowcaseFacts.BailoutTicketPaid + ShowcaseFacts.BailoutTicketFree);

        // The coins and the gacha points in their period, free and paid together, the tickets the player has none of too; the
        // free kind, ended by the sample before now, is not listed.
        Assert.Equal(
            [
                (Text(script, "item", "item_name_sns_coin"), x(ShowcaseFacts.FreeSnsCoin + ShowcaseFacts.PaidSnsCoin)),
                (Text(script, CardSample.DictionaryTag, "gacha_point_paid"), x(ShowcaseFacts.GachaPointPaid)),
                (Text(script, CardSample.DictionaryTag, "gacha_point_bonus_ticket"), x(0)),
                (Text(script, CardSample.DictionaryTag, "gacha_point_daily_ticket"), x(0)),
                (Text(script, CardSample.DictionaryTag, "gacha_point_subscription"), x(0)),
                (Text(script, "item", "item_name_gacha_bailout_ticket_former_half"), bailout),
                (Text(script, "item", "item_name_gacha_bailout_ticket_latter_half"), bailout),
                (Text(script, "item", "item_name_gacha_bailout_ticket_reserve"), bailout),
                (Text(script, "item", "item_name_suit_premiere_ticket"), x(ShowcaseFacts.SuitTicketPaid + ShowcaseFacts.SuitTicketFree)),
            ],
            script.Rows[ItemListTabType.Billing]);

        // The held items of id 1 and the further lesson, piece and crown items, five each, on the tabs their types belong to, each under its name.
        var nurture = 3 + ShowcaseFacts.ExtraHeldItems.Count;
        // A row counts only with the held amount and a name that is not empty, so a missing text
        // lowers the number. With 2 extra items, for instance, 5 rows must match here and the tab
        // must hold 6.
        Assert.Equal(nurture, script.Rows[ItemListTabType.Nurture].Count(row => row.Amount == x(ShowcaseFacts.HeldItemAmount) && row.Name.Length > 0));
        // With them the item shop's mic pieces.
        Assert.Equal(nurture + 1, script.Rows[ItemListTabType.Nurture].Count);
        var other = script.Rows[ItemListTabType.Other];
        // Counts and looks for particular rows instead of comparing the whole tab, so further rows
        // of another amount do not disturb it.
        Assert.Equal(2, other.Count(row => row.Amount == x(ShowcaseFacts.HeldItemAmount) && row.Name.Length > 0));
        Assert.Contains((Text(script, "item", "memorial_bangle_point"), x(ShowcaseFacts.BanglePoint)), other);

        // The running item counts its one stock and the one in use.
        Assert.Equal(
            [(Text(script, CardSample.DictionaryTag, "support_value"), x(2)), (Text(script, CardSample.DictionaryTag, "support_rate"), x(ShowcaseFacts.ExpiringSupportItemAmount))],
            script.Rows[ItemListTabType.Support]);

        // A cell's number is the smaller ink count of its name and its icon, so one blank part is
        // enough to fail it. The count must also be above zero cells, as All holds on an empty
        // list.
        foreach (var (tab, drawn) in script.DrawnCells)
        {
            Assert.True(drawn.Count > 0 && drawn.All(ink => ink > 40), $"the {tab} tab's shown cells draw their names and icons ({string.Join(", ", drawn)})");
        }
    }

    /// <summary>
    /// The amounts are compared in the order shown, the newer spending before the reward. The
    /// balances are only looked for within their labels, grouped as the current culture does it:
    /// 12345 reads "12,345" in an English one.
    /// </summary>
    private static void HistoryShowsTheLedger(Script script)
    {
        Assert.Equal([$"-{ShowcaseFacts.ContinueCoins}", $"{ShowcaseFacts.LiveRewardCoins}"], script.HistoryAmounts);
        Assert.Contains(ShowcaseFacts.FreeSnsCoin.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), script.HistoryBalances.Free, StringComparison.Ordinal);
        Assert.Contains(ShowcaseFacts.PaidSnsCoin.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), script.HistoryBalances.Paid, StringComparison.Ordinal);
        Assert.True(script.HistoryInk.All(ink => ink > 40), $"the history's lines draw their amounts ({string.Join(", ", script.HistoryInk)})");
    }

    /// <summary>
    /// Follows the two support items through three moments: both before the clocks move, the
    /// running one after its end, and the former stock once it is used.
    /// </summary>
    private static void TheRunningItemEndsAndTheUseRuns(Script script)
    {
        string x(int amount) => X(script, amount);

        // Before: the running item marked and counting (its one stock and the one in use), the stock offered but not to be used beside it.
        Assert.Equal((CellState.UsingItem, true, x(2)), script.RunningBefore);
        Assert.Equal((CellState.UsingItem, false, x(ShowcaseFacts.ExpiringSupportItemAmount)), script.StockBefore);
        Assert.False(script.RefusedUseAsked, "a tap on the greyed use button opened a dialog");
        // Allows up to 30 seconds to have gone by since the player was seeded: an item of 30
        // minutes must show between 1770 and 1800 seconds.
        Assert.InRange(Remaining(script.RunningCountdown), (ShowcaseFacts.RunningSupportMinutes * 60) - 30, ShowcaseFacts.RunningSupportMinutes * 60);

        // Its end gives up the spent one and frees the stock; the use lowers the server's stock by one (the list counts the
        // one in use beside the rest), marks it running and counts its effect down with the clock.
        Assert.Equal((CellState.UnUsedItem, false, x(1)), script.RunningEnded);
        // The two flags are the running mark, which must be on, and the use button, which must be
        // gone. The amount is as before the use, because the item in use is still counted.
        Assert.Equal((CellState.UsingItem, true, false, x(ShowcaseFacts.ExpiringSupportItemAmount)), script.StockUsed);
        Assert.True(script.MarkInk > 40, $"the running mark draws ({script.MarkInk} pixels)");
        var (first, later) = script.UsedCountdown;
        // The difference is the clock's step plus whatever passed while waiting: "1:59:50"
        // followed by "1:49:49" gives 601, inside the 600 to 605 allowed.
        Assert.InRange(Remaining(first) - Remaining(later), CountdownStepSeconds, CountdownStepSeconds + 5);
        Assert.Equal(ShowcaseFacts.ExpiringSupportItemAmount - 1, script.ServerStock);
    }

    private static void TheStatusTurns(Script script)
    {
        // The entries stand in the order SettledStatus was called: with the seeded item running,
        // after its end, and after the stock was used.
        var (used, unused, usedAgain) = (script.Status[0], script.Status[1], script.Status[2]);
        Assert.Equal((StatusState.UsedItem, false), (used.State, used.Badge));
        Assert.Equal((StatusState.UnusedItem, true), (unused.State, unused.Badge));
        Assert.Equal((StatusState.UsedItem, false), (usedAgain.State, usedAgain.Badge));
        var pink = UIColor.ColorType.PosiPink.GetColor();
        var blue = UIColor.ColorType.LumeriBlue.GetColor();
        foreach (var (shown, colour) in new[] { (used, pink), (unused, blue), (usedAgain, pink) })
        {
            // The palette's 0 to 1 channels are cut down to whole bytes, so 0.5 becomes 127; the
            // tolerance takes up that rounding.
            Screenshot.AssertNear(new Color32((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255)), shown.Frame, tolerance: 8);
        }

        // The middle entry is left out, since no item runs then whose icon could be asked for.
        Assert.True(used.Thumbnail > 40 && usedAgain.Thumbnail > 40, $"the running item's icon ({used.Thumbnail}, {usedAgain.Thumbnail})");
    }

    private static void ThePickerShowsOverTheCell(Script script)
    {
        var picker = script.Picker;
        // The script taps the plus once, yet two amounts arrive: the picker also reports a first
        // amount of 1, and the tap raises it to 2.
        Assert.Equal([1, 2], picker.Changes);
        // Brightness is the sum of three channels, 0 to 765, at one fixed point of the list, so a
        // drop of more than 30 means the cover lies over it.
        Assert.True(picker.CoveredBefore - picker.CoveredAfter > 30, $"the gray cover darkens the list beside the cell ({picker.CoveredBefore} then {picker.CoveredAfter})");
        Assert.True(picker.LiftedInPicker, "the cell's content is lifted into the picker");
        // The change must stay below a tenth of the first value: from 500 to 460 passes, as 400 is
        // less than 500, while 500 to 440 fails with 600.
        Assert.True(Math.Abs(picker.LiftedAfter - picker.LiftedBefore) * 10 < picker.LiftedBefore, $"the lifted content draws over the cover as bright as before ({picker.LiftedBefore} then {picker.LiftedAfter})");
        Assert.True(picker.PlusInk > 40, $"the plus button draws beside the cell ({picker.PlusInk} pixels)");
    }

    /// <summary>The "x{0}" amount text of a held count, as the script noted it.</summary>
    private static string X(Script script, int amount) => script.Texts[(DialogSample.CommonTag, AmountTextId, amount.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// Texts without arguments are stored under an empty third key. An id that NoteTexts did not
    /// store throws here.
    /// </summary>
    private static string Text(Script script, string tag, string id) => script.Texts[(tag, id, string.Empty)];

    /// <summary>The seconds of an "h:mm:ss" countdown at the end of a text.</summary>
    private static int Remaining(string text)
    {
        // Takes what follows the last space, so "left 1:59:30" gives 3600 + 3540 + 30 = 7170.
        // Three parts are required; a text of "59:30" would throw at the third.
        var parts = text.Split(' ')[^1].Split(':').Select(int.Parse).ToArray();
        return (parts[0] * 3600) + (parts[1] * 60) + parts[2];
    }

    /// <summary>Points the client at the server, opens the sample's master, texts and item pictures, seeds the showcase player and adds the script.</summary>
    private static Script Prepare(LocalServer.LocalGameServer server, SampleMasterContent sample, FakeWallClock clock, InputState input)
    {
        ShowcaseWindow.Prepare(server, sample, DemoAssets.WriteItemPictures);
        // The script is a component of a scene object so that the engine calls its LateUpdate,
        // which Shot relies on.
        var script = new SceneObject("Driver").AddComponent<Script>();
        (script.Input, script.ServerClock) = (input, clock);
        // Run starts with the input and the clock already set. The budget caps the script as a
        // whole, while WaitFrames caps a single wait.
        script.Player = WindowPlayer.Play(_ => script.Run(), frameBudget: 4000);
        return script;
    }

    /// <summary>Logs in, then walks the item list, the history, the support items, the status widget and the picker, noting what each shows.</summary>
    private sealed class Script : Component
    {
        /// <summary>
        /// The most frames Until allows one condition before the player gives it up.
        /// </summary>
        private const int WaitFrames = 600;
        /// <summary>
        /// Frames let by after a condition first holds, so that pictures and hit tests do not catch
        /// a dialog that is still moving.
        /// </summary>
        private const int SettleFrames = 10;

        /// <summary>
        /// Filled by the raycast in Tap and read straight after it, with the topmost hit first;
        /// kept as a field only for reuse.
        /// </summary>
        private readonly List<Engine.Events.RaycastResult> _hits = [];
        /// <summary>
        /// The one pending picture: Shot sets it and LateUpdate takes it, so a second Shot must not
        /// begin before the first is done.
        /// </summary>
        private Action? _capture;
        private SupportItemStatus _status = null!;

        /// <summary>The texts the assertions compare with, looked up while the dictionaries are open.</summary>
        public Dictionary<(string Tag, string Id, string Arguments), string> Texts { get; } = [];

        /// <summary>
        /// Tap sends its presses here; Prepare sets it before the script runs.
        /// </summary>
        public InputState Input { get; set; } = null!;

        public FakeWallClock ServerClock { get; set; } = null!;

        /// <summary>
        /// Set by Fail and only by the first one, so the message names the earliest cause. Null
        /// means that no step gave up by itself.
        /// </summary>
        public string? Failure { get; private set; }

        /// <summary>What plays <see cref="Run"/>, its waits on the server bounded by real time.</summary>
        public WindowPlayer Player { get; set; } = null!;

        /// <summary>Whether the script ran to its end; a step that threw stops it short, with the step named in <see cref="Waiting"/>.</summary>
        public bool Finished { get; private set; }

        /// <summary>
        /// The latest wait begun. It is not cleared when the wait succeeds, so after a throw it
        /// points to the last wait before the failing step.
        /// </summary>
        public string Waiting { get; private set; } = string.Empty;

        public Dictionary<ItemListTabType, List<(string Name, string Amount)>> Rows { get; } = [];

        /// <summary>
        /// Per tab, one ink count for each cell wholly in view; cells cut off at the list's edge
        /// are left out because their text may be half drawn.
        /// </summary>
        public Dictionary<ItemListTabType, List<int>> DrawnCells { get; } = [];

        public List<string> HistoryAmounts { get; } = [];

        /// <summary>
        /// One line for each dialog item that runs into its title or close button; it stays empty
        /// when those checked by NoteFit fit.
        /// </summary>
        public List<string> Overlaps { get; } = [];

        public (string Free, string Paid) HistoryBalances { get; private set; } = (string.Empty, string.Empty);

        public List<int> HistoryInk { get; } = [];

        /// <summary>
        /// The state, whether the running mark is on, and the amount text, read before the clocks
        /// move.
        /// </summary>
        public (CellState, bool, string) RunningBefore { get; private set; }

        /// <summary>
        /// Here the flag is whether the use button has its enabled colour, not the running mark as
        /// in RunningBefore.
        /// </summary>
        public (CellState, bool, string) StockBefore { get; private set; }

        public string RunningCountdown { get; private set; } = string.Empty;

        public bool RefusedUseAsked { get; private set; }

        public (CellState, bool, string) RunningEnded { get; private set; }

        /// <summary>
        /// The state, the running mark, the use button's visibility and the amount text, in that
        /// order.
        /// </summary>
        public (CellState, bool, bool, string) StockUsed { get; private set; }

        public int MarkInk { get; private set; }

        public (string First, string Later) UsedCountdown { get; private set; }

        /// <summary>
        /// Null when the login's answer has no such row, which then fails the comparison instead of
        /// throwing inside the script.
        /// </summary>
        public int? ServerStock { get; private set; }

        public List<(StatusState State, bool Badge, Color32 Frame, int Thumbnail)> Status { get; } = [];

        public PickerSeen Picker { get; } = new();

        protected override void LateUpdate()
        {
            // The field is cleared before the call, so a capture that throws is not run again in
            // the next frame.
            if (_capture is { } capture)
            {
                _capture = null;
                capture();
            }
        }

        /// <summary>
        /// Looked up afresh at each use and null while no item list is idle, so steps wait for it
        /// with Until before they rely on it.
        /// </summary>
        private static UserItemListDialogItem? List => ItemScreen.Idle<UserItemListDialogItem>();

        /// <summary>
        /// Measures how much is drawn in a component's rectangle, as the number of pixels that
        /// stand out from its background. It tells a drawn text or icon from a blank one without
        /// comparing pictures.
        /// </summary>
        private static int Ink(Screenshot shot, Component? component)
        {
            // A component that is missing, hidden or not laid out as a rectangle counts as 0,
            // which fails the thresholds instead of throwing.
            if (component?.Transform is not RectTransform rect || !component.SceneObject.ActiveInHierarchy)
            {
                return 0;
            }

            var area = RectTransformUtility.ScreenRect(rect);
            var pixels = Pixels(shot, area).ToList();
            if (pixels.Count == 0)
            {
                return 0;
            }

            // Whatever differs clearly from the area's commonest colour: letters, icons, marks.
            var common = pixels.GroupBy(c => (c.R / 16, c.G / 16, c.B / 16)).MaxBy(group => group.Count())!.First();
            // The three channel differences are added and must exceed 90. Against a background of
            // (240, 240, 240), a pixel of (200, 210, 220) gives exactly 90 and is not counted,
            // while a letter of (60, 60, 60) gives 540 and is.
            return pixels.Count(c => Math.Abs(c.R - common.R) + Math.Abs(c.G - common.G) + Math.Abs(c.B - common.B) > 90);
        }

        private static IEnumerable<Color32> Pixels(Screenshot shot, Rect area)
        {
            // The area is clipped to the picture, with the right and top edges excluded: one from
            // -5 to 20 yields columns 0 to 19. An area wholly outside yields nothing.
            var (left, bottom) = ((int)Math.Max(0, area.X), (int)Math.Max(0, area.Y));
            var (right, top) = ((int)Math.Min(shot.Width, area.XMax), (int)Math.Min(shot.Height, area.YMax));
            for (var x = left; x < right; x++)
            {
                for (var y = bottom; y < top; y++)
                {
                    yield return shot.At(x, y);
                }
            }
        }

        /// <summary>
        /// Groups by the exact colour, unlike Ink with its steps of 16, because the result is
        /// compared with a palette colour. An area with no pixel in the picture throws.
        /// </summary>
        private static Color32 Commonest(Screenshot shot, Component component) =>
            Pixels(shot, RectTransformUtility.ScreenRect((RectTransform)component.Transform)).GroupBy(c => c).MaxBy(group => group.Count())!.Key;

        private static int Brightness(Screenshot shot, Vector2 point)
        {
            var c = shot.At((int)point.X, (int)point.Y);
            return c.R + c.G + c.B;
        }

        /// <summary>
        /// Averages the same 0 to 765 sum that Brightness gives for one point. Average throws when
        /// the area has no pixels.
        /// </summary>
        private static int MeanBrightness(Screenshot shot, RectTransform rect) =>
            (int)Pixels(shot, RectTransformUtility.ScreenRect(rect)).Average(c => c.R + c.G + c.B);

        private static Vector2 Middle(Component component)
        {
            var area = RectTransformUtility.ScreenRect((RectTransform)component.Transform);
            return new Vector2(area.X + (area.Width / 2f), area.Y + (area.Height / 2f));
        }

        /// <summary>
        /// Walks up from the hit itself, so the target and anything below it count, such as a
        /// button's label. A null hit gives false.
        /// </summary>
        private static bool Within(Transform? hit, Transform target)
        {
            for (var t = hit; t is not null; t = t.Parent)
            {
                if (t == target)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// The arguments joined by commas form the third key, so the amount 5 is stored under "5"
        /// and a plain text under "". A text that is absent stops the script here rather than
        /// leaving a null to compare with.
        /// </summary>
        private void Note(string tag, string id, params object[] arguments) =>
            Texts[(tag, id, string.Join(",", arguments))] = (arguments.Length == 0 ? LocaleDM.GetText(tag, id) : LocaleDM.GetText(tag, id, arguments))
                ?? throw new InvalidOperationException($"The sample has no text {tag}.{id}.");

        public IEnumerator Run()
        {
            // Comes first because the dictionaries are open now; the assertions run after the
            // master has been closed and have only these copies.
            NoteTexts();
            Wendrel.Structure.LoginResponse? login = null;
            // The answer arrives through the callback in a later frame, so the script polls the
            // captured variable.
            DMHttpApi.Login(response => login = response);
            yield return Until(() => login is not null, "the login");
            // The widget and the list read the player from this state, so it has to be set before
            // either is shown.
            Wendrel.State.Set(new StateObject(login!));
            Loading.HideAll();
            _status = ShowStatus();
            // The seeded player has an item running, so the widget must begin as UsedItem.
            yield return SettledStatus(StatusState.UsedItem);

            ItemScreen.OpenList(ItemListTabType.Billing);
            yield return Until(() => List is not null, "the item list");
            foreach (var tab in new[] { ItemListTabType.Billing, ItemListTabType.Nurture, ItemListTabType.Support, ItemListTabType.Other })
            {
                // The list was opened on Billing, so that tab is read without a tap.
                if (tab != ItemListTabType.Billing)
                {
                    yield return Tap(List!.Tabs[(int)tab], $"the {tab} tab");
                }

                // The Support tab has a list view of its own, so the wait counts cells in
                // whichever view belongs to the tab. Waiting for the tab alone could be over
                // before it has cells.
                yield return Until(() => List!.CurrentTab == tab && ItemScreen.Cells<Component>(tab == ItemListTabType.Support ? List.SupportListView : List.ListView).Count > 0, $"the {tab} tab's cells");
                yield return Settle();
                yield return Shot(shot => NoteTab(tab, shot));
                NoteFit(List!, "the item list");
            }

            // History leaves the item list open for Support, which closes it in the end.
            // ShowPicker opens it anew and comes last because it leaves the picker standing over
            // the list.
            yield return History();
            yield return Support();
            yield return ShowPicker();

            // What the server holds now, through a login of its own.
            Wendrel.Structure.LoginResponse? again = null;
            // The answer is only read and not put into the state, so it tells the server's count
            // apart from what the client has worked out.
            DMHttpApi.Login(response => again = response);
            yield return Until(() => again is not null, "the second login");
            ServerStock = again!.UserModel?.UserSupportItemById?[ShowcaseFacts.ExpiringSupportItemId]?.Amount;
            // Reached only when no step threw or failed, which is what the test method's check of
            // Finished rests on.
            Finished = true;
            Application.Quit();
        }

        /// <summary>
        /// Must cover whatever X and Text are asked for after the run; a text missing here shows up
        /// as a failed dictionary lookup there.
        /// </summary>
        private void NoteTexts()
        {
            Note("item", "item_name_suit_premiere_ticket");
            Note("item", "item_name_sns_coin");
            foreach (var ticket in new[] { "former_half", "latter_half", "reserve" })
            {
                Note("item", "item_name_gacha_bailout_ticket_" + ticket);
            }

            Note("item", "memorial_bangle_point");
            foreach (var point in new[] { "paid", "bonus_ticket", "daily_ticket", "subscription" })
            {
                Note(CardSample.DictionaryTag, "gacha_point_" + point);
            }

            Note(CardSample.DictionaryTag, "support_value");
            Note(CardSample.DictionaryTag, "support_rate");
            // Sums and single amounts may coincide, so repeated ones are dropped. The plain 2, 1
            // and 0 are the running item with its stock, that item once ended, and tickets not
            // held.
            foreach (var amount in new[]
            {
                ShowcaseFacts.FreeSnsCoin + ShowcaseFacts.PaidSnsCoin, ShowcaseFacts.BanglePoint,
                ShowcaseFacts.SuitTicketPaid + ShowcaseFacts.SuitTicketFree, ShowcaseFacts.BailoutTicketPaid + ShowcaseFacts.BailoutTicketFree,
                ShowcaseFacts.GachaPointPaid, ShowcaseFacts.GachaPointFree, ShowcaseFacts.HeldItemAmount,
                ShowcaseFacts.ExpiringSupportItemAmount, 2, 1, 0,
            }.Distinct())
            {
                Note(DialogSample.CommonTag, AmountTextId, amount);
            }
        }

        private void NoteTab(ItemListTabType tab, Screenshot shot)
        {
            var shown = (tab == ItemListTabType.Support ? List!.SupportListView : List!.ListView)!;
            var adaptors = shown.Adaptors;
            // Reads the adaptors, which also stand for rows scrolled out of view. Rows come either
            // as plain items or wrapped in a decorator, and both kinds are brought to the same
            // form so that one expression serves the four tabs.
            Rows[tab] = [.. adaptors.OfType<CellAdaptor<IUserItem>>().Select(row => row.ValueObject)
                .Concat(adaptors.OfType<CellAdaptor<ItemListDM.UserItemDecoretor>>().Select(row => row.ValueObject.UserItem))
                .Select(row => (row.Name, AmountOf(row)))];
            // The cells wholly inside the list's view: their name's letters and their icon.
            var view = RectTransformUtility.ScreenRect((RectTransform)shown.Transform);
            // Allows one unit of slack for rounding: in a view from 100 to 500, a cell at 99.5 to
            // 180 is in and one at 60 to 140 is out. Only the height is compared, as the list
            // scrolls that way.
            bool inView(Component cell) => RectTransformUtility.ScreenRect((RectTransform)cell.Transform) is var area && area.Y >= view.Y - 1 && area.YMax <= view.YMax + 1;
            // Keeps the smaller of the two counts, so a name of 300 pixels beside an icon of 0 is
            // noted as 0.
            DrawnCells[tab] = [.. ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(List.ListView).Where(inView).Select(cell => Math.Min(Ink(shot, cell.ItemName), Ink(shot, cell.Item)))
                .Concat(ItemScreen.Cells<Tolvane.View.Item.SupportUserItem>(List.SupportListView).Where(inView).Select(cell => Math.Min(Ink(shot, cell.ItemName), Ink(shot, cell.Item))))];
        }

        // A shown row's amount as its cell draws it; a row scrolled out of the view as the cell would.
        private static string AmountOf(IUserItem row) =>
            ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(List!.ListView).FirstOrDefault(cell => cell.ItemName!.Text == (row is Tolvane.DM.BillingUserItem currency ? currency.NameWithAmount : row.Name))?.Item?.GetAmountText()
            ?? LocaleDM.GetText(DialogSample.CommonTag, AmountTextId, row.Amount ?? 0)!;

        private IEnumerator History()
        {
            // The walk through the tabs ended on another tab, while the coin's row is on Billing.
            yield return Tap(List!.Tabs[(int)ItemListTabType.Billing], "the Billing tab");
            yield return Until(() => List!.CurrentTab == ItemListTabType.Billing, "the Billing tab again");
            yield return Settle();
            // Single also checks that exactly one shown cell carries the coin's name; none or two
            // would throw and stop the script.
            var coin = ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(List!.ListView).Single(cell => cell.ItemName!.Text.StartsWith(Texts[("item", "item_name_sns_coin", string.Empty)] + " ", StringComparison.Ordinal));
            yield return Tap(coin.HistoryButton!, "the coin's history button");
            VirtualMoneyHistoryDialogItem? history = null;
            // The condition keeps the dialog it finds, so the steps below use the same one. It
            // also waits for a line, since the dialog can be idle before the server's ledger has
            // arrived.
            yield return Until(() => (history = ItemScreen.Idle<VirtualMoneyHistoryDialogItem>()) is not null && ItemScreen.Cells<SnsCoinHistoryItem>(history.ListView).Count > 0, "the coin history's lines");
            yield return Settle();
            yield return Shot(shot =>
            {
                var lines = ItemScreen.Cells<SnsCoinHistoryItem>(history!.ListView);
                HistoryAmounts.AddRange(lines.Select(line => new string([.. line.AmountText!.Text.Where(c => c == '-' || char.IsAsciiDigit(c))])));
                HistoryInk.AddRange(lines.Select(line => Ink(shot, line.AmountText)));
                HistoryBalances = (history.FreeSnsCoin!.Text, history.PaymentSnsCoin!.Text);
            });
            NoteFit(history!, "the history");
            // The list's tabs lie under this dialog and could not be the top hit while it is open.
            yield return Close(history!, "the history");
        }

        private IEnumerator Support()
        {
            yield return Tap(List!.Tabs[(int)ItemListTabType.Support], "the Support tab");
            // Both support items must have cells before Cell is called, because its Single throws
            // on a missing one.
            yield return Until(() => List!.CurrentTab == ItemListTabType.Support && ItemScreen.Cells<Tolvane.View.Item.SupportUserItem>(List.SupportListView).Count > 1, "the support cells");
            yield return Settle();
            var running = Cell("support_value");
            var stock = Cell("support_rate");
            // The values are copied out now; the cell itself changes as soon as the clocks move.
            RunningBefore = (running.CurrentViewState, running.UsingItemButtonObject!.ActiveSelf, running.Item!.GetAmountText());
            StockBefore = (stock.CurrentViewState, stock.UseItemButton!.IsEnableColor, stock.Item!.GetAmountText());
            RunningCountdown = running.EffectValidText!.Text;

            // A tap on the greyed use button beside the running item asks nothing.
            yield return Tap(stock.UseItemButton, "the greyed use button");
            yield return Settle();
            // The item list is itself one visible dialog, so a second one of whatever kind counts
            // as the tap having asked something.
            RefusedUseAsked = ItemScreen.Idle<SupportItemShouldUseConfirmDialogItem>() is not null || Base.VisibleDialogs.Count > 1;

            // Past the running item's end on both clocks: the cell gives it up and offers the stock.
            ServerClock.Now += TimeSpan.FromSeconds(PastRunningSeconds);
            // The client's clock moves by the same amount as the server's. With only one moved,
            // the two would disagree on whether the item still runs, and the later use depends on
            // both.
            MoveClientClock(PastRunningSeconds);
            // The cells are looked up anew in each poll, and both sides of the change are
            // required: the stock's button enabled and the ended item back to unused.
            yield return Until(() => Cell("support_rate").UseItemButton!.IsEnableColor && Cell("support_value").CurrentViewState == CellState.UnUsedItem, "the freed stock");
            var ended = Cell("support_value");
            RunningEnded = (ended.CurrentViewState, ended.UsingItemButtonObject!.ActiveSelf, ended.Item!.GetAmountText());
            yield return Close(List!, "the item list");
            // The list is closed first because the widget is only noted with no dialog over it.
            yield return SettledStatus(StatusState.UnusedItem);

            // The widget's own tap opens the list on its Support tab.
            yield return Tap(_status.Button!, "the status widget");
            // The property pattern is false while there is no idle list, so the poll does not
            // touch the cells too early.
            yield return Until(() => List is { CurrentTab: ItemListTabType.Support } && ItemScreen.Cells<Tolvane.View.Item.SupportUserItem>(List.SupportListView).Count > 1, "the list from the status widget");
            yield return Settle();
            yield return Tap(Cell("support_rate").UseItemButton!, "the use button");
            yield return Until(() => ItemScreen.Idle<SupportItemShouldUseConfirmDialogItem>() is not null, "the use's confirmation");
            yield return Settle();
            // The button is found by its object's name within the top dialog, and Single fails if
            // that name is absent or doubled.
            var yes = Game.Tests.View.Dialog.DialogDriver.Top!.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "Yes");
            yield return Tap(yes, "the confirmation's Yes");
            // The state would not be enough, since a stock beside a running item has it too; the
            // mark shows that this very item runs.
            yield return Until(() => List is not null && Cell("support_rate") is { CurrentViewState: CellState.UsingItem, UsingItemButtonObject.ActiveSelf: true }, "the used item's running cell");
            Loading.HideAll();
            yield return Settle();
            yield return Shot(shot =>
            {
                var used = Cell("support_rate");
                StockUsed = (used.CurrentViewState, used.UsingItemButtonObject!.ActiveSelf, used.UseItemButton!.SceneObject.ActiveSelf, used.Item!.GetAmountText());
                // The mark is a scene object and Ink takes a component, so its rectangle is handed
                // over.
                MarkInk = Ink(shot, used.UsingItemButtonObject.GetComponent<RectTransform>());
            });

            var first = Cell("support_rate").EffectValidText!.Text;
            // Only the client's clock moves here, as the countdown is drawn from it and no request
            // depends on the step.
            MoveClientClock(CountdownStepSeconds);
            // Waits for the drawn text rather than a fixed number of frames: from "1:59:50", or
            // 7190 seconds, it must come down to 6590 or less.
            yield return Until(() => Remaining(Cell("support_rate").EffectValidText!.Text) <= Remaining(first) - CountdownStepSeconds, "the countdown's step");
            UsedCountdown = (first, Cell("support_rate").EffectValidText!.Text);
            yield return Close(List!, "the item list");
            yield return SettledStatus(StatusState.UsedItem);
        }

        private IEnumerator ShowPicker()
        {
            ItemScreen.OpenList(ItemListTabType.Nurture);
            yield return Until(() => List is { CurrentTab: ItemListTabType.Nurture } && ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(List.ListView).Count > 0, "the Nurture tab for the picker");
            yield return Settle();
            var list = List!;
            // The first row is used because it is in view without scrolling, so its content can be
            // measured in the picture.
            var cell = ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(list.ListView)[0];
            var listRect = (RectTransform)list.ListView!.Transform;
            var listArea = RectTransformUtility.ScreenRect(listRect);
            var cellArea = RectTransformUtility.ScreenRect((RectTransform)cell.Transform);

            // A point of the list beside the cell, where the cover darkens the dialog, and the cell's content the picker lifts over it.
            var beside = new Vector2(listArea.X + 8, cellArea.Y + (cellArea.Height / 2f));
            // Held before the picker opens, since the picker gives this object another parent; the
            // same reference then measures it in both pictures and shows where it went.
            var lifted = (RectTransform)cell.SceneObject.GetChild(0).Transform;
            // Has to be taken before Show, as it is the bright state that the covered picture is
            // compared with.
            yield return Shot(shot => (Picker.CoveredBefore, Picker.LiftedBefore) = (Brightness(shot, beside), MeanBrightness(shot, lifted)));
            var picker = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemAmountControllerPath).Instantiate(list.Transform).GetComponent<ItemAmountController>()!;
            picker.Initialize(null);
            yield return null;
            // The picker reports its amounts through the list's own Add, so Changes records them
            // in the order they come.
            picker.Show(listRect, cell.SceneObject, 0, ShowcaseFacts.HeldItemAmount, Picker.Changes.Add, null);
            // The button must be active and also clickable, or the tap at the end could land
            // without effect.
            yield return Until(() => picker.PlusButton!.SceneObject.ActiveSelf && picker.PlusButton.Clickable, "the picker's controls");
            yield return Settle();
            yield return Shot(shot =>
            {
                Picker.CoveredAfter = Brightness(shot, beside);
                Picker.LiftedAfter = MeanBrightness(shot, lifted);
                // True only if the cell's content now hangs somewhere below the picker's node,
                // which a mere overlap on the screen would not show.
                Picker.LiftedInPicker = Within(lifted, picker.ContentNode!);
                Picker.PlusInk = Ink(shot, picker.PlusButton);
            });
            yield return Tap(picker.PlusButton!, "the picker's plus");
        }

        /// <summary>
        /// Finds a support cell by its translated name, each time from the cells then shown, so a
        /// rebuilt list does not leave a stale one in hand. Single throws when the name is absent
        /// or doubled.
        /// </summary>
        private Tolvane.View.Item.SupportUserItem Cell(string nameId) =>
            ItemScreen.Cells<Tolvane.View.Item.SupportUserItem>(List!.SupportListView).Single(cell => cell.ItemName!.Text == Texts[(CardSample.DictionaryTag, nameId, string.Empty)]);

        /// <summary>
        /// Adds to the client's present time, so repeated steps build on one another and on the
        /// time that has run meanwhile.
        /// </summary>
        private static void MoveClientClock(int seconds) => Clock.SetServerTime(Clock.RequireTimestamp() + seconds, 0f, isGuarded: true);

        /// <summary>
        /// Puts the widget on a canvas of its own, so it stays when the item list's dialogs close
        /// and can be noted between them.
        /// </summary>
        private static SupportItemStatus ShowStatus()
        {
            var canvasObject = Game.Tests.View.Scene.FixtureCanvas.Create(new Color(0.05f, 0.05f, 0.08f));
            var status = AssetLoader.Load<SceneObjectTemplate>(AssetPath.SupportItemStatusPath).Instantiate(canvasObject.Transform).GetComponent<SupportItemStatus>()!;
            status.Setup();
            return status;
        }

        private IEnumerator SettledStatus(StatusState state)
        {
            // Waits for the dialogs to be gone as well as for the state, since a dialog would
            // cover the widget in the picture.
            yield return Until(() => _status.ViewState == state && Base.VisibleDialogs.Count == 0, $"the status widget {state}");
            yield return Settle();
            // Adds one entry per call; TheStatusTurns reads them by position, so another call in
            // between would shift them.
            yield return Shot(shot => Status.Add((_status.ViewState, _status.ExclamationBadge!.ActiveSelf, Commonest(shot, _status.LabelFrame!), Ink(shot, _status.ItemThumbnailContainer))));
        }

        /// <summary>Notes where the item passes into its frame's title or button band.</summary>
        private void NoteFit(CommonDialogItemBase item, string what)
        {
            var dialog = Base.VisibleDialogs.OfType<CommonDialog>().Single(shown => shown.ItemBase == item);
            var area = RectTransformUtility.ScreenRect((RectTransform)item.Transform);
            var title = RectTransformUtility.ScreenRect((RectTransform)dialog.SceneObject.GetComponentsInChildren<Sulvex.Components.TextView>().First(label => label.Text == item.Title).Transform);
            var close = RectTransformUtility.ScreenRect((RectTransform)dialog.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "CloseButton").Transform);
            // Heights grow upwards, so the title's foot is its Y and the button's top its YMax,
            // with one unit of slack. Between a button top of 100 and a title foot of 540, an item
            // from 100 to 540 fits and one from 95 is noted.
            if (area.YMax > title.Y + 1 || area.Y < close.YMax - 1)
            {
                Overlaps.Add($"{what} spans {area.Y}..{area.YMax} between the buttons' top {close.YMax} and the title's foot {title.Y}");
            }
        }

        private IEnumerator Close(CommonDialogItemBase item, string what)
        {
            var dialog = Base.VisibleDialogs.OfType<CommonDialog>().Single(shown => shown.ItemBase == item);
            var close = dialog.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "CloseButton");
            yield return Tap(close, $"{what}'s close button");
            // Waits for the closing to end, so the next step does not find this dialog still lying
            // over its target.
            yield return Until(() => dialog.State == Base.AnimationState.Closed, $"{what} closed");
        }

        /// <summary>A press and a release at the button's middle in two frames, once the button is the top hit there.</summary>
        private IEnumerator Tap(Component button, string what)
        {
            var middle = Middle(button);
            Engine.Events.EventSystem.RaycastAll(middle, _hits);
            // The first hit may be a part of the button, such as its label, so being below the
            // button is enough. Anything else on top means that a player could not press it
            // either.
            if (_hits.Count == 0 || !Within(_hits[0].SceneObject.Transform, button.Transform))
            {
                // Fail does not come back, so no press is sent to whatever covers the button.
                yield return Fail($"{what} is not the top hit at its middle {middle}: {(_hits.Count == 0 ? "nothing" : _hits[0].SceneObject.Name)} is");
            }

            Input.PointerDown(1, middle, Time.RealtimeSinceStartup);
            // The frame between press and release lets the input be handled as two events; both
            // carry the same pointer number, which makes them one tap.
            yield return null;
            Input.PointerUp(1, middle, Time.RealtimeSinceStartup);
            yield return null;
        }

        private IEnumerator Settle()
        {
            for (var frame = 0; frame < SettleFrames; frame++)
            {
                yield return null;
            }
        }

        /// <summary>Takes the window in this frame's late update, after its drawing, and hands it on.</summary>
        private IEnumerator Shot(Action<Screenshot> taken)
        {
            // Turns true only once the picture has been handed on, so the notes made from it are
            // there when the caller goes on.
            var done = false;
            _capture = () =>
            {
                taken(Screenshot.Take());
                done = true;
            };
            while (!done)
            {
                yield return null;
            }
        }

        private IEnumerator Until(Func<bool> condition, string what)
        {
            Waiting = what;
            // A system dialog, such as one for a failed request, ends the wait at once, because
            // the condition would not come about behind it.
            yield return WindowPlayer.Until(() => Base.SystemDialogs.Count > 0 || condition(), what, WaitFrames);
            if (Base.SystemDialogs.Count > 0)
            {
                // Reports the dialog by its item's type instead of a plain timeout; the script
                // then stays in Fail and the caller's next step does not run.
                yield return Fail($"a system dialog ({(Base.SystemDialogs[0] as CommonDialog)?.ItemBase?.GetType().Name}) came while waiting for {what}");
            }
        }

        // Ends the run; the script stands here until the loop stops.
        private IEnumerator Fail(string failure)
        {
            // Keeps an earlier message if there is one. The endless loop below holds the calling
            // steps back while the quit takes effect.
            Failure ??= failure;
            Application.Quit();
            while (true)
            {
                yield return null;
            }
        }
    }

    /// <summary>What the picker over a cell showed.</summary>
    private sealed class PickerSeen
    {
        /// <summary>
        /// The amounts in the order the picker reported them, including the one that comes without
        /// a tap.
        /// </summary>
        public List<int> Changes { get; } = [];

        /// <summary>
        /// This and CoveredAfter are taken at the same point of the list, before and after the
        /// picker opens, so only their difference has a meaning.
        /// </summary>
        public int CoveredBefore { get; set; }

        public int CoveredAfter { get; set; }

        /// <summary>
        /// The mean over the content's rectangle as it stands at that moment, so it follows the
        /// content if the picker moves it.
        /// </summary>
        public int LiftedBefore { get; set; }

        public int LiftedAfter { get; set; }

        public bool LiftedInPicker { get; set; }

        public int PlusInk { get; set; }
    }
}
