/*
 * Exercises the deck step of the live preparation screen: which deck is shown, what a boost costs,
 * when a start reaches the server, and what the settings and detail dialogs display. A test first
 * calls Ready, which logs a seeded player in, swaps master tables if given and opens the
 * dictionaries; Open then builds the page from the scene's template and hands it the song through
 * a Memory. Both steps need that order, because the page reads the player's decks and the master
 * data. Requests are checked through Received, and results through the client state. WorkedChart
 * supplies altered tables for the detail test, and OpenDetail brings up its dialog.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine.Bundles;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Tolvane.View.LivePrepare;
using Tolvane.View.Settings;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live.Prepare;

/// <summary>
/// The deck step built from its scene's template over the local server: the first song's easy chart costs 12 live
/// points and may be boosted up to three times; the showcase player has finished the tutorial.
/// </summary>
public sealed class LiveDeckSelectTests : SampleMasterServerTest
{
    private const int Song = 1001;

    [Fact]
    public void AFirstVisitShowsTheRecommendedDeckFirstWithoutABoostAndAutoOff()
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));

        // An empty Memory asks for no deck, which is what makes this a first visit.
        var select = Open(new Memory());

        Assert.Same(select.Decks[0], select.CurrentDeck);
        Assert.Null(select.Decks[0].UserDeckId);
        Assert.Equal(DeckMode.RecommendMode, select.CurrentDeckMode);
        // The recommended deck takes index 0 and has no user deck id, so after it a deck's place
        // in the list equals its user deck id: 1, 2, 3 and so on.
        Assert.Equal(Enumerable.Range(1, select.Decks.Count - 1).Cast<int?>(), select.Decks.Skip(1).Select(deck => deck.UserDeckId));
        Assert.Equal((0, false), (select.SelectLivePointIndex, select.AutoModeToggle!.IsOn));
        Assert.Equal(select.Decks.Count, select.Details.Count);
        Assert.True(select.StartButton!.Button!.IsEnableColor, "the recommended deck may start");
    }

    /// <summary>
    /// An expected value of -1 stands for the last deck, since the length of the list is known only
    /// at run time. Asking for 99 must end there, while 2 and 0 are in range and stay as they are.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(99, -1)]
    [InlineData(0, 0)]
    public void AnAskedDeckIsShownClampedIntoTheList(int asked, int expected)
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var bag = new Memory();
        bag.Set(LiveDeckSelect.DeckIndexKey, asked);

        var select = Open(bag);

        Assert.Equal(expected == -1 ? select.Decks.Count - 1 : expected, select.CurrentDeckIndex);
        // The mode follows the index: 0 is the recommended deck, and a later one is the player's
        // own and can be edited.
        Assert.Equal(select.CurrentDeckIndex == 0 ? DeckMode.RecommendMode : DeckMode.EditMode, select.CurrentDeckMode);
    }

    /// <summary>
    /// The index is the number of presses modulo 3, and the cost is 12 times the index plus one.
    /// Four presses give index 1 and a cost of 24, the same as one press.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 24)]
    [InlineData(2, 2, 36)]
    [InlineData(3, 0, 12)]
    [InlineData(4, 1, 24)]
    public void TheBoostButtonCyclesTheBoostsAndTheirCost(int presses, int index, int cost)
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var select = Open(new Memory());

        for (var i = 0; i < presses; i++)
        {
            select.ConsumeLivePointButton!.Execute(InputEventType.OnClick);
        }

        Assert.Equal(index, select.SelectLivePointIndex);
        Assert.Equal(cost, select.LivePointList[index]);
        // The toggle shows whether a boost is on, so it goes off again when the cycle returns to
        // index 0.
        Assert.Equal(index != 0, select.ConsumeLivePointToggle!.IsOn);
        Assert.Contains(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), select.ConsumeLivePointBoostText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ADeckWithoutCardsCannotStart()
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var select = Open(new Memory());
        var empty = select.Decks.ToList().FindIndex(LiveDeckSelectDM.IsEmptyDeck);
        // FindIndex returns -1 when no deck is empty, and 0 would be the recommended deck; the
        // check rules out both before the index is used.
        Assert.True(empty > 0, "the player has an empty deck");

        select.OnChangeDeck(empty);

        Assert.Equal(empty, select.CurrentDeckIndex);
        Assert.False(select.StartButton!.Button!.IsEnableColor, "the start is greyed out");
        // The click is sent although the button is greyed out, so the test covers the refusal
        // itself and not just the colour.
        select.StartButton.Button.Execute(InputEventType.OnClick);
        Host.StepFrame();
        Assert.Empty(Received("/live/startPermanent"));
    }

    [Fact]
    public void AStartWithTooFewPointsSendsNothing()
    {
        var now = Now.ToUnixTimeSeconds();
        // The points are seeded through the time at which they will be full. That time is 300,000
        // seconds ahead, which leaves the player short of the 12 points a start costs.
        Ready(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = now, ["live_point_full_at"] = now + (1_000 * 300L) } });
        var select = Open(new Memory());

        select.StartButton!.Button!.Execute(InputEventType.OnClick);
        Host.StepFrame();

        Assert.Empty(Received("/live/startPermanent"));
        // Without a start there is no performance state either, so the client did not enter the
        // live on its own.
        Assert.Null(Wendrel.State.Inst!.LivePerformanceState);
    }

    [Fact]
    public void AStartSpendsTheBoostedCostOnce()
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var select = Open(new Memory());
        // One press selects index 1, which is the cost of 24 and the magnification of 2 asserted
        // below.
        select.ConsumeLivePointButton!.Execute(InputEventType.OnClick);

        select.StartButton!.Button!.Execute(InputEventType.OnClick);
        // The wait also ends when a terminal reaction is raised, so a failed start shows up in the
        // assertions instead of waiting for a state that will not come.
        WaitFor(() => Wendrel.State.Inst!.LivePerformanceState is not null || Reactions.Terminals > 0, "the start");

        Assert.Single(Received("/live/startPermanent"));
        // The request body is signed, so its payload is taken out before the JSON text is
        // searched.
        Assert.Contains("\"consume_live_point\":24", Signed.Payload(Received("/live/startPermanent")[0].Body), StringComparison.Ordinal);
        Assert.Equal(2, Wendrel.State.Inst!.LivePerformanceState!.BoostMagnification);
    }

    [Fact]
    public void TheSettingsButtonsOpenTheLiveSettingsAndTheSongsMovieSettings()
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        // The settings dialogs take their texts from a dictionary that Ready does not open.
        OpenDictionaries(["settings"]);
        var select = Open(new Memory());

        select.LiveSettingsButton!.Execute(InputEventType.OnClick);
        var settings = DialogDriver.Top!;
        Host.Settle(settings);
        Assert.IsType<LiveSettingsDialogItem>(settings.ItemBase);
        Host.Press(settings, CommonDialog.ButtonType.Close);
        // The first dialog needs these frames to go away; the next read of the top dialog has to
        // find the movie settings.
        Host.StepFrames(30);

        select.EffectSettingButton!.Execute(InputEventType.OnClick);
        var movie = DialogDriver.Top!;
        Host.Settle(movie);
        Assert.Equal(select.LiveIdentifer!.Live!.Name, Assert.IsType<EffectSettingsDialogItem>(movie.ItemBase).MusicTitleText!.Text);
    }

    /// <summary>
    /// The detail of the shown deck for the first song's easy chart made the worked one (30 notes at a Great rate of 80,
    /// 10 held notes at a Maxperfect rate of 100 and the sample's hold rate of 10: a divisor of 24,010,000) with the
    /// rank-S condition of the case; the screen's gauge and the dialog's show the same fill.
    /// </summary>
    [Theory]
    [InlineData("rank S above the deck", "4164931", false)]
    [InlineData("rank S below the deck", "41", true)]
    [InlineData("no rank S row", "0", true)]
    [InlineData("an empty deck of a chart without notes", "0", false)]
    public void TheDetailButtonOpensTheShownDecksRatingForTheChart(string chart, string rankS, bool full)
    {
        var easy = LiveDifficultyMaster.Get(Song, LiveDifficulty.Easy)!.Id;
        var empty = chart.StartsWith("an empty deck", StringComparison.Ordinal);
        // The expected target fits the condition times 1,000,000,000 over the divisor, rounded
        // down: 100,000 gives 4,164,931 and 1 gives 41. The divisor equals 30 × 80 × 10,000 plus
        // 10 × 100 × 10. A null condition drops the rank-S row, and a chart without notes shows a
        // target of 0 even though its condition is 100,000.
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()), WorkedChart(easy, notes: empty ? 0 : 30, held: empty ? 0 : 10, chart switch
        {
            "rank S above the deck" => 100_000,
            "rank S below the deck" => 1,
            "no rank S row" => null,
            _ => 100_000,
        }));
        var select = Open(new Memory());
        if (empty)
        {
            // The empty deck has to be chosen before the detail opens, because the dialog
            // describes the deck shown at that moment.
            select.OnChangeDeck(select.Decks.ToList().FindIndex(LiveDeckSelectDM.IsEmptyDeck));
        }

        var (dialog, item) = OpenDetail(select);

        var detail = select.Details[select.CurrentDeckIndex];
        var deck = select.CurrentDeck!;
        Assert.Equal(("ユニット詳細", rankS), (dialog.Title(), item.TargetScore!.Text));
        // The unit's total comes from the page's detail and includes the bonuses, while the deck's
        // own total and its three abilities come from the deck.
        Assert.Equal(
            [detail.TotalAbility, deck.TotalAbility, deck.Ability1, deck.Ability2, deck.Ability3],
            new[] { item.UnitAbilityTotal, item.AbilityTotal, item.Ability1, item.Ability2, item.Ability3 }.Select(label => int.Parse(label!.Text, CultureInfo.InvariantCulture)));
        // The unit's total must equal the deck's ability plus the attribute, idol, skill and event
        // bonuses, so no part is missing or counted twice.
        Assert.Equal(detail.TotalAbility, new[] { item.AbilityTotal, item.AttributeBonus, item.IdolBonus, item.SkillBonus, item.EventBonus }.Sum(label => int.Parse(label!.Text, CultureInfo.InvariantCulture)));
        // The label sits two levels below its row, and it is the row that gets hidden.
        Assert.False(item.EventBonus!.Transform.Parent!.Parent!.SceneObject.ActiveSelf, "no event, no event row");
        Assert.Equal(select.LiveIdentifer!.Live!.Name, item.LiveInfo!.LiveName!.Text);
        var fill = item.AbilityIndicator!.Gauge!.Material.GetFloat(StackedGaugeShader.ValueProperty);
        Assert.Equal(fill, select.AbilityIndicator!.Gauge!.Material.GetFloat(StackedGaugeShader.ValueProperty));
        // A deck without ability against a target of 0 would divide zero by zero; the gauge must
        // get a real number instead.
        Assert.False(float.IsNaN(fill), "the fill is a number");
        if (full)
        {
            Assert.Equal(1f, fill);
        }
        else
        {
            // The gauge shows the ability as a share of the rank-S target, compared to four
            // decimals. A target of 0 counts as no fill here, which is the empty deck; the chart
            // without a rank-S row also has a target of 0 but is full, and takes the branch above.
            Assert.Equal(detail.RankSScore == 0 ? 0f : detail.TotalAbility / (float)detail.RankSScore, fill, 4);
        }

        Host.Press(dialog, CommonDialog.ButtonType.Close);
        Host.StepWhileClosing(dialog);
        Assert.False(dialog.IsOpen(), "the close button closes the detail");
    }

    // The chart's summary, the easy Great rate and the rank-S condition of the worked example; none removes the row.
    private static MasterTable[] WorkedChart(int easy, int notes, int held, int? rankS)
    {
        var sample = MasterContent.Sample();
        // Gives a copy of the named table with its rows passed through the function. A row for
        // which the function returns null is dropped by OfType, which is how the rank-S row
        // disappears.
        MasterTable Edit(string name, Func<object?[], object?[]?> row)
        {
            var table = sample.Tables.Single(table => table.Name == name);
            return table with { Rows = [.. table.Rows.Select(row).OfType<object?[]>()] };
        }

        // Cells are boxed values, so they are converted and not cast, which would fail on a
        // different integer type.
        static int Int(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
        // A row is rewritten when its key columns match, and is otherwise passed on as it is. The
        // summary row gets the note counts in columns 1 and 3, the accuracy row gets 80 in column
        // 3, and the score row gets the condition in column 2.
        return
        [
            Edit("m_live_difficulty_notes_summary", row => Int(row[0]) == easy ? [row[0], notes, row[2], held] : row),
            Edit("m_live_tap_accuracy_map", row => Int(row[0]) == (int)LiveDifficulty.Easy && Int(row[1]) == (int)LiveTapAccuracy.Great ? [.. row[..3], 80, .. row[4..]] : row),
            Edit("m_live_score_condition", row => Int(row[0]) != easy || Int(row[1]) != (int)LiveScoreRank.RankS ? row : rankS is { } condition ? [row[0], row[1], condition] : null),
        ];
    }

    private (CommonDialog Dialog, LiveDeckSelectDetailDialogItem Item) OpenDetail(LiveDeckSelect select)
    {
        select.DetailButton!.Execute(InputEventType.OnClick);
        // The dialog need not be there right after the click, so the host runs until one is on
        // top.
        WaitFor(() => DialogDriver.Top is not null, "the detail dialog");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return (dialog, Assert.IsType<LiveDeckSelectDetailDialogItem>(dialog.ItemBase));
    }

    private void Ready(PlayerSeed seed, MasterTable[]? tables = null)
    {
        LogInAs(seed);
        if (tables is not null)
        {
            // Replaces the master data before any page is built, so the page works out its ratings
            // from the altered tables.
            OpenSampleMasterWith(tables);
        }

        OpenDictionaries(["item", "live", "card", "common"]);
        CardSceneContent.Install();
    }

    /// <summary>The deck step of the scene's template on a canvas of its own, loaded for the first song's easy chart as the scene would.</summary>
    private LiveDeckSelect Open(Memory bag)
    {
        // The template is instantiated below an inactive parent, so the rest of the scene stays
        // asleep. The deck step alone is moved to an active canvas.
        var asleep = new Engine.SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = AssetLoader.Load<SceneObjectTemplate>(Tolvane.View.LivePrepare.EntryPoint.TemplatePath).Instantiate(asleep.Transform);
        // The argument includes inactive objects; without it nothing would be found below the
        // sleeping parent.
        var select = scene.GetComponentInChildren<LiveDeckSelect>(true)!;
        var canvas = new Engine.SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        select.SceneObject.SetParent(canvas);
        Host.StepFrame();
        select.SceneObject.SetActive(true);
        Host.StepFrame();
        var loaded = select.PreLoadAssets();
        // PreLoadAssets returns null when there is nothing to wait for, which counts as loaded.
        WaitFor(() => loaded is null || loaded.IsDone, "the deck page");
        Host.StepFrame();
        Host.StepFrame();
        Assert.NotNull(select.DeckComponent);
        var live = LiveMaster.Get(Song)!;
        // The song goes into the caller's own Memory, so a deck index that a test stored there
        // earlier reaches Setup along with it.
        bag.Set(LiveDeckSelect.LiveIdentiferParamKey, new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy));
        // Setup reads the Memory and OnLoad shows the page, so the song must be in place before
        // either is called.
        select.Setup(bag);
        select.OnLoad();
        Host.StepFrame();
        Host.StepFrame();
        return select;
    }
}
