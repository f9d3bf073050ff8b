/*
 * Checks the thumbnail models themselves: what CardThumbnail, CardThumbnailLite and
 * CardThumbnailUnique take from their source and what they work out. CardThumbnail has many
 * constructors, for an owned card by id, for rows already fetched, for a garage entry, for a copy
 * and for cards or groups nobody owns, and the tests go through them by choosing argument types.
 * The Info object carries the value shown under the picture and its text. CardMasterTables builds
 * the light form for lists of other players' cards, and its pictures have to agree with those of a
 * card built alone.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Model;

/// <summary>The thumbnail models of the showcase player's cards, of cards nobody owns, of other players' cards and of card kinds.</summary>
public sealed class CardThumbnailTests : SampleMasterServerTest
{
    public CardThumbnailTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
    }

    /// <summary>
    /// Columns are the user card id, the expected top-grade mark and the expected Grade. Grade
    /// counts from zero, so grade 5 reads 4 and grade 3 reads 2.
    /// </summary>
    public static TheoryData<int, bool, int> Grades() => new()
    {
        // 100001 ultra-rare at grade 5 of 5; 100004 normal at its only grade; 102007 rare at 3 of 3; 100010 super-rare at 3 of 4.
        { 1, true, 4 },
        { 4, false, 0 },
        { 30, true, 2 },
        { 28, false, 2 },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void AMaxGradeMarksTheRaritysTopGradeButNeverANormalCard(int userCardId, bool isMaxGrade, int grade)
    {
        var thumbnail = new CardThumbnail(userCardId);

        Assert.Equal((isMaxGrade, grade), (thumbnail.IsMaxGrade, thumbnail.Grade));
    }

    [Fact]
    public void AUserCardCopiesItsRowsPicturesCrownAndMarks()
    {
        var card = new CardThumbnail(1);

        Assert.Equal((1, 100001, 50, CardRarity.UltraRare, LiveAttribute.Attribute1), (card.UserCardId, card.CardId, card.Level, card.Rarity, card.Attribute));
        // Level 50 is not the maximum for user card 1, while user card 9 further down is at its
        // maximum with 45, so the level alone does not tell.
        Assert.Equal((CrownType.Gold, true, false, false, true), (card.Crown, card.InDeck, card.IsMaxLevel, card.IsLocked, card.IsExpendable));
        Assert.Equal((CardImageStep.Step2, "Textures/card/comment_100001", "Textures/card/sign_100001"), (card.Image.CardImageStep, card.Image.CommentAssetPath, card.Image.SignAssetPath));
        Assert.Equal("Lv.50", Assert.IsType<CardThumbnailInfoLevel>(card.Info).GetValueString());
        Assert.True(new CardThumbnail(9).IsMaxLevel);
        Assert.Null(new CardThumbnail(2).Crown);
        // This constructor takes the rows from the caller instead of an id alone. Built with the
        // setting row of normal rarity, user card 8 is not expendable.
        Assert.False(new CardThumbnail(8, CardMaster.Get(100008)!, CardThumbnail.RaritySetting(CardRarity.Normal), CardImageMaster.Get(100008, CardImageStep.Step1)!,
            CardImageThumbnailLargeMaster.Get(100008, CardImageStep.Step1)!, CardImageThumbnailMediumMaster.Get(100008, CardImageStep.Step1)!, null, null, null, CardThumbnailInfoType.Level, null).IsExpendable);
    }

    [Fact]
    public void DeckMembershipIsAnyDecksWithoutADeckThatDecksWithOneAndTheFlagGivenAlways()
    {
        // User card 5 sits in decks 1 and 2, user card 20 in deck 3 only, user card 10 in none.
        Assert.True(new CardThumbnail(5).InDeck);
        // The cast to int? chooses the constructor that takes a deck id. With two plain ints the
        // call would bind to the one for a user card id and a card id, as in new CardThumbnail(3,
        // 100005). User card 5 is not in deck 3, so it is unmarked although other decks hold it.
        Assert.Equal((3, false), (new CardThumbnail(5, (int?)3).DeckId, new CardThumbnail(5, (int?)3).InDeck));
        Assert.True(new CardThumbnail(5, (int?)2).InDeck);
        Assert.True(new CardThumbnail(20).InDeck);
        Assert.False(new CardThumbnail(10).InDeck);
        Assert.False(DeckDM.DeckContains(5, 7));
        Assert.True(DeckDM.DeckContains(20));

        var staff = CardThumbnailDM.GetThumbnailStaves([10, 5]);
        // The flags are deliberately the reverse of the real membership: 10 is in no deck but gets
        // true, and 5 is in two but gets false. The flag has to win.
        Assert.Equal([true, false], staff.Select((rows, k) => Full(rows, k == 0)).Select(thumbnail => thumbnail.InDeck));
    }

    [Fact]
    public void AGarageCardIsNeverInADeckAndWearsTheGaragesCrown()
    {
        var rows = CardThumbnailDM.GetGarageThumbnailStaves([ShowcaseCards.FirstGarageId]).Single();

        // Deck id 1 is passed and kept in DeckId, yet InDeck must stay false for a garage entry.
        var thumbnail = new CardThumbnail(rows.UserCard.Id, rows.CardMaster, rows.RaritySettingMaster, rows.ImageMaster, rows.LargeThumbnailMaster, rows.MediumThumbnailMaster,
            rows.GroupImageMaster, 1, CardThumbnailInfoType.AbilityTotal, null);

        Assert.Equal((ShowcaseCards.FirstGarageId, 1, false, CrownType.Gold), (thumbnail.UserCardId, thumbnail.DeckId, thumbnail.InDeck, thumbnail.Crown));
        // The sum is 2130, made of the garage entry's own abilities with the crowns it wears.
        Assert.Equal(725 + 565 + 840, Assert.IsType<CardThumbnailInfoAbilityTotal>(thumbnail.Info).GetValue());
    }

    /// <summary>
    /// Columns are the info type, the user card id, the raw value and the text shown. A leader
    /// skill value is in hundredths of a percent, so 50 shows as 0%, whereas a value of 0 shows no
    /// text at all.
    /// </summary>
    public static TheoryData<CardThumbnailInfoType, int, object, string> Infos() => new()
    {
        { CardThumbnailInfoType.Level, 1, 50, "Lv.50" },
        { CardThumbnailInfoType.AbilityTotal, 1, 2130, "2130" },
        { CardThumbnailInfoType.Ability1, 1, 725, "725" },
        { CardThumbnailInfoType.Ability2, 1, 665, "665" },
        { CardThumbnailInfoType.Ability3, 1, 740, "740" },
        { CardThumbnailInfoType.LeaderSkill, 1, 50, "0%" },
        { CardThumbnailInfoType.LeaderSkill, 4, 0, string.Empty },
        { CardThumbnailInfoType.SkillLevel, 1, 5, "Lv.5" },
        { CardThumbnailInfoType.SubSkillLevel, 1, 3, "Lv.3" },

        // 100005's sub skill is not opened: its level 1 shows nothing.
        { CardThumbnailInfoType.SubSkillLevel, 5, 0, string.Empty },
    };

    [Theory]
    [MemberData(nameof(Infos))]
    public void TheValueUnderTheThumbnailFollowsTheInfoType(CardThumbnailInfoType type, int userCardId, object value, string text)
    {
        var info = new CardThumbnail(userCardId, null, type).Info!;

        Assert.Equal(type, info.GetCardThumbnailInfoType());
        // The expected value arrives as a boxed int, so it is compared with the int that GetValue
        // returns; a long of the same size would not be equal.
        Assert.Equal(value, Assert.IsAssignableFrom<ICardThumbnailInfoValue<int>>(info).GetValue());
        Assert.Equal(text, ((ICardThumbnailInfoValue<int>)info).GetValueString());
    }

    [Fact]
    public void TheAcquisitionValueIsTheServerTimeAndTheLeaderValueShowsWholePercents()
    {
        var acquired = Assert.IsType<CardThumbnailInfoAcquired>(new CardThumbnail(1, null, CardThumbnailInfoType.Acquired).Info);

        // The value is in Unix seconds: the server time minus the hours since acquisition times
        // 3600. The long literal keeps the product in 64 bits.
        Assert.Equal(Now.ToUnixTimeSeconds() - (ShowcaseCards.Cards[0].AcquiredHoursAgo * 3600L), acquired.GetValue());
        // Only the shape of the text is checked, so the test does not depend on the current date
        // or a time zone.
        Assert.Matches(@"^\d{4}/\d{2}/\d{2} \d{2}:\d{2}$", acquired.GetValueString());
        // 1550 is 15.5 percent and shows as 15%, so the fraction is cut off; rounding would give
        // 16.
        Assert.Equal(("15%", string.Empty), (new CardThumbnailInfoLeaderSkill(1550).GetValueString(), new CardThumbnailInfoLeaderSkill(0).GetValueString()));
        Assert.Equal(string.Empty, new CardThumbnailInfoSubSkillLevel(0).GetValueString());
    }

    [Fact]
    public void AnInfoTypeOutsideTheNineAndACopyAskingForAnotherThanTheLevelFail()
    {
        // 10 lies just past the nine info types. Both messages are compared in full, so a change
        // of wording has to be made here too.
        var error = Assert.Throws<NotImplementedException>(() => new CardThumbnail(1, null, (CardThumbnailInfoType)10));
        // A copy can rebuild its info for the level alone; asking for another type throws instead
        // of silently keeping the old value.
        var copy = Assert.Throws<NotImplementedException>(() => new CardThumbnail(new CardThumbnail(1), cardThumbnailInfoType: CardThumbnailInfoType.Ability1));

        Assert.Equal("カードサムネタイプが未実装または不正です", error.Message);
        Assert.Equal("コピー上書き用の並び替え情報はレベル以外未実装です。必要でしたら実装お願いします", copy.Message);
    }

    [Fact]
    public void ACopyReplacesTheValuesGivenAndKeepsTheSourcesInfoWithoutAnInfoType()
    {
        var source = new CardThumbnail(1);

        var relevelled = new CardThumbnail(source, level: 30, cardThumbnailInfoType: CardThumbnailInfoType.Level);
        // Without an info type the copy shares the source's Info object, so Level says 30 while
        // the text still says Lv.50. Passing the type, as the line above does, keeps the two in
        // step. A null crown means keep the source's, so gold stays.
        var kept = new CardThumbnail(source, level: 30, crown: null);
        // False is a given value, unlike null, and replaces the mark; Grade is not recalculated
        // from it.
        var silver = new CardThumbnail(source, crown: CrownType.Silver, isMaxGrade: false);

        Assert.Equal("Lv.30", ((CardThumbnailInfoLevel)relevelled.Info!).GetValueString());
        Assert.Same(source.Info, kept.Info);
        Assert.Same(source.Image, kept.Image);
        Assert.Equal((30, CrownType.Gold), (kept.Level, kept.Crown));
        Assert.Equal((CrownType.Silver, false, source.Grade, source.InDeck), (silver.Crown, silver.IsMaxGrade, silver.Grade, silver.InDeck));
    }

    [Fact]
    public void CardsNobodyOwnsShowLevelOneAtTheirFirstStep()
    {
        // The second argument is a grade counted from one: 3 becomes Grade 2, which is the top for
        // this card.
        var reward = new CardThumbnail(CardMaster.Get(100003)!, 3);
        var group = new CardThumbnail(CardGroupMaster.Get(CardSampleGroup)!, 1);
        // The placeholder takes both ids as they are and reads no rows. User card 3 really shows
        // 100003 at level 20, but here the card id stays 100005, the level is 1 and the rarity
        // stays 0.
        var placeholder = new CardThumbnail(3, 100005);

        Assert.Equal((0, 100003, 1, true, 2, CardImageStep.Step1, null), (reward.UserCardId, reward.CardId, reward.Level, reward.IsMaxGrade, reward.Grade, reward.Image.CardImageStep, reward.Crown));
        // A group has no card, so CardId is 0 and the group's id is found on the image instead.
        Assert.Equal((0, CardRarity.SuperRare, "Textures/card/group_01", 1), (group.CardId, group.Rarity, group.Image.CardBromideAssetPath, group.Image.CardId));
        Assert.Equal((3, 100005, 1, (CardRarity)0), (placeholder.UserCardId, placeholder.CardId, placeholder.Level, placeholder.Rarity));
        Assert.Equal(1, ((CardThumbnailInfoLevel)placeholder.Info!).GetValue());
    }

    [Fact]
    public void LiteAndKindThumbnailsTakeTheirRarityFromTheCardAndAKindNeverHeldShowsStepOne()
    {
        // The arguments are card id, level, picture step, grade and highest crown step; grade 5
        // gives Grade 4, and crown step 1 gives silver.
        var lite = new CardThumbnailLite(100001, 40, CardImageStep.Step2, 5, 1);
        var held = new CardThumbnailUnique(ShowcaseCards.OverlaidCardMasterId);
        var never = new CardThumbnailUnique(ContentBuilder.Master.CardSample.FutureCardId);

        Assert.Equal((CardRarity.UltraRare, true, 4, CrownType.Silver, false, CardImageStep.Step2), (lite.Rarity, lite.IsMaxGrade, lite.Grade, lite.Crown, lite.IsMaxLevel, lite.Image.CardImageStep));
        Assert.Null(new CardThumbnailLite(100004, 1, CardImageStep.Step1, 1, null).Crown);
        Assert.Equal((CardImageStep.Step2, CardImageStep.Step1, CardRarity.Normal), (held.Image.CardImageStep, never.Image.CardImageStep, never.Rarity));
    }

    /// <summary>
    /// The first case covers a second-step picture with its own row, the second a card whose
    /// bromide comes from its group.
    /// </summary>
    [Theory]
    [InlineData(100001, CardImageStep.Step2)]
    [InlineData(102007, CardImageStep.Step1)]
    public void AListOfOtherPlayersCardsShowsThePicturesOfACardBuiltAlone(int cardId, CardImageStep step)
    {
        // 100004 is listed as well, so the tables have to pick the right card's rows out of
        // several.
        var listed = new CardMasterTables([cardId, 100004]).Lite(cardId, 1, step, 1, null).Image;
        var alone = new CardThumbnailLite(cardId, 1, step, 1, null).Image;

        Assert.Equal((alone.CardImageStep, alone.CardAssetPath, alone.CardBromideAssetPath, alone.ThumbnailSmallAssetPath, alone.CommentAssetPath),
            (listed.CardImageStep, listed.CardAssetPath, listed.CardBromideAssetPath, listed.ThumbnailSmallAssetPath, listed.CommentAssetPath));
        // The placements are compared by their numbers, because the two images hold separate
        // objects.
        Assert.Equal((Placement(alone.ThumbnailMediumTrimInfo), Placement(alone.ThumbnailLargeTrimInfo)), (Placement(listed.ThumbnailMediumTrimInfo), Placement(listed.ThumbnailLargeTrimInfo)));
    }

    [Fact]
    public void AListOfOtherPlayersCardsFailsOnlyTheAskForAPictureWhoseRowIsMissing()
    {
        // Searches for a card without a step 2 picture row, so the test does not rely on a fixed
        // id.
        var stepOneOnly = CardMaster.Select(string.Empty).First(card => CardImageMaster.Get(card.Id, CardImageStep.Step2) is null).Id;
        var tables = new CardMasterTables([stepOneOnly]);

        var thumbnail = tables.Lite(stepOneOnly, 1, CardImageStep.Step2, 1, null);

        Assert.Equal(stepOneOnly, thumbnail.CardId);
        // The missing row surfaces when Image is read, not when the thumbnail is built, so one bad
        // card does not stop a list from being made.
        Assert.Throws<KeyNotFoundException>(() => thumbnail.Image);
        // The tables know the ids they were given and answer null for others, even for a card that
        // exists.
        Assert.Null(tables.Card(100004));
    }

    private const int CardSampleGroup = ContentBuilder.Master.CardSample.PicturedGroupId;

    private static (float, float, float, float) Placement(CardImageTrimInfo? trim) => (trim!.PositionX, trim.PositionY, trim.Scale, trim.Rotate);

    /// <summary>
    /// Uses the constructor with an explicit deck flag and no deck id, so the flag alone decides
    /// InDeck.
    /// </summary>
    private static CardThumbnail Full(CardThumbnailDM.CardThumbnailStaff rows, bool inDeck) =>
        new(rows.UserCard.Id, rows.CardMaster, rows.RaritySettingMaster, rows.ImageMaster, rows.LargeThumbnailMaster, rows.MediumThumbnailMaster, rows.GroupImageMaster,
            null, inDeck, CardThumbnailInfoType.Level, null);
}
