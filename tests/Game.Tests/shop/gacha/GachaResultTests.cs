/*
 * Runs the draw result screen without a window and reads its widgets after a load. The constructor
 * signs a player in on the sample server, fetches the gacha list and takes the screen from the
 * scene's template. Most tests then call Show, which packs group, gacha and cards into a bag and
 * takes the screen through Setup, LoadAssets and OnLoad in that order. The gacha list is shared
 * state held behind GachaTopDM: Show's default group is looked up in it, so it has to be fetched
 * first and fetched again after the server's listing changes.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Mirrane;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Gacha;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The result screen on the gacha scene's built-in template: the cards of draws made on the sample server, or made up
/// of the sample's cards by rarity, laid out as one large card or two rows; the effects, the draw-again offer and the
/// overflow warning.
/// </summary>
public sealed class GachaResultTests : SampleMasterServerTest
{
    private readonly GachaResult _result;
    /// <summary>
    /// Kept so that a test can change which groups the server lists for this player.
    /// </summary>
    private readonly int _userId;

    public GachaResultTests()
    {
        OpenDictionary("gacha");
        OpenDictionary("item");
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds, ContentBuilder.Packs.DemoAssets.WriteCardPictures);
        _userId = LogInAs(new LocalServer.Testing.PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 10_000 } });
        // State may already hold a DicState from earlier work, and that one is kept.
        Wendrel.State.Inst!.DicState ??= new Wendrel.DicState();
        // The screen is built here without a scene switch, so the gacha scene is put on the stack
        // by hand.
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(Tolvane.SceneInfo.Gacha.Name, null);
        // Has to follow the login, and has to precede any lookup of a group by its id.
        FetchGachaList();
        _result = GachaTopEntry.SubSceneOfTemplate<GachaResult>();
    }

    /// <summary>
    /// Columns are the cards handed in, the children of the upper and of the lower grid, and
    /// whether the lower row is centred. Eleven cards split into 5 and 6, centred. Twelve show the
    /// same 5 and 6 with the last card dropped, yet stay left-aligned, so the alignment follows the
    /// number handed in and not the number shown.
    /// </summary>
    public static TheoryData<int, int, int, bool> Layouts => new()
    {
        { 1, 0, 0, false },
        { 5, 5, 0, false },
        { 10, 5, 5, false },
        { 11, 5, 6, true },
        { 12, 5, 6, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheCardsFillOneLargeCardOrTwoRowsOfAtMostElevenWithTheLowerRowCentredOnlyWhenFull(int count, int upper, int lower, bool centred)
    {
        // The new flag alternates, so neighbouring cards differ and a mark set on the wrong card
        // shows up in the comparison below.
        var cards = Enumerable.Range(0, count).Select(k => Drawn(CardRarity.Normal, isNew: k % 2 == 0)).ToList();

        Show(cards);

        // A lone card lives in ShownCard and leaves both grids empty, which is why its row in
        // Layouts expects 0 and 0.
        Assert.Equal(count == 1, _result.ShownCard is not null);
        Assert.Equal((upper, lower), (_result.CardGridUp!.Children.Count, _result.CardGridDown!.SceneObject.Children.Count));
        Assert.Equal(lower > 0, _result.CardGridDown.SceneObject.ActiveSelf);
        if (lower > 0)
        {
            Assert.Equal(centred ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, _result.CardGridDown.ChildAlignment);
        }

        // One card is read from ShownCard and several from CardList. Taking GridFullSize cuts the
        // twelve-card case to the cards that fit, in the order they were handed in.
        var shown = count == 1 ? [_result.ShownCard!.Shown!.CardId] : _result.CardList.Select(card => card.Shown!.CardId).ToArray();
        Assert.Equal(cards.Take(GachaResult.GridFullSize).Select(card => card.CardId), shown);
        var newMarks = count == 1 ? [_result.ShownCard!.NewIcon!.ActiveSelf] : _result.CardList.Select(card => card.NewIcon!.ActiveSelf).ToArray();
        Assert.Equal(cards.Take(GachaResult.GridFullSize).Select(card => card.IsNew), newMarks);
    }

    /// <summary>
    /// The number is the count of particles in the container. In the last row only the two super
    /// rares and the ultra rare count, which gives 3 for five cards.
    /// </summary>
    public static TheoryData<CardRarity[], int> Effects => new()
    {
        { [CardRarity.Normal, CardRarity.Rare], 0 },
        { [CardRarity.SuperRare], 1 },
        { [CardRarity.UltraRare], 1 },
        { [CardRarity.Normal, CardRarity.SuperRare, CardRarity.Rare, CardRarity.UltraRare, CardRarity.SuperRare], 3 },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void OnlySuperAndUltraRareCardsGetAnEffectOverTheCardAndOneInTheContainerAtTheCardsPlace(CardRarity[] rarities, int effects)
    {
        Show([.. rarities.Select(rarity => Drawn(rarity))]);

        Assert.Equal(effects, _result.EffectContainer!.Children.Count);
        SceneObject[] cards = rarities.Length == 1 ? [_result.ShownCard!.SceneObject] : [.. _result.CardList.Select(card => card.SceneObject)];
        var scale = rarities.Length == 1 ? GachaResult.SingleCardEffectScale : GachaResult.MultipleCardsEffectScale;
        // A copy used as a queue: particles follow the order of the cards but skip those without
        // an effect, so the front one belongs to the next card that has one.
        var particles = _result.EffectContainer.Children.ToList();
        foreach (var (card, rarity) in cards.Zip(rarities))
        {
            var hasEffect = GachaResult.UIEffectPaths.TryGetValue(rarity, out var path);
            var first = card.GetChild(0);
            // The effect object bears the last segment of its path. For a rarity without a path
            // the right side is null, which no name equals, so both sides are false.
            Assert.Equal(hasEffect, first.Name == path?[(path.LastIndexOf('/') + 1)..]);
            Assert.True(!hasEffect || first.Transform.LocalScale == scale);
            if (hasEffect)
            {
                var particle = particles[0];
                particles.RemoveAt(0);
                // Only X and Y are compared in world space; depth is checked apart, as zero within
                // the container.
                Assert.Equal((card.Transform.Position.X, card.Transform.Position.Y), (particle.Transform.Position.X, particle.Transform.Position.Y));
                Assert.Equal(0f, particle.Transform.LocalPosition.Z);
            }
        }
    }

    [Fact]
    public void AnOverflowedCardWarnsOfThePresentBoxAndTheUnloadClearsEverything()
    {
        // One overflowed card among several is enough to raise the warning.
        Show([Drawn(CardRarity.Rare), Drawn(CardRarity.SuperRare, isOverflow: true)]);

        var dialog = DialogDriver.Top;
        Assert.NotNull(dialog);
        Host.Settle(dialog);
        Assert.IsType<MessageDialogItem>(dialog.ItemBase);
        Assert.Equal(GachaResultDM.GetGachaResultCardOverflowTitle(), dialog.Title());

        _result.OnUnload();
        // The removals are checked two frames after the unload rather than at once.
        Host.StepFrames(2);
        Assert.Empty(_result.CardList);
        Assert.Null(_result.EffectContainer);
        Assert.Empty(_result.CardGridUp!.Children);
    }

    [Fact]
    public void WithoutOverflowNoDialogOpens()
    {
        Show([Drawn(CardRarity.Rare), Drawn(CardRarity.Normal)]);

        Assert.Null(DialogDriver.Top);
    }

    public static TheoryData<int, int, bool, bool> Draws => new()
    {
        { GachaFacts.CoinGroupId, GachaFacts.CoinTenId, false, true },
        { GachaFacts.CoinGroupId, GachaFacts.CoinSingleId, false, true },
        { GachaFacts.LastingStepupGroupId, 701, true, true },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void ADrawOnTheServerShowsItsCardsWithTheDrawAgainButtonOrTheStepUpPanel(int groupId, int gachaId, bool isStepup, bool redraw)
    {
        var group = GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == groupId);
        var gacha = group.GachaList.Single(entry => entry.Id == gachaId);
        var draw = GachaTopDM.GetGachaDraw(group, gacha);
        (GachaGroup Group, Tolvane.DM.Gacha? Next, List<GachaResultDM.GachaResultCard> Cards)? drawn = null;
        // The success callback only stores its arguments; the screen is set up later from them,
        // outside the callback. A failed draw ends the test with the server's message.
        GachaTopDM.Draw(group, gacha, null, draw.DiscountType, (g, next, cards) => drawn = (g, next, cards), (_, message, _) => Assert.Fail(message));
        // Also stops when a terminal reaction is counted, so that a broken request does not use up
        // the whole wait; drawn is then still null and reading its value throws.
        WaitFor(() => drawn is not null || Reactions.Terminals > 0, "the draw");

        Show(drawn!.Value.Cards, drawn.Value.Group, drawn.Value.Next);

        // The cards are in the list or in the single slot, so the larger count is the number
        // shown: one card gives the larger of 0 and 1.
        Assert.Equal(drawn.Value.Cards.Count, Math.Max(_result.CardList.Count, _result.ShownCard is null ? 0 : 1));
        Assert.Equal((!isStepup, isStepup), (_result.ButtonGroup!.ActiveSelf, _result.StepupGroup!.SceneObject.ActiveSelf));
        var button = isStepup ? _result.StepupGachaButton! : _result.GachaButton!;
        Assert.Equal(redraw, _result.IsRedrawOffered);
        Assert.Equal(redraw, button.SceneObject.ActiveSelf);
        if (redraw)
        {
            // The button keeps its gacha in a private field read here by name, so renaming
            // _gachaInfo breaks this test at run time and not at compile time.
            Assert.Equal(drawn.Value.Next!.Id, ((Tolvane.DM.Gacha)typeof(GachaDrawButton).GetField("_gachaInfo", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(button)!).Id);
        }
    }

    [Fact]
    public void AGroupNoLongerListedShowsThePlainResultWithoutDrawingAgain()
    {
        // Taken before the listing changes, since Single would throw once the group has left the
        // list.
        var gone = GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == GachaFacts.CoinGroupId);
        Server.Controls.SetListedGachaGroups(_userId, [GachaFacts.FreeOnceGroupId]);
        FetchGachaList();

        // The group is passed explicitly because Show's default is this same group, which the
        // fetched list no longer holds.
        Show([Drawn(CardRarity.Rare), Drawn(CardRarity.Normal)], gone, gone.GachaList[0]);

        Assert.Equal(2, _result.CardList.Count);
        Assert.False(_result.IsRedrawOffered);
        Assert.False(_result.GachaButton!.SceneObject.ActiveSelf);
        Assert.False(_result.StepupGroup!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABagWithoutTheCardsFailsTheSetUpAndAnotherParameterIsAnInvalidCast()
    {
        // Holds a group only, so Setup gets a bag of the right type that lacks the cards.
        var bag = new Memory();
        bag.Set(GachaResult.GachaGroupParamKey, GachaTopDM.GetGachaGroupList()[0]);

        Assert.Throws<InvalidOperationException>(() => _result.Setup(bag));
        Assert.Throws<InvalidCastException>(() => _result.Setup("bag"));
        Assert.Throws<ArgumentNullException>(() => _result.Setup(null));
    }

    /// <summary>
    /// Blocks until the list has arrived. The second callback means the day changed, which no test
    /// here expects, so it fails the test.
    /// </summary>
    private void FetchGachaList()
    {
        var fetched = false;
        GachaTopDM.FetchGachaList(() => fetched = true, () => Assert.Fail("a day change"));
        WaitFor(() => fetched || Reactions.Terminals > 0, "the gacha list");
    }

    /// <summary>
    /// Takes the lowest id of the rarity, so equal rarities give the same card, and Single throws
    /// if the sample has none. The overflow flag comes before the new flag in the result card's
    /// constructor, the reverse of the parameters here.
    /// </summary>
    private static GachaResultDM.GachaResultCard Drawn(CardRarity rarity, bool isNew = false, bool isOverflow = false) =>
        new(CardMaster.SelectRarities("WHERE rarity = ? ORDER BY id LIMIT 1", (int)rarity).Single().Id, isOverflow, isNew, false, false);

    /// <summary>
    /// Without a group the coin group is used, which must be in the fetched list. A null gacha is
    /// stored under its key as it is. OnLoad runs only after the assets are loaded and handed over.
    /// </summary>
    private void Show(List<GachaResultDM.GachaResultCard> cards, GachaGroup? group = null, Tolvane.DM.Gacha? gacha = null)
    {
        var bag = new Memory();
        bag.Set(GachaResult.GachaGroupParamKey, group ?? GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == GachaFacts.CoinGroupId));
        bag.Set(GachaResult.GachaParamKey, gacha);
        bag.Set(GachaResult.GachaResultParamKey, cards);
        _result.Setup(bag);
        var load = _result.LoadAssets()!;
        RunUntilWithServer(() => load.IsDone, "the result's assets");
        // The loads hand their assets over in the frame after they are done, as the scene's switch waits for.
        Host.StepFrames(2);
        _result.OnLoad();
        Host.StepFrames(2);
    }
}
