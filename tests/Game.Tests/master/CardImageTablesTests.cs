/*
 * Compares the card picture table with the card table and with the placement tables that say where
 * a picture sits in each context. Pictures and placements share the key of card id and step, so
 * the tests expect the same pairs, in the same order, from each placement table. PlacementTables
 * takes its names from Readers, and the theory reads each table through the delegates stored
 * there.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The card picture tables with the queries of the card model, the album and the thumbnail builders.</summary>
public sealed class CardImageTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// A table added here also becomes a case of the placement theory, unless PlacementTables
    /// leaves it out by name.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card_image"] = new(key => CardImageMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardImageMaster.Select(tail, args)),
        ["m_card_image_thumbnail_large"] = new(key => CardImageThumbnailLargeMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardImageThumbnailLargeMaster.Select(tail, args)),
        ["m_card_image_thumbnail_medium"] = new(key => CardImageThumbnailMediumMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardImageThumbnailMediumMaster.Select(tail, args)),
        ["m_card_image_center_idol"] = new(key => CardImageCenterIdolMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardImageCenterIdolMaster.Select(tail, args)),
        ["m_card_image_gacha_result"] = new(key => CardImageGachaResultMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardImageGachaResultMaster.Select(tail, args)),
        ["m_card_image_live_cutin"] = new(key => CardImageLiveCutinMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardImageLiveCutinMaster.Select(tail, args)),
        ["m_card_image_live_monitor"] = new(key => CardImageLiveMonitorMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardImageLiveMonitorMaster.Select(tail, args)),
    };

    [Fact]
    public void TheAlbumsStepReadsOnePicturePerCardAndAStepOneCardHasNoStepTwo()
    {
        Open();
        // The card table gives the expected ids, so a card added to the sample without a step 1
        // picture fails the next check.
        var cards = CardMaster.Select(string.Empty).Select(card => card.Id).ToList();

        // The step is bound as an enum value. Equal sequences mean exactly one step 1 picture for
        // each card, in card order.
        Assert.Equal(cards, CardImageMaster.Select("WHERE step=?", CardImageStep.Step1).Select(image => image.CardId));
        // Assert.All passes on an empty sequence; the lookup of card 100001 below is what shows
        // that step 2 rows exist.
        Assert.All(CardImageMaster.Select("WHERE step=?", CardImageStep.Step2), image => Assert.Equal(CardImageStep.Step2, image.Step));
        Assert.NotNull(CardImageMaster.Get(100002, CardImageStep.Step1));
        Assert.Null(CardImageMaster.Get(100002, CardImageStep.Step2));
        Assert.Equal(CardImageStep.Step2, CardImageMaster.Get(100001, CardImageStep.Step2)!.Step);
    }

    [Fact]
    public void OnlyUltraRarePicturesCarryAMaskAndAPictureWithoutOneHasEveryOtherPath()
    {
        Open();

        var plain = CardImageMaster.Get(100002, CardImageStep.Step1)!;

        // Comparing two booleans checks both directions: an ultra-rare picture without a mask
        // fails, and so does a mask on another rarity.
        Assert.All(CardImageMaster.Select(string.Empty), image => Assert.Equal(CardMaster.Get(image.CardId)!.Rarity == CardRarity.UltraRare, image.CardMaskAssetPath is not null));
        Assert.Null(plain.CardMaskAssetPath);
        // Listing the other paths shows that the null belongs to the mask alone and has not
        // shifted into a neighbouring column.
        Assert.Equal(["Textures/card/thumb_100002_1", "Textures/card/thumb_bg_1", "Textures/card/card_100002_1", "Textures/card/small_100002_1", "Textures/card/idol_100002_1"],
            [plain.ThumbnailSmallAssetPath, plain.ThumbnailSmallBackgroundAssetPath, plain.CardAssetPath, plain.CardSmallAssetPath, plain.IdolAssetPath]);
    }

    [Fact]
    public void APlacementKeepsItsStoredIntegersWhichMeanTenThousandths()
    {
        Open();

        // This card's cut-in is turned and moved, so all but its scale differ from the values that
        // leave a picture in place.
        var cutin = CardImageLiveCutinMaster.Get(CardSample.TurnedCutinCardId, CardImageStep.Step1)!;

        // The reader hands the integers over undivided; scaling is left to the caller.
        Assert.Equal((12500, -3000, 10000, 900000), (cutin.OffsetXToFixRate, cutin.OffsetYToFixRate, cutin.ScaleToFixRate, cutin.DegreeToFixRate));
        // Division by 10000 turns 12500 into 1.25, -3000 into -0.3 and 900000 into 90 degrees.
        Assert.Equal((1.25f, -0.3f, 1f, 90f), (cutin.OffsetXToFixRate / 10000f, cutin.OffsetYToFixRate / 10000f, cutin.ScaleToFixRate / 10000f, cutin.DegreeToFixRate / 10000f));
    }

    [Theory]
    [MemberData(nameof(PlacementTables))]
    public void EveryPictureHasItsPlacementInEveryContextAndAnIdListFindsTheirRows(string table)
    {
        Open();
        // The pairs are read once from the picture table and serve as the model for the placement
        // table under test.
        var images = CardImageMaster.Select(string.Empty).Select(image => (image.CardId, image.Step)).ToList();

        // Readers yields plain objects, and Cast throws for a row that is no CardImagePlacement.
        // The order counts too, though neither query asks for one.
        Assert.Equal(images, Readers[table].Select(string.Empty, []).Cast<CardImagePlacement>().Select(placement => (placement.CardId, placement.Step)));
        // Card 100001 has pictures for steps 1 and 2 and card 100002 for step 1 only, which makes
        // 2 + 1 = 3 rows.
        Assert.Equal(3, Readers[table].Select(Tail("WHERE card_id IN ({0})", "100001, 100002"), []).Count());
    }

    /// <summary>
    /// The picture table is left out because its rows are not placements.
    /// </summary>
    public static TheoryData<string> PlacementTables => [.. Readers.Keys.Where(table => table != "m_card_image")];
}
