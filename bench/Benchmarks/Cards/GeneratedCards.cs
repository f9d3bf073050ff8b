using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace Benchmarks.Cards;

/// <summary>The sample master with generated cards in place of its own, each with its step-1 picture and thumbnail placements.</summary>
internal static class GeneratedCards
{
    /// <summary>The sample with <paramref name="cards"/> as its m_card, the pictures of <paramref name="ids"/>, and the other tables given in place of the sample's.</summary>
    public static MasterContent SampleWith(MasterTable cards, IReadOnlyList<int> ids, params MasterTable[] more)
    {
        var sample = MasterContent.Sample();
        MasterTable[] tables =
        [
            cards,
            new("m_card_image", CardSchema.CardImage, [.. ids.Select(id => new object?[] { id, CardImageStep.Step1, "thumb", "thumb_bg", "card", null, "card_small", "idol" })]),
            Placements("m_card_image_thumbnail_large", ids),
            Placements("m_card_image_thumbnail_medium", ids),
            .. more,
        ];
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        return new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => !replaced.Contains(table.Name)), .. tables],
            Dictionaries = sample.Dictionaries,
        };
    }

    private static MasterTable Placements(string table, IReadOnlyList<int> ids) =>
        new(table, CardSchema.Placement(table), [.. ids.Select(id => new object?[] { id, CardImageStep.Step1, 0, 0, 10000, 0 })]);
}
