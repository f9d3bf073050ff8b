/*
 * Checks the data behind the draw animation without playing it: the card list that
 * GetGachaAnimationCardList makes from a group and its drawn results, and the step lists that each
 * phase builds from those cards. StorePool puts one group in the stored list and returns the
 * matching GachaGroup, because a group that is not in the list makes the call throw. A test that
 * needs other master values opens changed sample content before it builds its cards. Where the
 * outcome depends on chance, UIRandom is seeded first, so a failure can be repeated.
 */
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Game.Tests.Shop.Gacha;

/// <summary>The draw animation's plan over the sample cards: animation cards with their rarity break, and each phase's steps.</summary>
public sealed class GachaAnimationDMTests : GachaTest
{
    /// <summary>
    /// The rarity cases rely on the sample master giving these four ids the rarities they are named
    /// after. A changed sample would make a case check the wrong kind of card.
    /// </summary>
    private const int UltraRare = 100001;
    private const int SuperRare = 100002;
    private const int Rare = 100003;
    private const int Normal = 100004;

    /// <summary>
    /// How far below UltraRare the pool reaches, which limits what a break can pretend: Rare or
    /// SuperRare, only SuperRare, or nothing.
    /// </summary>
    public enum Pool
    {
        FromRare,
        FromSuperRare,
        UltraRareOnly,
    }

    /// <summary>
    /// The rate counts in ten-thousandths, so 10,000 breaks each time. Every row that expects null
    /// takes away one condition: the rate, a lower rarity in the pool, the unset special flag or
    /// the unset guarantee flag.
    /// </summary>
    public static TheoryData<int, Pool, bool, bool, string?> Breaks => new()
    {
        { 0, Pool.FromRare, false, false, null },
        { 10_000, Pool.FromSuperRare, false, false, "SuperRare" },
        { 10_000, Pool.UltraRareOnly, false, false, null },
        { 10_000, Pool.FromRare, true, false, null },
        { 10_000, Pool.FromRare, false, true, null },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void OnlyAnUnconfirmedUltraRareFromALowerPoolBreaksAtTheMastersRate(int rate, Pool pool, bool isSpecial, bool isGuarantee, string? before)
    {
        WithBreakRate(rate);
        // The last pool pairs the card with 100005, and its expected null holds only while neither
        // card ranks below UltraRare.
        var group = StorePool(pool switch
        {
            Pool.FromRare => [UltraRare, SuperRare, Rare],
            Pool.FromSuperRare => [UltraRare, SuperRare],
            _ => [UltraRare, 100005],
        });
        // Seeded so that the twenty picks are the same on every run.
        UIRandom.InitState(7);

        var cards = GachaAnimationDM.GetGachaAnimationCardList(group, [.. Enumerable.Range(0, 20).Select(_ => new GachaResultDM.GachaResultCard(UltraRare, false, false, isSpecial, isGuarantee))]);

        // A card without a break makes the whole chain null, so one comparison covers both no
        // break and the wrong rarity before it.
        Assert.All(cards, card => Assert.Equal(before, card.RarityBreak?.RarityBefore.ToString()));
        if (before is not null)
        {
            // The breaking Finder has Never as its skippable moment and no skip target, so a touch
            // cannot cut the break short.
            Assert.All(GachaAnimationDM.GetStepListInPhaseFinder(cards[0]), step => Assert.Equal(("02kakuhen", GachaAnimationDM.Never, null), (step.StateName, step.SkippableFrom, step.SkipInfo)));
        }
    }

    [Fact]
    public void ABreakFromARarePoolPretendsRareOrSuperRareAndStillHasItsVoice()
    {
        WithBreakRate(10_000);
        var group = StorePool([UltraRare, SuperRare, Rare]);
        // Both lower rarities must turn up among the forty picks below, so a new seed or a smaller
        // count has to keep each of them appearing at least once.
        UIRandom.InitState(3);

        var cards = GachaAnimationDM.GetGachaAnimationCardList(group, [.. Enumerable.Range(0, 40).Select(_ => new GachaResultDM.GachaResultCard(UltraRare, false, false, false, false))]);

        // Distinct and Order drop how often and in which order the picks came. What remains must
        // be exactly the two rarities below UltraRare in this pool.
        Assert.Equal([CardRarity.Rare, CardRarity.SuperRare], cards.Select(card => card.RarityBreak!.RarityBefore).Distinct().Order());
        Assert.Equal("01kakuhen", GachaAnimationDM.GetStepListInPhaseFinder(cards.First(card => card.RarityBreak!.RarityBefore == CardRarity.Rare))[0].TriggerName);
        Assert.NotNull(cards[0].IdolSpecialVoice);
        // One sound plays even without a voice, as the test of the missing rows shows, and the
        // card's own cue makes the second.
        Assert.Equal(2, GachaAnimationDM.GetStepListInPhaseVoice(cards[0].IdolSpecialVoice).Single().SoundList!.Count);
    }

    [Fact]
    public void ACardCarriesItsIdolImagesColourAndPlacementAndOnlyAnUltraRareHasAVoice()
    {
        var group = StorePool([UltraRare, SuperRare]);

        var cards = GachaAnimationDM.GetGachaAnimationCardList(group, [Result(UltraRare), Result(SuperRare)]);

        var placement = CardImageGachaResultMaster.Get(UltraRare, CardImageStep.Step1)!;
        var idol = IdolMaster.Get(1)!;
        // The master keeps placement as whole numbers of ten-thousandths, so a stored 12,500
        // becomes a scale of 1.25.
        Assert.Equal((placement.OffsetXToFixRate / 10_000f, placement.ScaleToFixRate / 10_000f), (cards[0].OffsetX, cards[0].Scale));
        // The colour is written out rather than read from the master, and the ultra rare card must
        // belong to idol 1, so a sample that changes either needs this line changed too.
        Assert.Equal((idol.SilhouetteImageAssetPath, idol.NameImageAssetPath, new RGBA("CC303AFF")), (cards[0].IdolSilhouetteAssetPath, cards[0].IdolNameAssetPath, cards[0].IdolSilhoutteColor));
        Assert.Equal(CardSpecialVoiceMaster.Get(UltraRare)!.SpecialVoiceCue, cards[0].IdolSpecialVoice!.CueName);
        // Without a voice the cue is null but the text is empty, so the text can be shown without
        // a null check.
        Assert.Equal((null, string.Empty), (cards[1].IdolSpecialVoice, cards[1].IdolSpecialVoiceText));
    }

    [Fact]
    public void MissingPlacementAndVoiceRowsGiveTheDefaultsInsteadOfFailing()
    {
        var content = MasterContent.Sample();
        // The rows go before the content is opened, so the card list is built from tables that
        // already lack them.
        Drop(content, "m_card_image_gacha_result", UltraRare);
        Drop(content, "m_card_special_voice", UltraRare);
        OpenSampleMaster(content);
        var group = StorePool([UltraRare, Rare]);

        var card = GachaAnimationDM.GetGachaAnimationCardList(group, [Result(UltraRare)]).Single();

        // The default scale is 1 and not 0, since a character scaled to zero would not be seen.
        Assert.Equal((0f, 0f, 1f, 0f), (card.OffsetX, card.OffsetY, card.Scale, card.RotationDegree));
        Assert.Equal((null, string.Empty), (card.IdolSpecialVoice, card.IdolSpecialVoiceText));
        Assert.Single(GachaAnimationDM.GetStepListInPhaseVoice(card.IdolSpecialVoice).Single().SoundList!);
    }

    /// <summary>
    /// Ten and eleven give the same result, so the split lies between one card and several, not at
    /// a full draw.
    /// </summary>
    [Theory]
    [InlineData(1, "01single", SoundEvent.GachaSingleStarRotate)]
    [InlineData(10, "01multi", SoundEvent.GachaMultiStarRotate)]
    [InlineData(11, "01multi", SoundEvent.GachaMultiStarRotate)]
    public void TheTouchAndStarPhasesTellASingleDrawFromAnyOther(int count, string star, SoundEvent rotate)
    {
        var group = StorePool([SuperRare, Rare]);
        var cards = GachaAnimationDM.GetGachaAnimationCardList(group, [.. Enumerable.Range(0, count).Select(_ => Result(Rare))]);

        var touch = GachaAnimationDM.GetStepListInPhaseTouch(cards);
        var stars = GachaAnimationDM.GetStepListInPhaseStar(cards);

        Assert.Equal([null, "loop", "touch"], touch.Select(step => step.TriggerName));
        // Cues sorts its names and the right side is sorted too, so the order of the sounds within
        // the step is not checked.
        Assert.Equal(Cues(SoundEvent.GachaDrawBgm, rotate), touch[2].SoundList!.Select(sound => sound.SoundCue.CueName).Order());
        // A touch during the loop goes to step 2 of the same phase from its start, which is the
        // step triggered by "touch".
        Assert.Equal((GachaAnimationPhase.PhaseTouch, 2, 0f), (touch[1].SkipInfo!.TargetPhase, touch[1].SkipInfo!.TargetStep, touch[1].SkipInfo!.SeekTime));
        // The star step can be skipped only from one second on, and the skip then leads to the
        // first card's Finder.
        Assert.Equal((star, star, 1f, GachaAnimationPhase.PhaseFinder), (stars[1].TriggerName, stars[1].StateName, stars[1].SkippableFrom, stars[1].SkipInfo!.TargetPhase));
    }

    /// <summary>
    /// A Normal card mixes two sets: it has the Finder state and sound of a SuperRare but the
    /// Result state and sound of a Rare. The UltraRare's Finder skips to the Voice, so that a touch
    /// does not jump over it.
    /// </summary>
    [Theory]
    [InlineData(Normal, "02", SoundEvent.GachaSrFinder, GachaAnimationPhase.PhaseResult, "01", SoundEvent.GachaRResult)]
    [InlineData(Rare, "01", SoundEvent.GachaRFinder, GachaAnimationPhase.PhaseResult, "01", SoundEvent.GachaRResult)]
    [InlineData(SuperRare, "02", SoundEvent.GachaSrFinder, GachaAnimationPhase.PhaseResult, "02", SoundEvent.GachaSrResult)]
    [InlineData(UltraRare, "02", SoundEvent.GachaSrFinder, GachaAnimationPhase.PhaseVoice, "03", SoundEvent.GachaUrResult)]
    public void EachRarityFindsAndShowsItsCardWithItsOwnStatesSoundsAndSkips(int cardId, string finder, SoundEvent finderSound, GachaAnimationPhase finderSkip, string result, SoundEvent resultSound)
    {
        // With a rate of zero the UltraRare row plays its own Finder and not the steps of a break.
        WithBreakRate(0);
        var card = GachaAnimationDM.GetGachaAnimationCardList(StorePool([UltraRare, SuperRare, Rare, Normal]), [Result(cardId)]).Single();

        var found = GachaAnimationDM.GetStepListInPhaseFinder(card).Single();
        var shown = GachaAnimationDM.GetStepListInPhaseResult(card.Rarity).Single();

        Assert.Equal((finder, 0f, finderSkip), (found.StateName, found.SkippableFrom, found.SkipInfo!.TargetPhase));
        Assert.Equal(Cues(finderSound), found.SoundList!.Select(sound => sound.SoundCue.CueName));
        // A Result's skip targets step 0 of the Result itself, so skipping it never leaves the
        // phase.
        Assert.Equal((result, GachaAnimationPhase.PhaseResult, 0, GachaAnimationDM.Never), (shown.StateName, shown.SkipInfo!.TargetPhase, shown.SkipInfo.TargetStep, shown.SkipInfo.SeekTime));
        Assert.Equal(Cues(resultSound), shown.SoundList!.Select(sound => sound.SoundCue.CueName));
        // No sound waits for a later start or holds up its step, and each one is marked to ignore
        // a skip.
        Assert.All(found.SoundList!.Concat(shown.SoundList!), sound => Assert.Equal((0f, true, false), (sound.StartTime, sound.IgnoreSkip, sound.WaitUntilFinish)));
    }

    [Fact]
    public void EveryCallGivesItsOwnStepsSoPlayingOneLeavesTheOtherWhole()
    {
        var first = GachaAnimationDM.GetStepListInPhaseResult(CardRarity.Rare);
        var second = GachaAnimationDM.GetStepListInPhaseResult(CardRarity.Rare);

        // Emptying one list would empty the other too if the calls shared a stored list, and the
        // next card of that rarity would then be silent.
        first[0].SoundList!.Clear();

        Assert.Single(second[0].SoundList!);
    }

    [Fact]
    public void ThePhasesAndAttributesNameTheirAssets()
    {
        Assert.Equal("Effects/Gacha/Prefabs/13110300", GachaAnimationDM.GetGachaAnimationPhaseEffectAssetPath(GachaAnimationPhase.PhaseResult));
        Assert.Equal("Textures/UI/03_Gacha/ui_gacha_059", GachaAnimationDM.GetLiveAttributeIconAssetPath(LiveAttribute.Attribute2));
        // The value 6 has no asset in the lookup, so it throws rather than giving a path that does
        // not exist.
        Assert.Throws<KeyNotFoundException>(() => GachaAnimationDM.GetGachaAnimationPhaseEffectAssetPath((GachaAnimationPhase)6));
    }

    [Fact]
    public void AGroupMissingFromTheListGivesNoAnimation()
    {
        var group = StorePool([Rare]);
        // Begin without a group replaces the list, so the test still holds a GachaGroup that the
        // stored list no longer has.
        Begin();

        Assert.Throws<InvalidOperationException>(() => GachaAnimationDM.GetGachaAnimationCardList(group, [Result(Rare)]));
    }

    /// <summary>
    /// UltraRare comes twice, because a break swaps its Finder steps and with them the sounds to
    /// check.
    /// </summary>
    public static TheoryData<int, int> DrawnCards => new()
    {
        { UltraRare, 0 },
        { UltraRare, 10_000 },
        { SuperRare, 0 },
        { Rare, 0 },
        { Normal, 0 },
    };

    [Theory]
    [MemberData(nameof(DrawnCards))]
    public void EverySoundTheAnimationAsksForIsACueOfItsOwnInTheSheetTheClientLooksInAndOfItsCategory(int cardId, int breakRate)
    {
        WithBreakRate(breakRate);
        var group = StorePool([UltraRare, SuperRare, Rare, Normal]);
        var cards = GachaAnimationDM.GetGachaAnimationCardList(group, [Result(cardId)]);
        var card = cards.Single();
        // Makes sure that the row really took the path it is meant for, since otherwise the
        // break's sounds would go unchecked unnoticed.
        Assert.Equal(breakRate > 0, card.RarityBreak is not null);
        // Joins the steps in the order in which they play. Only an UltraRare adds the Voice, as
        // the draw animation skips that phase for the others.
        var steps = GachaAnimationDM.GetStepListInPhaseTouch(cards).Concat(GachaAnimationDM.GetStepListInPhaseStar(cards)).Concat(GachaAnimationDM.GetStepListInPhaseFinder(card))
            .Concat(card.Rarity == CardRarity.UltraRare ? GachaAnimationDM.GetStepListInPhaseVoice(card.IdolSpecialVoice) : []).Concat(GachaAnimationDM.GetStepListInPhaseResult(card.Rarity));
        // A step without sounds may have a null list, which counts as empty here.
        var cues = steps.SelectMany(step => step.SoundList ?? []).Select(sound => sound.SoundCue).ToList();
        var sheets = ContentBuilder.Sound.SampleSounds.Sheets([]).ToDictionary(sheet => sheet.Name, sheet => sheet.Cues);

        // No cue may serve two moments of the same draw, so the count must survive Distinct.
        Assert.Equal(cues.Count, cues.Distinct().Count());
        Assert.DoesNotContain(cues, cue => cue.CueName == LiveSample.DefaultSe);
        Assert.Equal(card.Rarity == CardRarity.UltraRare, cues.Contains(card.IdolSpecialVoice!));
        Assert.All(cues, cue =>
        {
            // Looks in the sheet that SoundDM names for the cue, and fails both when the cue is
            // absent and when its name appears twice.
            var built = Assert.Single(sheets[SoundDM.GetSheetName(cue)], entry => entry.Name == cue.CueName);
            // Gives the expected category on both sides, the cue's own and the built sheet's. The
            // voice is told by equality with the card's cue, which is null below UltraRare, so
            // there all but the music must be Se.
            var (category, builtCategory) = cue.CueName switch
            {
                LiveSample.GachaDrawBgm => (SoundCategory.Music, built.Category),
                _ when cue == card.IdolSpecialVoice => (SoundCategory.Vox, "VOX"),
                _ => (SoundCategory.Se, "SE_NORMAL"),
            };
            Assert.Equal((category, builtCategory), (cue.Category, built.Category));
        });
    }

    [Fact]
    public void EverySpecialVoiceSpeaksForTwoSecondsAndNoTwoSoundAlike()
    {
        var voices = CardSample.SpecialVoices().ToList();
        var sheets = ContentBuilder.Sound.SampleSounds.Sheets([]).ToDictionary(sheet => sheet.Name, sheet => sheet.Cues);

        // Single returns the one matching entry, so a voice that is missing from its sheet or
        // doubled fails before its length is looked at.
        var built = voices.Select(voice => Assert.Single(sheets[SoundDM.GetSheetName(SoundCueInfo.WendrelCreate(voice.Cue))], entry => entry.Name == voice.Cue)).ToList();

        Assert.Equal([.. voices.Select(voice => voice.Cue)], voices.Select(voice => CardSpecialVoiceMaster.Get(voice.CardId)!.SpecialVoiceCue));
        // Length is compared in samples: at 48,000 samples a second, 2,000 milliseconds must give
        // 96,000.
        Assert.All(built, cue => Assert.Equal(ContentBuilder.Sound.SampleSounds.SpecialVoiceMilliseconds * cue.SampleRate / 1000, cue.TotalSamples));
        // Arrays compare by reference, so Distinct would find every one different. As Base64 text,
        // equal bytes become equal strings.
        Assert.Equal(built.Count, built.Select(cue => Convert.ToBase64String(cue.OggVorbis)).Distinct().Count());
    }

    /// <summary>
    /// The last two flags are special and guarantee. With both off, an UltraRare made here can
    /// break whenever the rate and the pool allow it.
    /// </summary>
    private static GachaResultDM.GachaResultCard Result(int cardId) => new(cardId, false, false, false, false);

    /// <summary>
    /// Sorts the names, so a caller with several events must sort its own side as well.
    /// </summary>
    private static string[] Cues(params SoundEvent[] events) => [.. events.Select(soundEvent => SoundDM.GetCueInfo(soundEvent).CueName).Order()];

    /// <summary>
    /// The same wire object feeds both the stored list and the returned GachaGroup, which keeps
    /// their ids equal for the lookup. The cards share one rate text, since only which cards are in
    /// the pool matters here.
    /// </summary>
    private static GachaGroup StorePool(int[] cardIds)
    {
        var wire = Group(1, Draw(11));
        wire.GachaCardList = [.. cardIds.Select(id => new Wendrel.Structure.GachaCard { CardId = id, Rate = "1%" })];
        Begin(null, wire);
        return new GachaGroup(wire);
    }

    /// <summary>
    /// Rows are matched by their first cell, so the table must have the card id as its first
    /// column. Equals compares the boxed numbers by value. A misspelt table name gives index -1 and
    /// throws instead of dropping nothing.
    /// </summary>
    private static void Drop(MasterContent content, string table, int cardId)
    {
        var index = content.Tables.FindIndex(entry => entry.Name == table);
        content.Tables[index] = content.Tables[index] with { Rows = [.. content.Tables[index].Rows.Where(row => !Equals(row[0], cardId))] };
    }

    /// <summary>
    /// Starts from fresh sample content and sets the rate before opening it. The rate counts in
    /// ten-thousandths: 0 for no break, 10,000 for a certain one.
    /// </summary>
    private void WithBreakRate(int rate)
    {
        var content = MasterContent.Sample();
        content.ConstantInts[ConstantInt.GachaCardRarityBreakRate] = rate;
        OpenSampleMaster(content);
    }
}
