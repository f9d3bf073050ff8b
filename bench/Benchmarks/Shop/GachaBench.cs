using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Shop;

/// <summary>
/// The sample master with 3,000 generated card kinds over eleven idols, the rarities and attributes in turn, and the
/// gacha groups of the benchmarks drawn from them, stored for a logged-in player.
/// </summary>
internal static class GachaBench
{
    public const int Kinds = 3_000;
    public const int FirstKind = 400001;

    private static readonly CardRarity[] Rarities = Enum.GetValues<CardRarity>();

    /// <summary>The master on a host of its own, with a level-1 player whose last fetch left <paramref name="groups"/>.</summary>
    public static BenchMaster Open(params Wire.GachaGroup[] groups)
    {
        var master = new BenchMaster("gacha", Content());
        var state = new StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus { Level = 1 } }, AdditionalAvailableWorlds = [] })
        {
            DicState = new DicState(),
        };
        Wendrel.State.Set(state);
        state.GachaGroupList = [.. groups];
        return master;
    }

    /// <summary>A group whose pool is the first cards of the master, with its rarity rates.</summary>
    public static Wire.GachaGroup Group(int id, int poolSize, params Wire.Gacha[] gachas) => new()
    {
        Id = id,
        StartAt = BenchMaster.DefaultNow - 3600,
        EndAt = BenchMaster.DefaultNow + 86_400,
        GachaVisual = new Wire.GachaVisual { Name = $"group {id}" },
        GachaList = [.. gachas],
        GachaRarityList = [.. Rarities.Select(rarity => new Wire.GachaRarity { Rarity = rarity, Rate = "25%" })],
        GachaCardList = [.. Enumerable.Range(FirstKind, poolSize).Select(Card)],
    };

    /// <summary>A ten-card draw paid with <paramref name="payType"/> whose last card is SR or better, from the group's own cards of those rarities.</summary>
    public static Wire.Gacha Draw(int id, int poolSize, PayType payType = PayType.SnsCoin) => new()
    {
        Id = id,
        Name = $"draw {id}",
        DrawCount = 10,
        Cost = 300,
        OptionalCount = 1,
        GachaPay = new Wire.GachaPay { PayType = payType, },
        OptionalGachaRarityList = [new Wire.GachaRarity { Rarity = CardRarity.SuperRare, Rate = "90%" }, new Wire.GachaRarity { Rarity = CardRarity.UltraRare, Rate = "10%" }],
        OptionalGachaCardList = [.. Enumerable.Range(0, poolSize).Where(k => Rarities[k % 4] >= CardRarity.SuperRare).Select(k => Card(FirstKind + k))],
    };

    private static Wire.GachaCard? Card(int cardId) => new() { CardId = cardId, Rate = "0.05%", DisplayPriority = cardId % 3 };

    private static MasterContent Content()
    {
        var sample = MasterContent.Sample();
        var cards = new MasterTable("m_card", CardSchema.Card, [.. Enumerable.Range(0, Kinds).Select(k => new object?[]
        {
            FirstKind + k, (k % 11) + 1, null, null, null, null, Rarities[k % 4], (LiveAttribute)((k % 3) + 1),
            "card.card_100001", null, true, CardSample.FlowId, null, 1, null, 0,
        })]);
        return new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => table.Name != cards.Name), cards],
            Dictionaries = sample.Dictionaries,
        };
    }
}
