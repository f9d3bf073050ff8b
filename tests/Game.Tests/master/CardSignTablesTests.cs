/*
 * Checks that the sign, comment and trim tables of the sample database come back through the
 * readers' Get and Select as the card screens need them. Each test calls the inherited Open first,
 * then looks up cards 100001 and 100003 (with a sign) or 100002 (without one) by card id and step.
 * Readers offers the same Get and Select calls by table name, with the key and arguments untyped.
 */
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The sign tables with the queries of the content board, the card picture model and the still list.</summary>
public sealed class CardSignTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// Each key part is unboxed by a cast, so it must arrive boxed as an int or the enum, in the
    /// order Get takes it; a boxed long throws InvalidCastException.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card_sign_image"] = new(key => CardSignImageMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardSignImageMaster.Select(tail, args)),
        ["m_card_sign"] = new(key => CardSignMaster.Get((int)key[0]!), (tail, args) => CardSignMaster.Select(tail, args)),
        ["m_card_sign_image_card_trim_info"] = new(key => CardSignImageCardTrimInfoMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardSignImageCardTrimInfoMaster.Select(tail, args)),
        ["m_card_sign_image_still_trim_info"] = new(key => CardSignImageStillTrimInfoMaster.Get((int)key[0]!, (CardImageStep)key[1]!), (tail, args) => CardSignImageStillTrimInfoMaster.Select(tail, args)),
    };

    /// <summary>Whether each card bears a sign and a comment, each decided by its own table's step 2 row.</summary>
    [Theory]
    [InlineData(100001, true, true)]
    [InlineData(100003, true, false)]
    [InlineData(100002, false, false)]
    public void SignAndCommentAreEachDecidedByTheirOwnStepTwoRow(int card, bool sign, bool comment)
    {
        Open();

        Assert.Equal(sign, CardSignImageMaster.Get(card, CardImageStep.Step2) is not null);
        Assert.Equal(comment, CardCommentImageMaster.Get(card, CardImageStep.Step2) is not null);
        // A row exists for step 2 alone, so a lookup with step 1 finds nothing even for a card
        // that has a sign.
        Assert.Null(CardSignImageMaster.Get(card, CardImageStep.Step1));
    }

    [Fact]
    public void ASignKeepsItsStoredPlacementsAndASignWithoutEffectHasNullEffectColumns()
    {
        Open();

        var sign = CardSignImageMaster.Get(100001, CardImageStep.Step2)!;
        var plain = CardSignImageMaster.Get(100003, CardImageStep.Step2)!;

        Assert.Equal((2500, -1000, 9000, 150000), (sign.CardImageOffsetXToFixRate, sign.CardImageOffsetYToFixRate, sign.CardImageScaleToFixRate, sign.CardImageDegreeToFixRate));
        // Placements are stored as integers in ten-thousandths: 2500 / 10000f is 0.25 and 150000 /
        // 10000f is 15 degrees. The divisor must be a float, because integer division would turn
        // 2500 into 0.
        Assert.Equal((0.25f, -0.1f, 0.9f, 15f), (sign.CardImageOffsetXToFixRate / 10000f, sign.CardImageOffsetYToFixRate / 10000f, sign.CardImageScaleToFixRate / 10000f, sign.CardImageDegreeToFixRate / 10000f));
        Assert.Equal((null, null, null, null), (plain.StillImageAssetPath, plain.EffectImageAssetPath, plain.EffectMaskAssetPath, plain.EffectTrigger));
        Assert.Equal(("Textures/card/sign_100003", 10000, 10000), (plain.CardImageAssetPath, plain.CardImageScaleToFixRate, plain.StillImageScaleToFixRate));
    }

    [Fact]
    public void TheBoardsCardListFindsSignsByAnIdListAndKeepsStepTwo()
    {
        Open();

        // One ? binds one value, so Tail writes the id list into the statement text at {0}. The
        // step is filtered afterwards in C#, and 100002 drops out because it has no sign.
        var signs = CardSignImageMaster.Select(Tail("WHERE card_id IN ({0})", "100001, 100002, 100009")).Where(sign => sign.Step == CardImageStep.Step2);

        Assert.Equal([100001, 100009], signs.Select(sign => sign.CardId));
    }

    [Fact]
    public void TheFormsNoComponentReadsStillReadWhole()
    {
        Open();

        var bare = CardSignMaster.Get(100003)!;

        Assert.Equal((null, null, null, null, null), (bare.CardImageAssetPath, bare.StillImageAssetPath, bare.EffectImageAssetPath, bare.EffectMaskAssetPath, bare.EffectTrigger));
        Assert.Equal(150000, CardSignImageCardTrimInfoMaster.Get(100001, CardImageStep.Step2)!.DegreeToFixRate);
        Assert.Equal(11000, CardSignImageStillTrimInfoMaster.Get(100001, CardImageStep.Step2)!.ScaleToFixRate);
    }
}
