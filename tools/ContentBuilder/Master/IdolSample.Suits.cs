using SampleFacts;

namespace ContentBuilder.Master;

/// <summary>The suits of the idol sample: one per starter card under the card's id, and one for every other suit a card table names.</summary>
public static partial class IdolSample
{
    /// <summary>The suits the card tables name beyond the starter cards, with their idols: the extra cards' and the later cards'.</summary>
    private static readonly (int Suit, int Idol)[] CardSuits =
    [
        (2, 1), (3, 2), (101007, 1), (102007, 2), (103007, 3), (104007, 4), (105007, 5), (106007, 6), (107007, 7), (111002, 11),
    ];

    /// <summary>The mark of the corrected suit's extra part: the model's drawable that the part follows.</summary>
    public const string RibbonMarkId = "D_REF_PT_MARK_RIBBON";

    /// <summary>The character model's path of a suit, named by its model name.</summary>
    public static string SuitModelPath(int suitId) => $"Live2D/Moc3/mdl_suit_{suitId}";

    /// <summary>The physics document's path of a suit, named by its model name.</summary>
    public static string SuitPhysicsPath(int suitId) => $"Live2D/Physics/phy_suit_{suitId}.physics";

    /// <summary>The path of the corrected suit's extra part's template.</summary>
    public static string RibbonPartsPath => $"suit/{CorrectedSuitId}/parts_ribbon";

    /// <summary>The path of a suit's texture of an order, named by its model name.</summary>
    public static string SuitTexturePath(int suitId, int order) => $"Live2D/Textures/tex_suit_{suitId}_{order:D2}";

    /// <summary>Every suit id, in ascending order as the table keeps them.</summary>
    public static IEnumerable<int> SuitIds() => Enumerable.Range(StarterFacts.FirstCardMasterId, StarterFacts.CardCount).Concat(CardSuits.Select(suit => suit.Suit)).Order();

    /// <summary>The idol who wears the suit: the starter cards go round the idols in id order.</summary>
    public static int SuitIdol(int suitId) =>
        CardSuits.Where(suit => suit.Suit == suitId).Select(suit => suit.Idol).FirstOrDefault(((suitId - StarterFacts.FirstCardMasterId) % Idols.Length) + 1);

    private static IEnumerable<MasterTable> SuitTables()
    {
        // Only the corrected suit plays a motion on its effect layer.
        yield return new("m_suit", MotionSchema.Suit,
        [
            .. SuitIds().Select(id => new object?[]
            {
                id, SuitIdol(id), $"suit_{id}", SuitModelPath(id), SuitPhysicsPath(id), id == CorrectedSuitId ? $"suit/{id}/effect_layer" : null,
            }),
        ]);

        // The textures are stored back to front, so only the callers' ordering draws them in turn.
        yield return new("m_suit_texture", MotionSchema.SuitTexture,
        [
            .. SuitIds().SelectMany(id => new[] { 2, 1 }.Select(order => new object?[] { (id * 10) + 3 - order, id, order, SuitTexturePath(id, order) })),
        ]);
        yield return new("m_suit_additional_parts", MotionSchema.SuitAdditionalParts,
            [[CorrectedSuitId, 1, RibbonMarkId, RibbonPartsPath]]);
    }
}
