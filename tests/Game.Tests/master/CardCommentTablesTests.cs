/*
 * Opens the card sample and reads the comment, caution and rental tables through their master
 * classes, checking the rows against values fixed here. Each test calls Open before its first
 * read. Readers holds, per table name, one delegate that reads by key and one that reads by query
 * tail; CardMasterSample and CardSampleTests merge it with the maps of the other table families.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The comment, caution and rental tables with the queries of the card image model, the board's card list and the suit cautions.</summary>
public sealed class CardCommentTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// This card has its comment picture at step 2, while its neighbour below has one at step 1
    /// alone.
    /// </summary>
    private const int Commented = CardSample.CommentedCardId;
    private const int Uncommented = Commented + 1;

    /// <summary>
    /// Key values arrive boxed, in the order the table's Get takes them. Unboxing is exact, so a
    /// card id handed over as a long would throw InvalidCastException instead of being converted.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card_comment_image"] = new(key => CardCommentImageMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardCommentImageMaster.Select(tail, args)),
        ["m_card_comment"] = new(key => CardCommentMaster.Get((int)key[0]!), (tail, args) => CardCommentMaster.Select(tail, args)),
        ["m_card_comment_image_card_trim_info"] = new(key => CardCommentImageCardTrimInfoMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardCommentImageCardTrimInfoMaster.Select(tail, args)),
        ["m_card_comment_image_still_trim_info"] = new(key => CardCommentImageStillTrimInfoMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardCommentImageStillTrimInfoMaster.Select(tail, args)),
        ["m_card_caution_combination_wide"] = new(key => CardCautionCombinationWideMaster.Get((int)key[0]!), (tail, args) => CardCautionCombinationWideMaster.Select(tail, args)),
        ["m_card_caution_super_deformation"] = new(key => CardCautionSuperDeformationMaster.Get((int)key[0]!), (tail, args) => CardCautionSuperDeformationMaster.Select(tail, args)),
        ["m_card_exclude_rental"] = new(key => CardExcludeRentalMaster.Get((int)key[0]!, (World)key[1]!), (tail, args) => CardExcludeRentalMaster.Select(tail, args)),
    };

    [Fact]
    public void ACommentedCardHasItsStepTwoPicturesEffectAndTrim()
    {
        Open();

        var comment = CardCommentImageMaster.Get(Commented, CardImageStep.Step2)!;
        var bare = CardCommentImageMaster.Get(Uncommented, CardImageStep.Step1)!;

        Assert.Equal(("effect/comment", "effect/comment_mask", "Play"), (comment.EffectImageAssetPath, comment.EffectMaskAssetPath, comment.EffectTrigger));
        // The rates are stored in ten-thousandths: 12000 / 10000f gives the scale 1.2 and 15 /
        // 10000f gives 0.0015 degrees. The float divisor matters, as integer division would cut
        // both fractions off.
        Assert.Equal((1f, 0f, 1.2f, 0.0015f), (comment.CardImageScaleToFixRate / 10000f, comment.CardImageDegreeToFixRate / 10000f, comment.StillImageScaleToFixRate / 10000f, comment.StillImageDegreeToFixRate / 10000f));
        Assert.Equal((null, null), (bare.CardImageAssetPath, bare.EffectTrigger));
        Assert.Null(CardCommentImageMaster.Get(Uncommented, CardImageStep.Step2));
        Assert.Equal(12000, CardCommentImageStillTrimInfoMaster.Get(Commented, CardImageStep.Step2)!.ScaleToFixRate);
        Assert.Equal(10000, CardCommentImageCardTrimInfoMaster.Get(Commented, CardImageStep.Step1)!.ScaleToFixRate);
        Assert.Null(CardCommentMaster.Get(Uncommented)!.StillImageAssetPath);
    }

    [Fact]
    public void TheBoardsCardListFindsCommentsByQuotedCardIds()
    {
        Open();
        // The third id has no comment picture, so the query must pass over it without failing.
        int[] cards = [Commented, Uncommented, Commented + 9];

        // Each id is put in double quotes before joining, so the list has the form ("1","2","3").
        // The test holds that such quoted ids still match the stored numbers.
        var tail = "WHERE card_id IN (" + string.Join(",", cards.Select(card => Tail("\"{0}\"", card))) + ")";

        Assert.Equal([(Commented, CardImageStep.Step2), (Uncommented, CardImageStep.Step1)], CardCommentImageMaster.Select(tail).Select(row => (row.CardId, row.Step)));
    }

    [Theory]
    [InlineData(Commented, false, Commented)]
    [InlineData(Commented + 2, true, Commented + 2)]
    [InlineData(Commented + 3, false, Commented)]
    public void TheSuitCautionsFindTheirCards(int card, bool wide, int worn)
    {
        Open();

        Assert.Equal(wide, CardCautionCombinationWideMaster.Get(card) is not null);
        // A card without a row leaves the left side null and falls back to its own id, so a card
        // that wears its own suit needs no row. Commented + 3 has a row that sends it to
        // Commented.
        Assert.Equal(worn, CardCautionSuperDeformationMaster.Get(card)?.AlternateCardId ?? card);
    }

    [Fact]
    public void ARentalExclusionIsKeptPerWorld()
    {
        // World is the second half of the key, so the row given here for World.Gl must not answer
        // for the same card under World.Jp.
        Open(Untyped("m_card_exclude_rental", [Commented + 4, World.Gl]));

        Assert.NotNull(CardExcludeRentalMaster.Get(Commented + 4, World.Gl));
        Assert.Null(CardExcludeRentalMaster.Get(Commented + 4, World.Jp));
    }
}
