/*
 * Builds heart link screens by hand and checks the drawn hearts, the rank-up sequence and the
 * saving of the mute switches. Enter lays out the requested number of cells, then binds, sets up
 * and loads the screen in the order a test relies on, and Cell makes one cell with its images and
 * buttons. Drawn turns a cell's hearts into a short string by comparing sprites, and SavedSwitches
 * reads back the last save the server received.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;

namespace Game.Tests.Idol.Menu;

/// <summary>
/// The heart link screen of the first idol against the local server, on a layout of three hearts a cell and the
/// sample's five friendship levels, so ranks four and five light the second layer.
/// </summary>
public sealed class HeartLinkScreenTests : SampleMasterServerTest
{
    private const int IdolId = 1;
    private const int Hearts = 3;
    private const string SavePath = "/idol/saveFriendshipVoiceAvailable";

    /// <summary>
    /// The three sprites look the same and are told apart only as objects, so each needs its own
    /// instance for Drawn to work.
    /// </summary>
    private readonly Sprite _heart = NewSprite();
    private readonly Sprite _overlay = NewSprite();
    private readonly Sprite _base = NewSprite();

    public HeartLinkScreenTests()
    {
        OpenDictionary(IdolFriendshipDM.TextTag);
        Cards.View.CardSceneContent.Install();
    }

    /// <summary>
    /// The screen's idol is paired with each other idol, hence one fewer than the idol master's
    /// rows.
    /// </summary>
    private static int PairCount => IdolMaster.Select(string.Empty).Count() - 1;

    [Fact]
    public void ALayoutWhoseCellCountDiffersFromThePairsDrawsAndBindsNothing()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        // One cell too few is enough to stop the screen: no visit check starts, no cell gets its
        // pair, and a click on a mute button changes nothing.
        var screen = Enter(PairCount - 1);

        Assert.Null(screen.CheckRunnerTask);
        Assert.All(screen.Cells, cell => Assert.Null(cell.HeartLink));
        screen.Cells[0].MuteButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        Assert.False(screen.Cells[0].IsMute);
    }

    /// <summary>
    /// With three hearts in the row, rank 5 is 3 + 2: the first two hearts turn to overlays and the
    /// third stays filled. Rank 2 of 5 leaves one empty heart, while with a highest rank of 2 the
    /// third heart can never be earned and is hidden.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "HHB")]
    [InlineData(3, 5, "HHH")]
    [InlineData(5, 5, "OOH")]
    [InlineData(3, 3, "HHH")]
    [InlineData(2, 2, "HH-")]
    public void TheRankIsDrawnAsHeartsWithRanksBeyondTheRowOverTheFirstOnes(int rank, int maxRank, string drawn)
    {
        var cell = Cell(new SceneObject("Container"), "Cell");

        cell.Setup(new UserDetailDM.HeartLink(string.Empty, rank, maxRank, "0", "0"));

        Assert.Equal(drawn, Drawn(cell));
    }

    [Fact]
    public void TwoPairsRankedUpLightTheirNewHeartsOneASecondEachInTurn()
    {
        // Idol 2 has gone from rank 1 to 2 and idol 3 from rank 3 to 5, so three hearts are due.
        // The screen first draws the ranks from before the rise, HBB and HHH.
        LogInAs(new Dictionary<string, JsonNode?>(), FriendshipRows.Pair(IdolId, 2, points: 35, level: 2, before: 1), FriendshipRows.Pair(IdolId, 3, points: 170, level: 5, before: 3));
        var screen = Enter(PairCount);
        var second = screen.Cells.Single(cell => cell.HeartLink!.IdolId == 2);
        var third = screen.Cells.Single(cell => cell.HeartLink!.IdolId == 3);
        Assert.Equal(("HBB", "HHH"), (Drawn(second), Drawn(third)));

        // Half way through each second: the start delay, then the second idol's heart, then the third's fourth and fifth ranks.
        string[] expected = ["HHB/HHH", "HHB/OHH", "HHB/OOH"];
        // This offset puts the checks at 1.5, 2.5 and 3.5 seconds, well away from the moments when
        // a heart changes.
        Host.Advance(500);
        foreach (var step in expected)
        {
            Host.Advance(1000);
            Assert.Equal(step, $"{Drawn(second)}/{Drawn(third)}");
        }

        // The last heart is already drawn, but its own second is still running, so the check ends
        // only within the next step.
        Assert.False(screen.CheckRunnerTask!.IsCompleted);
        Host.Advance(1000);
        Assert.True(screen.CheckRunnerTask!.IsCompleted, "The visit check did not end after the last heart.");
    }

    [Fact]
    public void TheAllChangeWithOnePairMutedUnmutesEveryPairInOneSave()
    {
        LogInAs(new Dictionary<string, JsonNode?>(), FriendshipRows.Pair(IdolId, 2, points: 0, level: 0, before: 0, voice: false));
        var screen = Enter(PairCount);
        // One muted pair is enough to light the toggle, and clicking the button in that state
        // unmutes rather than mutes.
        Assert.True(screen.AllChangeToggle!.IsOn);
        var before = Received(SavePath).Count;

        screen.AllChangeButton!.Execute(Sulvex.Components.InputEventType.OnClick);

        WaitFor(() => Received(SavePath).Count > before, "the save");
        // The wait ends at the first new save, and the exact count shows that the change was not
        // sent pair by pair.
        Assert.Equal(before + 1, Received(SavePath).Count);
        Assert.False(screen.AllChangeToggle.IsOn);
        Assert.All(screen.Cells, cell => Assert.False(cell.IsMute));
        Assert.All(SavedSwitches(), pair => Assert.True(pair.Value));
        // The save carries every pair, including those that were not muted before.
        Assert.Equal(PairCount, SavedSwitches().Count);
    }

    [Fact]
    public void EachMuteIsSavedAtOnceAndLightsTheAllChangeToggle()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var screen = Enter(PairCount);
        Assert.False(screen.AllChangeToggle!.IsOn);
        var cell = screen.Cells[1];

        cell.MuteButton!.Execute(Sulvex.Components.InputEventType.OnClick);

        WaitFor(() => Received(SavePath).Count == 1, "the save");
        Assert.True(cell.IsMute);
        Assert.True(cell.MuteToggle!.IsOn);
        Assert.True(screen.AllChangeToggle.IsOn);
        // Of the switches sent, only the clicked cell's is off.
        Assert.Equal([cell.HeartLink!.IdolId], SavedSwitches().Where(pair => !pair.Value).Select(pair => pair.Key));
    }

    private static Sprite NewSprite() => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));

    // The sent map is flat: idol, switch, idol, switch.
    private Dictionary<int, bool> SavedSwitches()
    {
        // The body is an array whose first element holds the parameters, and the last save
        // received is the one read. A list of 2, false, 3, true becomes 2 off and 3 on.
        // ToDictionary throws if an idol is sent twice.
        var flat = JsonNode.Parse(Received(SavePath)[^1].Body)![0]!["friendship_voice_available_dict"]!.AsArray();
        return Enumerable.Range(0, flat.Count / 2).ToDictionary(i => flat[2 * i]!.GetValue<int>(), i => flat[(2 * i) + 1]!.GetValue<bool>());
    }

    // H a filled heart, O an overlay heart, B an empty one, - a hidden one.
    private string Drawn(HeartLinkCell cell) => string.Concat(cell.HeartImages.Select(image =>
        !image.SceneObject.ActiveSelf ? '-' : image.Sprite == _heart ? 'H' : image.Sprite == _overlay ? 'O' : image.Sprite == _base ? 'B' : '?'));

    /// <summary>
    /// The number of cells is the caller's choice, so a test can make it differ from PairCount. The
    /// cells must hang in the container before the screen is set up, because the screen matches
    /// them to the pairs.
    /// </summary>
    private HeartLink Enter(int cells)
    {
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<IdolEntryPoint>();
        entryPoint.UpdateCurrentIdol(IdolTopDM.GetIdol(IdolId));
        var screen = new SceneObject("HeartLink").AddComponent<HeartLink>();
        var container = new SceneObject("CellContainer");
        container.SetParent(screen.SceneObject);
        screen.CellContainer = container;
        screen.AllChangeButton = Button(screen.SceneObject, "AllChangeButton");
        screen.AllChangeToggle = screen.AllChangeButton.SceneObject.AddComponent<SimpleToggle>();
        screen.AllChangeToggle.IsAutoUpdate = false;
        for (var i = 0; i < cells; i++)
        {
            Cell(container, "HeartLinkCell" + i);
        }

        screen.BindEntryPoint(entryPoint);
        Host.StepFrame(0);
        screen.Setup(null);
        var load = screen.LoadDM()!;
        load.OnCompleted = () => { };
        load.RunTask();
        // An API error also ends the wait, so a failed load shows up in the test's assertions
        // instead of running out the wait.
        WaitFor(() => load.IsCompleted || Reactions.Terminals > 0, "the heart link");
        screen.OnLoad();
        return screen;
    }

    /// <summary>
    /// The hearts in the row start with the empty sprite. The filled and overlay sprites are held
    /// only by HeartImage and OverlayHeartImage, so a heart that Drawn reads as H or O must have
    /// taken its sprite from there.
    /// </summary>
    private HeartLinkCell Cell(SceneObject container, string name)
    {
        var node = new SceneObject(name);
        node.SetParent(container);
        var cell = node.AddComponent<HeartLinkCell>();
        var rank = new SceneObject("RankContainer");
        rank.SetParent(node);
        cell.RankContainer = rank;
        cell.HeartImages = [.. Enumerable.Range(0, Hearts).Select(i => Image(rank, "Heart" + i, _base))];
        cell.HeartImage = Image(node, "Heart", _heart);
        cell.OverlayHeartImage = Image(node, "OverlayHeart", _overlay);
        cell.HeartBaseImage = Image(node, "HeartBase", _base);
        cell.FlashEffect = new SceneObject("FlashEffect");
        cell.FlashEffect.SetParent(node);
        cell.MuteButton = Button(node, "MuteButton");
        cell.MuteToggle = cell.MuteButton.SceneObject.AddComponent<SimpleToggle>();
        cell.MuteToggle.IsAutoUpdate = false;
        return cell;
    }

    private static Image Image(SceneObject parent, string name, Sprite sprite)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    private static SimpleButton Button(SceneObject parent, string name)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        return node.AddComponent<SimpleButton>();
    }
}
