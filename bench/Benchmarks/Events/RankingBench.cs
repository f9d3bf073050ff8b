using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure;

namespace Benchmarks.Events;

/// <summary>What the event ranking benchmarks share: a sample master with 3,000 generated cards and a user whose favourite is one of them.</summary>
internal static class RankingBench
{
    public const int Cards = 3000;
    public const int Players = 1000;
    public const int FirstCard = 500001;

    private const int FavoriteUserCard = 1;

    private static readonly string[] CardTables = ["m_card", "m_card_image", "m_card_image_thumbnail_large", "m_card_image_thumbnail_medium"];

    /// <summary>The leader card of the player at the rank, spread over the generated cards.</summary>
    public static int LeaderCard(int rank) => FirstCard + ((rank * 7) % Cards);

    /// <summary>
    /// The sample master with the generated cards, each with the pictures of its first image step, and the constants
    /// given; with the sample's dictionaries when <paramref name="withTexts"/>, for cells that show their texts as in the game.
    /// </summary>
    public static MasterContent Content(IReadOnlyDictionary<ConstantInt, int> constants, bool withTexts = false)
    {
        var sample = MasterContent.Sample();
        var shapes = CardTables.ToDictionary(name => name, name => sample.Tables.Single(table => table.Name == name));
        var tables = CardTables.Select(name => shapes[name] with
        {
            Rows = [.. Enumerable.Range(FirstCard, Cards).Select(card => Renumbered(shapes[name].Rows[0], card))],
        });
        var merged = new Dictionary<ConstantInt, int>(sample.ConstantInts);
        foreach (var (key, value) in constants)
            merged[key] = value;
        return new MasterContent
        {
            ConstantInts = merged,
            ConstantStrings = sample.ConstantStrings,
            Dictionaries = withTexts ? sample.Dictionaries : [],
            Tables = [.. sample.Tables.Where(table => !CardTables.Contains(table.Name)), .. tables],
        };
    }

    /// <summary>A user whose favourite card is one of the generated ones.</summary>
    public static Wire.UserModel Model() => new()
    {
        UserStatus = new Wire.UserStatus { FavoriteUserCardId = FavoriteUserCard },
        UserCardById = new() { [FavoriteUserCard] = new Wire.UserCard { Id = FavoriteUserCard, CardMasterId = FirstCard, Level = 1, Grade = 1, CurrentCardImageStep = CardImageStep.Step1 } },
    };

    /// <summary>A copy of a sample row under another card id, at the first image step where the row has one.</summary>
    private static object?[] Renumbered(object?[] row, int card)
    {
        object?[] copy = [.. row];
        copy[0] = card;
        return copy;
    }
}
