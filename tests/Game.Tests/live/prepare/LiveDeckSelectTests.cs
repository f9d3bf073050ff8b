using System.Text.Json.Nodes;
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

        var select = Open(new Memory());

        Assert.Same(select.Decks[0], select.CurrentDeck);
        Assert.Null(select.Decks[0].UserDeckId);
        Assert.Equal(DeckMode.RecommendMode, select.CurrentDeckMode);
        Assert.Equal(Enumerable.Range(1, select.Decks.Count - 1).Cast<int?>(), select.Decks.Skip(1).Select(deck => deck.UserDeckId));
        Assert.Equal((0, false), (select.SelectLivePointIndex, select.AutoModeToggle!.IsOn));
        Assert.Equal(select.Decks.Count, select.Details.Count);
        Assert.True(select.StartButton!.Button!.IsEnableColor, "the recommended deck may start");
    }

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
        Assert.Equal(select.CurrentDeckIndex == 0 ? DeckMode.RecommendMode : DeckMode.EditMode, select.CurrentDeckMode);
    }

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
        Assert.Equal(index != 0, select.ConsumeLivePointToggle!.IsOn);
        Assert.Contains(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), select.ConsumeLivePointBoostText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ADeckWithoutCardsCannotStart()
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var select = Open(new Memory());
        var empty = select.Decks.ToList().FindIndex(LiveDeckSelectDM.IsEmptyDeck);
        Assert.True(empty > 0, "the player has an empty deck");

        select.OnChangeDeck(empty);

        Assert.Equal(empty, select.CurrentDeckIndex);
        Assert.False(select.StartButton!.Button!.IsEnableColor, "the start is greyed out");
        select.StartButton.Button.Execute(InputEventType.OnClick);
        Host.StepFrame();
        Assert.Empty(Received("/live/startPermanent"));
    }

    [Fact]
    public void AStartWithTooFewPointsSendsNothing()
    {
        var now = Now.ToUnixTimeSeconds();
        Ready(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = now, ["live_point_full_at"] = now + (1_000 * 300L) } });
        var select = Open(new Memory());

        select.StartButton!.Button!.Execute(InputEventType.OnClick);
        Host.StepFrame();

        Assert.Empty(Received("/live/startPermanent"));
        Assert.Null(Wendrel.State.Inst!.LivePerformanceState);
    }

    [Fact]
    public void AStartSpendsTheBoostedCostOnce()
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var select = Open(new Memory());
        select.ConsumeLivePointButton!.Execute(InputEventType.OnClick);

        select.StartButton!.Button!.Execute(InputEventType.OnClick);
        WaitFor(() => Wendrel.State.Inst!.LivePerformanceState is not null || Reactions.Terminals > 0, "the start");

        Assert.Single(Received("/live/startPermanent"));
        Assert.Contains("\"consume_live_point\":24", Signed.Payload(Received("/live/startPermanent")[0].Body), StringComparison.Ordinal);
        Assert.Equal(2, Wendrel.State.Inst!.LivePerformanceState!.BoostMagnification);
    }

    [Fact]
    public void TheSettingsButtonsOpenTheLiveSettingsAndTheSongsMovieSettings()
    {
        Ready(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        OpenDictionaries(["settings"]);
        var select = Open(new Memory());

        select.LiveSettingsButton!.Execute(InputEventType.OnClick);
        var settings = DialogDriver.Top!;
        Host.Settle(settings);
        Assert.IsType<LiveSettingsDialogItem>(settings.ItemBase);
        Host.Press(settings, CommonDialog.ButtonType.Close);
        Host.StepFrames(30);

        select.EffectSettingButton!.Execute(InputEventType.OnClick);
        var movie = DialogDriver.Top!;
        Host.Settle(movie);
        Assert.Equal(select.LiveIdentifer!.Live!.Name, Assert.IsType<EffectSettingsDialogItem>(movie.ItemBase).MusicTitleText!.Text);
    }

    private void Ready(PlayerSeed seed)
    {
        LogInAs(seed);
        OpenDictionaries(["item", "live", "card", "common"]);
        CardSceneContent.Install();
    }

    /// <summary>The deck step of the scene's template on a canvas of its own, loaded for the first song's easy chart as the scene would.</summary>
    private LiveDeckSelect Open(Memory bag)
    {
        var asleep = new Engine.SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = AssetLoader.Load<SceneObjectTemplate>(Tolvane.View.LivePrepare.EntryPoint.TemplatePath).Instantiate(asleep.Transform);
        var select = scene.GetComponentInChildren<LiveDeckSelect>(true)!;
        var canvas = new Engine.SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        select.SceneObject.SetParent(canvas);
        Host.StepFrame();
        select.SceneObject.SetActive(true);
        Host.StepFrame();
        var loaded = select.PreLoadAssets();
        WaitFor(() => loaded is null || loaded.IsDone, "the deck page");
        Host.StepFrame();
        Host.StepFrame();
        Assert.NotNull(select.DeckComponent);
        var live = LiveMaster.Get(Song)!;
        bag.Set(LiveDeckSelect.LiveIdentiferParamKey, new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy));
        select.Setup(bag);
        select.OnLoad();
        Host.StepFrame();
        Host.StepFrame();
        return select;
    }
}
