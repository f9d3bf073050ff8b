/*
 * Checks which asset paths and placements a CardImage reports for a card, a card group or a suit
 * ticket. The constructor opens the card and dialog dictionaries and logs in as the showcase
 * player, whose unlocked overlays the step 2 checks depend on. The tests build images by id, from
 * rows passed in, or from a group or suit row, and then compare tuples of their properties. Trim
 * flattens a placement object so that its four numbers can be compared by value.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Model;

/// <summary>The pictures of the showcase player's cards: group art, the unlocked overlays of the second step, placements and the row checks.</summary>
public sealed class CardImageTests : SampleMasterServerTest
{
    public CardImageTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
    }

    [Fact]
    public void ACardOfAPicturedGroupShowsTheGroupsPrintArtAndItsOwnPicturesOtherwise()
    {
        // 101007 is in the pictured group 1; 104007's group 2 has no picture.
        var grouped = new CardImage(101007, CardImageStep.Step1);
        var plain = new CardImage(104007, CardImageStep.Step1);

        // Group art replaces the two bromide paths, while the card, thumbnail and idol pictures
        // still carry the card's own id.
        Assert.Equal(("Textures/card/group_01", "Textures/card/group_01_small", null), (grouped.CardBromideAssetPath, grouped.SmallCardBromideAssetPath, grouped.CardBromideAlphaMaskPath));
        Assert.Equal(("Textures/card/card_101007_1", "Textures/card/thumb_101007_1", "Textures/card/idol_101007_1"), (grouped.CardAssetPath, grouped.ThumbnailSmallAssetPath, grouped.IdolAssetPath));
        Assert.Equal(("Textures/card/card_104007_1", "Textures/card/small_104007_1"), (plain.CardBromideAssetPath, plain.SmallCardBromideAssetPath));
        Assert.Equal((1, CardRarity.Rare, LiveAttribute.Attribute2), (grouped.IdolId, grouped.Rarity, grouped.LiveAttribute));
        Assert.Equal(3, CardGroupDM.GetCardMasterRowFromCardGroup(1).Count);
        // Group 1 has three rows, so the further keys belong to other groups with a picture. The
        // expected ids must stand in ascending order, because the keys are sorted before the
        // comparison.
        Assert.Equal(
            [101007, 102007, 103007, ContentBuilder.Master.CardSample.GuestCardId(4), ContentBuilder.Master.CardSample.GuestCardId(6), .. Enumerable.Range(1, ContentBuilder.Master.IdolSample.IdolCount).Select(ContentBuilder.Master.CardSample.ElevenIdolsCardId)],
            CardGroupDM.GetCardGroupImageMasterRowByCardId().Keys.Order());
        Assert.Null(CardGroupDM.GetCardGroupImageMasterRow(104007));
    }

    [Fact]
    public void OverlaysAppearOnlyOnTheSecondStepOfAKindWhoseCommentAndSignatureThePlayerUnlocked()
    {
        var second = new CardImage(100001, CardImageStep.Step2);
        var first = new CardImage(100001, CardImageStep.Step1);
        // The third argument turns the overlays off, even though the player has them unlocked for
        // step 2 of this card.
        var bare = new CardImage(100001, CardImageStep.Step2, false);

        // 100003 has a signature row at step 2, but the player unlocked neither overlay of it.
        var locked = new CardImage(100003, CardImageStep.Step2);

        Assert.Equal(("Textures/card/comment_100001", "Textures/card/sign_100001"), (second.CommentAssetPath, second.SignAssetPath));
        Assert.Equal((0.25f, -0.1f, 0.9f, 15f), Trim(second.SignTrimInfo!));
        Assert.Equal((0f, 0f, 1f, 0f), Trim(second.CommentTrimInfo!));
        Assert.All(new[] { first, bare, locked }, image => Assert.Equal((null, null, null), (image.CommentAssetPath, image.SignAssetPath, image.SignTrimInfo)));
    }

    [Fact]
    public void FixedRatesBecomeFloatsAndThumbnailPlacementsComeFromTheirRows()
    {
        // Rows store placements as integers in ten-thousandths: 15000 becomes 1.5, -2500 becomes
        // -0.25 and a rotation of 900000 becomes 90.
        var trim = new CardImageTrimInfo(new CardImageThumbnailLargeMaster.Row(1, CardImageStep.Step1, 15000, -2500, 10000, 900000));
        var image = new CardImage(100001, CardImageStep.Step1);

        Assert.Equal((1.5f, -0.25f, 1f, 90f), Trim(trim));
        Assert.Equal((0f, 0f, 1f, 0f), Trim(image.ThumbnailLargeTrimInfo!));
        Assert.Equal((0.05f, -0.025f, 1.1f, 0f), Trim(image.ThumbnailMediumTrimInfo!));
    }

    [Fact]
    public void RowsOfAnotherCardAreRefusedAndCardZeroIsEmptyWithoutLookingAtRows()
    {
        // The image row belongs to 100002 while the id is 100001. Assert.Throws wants exactly
        // ArgumentException, so a subclass such as ArgumentNullException would not pass.
        var error = Assert.Throws<ArgumentException>(() => new CardImage(100001, CardMaster.Get(100001), CardImageMaster.Get(100002, CardImageStep.Step1),
            CardImageThumbnailLargeMaster.Get(100001, CardImageStep.Step1), CardImageThumbnailMediumMaster.Get(100001, CardImageStep.Step1), null, true));
        // Id 0 accepts null rows without failing; its step stays 0 and its paths stay null.
        var empty = new CardImage(0, null, null, null, null, null, true);

        Assert.Equal("card id missmatch.", error.Message);
        Assert.Equal((0, (CardImageStep)0, null, null), (empty.CardId, empty.CardImageStep, empty.CardAssetPath, empty.ThumbnailLargeTrimInfo));
        // An id without rows ends in the null-argument error, not in an empty image like that of
        // id 0.
        Assert.Throws<ArgumentNullException>(() => new CardImage(999999, CardImageStep.Step1));
    }

    [Fact]
    public void ASuitTicketAndAGroupCarryOnlyTheirOwnPictures()
    {
        var suit = new CardImage(CardSuitItemMaster.Select(string.Empty).First());
        // CardId carries the group's id here, not a card's. Group 2 has no picture, so its bromide
        // path stays null.
        var group = new CardImage(CardGroupMaster.Get(2)!, null);

        Assert.NotNull(suit.SmallCardBromideAssetPath);
        Assert.Null(suit.CardAssetPath);
        Assert.Equal((2, CardRarity.UltraRare, null), (group.CardId, group.Rarity, group.CardBromideAssetPath));
    }

    private static (float, float, float, float) Trim(CardImageTrimInfo trim) => (trim.PositionX, trim.PositionY, trim.Scale, trim.Rotate);
}
