/*
 * Builds supporter records from a lender and a lent card and checks where each shown value comes
 * from: the lender's data, the card's master row, or a fallback when the card has no leader skill.
 * The constructor opens the dictionaries for the asserted texts and logs in, which gives the guest
 * tests a user whose favourite idol they can change. The guest has no lender, so its card is
 * checked against a master query, and a last test makes sure such a card exists.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Cards.Model;

/// <summary>The supporter records: another player's card with and without a leader skill, and the tutorial's guest.</summary>
public sealed class LiveSupporterTests : SampleMasterServerTest
{
    public LiveSupporterTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary(LiveSample.DictionaryTag);
        LogInAsShowcase();
    }

    /// <summary>
    /// The last play was 7200 seconds ago, shown as two hours. Idol 5, the attribute and the rarity
    /// belong to card 100005, while love level, image step and grade are those of the lent info.
    /// Crown step 2 becomes gold, and skill level 4 gives the value 40.
    /// </summary>
    [Fact]
    public void ASupporterLendsItsCardsLeaderSkillAtItsLevelWithItsIdolsColourAndSticker()
    {
        var supporter = new LiveSupporterSelectDM.LiveSupporter(
            new Wendrel.Structure.LiveSupporter { UserId = 900, Name = "lender", Level = 30, LastPlayedAt = Now.ToUnixTimeSeconds() - 7200, IsFriend = true, StickerId = 1 },
            new LiveSupporterCardInfo { CardId = 100005, Level = 40, ImageStep = CardImageStep.Step2, Grade = 3, CrownStep = 2, LeaderSkillLevel = 4, IdolLoveLevel = 6 });

        Assert.Equal((900, "lender", 30, "2時間前", true), (supporter.UserId, supporter.Name, supporter.Level, supporter.LastLogin, supporter.IsFriend));
        Assert.Equal((4, 40, "ユニット全員の能力が上がります"), (supporter.LeaderSkillLevel, supporter.LeaderSkillEffectValue, supporter.LeaderSkill));
        Assert.Equal((5, LiveAttribute.Attribute2, CardRarity.UltraRare, 6), (supporter.LeaderIdolId, supporter.LiveAttribute, supporter.Rarity, supporter.LeaderLoveLevel));
        Assert.Equal((100005, 40, CrownType.Gold, CardImageStep.Step2, 2), (supporter.LeaderCardThumbnail.CardId, supporter.LeaderCardThumbnail.Level, supporter.LeaderCardThumbnail.Crown, supporter.LeaderCardThumbnail.Image.CardImageStep, supporter.LeaderCardThumbnail.Grade));
        Assert.Equal(new RGBA(IdolSample.ThemeColor(5)), supporter.LeaderThemeColor);
        // The lender sends just a sticker id, so the sticker has unique id 0 and is not selected.
        Assert.Equal((1, 0, false), (supporter.Sticker!.Id, supporter.Sticker.UniqueId, supporter.Sticker.IsSelected));
    }

    /// <summary>
    /// The lent info claims skill level 3, but card 100004 has no leader skill, so level 1 and
    /// value 0 are expected. Without a sticker id or a crown step, both come out as null.
    /// </summary>
    [Fact]
    public void ASupporterCardWithoutALeaderSkillLendsTheTextOfNoneAtLevelOne()
    {
        var supporter = new LiveSupporterSelectDM.LiveSupporter(
            new Wendrel.Structure.LiveSupporter { UserId = 901, Name = "plain", Level = 3, LastPlayedAt = Now.ToUnixTimeSeconds() },
            new LiveSupporterCardInfo { CardId = 100004, Level = 5, ImageStep = CardImageStep.Step1, Grade = 1, LeaderSkillLevel = 3, IdolLoveLevel = 1 });

        Assert.Equal(("リーダースキルはありません", 1, 0, null), (supporter.LeaderSkill, supporter.LeaderSkillLevel, supporter.LeaderSkillEffectValue, supporter.Sticker));
        Assert.Null(supporter.LeaderCardThumbnail.Crown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void TheGuestLendsTheFirstUltraRareOfTheFavouriteIdolWithoutAnEffectValue(int idol)
    {
        // Set before the guest is made, because TutorialGuest takes no argument and chooses by the
        // player's favourite idol.
        Wendrel.State.Inst!.UserModel.UserStatus!.FavoriteIdolId = idol;

        var guest = LiveSupporterSelectDM.LiveSupporter.TutorialGuest();

        var card = CardMaster.Get(guest.LeaderCardThumbnail.CardId)!;
        Assert.Equal((idol, CardRarity.UltraRare), (card.IdolId, card.Rarity));
        // The lowest id wins, which keeps the choice fixed when an idol has several ultra-rare
        // cards.
        Assert.Equal(CardMaster.Select("WHERE idol_id = ? AND rarity = ? ORDER BY id", idol, (int)CardRarity.UltraRare).First().Id, card.Id);
        Assert.Equal((0, "ゲストプロデューサー", 1, false, 1, 0, 1), (guest.UserId, guest.Name, guest.Level, guest.IsFriend, guest.LeaderSkillLevel, guest.LeaderSkillEffectValue, guest.LeaderLoveLevel));
        Assert.Equal((1, CardImageStep.Step1, 0, null), (guest.LeaderCardThumbnail.Level, guest.LeaderCardThumbnail.Image.CardImageStep, guest.LeaderCardThumbnail.Grade, guest.LeaderCardThumbnail.Crown));
        Assert.Equal("0分前", guest.LastLogin);
        Assert.Equal(1, guest.Sticker!.Id);
    }

    /// <summary>
    /// Guards what TutorialGuest relies on for ids up to 10: an idol without an ultra-rare card
    /// would leave it nothing to lend.
    /// </summary>
    [Fact]
    public void EveryIdolHasAnUltraRareCardForTheGuest()
    {
        var idols = IdolMaster.Select(string.Empty).Select(row => row.Id).Where(id => id <= 10);

        Assert.All(idols, idol => Assert.NotEmpty(CardMaster.Select("WHERE idol_id = ? AND rarity = ?", idol, (int)CardRarity.UltraRare)));
    }
}
