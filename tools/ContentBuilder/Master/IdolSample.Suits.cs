using SampleFacts;

namespace ContentBuilder.Master;

/// <summary>The suits of the idol sample: one per starter card, under the card's id.</summary>
public static partial class IdolSample
{
    public static IEnumerable<int> SuitIds() => Enumerable.Range(StarterFacts.FirstCardMasterId, StarterFacts.CardCount);

    /// <summary>The idol who wears the suit: the starter cards go round the idols in id order.</summary>
    public static int SuitIdol(int suitId) => ((suitId - StarterFacts.FirstCardMasterId) % Idols.Length) + 1;

    private static IEnumerable<MasterTable> SuitTables()
    {
        // Only the corrected suit plays a motion on its effect layer.
        yield return new("m_suit", MotionSchema.Suit,
        [
            .. SuitIds().Select(id => new object?[]
            {
                id, SuitIdol(id), $"suit_{id}", $"suit/{id}/model.moc", $"suit/{id}/physics.json", id == CorrectedSuitId ? $"suit/{id}/effect_layer" : null,
            }),
        ]);

        // The textures are stored back to front, so only the callers' ordering draws them in turn.
        yield return new("m_suit_texture", MotionSchema.SuitTexture,
        [
            .. SuitIds().SelectMany(id => new[] { 2, 1 }.Select(order => new object?[] { (id * 10) + 3 - order, id, order, $"suit/{id}/texture_{order:D2}" })),
        ]);
        yield return new("m_suit_additional_parts", MotionSchema.SuitAdditionalParts,
            [[CorrectedSuitId, 1, "parts_ribbon", $"suit/{CorrectedSuitId}/parts_ribbon"]]);
    }
}
