/*
 * Checks how MonitorIdolInfo joins a card, its picture for an image step and the stored placement
 * of that picture. Each test passes its own placement rows to the local Open, which swaps them
 * into the sample master and writes it to the test's database folder, and then builds the info
 * from a card id and a step. Building must come after Open, as the lookups read that master.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>The monitor cards on the sample master, their placements replaced by the rows of each case.</summary>
public sealed class MonitorIdolInfoTests : MasterDbTest
{
    private const int Card = 100001;

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5000, 0.5f)]
    [InlineData(-2500, -0.25f)]
    [InlineData(12500, 1.25f)]
    public void PlacementsAreTheStoredRatesOverTenThousand(int rate, float value)
    {
        // The values after card and step are x offset, y offset, scale and degree. A rate of 5000
        // stores 5000, 10000, 15000 and 900000, read back as 0.5, 1, 1.5 and 90.
        Open([Card, CardImageStep.Step1, rate, 2 * rate, 10000 + rate, 900000]);

        var info = new MonitorIdolInfo(Card, CardImageStep.Step1);

        // Exact float equality holds because these quarters and halves have exact binary forms.
        Assert.Equal((value, 2 * value, 1 + value, 90f), (info.OffsetXToFix, info.OffsetYToFix, info.ScaleToFix, info.DegreeToFix));
        Assert.Equal((Card, "belrin", CardImageMaster.Get(Card, CardImageStep.Step1)!.IdolAssetPath), (info.CardId, info.IdolName, info.IdolAssetPath));
    }

    [Fact]
    public void TheStepChoosesThePictureAndItsPlacement()
    {
        // The two rows differ in offset and scale, so reading the Step1 row would give 0 and 1
        // instead of 0.5 and 2.
        Open([Card, CardImageStep.Step1, 0, 0, 10000, 0], [Card, CardImageStep.Step2, 5000, 0, 20000, 0]);

        var info = new MonitorIdolInfo(Card, CardImageStep.Step2);

        Assert.Equal((0.5f, 2f), (info.OffsetXToFix, info.ScaleToFix));
        Assert.Equal(CardImageMaster.Get(Card, CardImageStep.Step2)!.IdolAssetPath, info.IdolAssetPath);
        Assert.NotEqual(CardImageMaster.Get(Card, CardImageStep.Step1)!.IdolAssetPath, info.IdolAssetPath);
    }

    [Theory]
    [InlineData(999999, CardImageStep.Step1, "m_card has no row for card 999999")]
    [InlineData(100002, CardImageStep.Step2, "m_card_image has no row for card 100002 at Step2")]
    [InlineData(100003, CardImageStep.Step1, "m_card_image_live_monitor has no row for card 100003 at Step1")]
    public void AMissingRowStopsTheCardNamingItsTable(int cardId, CardImageStep step, string missing)
    {
        // Card 100002 has a placement at Step2, so only its picture is missing; card 100003 has
        // none, so the lookup fails at the placement table.
        Open([Card, CardImageStep.Step1, 0, 0, 10000, 0], [100002, CardImageStep.Step2, 0, 0, 10000, 0]);

        var error = Assert.Throws<InvalidOperationException>(() => new MonitorIdolInfo(cardId, step));

        Assert.Contains(missing, error.Message, StringComparison.Ordinal);
    }

    private void Open(params object?[][] placements)
    {
        var sample = MasterContent.Sample();
        var index = sample.Tables.FindIndex(table => table.Name == "m_card_image_live_monitor");
        // The given rows replace the sample's placements entirely, so a card not listed has no
        // placement.
        sample.Tables[index] = sample.Tables[index] with { Rows = placements };
        TestMasterDatabase.Open(Db.Folder, sample);
    }
}
