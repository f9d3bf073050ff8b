/*
 * Plays the whole draw animation in the gacha scene and checks what the player sees and what each
 * input does. The constructor logs in to the sample server and fetches the gacha list, since the
 * animation needs a stored group, then takes the animation out of the scene's template. Play hands
 * over the group, the results and the animation cards in a Memory, waits for the assets and starts
 * the animation with OnLoad. Tests usually go on through PassTheTouchPhase, then follow Machine
 * from phase to phase and answer its waits with Touch, the skip button or the back key.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Sulvex.Components;
using Game.Tests.Net;
using Mirrane;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Gacha;
using Tolvane.View.Gacha.Animation;
using GachaGroup = Tolvane.DM.GachaGroup;
using Mode = Tolvane.View.Gacha.Animation.GachaAnimationStepMachine.SkipMode;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The draw animation on the gacha scene's built-in template and phases, over draws on the sample server or cards of
/// the sample by rarity: the star ring, where touches land, the skip button and the back key, and the pictures.
/// </summary>
public sealed class GachaAnimationTests : SampleMasterServerTest
{
    /// <summary>
    /// 1,200 frames, or twenty seconds at sixty frames a second, for waits that let a phase play
    /// out. Short limits of 10 or 30 frames are used where a jump is expected, so that playing
    /// through would fail.
    /// </summary>
    private const int FrameLimit = 60 * 20;

    private readonly GachaAnimation _animation;

    public GachaAnimationTests()
    {
        OpenDictionary("gacha");
        OpenDictionary("item");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        GachaAnimationContent.InstallDrawPictures();
        // The coins pay for the draw made on the server. The other tests make up their results and
        // spend nothing.
        LogInAs(new LocalServer.Testing.PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 10_000 } });
        Wendrel.State.Inst!.DicState ??= new Wendrel.DicState();
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(Tolvane.SceneInfo.Gacha.Name, null);
        var fetched = false;
        GachaTopDM.FetchGachaList(() => fetched = true, () => Assert.Fail("a day change"));
        // The fetch answers later, so the test waits for it. Stopping on a terminal reaction as
        // well keeps a failed fetch from waiting on.
        WaitFor(() => fetched || Reactions.Terminals > 0, "the gacha list");
        _animation = GachaTopEntry.SubSceneOfTemplate<GachaAnimation>();
    }

    private GachaAnimationStepMachine Machine => _animation.Machine;

    /// <summary>
    /// One card uses the single star, while ten and eleven fill slots of the ring.
    /// </summary>
    public static TheoryData<int> StarCounts => [1, 10, 11];

    [Theory]
    [MemberData(nameof(StarCounts))]
    public void TheStarRingShowsTheSingleStarOrOneSlotPerCardInItsRaritysStar(int count)
    {
        CardRarity[] order = [CardRarity.Rare, CardRarity.SuperRare, CardRarity.UltraRare, CardRarity.Normal];
        // Repeats the four rarities in turn, so with ten cards slot 3 is Normal and slot 4 is Rare
        // again.
        var rarities = Enumerable.Range(0, count).Select(k => order[k % order.Length]).ToArray();
        Play(rarities);

        PassTheTouchPhase();

        var ring = _animation.StarRing!;
        // Normal has no star of its own and falls to the Rare one.
        var expected = rarities.Select(rarity => rarity switch
        {
            CardRarity.UltraRare => _animation.URStarSprite,
            CardRarity.SuperRare => _animation.SRStarSprite,
            _ => _animation.RStarSprite,
        }).ToList();
        // If a sprite were missing from the template, the comparisons below could match null with
        // null and pass.
        Assert.All(expected, Assert.NotNull);
        if (count == 1)
        {
            Assert.Same(expected[0], ring.SingleStar!.Sprite);
            return;
        }

        Assert.Equal(StarRingController.TotalStarCount, ring.MultipleStars.Count);
        for (var slot = 0; slot < StarRingController.TotalStarCount; slot++)
        {
            var star = ring.MultipleStars[slot]!;
            // Slots beyond the number of cards must be hidden, or the ring would promise more
            // cards than were drawn.
            Assert.Equal(slot < count, star.SceneObject.ActiveSelf);
            if (slot < count)
            {
                Assert.Same(expected[slot], star.Sprite);
            }
        }
    }

    public static TheoryData<CardRarity, GachaAnimationPhase> FinderTouches => new()
    {
        { CardRarity.Rare, GachaAnimationPhase.PhaseResult },
        { CardRarity.SuperRare, GachaAnimationPhase.PhaseResult },
        { CardRarity.UltraRare, GachaAnimationPhase.PhaseVoice },
    };

    [Theory]
    [MemberData(nameof(FinderTouches))]
    public void ATouchDuringAFinderLandsAtTheEndOfItsResultOrForAnUltraRareAtItsVoicesStart(CardRarity rarity, GachaAnimationPhase landing)
    {
        // The second card is there so that a touch that skips too far would show as card index 1
        // at the end.
        Play([rarity, CardRarity.Rare]);
        PassTheTouchPhase();
        Host.RunUntil(() => Machine.CurrentPhase == GachaAnimationPhase.PhaseFinder && Machine.Mode == Mode.Skippable, FrameLimit, "the first Finder");

        Touch();
        // Ten frames are far too few for a Finder to play out, so only a jump can leave the phase
        // in time.
        Host.RunUntil(() => Machine.CurrentPhase != GachaAnimationPhase.PhaseFinder, 10, "the landing");
        Host.StepFrames(2);

        Assert.Equal(landing, Machine.CurrentPhase);
        var state = _animation.PhaseCopies[landing].GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0);
        if (landing == GachaAnimationPhase.PhaseResult)
        {
            Assert.True(Machine.PendingNextAnimation);
            // A normalized time of 1 or more means that the state has reached its end: the Result
            // was jumped to its last picture and did not start playing.
            Assert.True(state.NormalizedTime >= 1f);
        }
        else
        {
            // The Voice must start from its beginning, and 0.2 seconds leaves room for the frames
            // that have passed since the landing.
            Assert.InRange(state.Time, 0f, 0.2f);
            Assert.False(Machine.PendingNextAnimation);
        }

        Assert.Equal(0, _animation.CurrentCardIndex);
    }

    [Fact]
    public void TheVoiceBecomesSkippableOnlyOneSecondIntoItsStateAndThenSkipsToTheEndOfTheResult()
    {
        Play([CardRarity.UltraRare]);
        PassTheTouchPhase();
        Host.RunUntil(() => Machine.CurrentPhase == GachaAnimationPhase.PhaseVoice, FrameLimit, "the Voice");
        var voice = _animation.PhaseCopies[GachaAnimationPhase.PhaseVoice].GetComponent<Engine.Animation.Animator>()!;

        Host.RunUntil(() => Machine.Mode == Mode.Skippable, FrameLimit, "the skippable moment");
        // The mode is looked at once a frame, so it may be seen slightly after the full second,
        // but never before it.
        Assert.InRange(voice.GetCurrentAnimatorStateInfo(0).Time, 1f, 1.1f);
        // The text can be compared because MasterText and Drawn pick the same card, the UltraRare
        // with the lowest id.
        Assert.Equal(MasterText(), _animation.VoiceText!.Text);

        Touch();
        Host.RunUntil(() => Machine.PendingNextAnimation, 10, "the Result's end");
        Assert.Equal(GachaAnimationPhase.PhaseResult, Machine.CurrentPhase);
    }

    [Fact]
    public void EveryCardWaitsForATouchAfterItsResultAndTheLastTouchHandsOverToTheResult()
    {
        Play([CardRarity.Rare, CardRarity.SuperRare]);
        PassTheTouchPhase();
        for (var card = 0; card < 2; card++)
        {
            Host.RunUntil(() => Machine.PendingNextAnimation, FrameLimit, $"card {card}'s Result");
            Assert.Equal((GachaAnimationPhase.PhaseResult, card), (Machine.CurrentPhase, _animation.CurrentCardIndex));
            // Half a second at sixty frames a second without a touch shows that the card does not
            // move on by itself.
            Host.StepFrames(30);
            Assert.True(Machine.PendingNextAnimation);
            Assert.False(_animation.IsHandedOver);
            Touch();
        }

        // The touch on card 0 led to the next card, so only the one on the last card may hand
        // over.
        Host.RunUntil(() => _animation.IsHandedOver, 10, "the hand-over");
        Assert.False(_animation.TouchController!.SkipButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSkipButtonShowsFromTheStarPhaseAndSkipsEveryRemainingCardToTheResult()
    {
        Play([CardRarity.Rare, CardRarity.UltraRare, CardRarity.SuperRare]);
        // The button stays hidden during the touch phase, before the stars have started.
        Assert.False(_animation.TouchController!.SkipButton!.SceneObject.ActiveSelf);
        PassTheTouchPhase();
        Assert.True(_animation.TouchController.SkipButton.SceneObject.ActiveSelf);

        _animation.TouchController.SkipButton.Execute(InputEventType.OnClick);
        // Thirty frames cannot hold three cards' phases, so handing over in that time shows that
        // the remaining cards were skipped and not played fast.
        Host.RunUntil(() => _animation.IsHandedOver, 30, "the hand-over");

        Assert.True(Machine.SkipAll);
        Assert.False(_animation.TouchController.SkipButton.SceneObject.ActiveSelf);
        Assert.False(_animation.PhaseCopies[GachaAnimationPhase.PhaseFinder].ActiveSelf);
    }

    [Fact]
    public void TheBackKeyDuringTheLoopsFirstPassSkipsToTheResult()
    {
        Play([CardRarity.Rare, CardRarity.Rare]);
        // Step 1 is the loop, and while the mode is Skippable it has not yet come to wait for the
        // touch. The back key therefore skips everything here, where at a pending wait it would
        // act as a touch.
        Host.RunUntil(() => Machine.CurrentPhase == GachaAnimationPhase.PhaseTouch && Machine.CurrentStep == 1 && Machine.Mode == Mode.Skippable, FrameLimit, "the loop");

        _animation.OnEscapeEvent();
        Host.RunUntil(() => _animation.IsHandedOver, 60, "the hand-over");

        Assert.True(Machine.SkipAll);
        Assert.False(_animation.PhaseCopies[GachaAnimationPhase.PhaseFinder].ActiveSelf);
        Assert.False(_animation.PhaseCopies[GachaAnimationPhase.PhaseResult].ActiveSelf);
    }

    [Fact]
    public void TheBackKeyWhileACardWaitsShowsTheNextCardAndWhileSkippingIsIgnored()
    {
        Play([CardRarity.Rare, CardRarity.SuperRare]);
        PassTheTouchPhase();
        // The touch phase has a pending wait of its own, so the phase is checked too.
        Host.RunUntil(() => Machine.PendingNextAnimation && Machine.CurrentPhase == GachaAnimationPhase.PhaseResult, FrameLimit, "card 0's Result");

        _animation.OnEscapeEvent();
        Host.RunUntil(() => Machine.CurrentPhase == GachaAnimationPhase.PhaseFinder && Machine.Mode == Mode.Skippable, 60, "card 1's Finder");
        Assert.Equal(1, _animation.CurrentCardIndex);

        Touch();
        Assert.Equal(Mode.Skipping, Machine.Mode);
        // No frame passes between the touch and the back key, so the key arrives while the skip is
        // still under way and must not widen it to every card.
        _animation.OnEscapeEvent();
        Assert.False(Machine.SkipAll);
    }

    public static TheoryData<CardRarity, int> Backgrounds => new()
    {
        { CardRarity.Rare, 0 },
        { CardRarity.SuperRare, 0 },
        { CardRarity.UltraRare, 1 },
    };

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void OnlyAnUltraRaresBackgroundIsBlurredOnceAndTheCharacterIsScaledTurnedAndPlaced(CardRarity rarity, int blurs)
    {
        Play([rarity]);
        PassTheTouchPhase();
        Host.RunUntil(() => Machine.PendingNextAnimation, FrameLimit, "the Result");
        // A few more frames after the Result has ended would bring out a background that is
        // blurred again each frame.
        Host.StepFrames(5);

        var background = _animation.Background!;
        Assert.Equal(blurs, background.BlurCount);
        Assert.NotNull(background.Shown);
        // A blurred background is drawn into a render texture, while the others show their picture
        // as loaded.
        Assert.Equal(blurs == 1, Engine.Rendering.RenderTexture.TryGetTarget(background.Shown!, out _));
        var card = _animation.AnimationCards[0];
        var character = _animation.Character!.Transform;
        Assert.Equal(new Vector3(card.Scale, card.Scale, 1f), character.LocalScale);
        // The card gives degrees and the quaternion needs radians, so 90 becomes half of pi. The
        // turn is about the axis that points out of the screen.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, card.RotationDegree * MathF.PI / 180f);
        // The dot product of two unit quaternions is 1 when they are equal, so this allows only
        // for rounding.
        Assert.True(Quaternion.Dot(turn, character.Rotation) > 0.9999f);
        // The offset is scaled and turned along with the character. An offset of (1, 0) with scale
        // 2 and a turn of 90 degrees places it at (0, 2).
        var placed = Vector3.Transform(new Vector3(card.Scale * card.OffsetX, card.Scale * card.OffsetY, 0f), turn);
        Assert.True(Vector3.Distance(placed, character.LocalPosition) < 1e-4f);
        Assert.NotNull(_animation.Character.Sprite);
        Assert.NotNull(_animation.CharacterName!.Sprite);
        Assert.NotNull(_animation.LiveAttribute!.Sprite);
    }

    [Fact]
    public void TheSilhouetteBlursOncePerChangeOfItsSpreadAndNotWhileItStaysStill()
    {
        Play([CardRarity.Rare]);
        PassTheTouchPhase();
        Host.RunUntil(() => Machine.CurrentPhase == GachaAnimationPhase.PhaseFinder, FrameLimit, "the Finder");
        var silhouette = _animation.Silhouette!;
        var animator = _animation.PhaseCopies[GachaAnimationPhase.PhaseFinder].GetComponent<Engine.Animation.Animator>()!;
        // Held, the controller no longer sets the spread, so only the changes below do.
        animator.Enabled = false;
        // Lets a blur still due from the last animated spread happen before the count is taken.
        Host.StepFrames(3);
        var still = silhouette.BlurCount;
        Host.StepFrames(10);
        Assert.Equal(still, silhouette.BlurCount);

        // Four values but three changes, since the second 3 repeats the first. The opening 2 has
        // to differ from the spread at which the animator was stopped.
        foreach (var spread in new[] { 2f, 3f, 3f, 4f })
        {
            silhouette.BlurSpreadSize = spread;
            // Each value gets a frame of its own, so that two changes cannot merge into one blur.
            Host.StepFrame();
        }

        Assert.Equal(still + 3, silhouette.BlurCount);
    }

    [Fact]
    public void ATenCardDrawOnTheServerTouchedAtEveryWaitEndsWellUnderAMinute()
    {
        var group = GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == GachaFacts.CoinGroupId);
        var gacha = group.GachaList.Single(entry => entry.Id == GachaFacts.CoinTenId);
        List<GachaResultDM.GachaResultCard>? drawn = null;
        GachaTopDM.Draw(group, gacha, null, GachaTopDM.GetGachaDraw(group, gacha).DiscountType, (_, _, cards) => drawn = cards, (_, message, _) => Assert.Fail(message));
        WaitFor(() => drawn is not null || Reactions.Terminals > 0, "the draw");
        Play(group, drawn!);
        // Taken after Play has loaded the assets, so loading does not count towards the time.
        var start = Host.ElapsedMilliseconds;

        Host.RunUntil(
            () =>
            {
                // Checked every frame, so each wait is answered as soon as it is seen. No skip is
                // asked for, and the phases between the waits play at full length.
                if (Machine.PendingNextAnimation)
                {
                    Touch();
                }

                return _animation.IsHandedOver;
            },
            60 * 60,
            "the hand-over");

        // The lower bound catches an animation that rushes through without playing its phases, the
        // upper one a state that hangs.
        Assert.InRange(Host.ElapsedMilliseconds - start, 5_000, 45_000);
        // A state missing from an animator would only cost time before counting as played, so it
        // is checked apart from the duration.
        Assert.Empty(Machine.MissedStates);
    }

    /// <summary>
    /// Uses the same query as Drawn, so it reads the voice of the card that was played. A null text
    /// becomes empty, to match what the label shows.
    /// </summary>
    private static string MasterText() => CardSpecialVoiceMaster.Get(CardMaster.SelectRarities("WHERE rarity = ? ORDER BY id LIMIT 1", (int)CardRarity.UltraRare).Single().Id)!.SpecialVoiceText ?? string.Empty;

    // Guaranteed cards never break their rarity, so each plays the Finder of its own.
    private static GachaResultDM.GachaResultCard Drawn(CardRarity rarity) =>
        new(CardMaster.SelectRarities("WHERE rarity = ? ORDER BY id LIMIT 1", (int)rarity).Single().Id, false, false, false, true);

    /// <summary>
    /// The results are made up, but the group must be one from the fetched list, as the animation
    /// cards are built from it.
    /// </summary>
    private void Play(CardRarity[] rarities) =>
        Play(GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == GachaFacts.CoinGroupId), [.. rarities.Select(Drawn)]);

    /// <summary>
    /// The order is fixed: Setup reads the three entries of the bag, LoadAssets fetches what those
    /// cards need, and OnLoad starts playing. Starting before the load is done would leave phases
    /// without their pictures.
    /// </summary>
    private void Play(GachaGroup group, List<GachaResultDM.GachaResultCard> cards)
    {
        var bag = new Memory();
        bag.Set(GachaResult.GachaGroupParamKey, group);
        bag.Set(GachaResult.GachaResultParamKey, cards);
        bag.Set(GachaAnimation.GachaAnimationParamKey, GachaAnimationDM.GetGachaAnimationCardList(group, cards));
        _animation.Setup(bag);
        var load = _animation.LoadAssets()!;
        RunUntilWithServer(() => load.IsDone, "the animation's assets");
        Host.StepFrames(2);
        _animation.OnLoad();
    }

    // The loop's first pass, then the touch that starts the stars.
    private void PassTheTouchPhase()
    {
        // The touch phase pends only once the loop has been through, so the touch here starts the
        // stars and does not skip the loop.
        Host.RunUntil(() => Machine.CurrentPhase == GachaAnimationPhase.PhaseTouch && Machine.PendingNextAnimation, FrameLimit, "the loop's pass");
        Touch();
        Host.RunUntil(() => Machine.CurrentPhase == GachaAnimationPhase.PhaseStar, FrameLimit, "the stars");
    }

    private void Touch()
    {
        var button = _animation.TouchController!.TouchButton!;
        // Checked first, because a click the player could not make would prove nothing, and the
        // message says which button was blocked.
        Assert.True(button.Clickable, "the touch button is not clickable");
        button.Execute(InputEventType.OnClick);
    }
}
