using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Game.Tests.Expedition.ExpeditionSeed;
using static Tolvane.DM.ExpeditionDM.BonusCardListCellInfo;

namespace Game.Tests.Expedition;

/// <summary>
/// Bonus and regulation on the sample master. Expedition 3 has window 1 from the sample's start for 30 days (bonus for
/// idol 1, card 100002 and the Gl-only card 111002; idols 1 and 2 admitted) and window 2 from day 15 to day 45 (bonus
/// for idol 3 and its card 100003; no regulation). Expedition 1's window 3 runs throughout and admits idol 4 only.
/// </summary>
public sealed class ExpeditionBonusTests : SampleMasterServerTest
{
    private const long Day = 86400;
    private const long Start = ContentBuilder.Master.LiveSample.WindowStart;

    public ExpeditionBonusTests()
    {
        OpenDictionary("expedition");
        OpenDictionary(ContentBuilder.Master.CardSample.DictionaryTag);
        OpenDictionary(ContentBuilder.Master.IdolSample.DictionaryTag);
    }

    public static TheoryData<long, int[], int[], int[]> Windows => new()
    {
        // Window 2 opens at the start; window 1 still runs.
        { Start + (15 * Day), [1, 3], [100002, 100003], [1, 2] },
        { Start + (20 * Day), [1, 3], [100002, 100003], [1, 2] },

        // Window 1 closes at the start; only window 2 counts.
        { Start + (30 * Day), [3], [100003], [] },
        { Start + (45 * Day), [], [], [] },
        { Start - 1, [], [], [] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void ADeckAwayKeepsTheBonusAndRegulationOfItsStartAndAnotherWorldsCardIsDropped(long startAt, int[] idols, int[] cards, int[] admitted)
    {
        LogInAs(new PlayerSeed { Rows = [Row(3, ExpeditionStatus.Running, startAt, startAt + 10800)] });

        var bonus = ExpeditionDM.GetExpeditionBonus(3);
        var regulation = ExpeditionDM.GetExpeditionRegulation(3);

        Assert.Equal(idols, bonus.GetBonusTargetIdolIds());
        Assert.Equal(cards, bonus.GetBonusTargetCardIds());
        Assert.Equal(admitted, regulation.GetRegulationTargetAvailableIdolIds());
        Assert.Equal(idols.Length + cards.Length > 0, bonus.HasBonus());
    }

    [Fact]
    public void ADeckAtHomeTakesTheWindowsOfNowAndLosesAPastBonus()
    {
        LogInAs(new PlayerSeed { Rows = [Row(3, ExpeditionStatus.Standby, Start + (20 * Day))] });

        Assert.False(ExpeditionDM.GetExpeditionBonus(3).HasBonus());
        Assert.Equal([4], ExpeditionDM.GetExpeditionRegulation(1).GetRegulationTargetAvailableIdolIds());
    }

    [Fact]
    public void MarksFollowTheCardItselfOrItsIdolAndTheAdmittedIdols()
    {
        LogInAs(new PlayerSeed { Rows = [Row(3, ExpeditionStatus.Running, Start + Day, Start + (2 * Day))] });
        var bonus = ExpeditionDM.GetExpeditionBonus(3);
        var regulation = ExpeditionDM.GetExpeditionRegulation(3);
        var open = new ExpeditionDM.ExpeditionRegulationInfo();

        // 100001 and 101007 are idol 1's, 100002 is the bonus card (idol 2), 100003 is idol 3's, 111002 the dropped card of idol 11.
        Assert.Equal([true, true, true, false, false], new[] { 100001, 101007, 100002, 100003, 111002 }.Select(bonus.IsBonusTarget));
        Assert.Equal([true, true, false, false], new[] { 100001, 100002, 100003, 100004 }.Select(regulation.IsRegulationPassTarget));
        Assert.True(open.IsRegulationPassTarget(999999));
        Assert.Equal("card id does not exist.", Assert.Throws<ArgumentException>(() => bonus.IsBonusTarget(999999)).Message.Split(" (")[0]);

        bonus.ClearBonusTarget();
        regulation.ClearRegulationTarget();
        Assert.Equal((false, false), (bonus.HasBonus(), regulation.HasRegulation()));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void TheRegulationNamesTheAdmittedIdolsInDisplayOrder(int currentExpedition, bool isRegulated)
    {
        LogInAs(new PlayerSeed { Rows = [Row(3, ExpeditionStatus.Running, Start + Day, Start + (2 * Day))] });
        ExpeditionDM.CurrentExpeditionID = currentExpedition;

        var expected = isRegulated
            ? string.Join("、", IdolMaster.Select("ORDER BY display_priority").Where(idol => idol.Id is 1 or 2).Select(idol => idol.FirstName)) + "のみ編成できます"
            : "編成制限はありません";

        Assert.Equal(expected, ExpeditionDM.GetRegulationIdolNames());
    }

    [Fact]
    public void TheDialogListsEveryCardOfTheBonusByRarityFromTheHighestThenByAlbumNumberOnceEach()
    {
        LogInAs(new PlayerSeed());
        var bonus = new ExpeditionDM.ExpeditionBonusInfo();

        // Idol 3's cards are its guest card 130003 (ultra rare, no album number, the first attribute), her card of the eleven idols' group 140003
        // (super rare, no album number), 100003 (rare, album 3) and 103007 (rare, album 14); the card bonus names 100003 again and the Gl-only 111002.
        bonus.AddBonusTarget([new(1, 1, 3, null), new(2, 1, 3, 100003), new(3, 1, 11, 111002)]);
        var cells = ExpeditionDM.FetchBonusCardDialogItemInfo(bonus).CellInfoList;

        Assert.Equal([CellType.Title, CellType.Space, CellType.Text, CellType.Card, CellType.Space, CellType.Text, CellType.Card, CellType.Space, CellType.Text, CellType.Card, CellType.Card, CellType.Space], cells.Select(cell => cell.Type));
        Assert.Equal("ボーナス対象カード 全4枚", cells[0].Text);
        Assert.Equal($"{Rarity(CardRarity.UltraRare)} 1枚", cells[2].Text);
        Assert.Equal($"{Rarity(CardRarity.SuperRare)} 1枚", cells[5].Text);
        Assert.Equal($"{Rarity(CardRarity.Rare)} 2枚", cells[8].Text);
        Assert.Equal([Name(130003, "inline_element_star_l"), Name(140003, "inline_element_star_l"), Name(100003, "inline_element_dream_l"), Name(103007, "inline_element_star_l")],
            cells.Where(cell => cell.Type == CellType.Card).Select(cell => cell.CardInfo!.CardDisplayName));
    }

    [Fact]
    public void TheDialogOfNoBonusIsATitleOfNoneAndASpace()
    {
        LogInAs(new PlayerSeed());

        var cells = ExpeditionDM.FetchBonusCardDialogItemInfo(new ExpeditionDM.ExpeditionBonusInfo()).CellInfoList;

        Assert.Equal([(CellType.Title, "ボーナス対象カード 全0枚"), (CellType.Space, null)], cells.Select(cell => (cell.Type, cell.Text)));
    }

    private static string? Rarity(CardRarity rarity) => CardRaritySettingMaster.Get(rarity)!.RarityText;

    private static string Name(int cardId, string attributeTag)
    {
        var card = CardMaster.Get(cardId)!;
        return $"<{attributeTag}/>{IdolMaster.Get(card.IdolId)!.Name} {card.Name}";
    }
}
