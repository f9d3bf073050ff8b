namespace Tolvane.DM;

public static partial class NoticeDM
{
    /// <summary>What a notice's card part shows of a card kind, at its highest level and without the player's own data.</summary>
    /// <param name="CardImageBefore">The art at the first step.</param>
    /// <param name="CardImageAfter">The art at the second step; null for a card without one.</param>
    /// <param name="RarityName">The rarity's name.</param>
    /// <param name="CardName">The card's name.</param>
    /// <param name="IdolName">The idol's name.</param>
    /// <param name="SkillDetail">The follower skill at the rarity's highest skill level; null without one.</param>
    /// <param name="LeaderSkillDetail">The leader skill at level 1; null without one.</param>
    /// <param name="PerformanceDetail">The total and the three abilities at the highest level.</param>
    public sealed record AppealCard(
        CardImage? CardImageBefore,
        CardImage? CardImageAfter,
        string RarityName,
        string CardName,
        string IdolName,
        string? SkillDetail,
        string? LeaderSkillDetail,
        string PerformanceDetail);
}
