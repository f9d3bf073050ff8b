using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Endpoints.Gacha;

/// <summary>
/// Draws the cards of one gacha by the pool's weights: the optional slots among the optional rarities (the first-time
/// card on a player's first draw), and the guaranteed card when the guarantee's count reaches its limit, which then
/// starts again.
/// </summary>
internal sealed class GachaDrawer(DrawSource draws)
{
    /// <param name="group">The group drawn.</param>
    /// <param name="gacha">The gacha drawn.</param>
    /// <param name="isFirstPlay">The player never drew this gacha before.</param>
    /// <param name="guaranteeCount">The cards drawn since the last guaranteed one; moved on by this draw.</param>
    /// <param name="selectIdolId">The idol picked in an idol-select group: its optional slots draw only her cards.</param>
    public List<(int CardId, bool IsGuaranteed)> Draw(GachaGroupFact group, GachaFact gacha, bool isFirstPlay, ref int guaranteeCount, int? selectIdolId = null)
    {
        var optionalPool = gacha.HasOptionalSlots ? OptionalPool(group, gacha) : [];
        if (group.IsSelectIdol)
        {
            optionalPool = [.. optionalPool.Where(card => card.IdolId == selectIdolId)];
        }

        List<(int, bool)> cards = [];
        var optionalFrom = gacha.HasOptionalSlots ? gacha.DrawCount - gacha.OptionalCount!.Value : gacha.DrawCount;
        var firstTimeLeft = isFirstPlay && gacha.FirstTimeCardId is not null;
        for (var slot = 0; slot < gacha.DrawCount; slot++)
        {
            if (group.GuaranteeLimit is { } limit && ++guaranteeCount >= limit)
            {
                guaranteeCount = 0;
                cards.Add((Pick(group.GuaranteedPool), true));
            }
            else if (slot < optionalFrom)
            {
                cards.Add((Pick(group.Pool), false));
            }
            else if (firstTimeLeft)
            {
                firstTimeLeft = false;
                cards.Add((gacha.FirstTimeCardId!.Value, false));
            }
            else
            {
                cards.Add((Pick(optionalPool), false));
            }
        }
        return cards;
    }

    /// <summary>The pool's cards of the gacha's optional rarities, with their weights.</summary>
    public static List<GachaCardFact> OptionalPool(GachaGroupFact group, GachaFact gacha) =>
        [.. group.Pool.Where(card => gacha.OptionalRarities.Contains(card.Rarity))];

    private int Pick(IReadOnlyList<GachaCardFact> pool) => pool[draws.Pick([.. pool.Select(card => card.Weight)])].CardId;
}
