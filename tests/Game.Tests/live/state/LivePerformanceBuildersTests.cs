/*
 * Checks the builders that gather what a live starts with: LivePerformanceNormal from the values
 * of an answer, LivePerformanceTutorial and LivePerformanceSoundman from built-in ones. Each test
 * changes Tables, Ints or Model first and calls Open() afterwards, because the builders read
 * master rows, decks and constants from what Open() loaded. The cut-in plans are random but
 * seeded, so one test rebuilds them from the live's own seed and compares the results.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

public sealed class LivePerformanceBuildersTests : LiveStateTest
{
    /// <summary>
    /// Slot 4 holds the leader. From three cards on its weight is twice the number of the other
    /// cards, against 3 for each of them, which keeps its share at 40 percent: 12 of 30 with seven
    /// cards, 4 of 10 with three. Two cards weigh 3 each, and a deck without a leader has equal
    /// weights.
    /// </summary>
    [Theory]
    // user cards in slots 1 to 7 (0: empty) -> expected weight of each filled slot, in slot order
    [InlineData("1 2 3 4 5 6 7", "3 3 3 12 3 3 3")]
    [InlineData("0 0 0 4 5 0 0", "3 3")]
    [InlineData("0 0 3 4 5 0 0", "3 4 3")]
    [InlineData("1 2 3 0 5 6 7", "3 3 3 3 3 3")]
    public void TheLeaderWeighsMoreOnceTheDeckHoldsThreeCards(string slots, string weights)
    {
        int?[] cards = [.. slots.Split(' ').Select(slot => slot == "0" ? (int?)null : int.Parse(slot, System.Globalization.CultureInfo.InvariantCulture))];
        Model.UserDeckById![1] = new UserDeck
        {
            DeckId = 1,
            UserCardId1 = cards[0],
            UserCardId2 = cards[1],
            UserCardId3 = cards[2],
            UserCardId4 = cards[3],
            UserCardId5 = cards[4],
            UserCardId6 = cards[5],
            UserCardId7 = cards[6],
        };
        Open();

        var live = Normal();

        // The same seed with the expected weights, by hand, gives the same plans.
        var filled = cards.OfType<int>().ToArray();
        var expected = weights.Split(' ').Select(int.Parse).ToArray();
        // 120 is the number of notes in the chart that Normal() uses here, and the integer
        // division gives the cut-ins per plan. Seed, song and count must match the live's, or the
        // two choosers would draw differently.
        var chooser = new CardCutInRandom(live.UIRandomSeed, LiveInfoId, 120 / ComboCycle);
        for (var k = 0; k < filled.Length; k++)
        {
            // Empty slots are left out, so the weights are counted over the filled slots and not
            // by slot number.
            chooser.AddCard(new CardThumbnail(filled[k]), expected[k]);
        }

        Assert.Equal(Describe(chooser.GetCutInInfo()), Describe(live.CutInInfoGroup));
        Assert.Equal(chooser.GetCutInVoices(), live.CutInSounds);
        // The live keeps its empty slots as null, so positions in DeckCards still match the deck's
        // slots.
        Assert.Equal(cards, live.DeckCards.Select(card => card?.UserCardId));
        Assert.InRange(live.UIRandomSeed, 1, int.MaxValue - 1);
    }

    /// <summary>
    /// The count is the notes divided by the cycle, rounded down: 250 / 50 = 5, but 249 / 50 = 4. A
    /// cycle of 0 plans nothing instead of dividing by zero. The keys run from 1 without gaps.
    /// </summary>
    [Theory]
    [InlineData(250, 50, 5)]
    [InlineData(249, 50, 4)]
    [InlineData(250, 0, 0)]
    public void APlanHoldsTheCutInsOneUnbrokenComboCanFire(int notes, int cycle, int planned)
    {
        Tables["m_live_difficulty_setting"] = Table("m_live_difficulty_setting",
            "difficulty, difficulty_name, select_image_asset_path, button_num, combo_bonus_activation_cycle, tension_step_increment_accuracy_count, tension_step_decrement_accuracy_count, love_up_leader_idol_amount, love_up_other_idol_amount",
            [LiveDifficulty.Normal, "live.difficulty", "live/select", 5, cycle, 3, 2, 10, 5]);
        Open();

        var live = Normal(chart: Chart(notes));

        Assert.Equal(cycle, live.ComboBonusActivationCycle);
        Assert.All(live.CutInInfoGroup, plan => Assert.Equal(Enumerable.Range(1, planned), plan.Keys));
        Assert.Equal(CutInPatterns, live.CutInInfoGroup.Length);
    }

    [Fact]
    public void TheNormalStartKeepsTheAnswersValues()
    {
        Open();
        var scores = Scores();
        var param = new ParamInfo(25);
        var supporter = new LiveSupporterSelectDM.LiveSupporter(new Wendrel.Structure.LiveSupporter { UserId = 5, Name = "lender" }, new LiveSupporterCardInfo { CardId = DeckCardId(1), Level = 1, ImageStep = CardImageStep.Step1, Grade = 1 });
        var chart = Chart(10);

        // Neighbouring arguments of the same type get different values where they could be swapped
        // unseen: 3 and 4 are the two upgrade counts, and the last 3 is the boost.
        var live = new LivePerformanceNormal(LiveMaster.Get(LiveId)!, LiveInfoMaster.Get(LiveInfoId)!, LiveDifficultyMaster.Get(LiveId, LiveDifficulty.Hard)!,
            LiveCategory.EventMarathon, null, 4242, chart, DeckDM.GetDeckByUserDeckId(1), supporter, 17, true, scores, 3, 4, 3, param);

        Assert.Equal((LiveCategory.EventMarathon, (int?)null, 4242, 17, true, 3, 4, 3), (live.LiveCategory, live.LiveRemainingPlayCount, live.TransactionId, live.SupporterLeaderSkillId, live.IsAuto, live.PoorToGreatCount, live.PoorToPerfectCount, live.BoostMagnification));
        // The objects are kept by reference and not copied, so a later change to one of them would
        // show in the live.
        Assert.Same(scores, live.TapscoreDictionary);
        Assert.Same(param, live.ParamInfo);
        Assert.Same(supporter, live.LiveSupporter);
        Assert.Same(chart, live.NoteInfoList);
        Assert.Equal(1, live.SelectedDeck.UserDeckId);
    }

    [Fact]
    public void TheTutorialPlaysItsBuiltInCardsAndScoresWithTheFirstDeck()
    {
        // An end time of 0 means that the tutorial is still running.
        Model.UserStatus!.TutorialEndAt = 0;
        // Deck 3 is added before deck 2, yet deck 2 must be chosen, so the order of insertion
        // doesn't decide.
        Model.UserDeckById = new() { [3] = new UserDeck { DeckId = 3, Name = "Third" }, [2] = new UserDeck { DeckId = 2, Name = "Second", UserCardId4 = 4 } };
        Open();

        var live = new LivePerformanceTutorial(LiveMaster.Get(LiveId)!, LiveInfoMaster.Get(LiveInfoId)!, LiveDifficultyMaster.Get(LiveId, LiveDifficulty.Easy)!, Chart(120));
        var state = new Wendrel.LivePerformanceState(live);

        Assert.Equal(("Second", 1374, 1, LiveCategory.Permanent, false, 0, 0), (live.SelectedDeck.Name, live.TransactionId, live.BoostMagnification, live.LiveCategory, live.IsAuto, live.PoorToGreatCount, live.PoorToPerfectCount));
        Assert.Equal(Constant.TutorialCardIdList, live.DeckCards.Select(card => card!.CardId));
        // The cards come from the built-in list and are numbered from 1 by position. The deck,
        // which holds a single card, gives its name but not its cards.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], live.DeckCards.Select(card => card!.UserCardId));
        Assert.Equal(
            [(11, 14910), (12, 13560), (13, 12210), (14, 6780), (15, 0), (1, 4970), (2, 4520), (3, 4070), (4, 2260), (5, 0), (51, 497), (53, 18080), (52, 28024), (61, 0), (62, 0), (63, 0)],
            live.TapscoreDictionary.Select(entry => ((int)entry.Key, entry.Value)));
        Assert.Equal(0, live.ParamInfo.PoorToSkillMaxPerfectScoreUpRate);
        Assert.Equal((70, 70, 1690), (state.HP, state.InitialHP, state.LiveSpeed));
        Assert.All(live.CutInInfoGroup.SelectMany(plan => plan.Values), cutIn => Assert.Contains(cutIn.Card.CardId, Constant.TutorialCardIdList));
    }

    [Fact]
    public void TheTutorialNeedsADeckOfFullSize()
    {
        Model.UserDeckById = [];
        Open();
        var master = (LiveMaster.Get(LiveId)!, LiveInfoMaster.Get(LiveInfoId)!, LiveDifficultyMaster.Get(LiveId, LiveDifficulty.Easy)!);

        var noDeck = Assert.Throws<InvalidOperationException>(() => new LivePerformanceTutorial(master.Item1, master.Item2, master.Item3, Chart(10)));
        // A maximum of 8 exceeds both the seven slots of the deck and the seven built-in cards.
        // The builder must refuse this with a message that gives the numbers. Open() has to run
        // again for the new constant and deck to be read.
        Ints[ConstantInt.MaxDeckCardNum] = 8;
        Model.UserDeckById = new() { [1] = new UserDeck { DeckId = 1 } };
        Open();
        var shortList = Assert.Throws<InvalidOperationException>(() => new LivePerformanceTutorial(master.Item1, master.Item2, master.Item3, Chart(10)));

        Assert.Equal("The tutorial live needs a deck, but the user owns none.", noDeck.Message);
        Assert.Equal("The tutorial live needs 8 deck slots and cards, but the deck has 7 slots and the built-in list 7 cards.", shortList.Message);
    }

    [Fact]
    public void TheSoundCheckPlaysDeckOneWithFixedScores()
    {
        // Model is left as the base class sets it up, and deck 1 is the one played.
        Open();

        var live = new LivePerformanceSoundman(LiveMaster.Get(LiveId)!, LiveInfoMaster.Get(LiveInfoId)!, LiveDifficultyMaster.Get(LiveId, LiveDifficulty.Pro)!, Chart(60));

        Assert.Equal((1, 1374, 0, (string?)null), (live.SelectedDeck.UserDeckId, live.TransactionId, live.BoostMagnification, live.CueName));
        Assert.Equal((2000, 500, 4000, 100, 16), (live.TapscoreDictionary[LiveScoreUpType.ScoreUpMaxperfect], live.TapscoreDictionary[LiveScoreUpType.Cutin], live.TapscoreDictionary[LiveScoreUpType.FullCombo], live.TapscoreDictionary[LiveScoreUpType.LongNoteHold], live.TapscoreDictionary.Count));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], live.DeckCards.Select(card => card!.UserCardId));
    }

    [Fact]
    public void ADifficultyWithoutSettingsCannotStart()
    {
        // The table stays with its columns and loses its rows, so the lookup finds nothing rather
        // than failing on a missing table.
        Tables["m_live_difficulty_setting"] = Tables["m_live_difficulty_setting"] with { Rows = [] };
        Open();

        var error = Assert.Throws<InvalidOperationException>(() => Normal());

        Assert.Equal("The live cannot start: the table m_live_difficulty_setting has no row for difficulty Normal.", error.Message);
    }

    /// <summary>
    /// Writes each plan as key, user card and voice cue, so that two sets of plans compare by
    /// content and a failed test shows where they differ.
    /// </summary>
    private static string Describe(Dictionary<int, CutInInfo>[] plans) =>
        string.Join(" | ", plans.Select(plan => string.Join(" ", plan.Select(entry => $"{entry.Key}:{entry.Value.Card.UserCardId}:{entry.Value.Voice.CueName}"))));
}
