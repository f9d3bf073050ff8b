/*
 * Checks how the live result screen counts up a card's experience and then its bond. Prepare
 * builds the states before and after a live and stores them as the result state, from which the
 * tests take the deck's cards. Single cards are put together by CardView, the whole deck by
 * DeckOf, and the screen itself by a subclass that counts its exits. Nothing moves by itself: each
 * test starts a step and advances the clock through StepFrames or Step. Table changes must come
 * before the master is opened, or be followed by ReopenMaster.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.Live.Play;
using Game.Tests.Live.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LiveResult;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;
using DeckView = Tolvane.View.LiveResult.Deck;

namespace Game.Tests.Live.Result;

/// <summary>
/// The card screen's cards and deck over a small master: card levels at 0, 100, 300 and 600 experience with level 4
/// the grade's top, bond levels at 0, 10 and 30; the third card, in the first slot, is the one that plays; the game clock is stepped by hand.
/// </summary>
public sealed class LiveResultCardTests : LiveStateTest
{
    /// <summary>
    /// Integer division makes this 16 ms, a little less than a sixtieth of a second.
    /// </summary>
    private const int Frame = 1000 / 60;
    /// <summary>
    /// The number of whole 16 ms frames in one count. The cast drops any remainder, so tests that
    /// measure a count allow two frames either way.
    /// </summary>
    private const int CountFrames = (int)(Card.CountDuration * 1000 / Frame);

    public LiveResultCardTests()
    {
        // Each row holds a level and the total bond it starts at, so a bond of 25 is level 2,
        // three quarters of the way from 10 to 30.
        Tables["m_idol_love_level"] = Table("m_idol_love_level", "love_level, love", [1, 0], [2, 10], [3, 30]);
        // The top level of 4 is what makes the run from 600 to 650 experience count as a card that
        // cannot grow.
        Tables["m_card_rarity_grade_setting"] = Table("m_card_rarity_grade_setting", "rarity, grade, max_level", [CardRarity.Rare, 0, 4], [CardRarity.UltraRare, 0, 4]);
        Tables["m_sound_event_cue_mapping"] = new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, []);
        Tables["m_sound_event_cue_mapping_period"] = new MasterTable("m_sound_event_cue_mapping_period", LiveSchema.SoundEventCueMappingPeriod, []);
        // The screen pushes its scene's info records once the bond step ends; this master lists none.
        Tables["m_info_trigger_setting"] = new MasterTable("m_info_trigger_setting", SystemSchema.InfoTriggerSetting, []);
        Tables["m_info_trigger_scene"] = new MasterTable("m_info_trigger_scene", SystemSchema.InfoTriggerScene, []);
        // The third card's own level rows are taken out before the new ones are added, so it has
        // one row per level. Other cards keep theirs.
        var levels = Tables["m_card_level"].Rows.Where(row => (int)row[0]! != DeckCardId(3));
        var grown = new[] { (1, 0), (2, 100), (3, 300), (4, 600) }.Select(level => new object?[] { DeckCardId(3), level.Item1, level.Item2, 1, 1, 1 });
        Tables["m_card_level"] = Table("m_card_level", "card_id, level, exp, ability_1, ability_2, ability_3", [.. levels, .. grown]);
        // The card shows no picture, so its thumbnail loads nothing.
        foreach (var image in Tables["m_card_image"].Rows.Where(row => (int)row[0]! == DeckCardId(3)))
        {
            image[4] = string.Empty;
        }

        Tolvane.Scheduler.Instance.EnsureCreation();
    }

    /// <summary>
    /// Going from 50 to 80 stays below the threshold of 100. Going from 50 to 350 crosses 100 and
    /// 300, which gives two level-ups and ends on level 3. The last two rows have no gain and a
    /// card already at the top.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, int> ExpRuns => new()
    {
        // Level and experience before and after the live: the level-ups shown, whether the card reported at once,
        // and the level it ends on.
        { 1, 50, 80, 0, false, 1 },
        { 1, 50, 350, 2, false, 3 },
        { 1, 50, 50, 0, true, 1 },
        { 4, 600, 650, 0, true, 4 },
    };

    [Theory]
    [MemberData(nameof(ExpRuns))]
    public void ACardCountsItsExperienceALevelAtATimeAndATopCardOrNoGainReportsAtOnce(int level, int exp, int after, int levelUps, bool atOnce, int endLevel)
    {
        var card = PlayedCard(level, exp, after, 1, 0, 0);
        var reports = 0;

        card.ShowExpResult(() => reports++);
        // Read before any frame is stepped, so 1 here means that the callback ran inside
        // ShowExpResult itself.
        Assert.Equal(atOnce ? 1 : 0, reports);
        // Long enough for the run with two level-ups. For the rows that reported at once, it also
        // shows that no second report follows.
        Step(4f);

        Assert.Equal((1, levelUps, endLevel), (reports, card.LevelUps.Exp, card.ShownLevel));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ACountStartedAgainFromItsOwnEndRunsAndReportsEachTime(int rounds)
    {
        var card = PlayedCard(1, 50, 80, 1, 0, 0);
        var reports = 0;
        // Starts the next count from inside the callback of the one that is just ending. With
        // three rounds, the first two reports restart it and the third does not.
        void Again()
        {
            if (++reports < rounds)
            {
                card.PlayCardExpAnimation(DeckCardId(3), 3, 1, 50, 30, Again);
            }
        }

        card.PlayCardExpAnimation(DeckCardId(3), 3, 1, 50, 30, Again);
        for (var round = 1; round <= rounds; round++)
        {
            var frames = 0;
            while (reports < round)
            {
                Host.StepFrame(Frame);
                // The upper bound makes a count that never reports fail instead of looping for
                // ever.
                Assert.InRange(++frames, 1, CountFrames + 2);
            }

            // The lower bound matters for the restarted rounds: one that inherited the finished
            // progress would report almost at once.
            Assert.InRange(frames, CountFrames - 2, CountFrames + 2);
        }

        // Two more count lengths pass to show that no late report arrives. The total of 80 stays
        // below 100, so no level-up is shown either.
        Step(Card.CountDuration * 2);
        Assert.Equal((rounds, 0), (reports, card.LevelUps.Exp));
    }

    [Fact]
    public void TheNextLevelsCountStartsFifteenFramesAfterALevelUp()
    {
        var card = PlayedCard(1, 50, 350, 1, 0, 0);
        card.ShowExpResult(() => { });
        var frames = 0;
        // Stops on the very frame of the first level-up, from which the delays below are measured.
        while (card.LevelUps.Exp == 0)
        {
            Host.StepFrame(Frame);
            frames++;
            Assert.InRange(frames, 0, 120);
        }

        Assert.Equal(2, card.ShownLevel);
        Assert.Equal(3, card.PendingSteps);
        // Counted from the level-up, this is frame 1, with the icon still hidden. The next step
        // ends on frame LevelUpEffectDelay, when the icon shows, and the last on frame
        // GaugeMaxInNextGaugeupFrame, when no step is left waiting.
        Host.StepFrame(Frame);
        Assert.False(card.LevelUpIcon!.ActiveSelf);
        StepFrames(Card.LevelUpEffectDelay - 1);
        Assert.True(card.LevelUpIcon.ActiveSelf);
        StepFrames(Card.GaugeMaxInNextGaugeupFrame - Card.LevelUpEffectDelay);
        Assert.Equal(0, card.PendingSteps);
    }

    [Fact]
    public void AGaugeLandsOnItsTargetWithinTheCountAndThenStaysStill()
    {
        var card = PlayedCard(1, 50, 80, 1, 0, 0);
        card.ShowExpResult(() => { });

        // Level 1 spans 0 to 100 experience, so a total of 80 must fill the gauge to 0.8 exactly,
        // and one more frame must not change it.
        StepFrames(CountFrames);
        var landed = card.ExpGauge!.FillAmount;
        StepFrames(1);

        // Easing alone would still be a ten-thousandth short here and move the gauge, and rebuild it, every frame.
        Assert.Equal((0.8f, 0.8f), (landed, card.ExpGauge.FillAmount));
    }

    /// <summary>
    /// Once the count ends, the gauge and its frame turn to their full colours frame by frame as a colour tween of each,
    /// started at the count's end, runs, and land where those end.
    /// </summary>
    [Fact]
    public void TheGaugeAndItsFrameTurnToTheirFullColoursAsAColourTweenOfEachWould()
    {
        var card = PlayedCard(1, 50, 80, 1, 0, 0);
        var frame = new SceneObject("ExpGaugeFrame").AddComponent<Engine.UI.Image>();
        // CardView leaves the frame image unset, so this test supplies its own.
        card.ExpGaugeFrame = frame;
        var gauge = card.ExpGauge!;
        Sulvex.Tween.TweenColor? gaugeTween = null;
        Sulvex.Tween.TweenColor? frameTween = null;
        // Builds a reference tween from the image's present colour to the target. It is never
        // applied to the image, only compared with it.
        Sulvex.Tween.TweenColor Follow(Engine.UI.Image image, Color to)
        {
            var tween = new Sulvex.Tween.TweenColor { Duration = Card.ColorTweenDuration, Begin = image.Color, Final = to };
            tween.Start();
            return tween;
        }

        // The reference tweens are created in the report callback, so they start at the same
        // moment and from the same colours as the card's own change.
        card.ShowExpResult(() =>
        {
            gaugeTween = Follow(gauge, Card.GaugeColor);
            frameTween = Follow(frame, Card.GetWhiteAlphaBlendColor(Card.GaugeColor, 0.3f));
        });
        for (var frames = 0; gaugeTween is null; frames++)
        {
            Assert.InRange(frames, 0, CountFrames + 2);
            Host.StepFrame(Frame);
        }

        // If the gauge already had its full colour, the comparisons below would pass without any
        // change to follow.
        Assert.NotEqual(Card.GaugeColor, gauge.Color);

        // At 16 ms a frame, duration × 60 frames fall slightly short of the duration, and the two
        // extra frames help to cover the gap. For 0.5 s, 30 frames give 480 ms and 32 give 512 ms.
        var turnFrames = (int)MathF.Ceiling(Card.ColorTweenDuration * 60) + 2;
        for (var i = 0; i < turnFrames; i++)
        {
            Assert.Equal((gaugeTween.Value, frameTween!.Value), (gauge.Color, frame.Color));
            Host.StepFrame(Frame);
        }

        Assert.Equal(Sulvex.Tween.TweenState.Done, gaugeTween.State);
        Assert.Equal((gaugeTween.Value, frameTween!.Value), (gauge.Color, frame.Color));
    }

    [Fact]
    public void TheBondStepRunsTheWaitingLevelUpStepsAtOnceThenCountsTheBond()
    {
        var card = PlayedCard(1, 50, 350, 1, 5, 25);
        var expReports = 0;
        card.ShowExpResult(() => expReports++);
        // Stops while steps are still waiting after the first level-up, so the bond step
        // interrupts an unfinished experience count.
        while (card.LevelUps.Exp == 0)
        {
            Host.StepFrame(Frame);
        }

        var loveReports = 0;
        card.ShowLoveResult(() => loveReports++);

        Assert.Equal((0, false, true, false), (card.PendingSteps, card.CardExpObject!.ActiveSelf, card.LovePointObject!.ActiveSelf, card.LevelUpIcon!.ActiveSelf));
        Step(4f);
        // The interrupted experience count never reports. The bond goes from 5 to 25 and passes
        // only the threshold of 10, hence one level-up to level 2.
        Assert.Equal((0, 1, 1, 2), (expReports, loveReports, card.LevelUps.Love, card.ShownLoveLevel));
        // Level 2 runs from 10 to 30, so 25 gives (25 - 10) / (30 - 10) = 0.75.
        Assert.Equal(0.75f, card.IdolLovePointGauge!.FillAmount, 2);
    }

    [Fact]
    public void AnEmptySlotReportsAtOnceInBothSteps()
    {
        Prepare(1, 50, 80, 1, 0, 5);
        var card = CardView();
        // The deck built by Finish has a card in its first slot only, so index 1 is empty.
        card.SetCard(LiveResultDM.GetDeckInfo().Cards[1]);
        var reports = 0;

        card.ShowExpResult(() => reports++);
        // Adding 10 instead of 1 keeps the two callbacks apart: 11 means that each ran exactly
        // once, with no frame stepped.
        card.ShowLoveResult(() => reports += 10);

        Assert.Equal((11, false, false), (reports, card.CardExpObject!.ActiveSelf, card.LovePointObject!.ActiveSelf));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheDecksStepsEndWhenEverySlotHasReported(int slots)
    {
        Prepare(1, 50, 80, 1, 0, 5);
        Ints[ConstantInt.MaxDeckCardNum] = slots;
        // The slot count was changed after Prepare had opened the master, so it has to be opened
        // again before the deck is built.
        ReopenMaster();
        var deck = DeckOf();

        Assert.Equal(slots, deck.DeckCards.Count);
        // Both runs are created before the first one starts. Only the first slot holds a card, and
        // it gains both experience and bond, so it is the slot that keeps each run from ending
        // early.
        foreach (var run in new[] { deck.PlayExpIncrementAnimation(), deck.PlayShowLoveResultAnimation() })
        {
            run.RunTask();
            Assert.False(run.IsCompleted);
            Step(Card.CountDuration / 2);
            Assert.False(run.IsCompleted);
            Step(Card.CountDuration);
            Assert.True(run.IsCompleted);
        }
    }

    [Fact]
    public void NextGoesFromTheExperienceToTheBondWhoseEndShowsTheNoticesThenLeavesOnce()
    {
        Prepare(1, 50, 80, 1, 0, 5);
        var screen = new Engine.SceneObject("CardExperience").AddComponent<LeavingCardExperience>();
        screen.OnLoad();
        // Only half of the opening wait has passed, so the click below arrives before the
        // experience count has begun.
        Step(CardExperience.ExpStartWait / 2);

        screen.OnClickNext();
        Assert.Equal(CardExperience.ShowMode.Love, screen.Mode);
        Step(CardExperience.LoveStartWait * 2);
        Assert.Equal((CardExperience.ShowMode.InfoTrigger, 0), (screen.Mode, screen.Leaves));

        // Escape and Next arrive with no frame between them, yet the screen may leave only once.
        screen.OnEscapeEvent();
        screen.OnClickNext();
        Step(0.1f);
        Assert.Equal((CardExperience.ShowMode.CheckLiveAchievent, 1), (screen.Mode, screen.Leaves));
    }

    [Theory]
    [InlineData(0.2f, 0.8f, 0.84f)]
    [InlineData(1f, 0.3f, 1f)]
    [InlineData(0f, 0.3f, 0.3f)]
    public void TheBlendMovesEachChannelTowardsWhiteAndIsOpaque(float channel, float alpha, float expected)
    {
        // Each expected value is channel + (1 - channel) × alpha: for 0.2 and 0.8 that is 0.2 +
        // 0.64 = 0.84. The colour's own alpha of 0.2 must not survive.
        var blended = Card.GetWhiteAlphaBlendColor(new Color(channel, channel, channel, 0.2f), alpha);

        Assert.Equal((expected, expected, expected, 1f), (blended.R, blended.G, blended.B, blended.A), new NearQuad());
    }

    /// <summary>
    /// Wires by hand only the objects that the tests read, in place of a full card template.
    /// </summary>
    private static Card CardView()
    {
        var card = new SceneObject("Card").AddComponent<Card>();
        card.CardExpObject = new SceneObject("Exp");
        card.LovePointObject = new SceneObject("Love");
        card.LevelUpIcon = new SceneObject("LevelUp");
        card.ExpGauge = new SceneObject("ExpGauge").AddComponent<Engine.UI.Image>();
        card.IdolLovePointGauge = new SceneObject("LoveGauge").AddComponent<Engine.UI.Image>();
        return card;
    }

    /// <summary>
    /// The pictures are installed before the deck exists. The card template and the object that
    /// carries the entry point are both made inactive before their components are added.
    /// </summary>
    private DeckView DeckOf()
    {
        InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteCardDetailPictures);
        var template = new SceneObject("CardBase");
        template.SetActive(false);
        template.AddComponent<Card>();
        var deck = new SceneObject("Deck").AddComponent<DeckView>();
        deck.CardBase = template;
        var root = new SceneObject("Root");
        root.SetActive(false);
        deck.BindEntryPoint(root.AddComponent<Tolvane.View.LiveResult.EntryPoint>());
        return deck;
    }

    private Card PlayedCard(int level, int exp, int after, int loveLevel, int love, int loveAfter)
    {
        Prepare(level, exp, after, loveLevel, love, loveAfter);
        var card = CardView();
        card.SetCard(LiveResultDM.GetDeckInfo().Cards[0]);
        return card;
    }

    // The third card, its level after the live as the level table gives it.
    private void Prepare(int level, int exp, int after, int loveLevel, int love, int loveAfter)
    {
        // Repeats the thresholds of the level table set in the constructor, so the two must be
        // changed together. A total of 350 gives level 3, and Math.Max below keeps the level from
        // falling under the starting one.
        int LevelOf(int total) => total >= 600 ? 4 : total >= 300 ? 3 : total >= 100 ? 2 : 1;
        Finish(
            [new UserCard { Id = 3, CardMasterId = DeckCardId(3), Level = level, Exp = exp }, new UserIdol { IdolId = 3, LoveLevel = loveLevel, Love = love }],
            [new UserCard { Id = 3, CardMasterId = DeckCardId(3), Level = Math.Max(level, LevelOf(after)), Exp = after }, new UserIdol { IdolId = 3, LoveLevel = loveAfter >= 30 ? 3 : loveAfter >= 10 ? 2 : 1, Love = loveAfter }]);
    }

    /// <summary>
    /// The opened model receives the rows after the live, while a separate model holds those from
    /// before. The result state is built last because it takes the earlier model and the deck's
    /// performance state.
    /// </summary>
    private void Finish(object[] before, object[] after)
    {
        Open();
        Apply(Model, after);

        var deck = new Tolvane.DM.Deck(null, "deck", [new DeckCard(null, 1, new CardThumbnail(3), false, false)]);
        var beforeModel = new UserModel { UserStatus = new UserStatus { Level = 1 } };
        Apply(beforeModel, before);
        var state = new LivePerformanceState(Normal(deck: deck));
        Wendrel.State.Inst!.LiveResultState = new LiveResultState(beforeModel, state, new FinishLiveResponse());
    }

    private static void Apply(UserModel model, object[] rows)
    {
        model.UserCardById ??= [];
        // The bond map is rebuilt on each call with idols 1 to 11 at level 1, and the given rows
        // then replace their own entries.
        model.UserIdolByIdolId = Enumerable.Range(1, 11).ToDictionary(idol => idol, idol => (UserIdol?)new UserIdol { IdolId = idol, LoveLevel = 1 });
        foreach (var row in rows)
        {
            switch (row)
            {
                // A card the model already holds is changed in place, so its other values stay.
                // This case must come before the general one, which would replace the whole
                // object.
                case UserCard card when model.UserCardById.GetValueOrDefault(card.Id) is { } held:
                    (held.Level, held.Exp) = (card.Level, card.Exp);
                    break;
                case UserCard card:
                    model.UserCardById[card.Id] = card;
                    break;
                case UserIdol idol:
                    model.UserIdolByIdolId[idol.IdolId] = idol;
                    break;
            }
        }
    }

    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(Frame);
        }
    }

    /// <summary>
    /// Rounds up to whole frames of 16 ms: 4 seconds become 240 frames, or 3.84 s on the game
    /// clock.
    /// </summary>
    private void Step(float seconds) => StepFrames((int)MathF.Ceiling(seconds * 60));

    /// <summary>Counts its ways out instead of loading a scene.</summary>
    private sealed class LeavingCardExperience : CardExperience
    {
        public int Leaves { get; private set; }

        public override void TransitionLiveSelect() => Leaves++;
    }

    private sealed class NearQuad : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.001f && MathF.Abs(x.Item2 - y.Item2) < 0.001f && MathF.Abs(x.Item3 - y.Item3) < 0.001f && MathF.Abs(x.Item4 - y.Item4) < 0.001f;

        /// <summary>
        /// Values that are merely close count as equal, so they must share a hash code, and a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
