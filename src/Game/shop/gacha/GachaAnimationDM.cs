using System.Collections.Frozen;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>
/// Turns a draw result into the plan of its animation: one animation card per drawn card and, per phase, the steps
/// with their controller triggers and states, skip points and sounds. Holds the animation's fixed tables.
/// </summary>
/// <remarks>Nothing here reaches the server: the rarity break is decided on the client and changes only what is shown. Main thread only.</remarks>
public static partial class GachaAnimationDM
{
    /// <summary>The seek target and skip moment that mean the end of a state, or never.</summary>
    public const float Never = float.MaxValue;

    private static readonly FrozenDictionary<GachaAnimationPhase, string> AnimationPhaseNames = new Dictionary<GachaAnimationPhase, string>
    {
        [GachaAnimationPhase.PhaseTouch] = "13110400",
        [GachaAnimationPhase.PhaseStar] = "13110100",
        [GachaAnimationPhase.PhaseFinder] = "13110200",
        [GachaAnimationPhase.PhaseVoice] = "13110500",
        [GachaAnimationPhase.PhaseResult] = "13110300",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<LiveAttribute, string> LiveAttributeIconAssetPaths = new Dictionary<LiveAttribute, string>
    {
        [LiveAttribute.Attribute1] = "Textures/UI/03_Gacha/ui_gacha_061",
        [LiveAttribute.Attribute2] = "Textures/UI/03_Gacha/ui_gacha_059",
        [LiveAttribute.Attribute3] = "Textures/UI/03_Gacha/ui_gacha_060",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<int, RGBA> SilhoutteColor = new Dictionary<int, RGBA>
    {
        [1] = new RGBA("CC303AFF"),
        [2] = new RGBA("3E5EC2FF"),
        [3] = new RGBA("CCA223FF"),
        [4] = new RGBA("7539ADFF"),
        [5] = new RGBA("CC661FFF"),
        [6] = new RGBA("CC639BFF"),
        [7] = new RGBA("83B54FFF"),
        [8] = new RGBA("3B9E53FF"),
        [9] = new RGBA("A2264CFF"),
        [10] = new RGBA("9E80B7FF"),
        [11] = new RGBA("73B3C9FF"),
    }.ToFrozenDictionary();

    /// <summary>The name image of the Result phase is always shown.</summary>
    public static bool IsLocalizedCharacterNameEnabled() => true;

    /// <summary>One animation card per result card, in draw order, each with its rarity break decided now.</summary>
    /// <exception cref="InvalidOperationException">The group is not in the gacha list, or none of its pool's cards has a master row.</exception>
    public static List<GachaAnimationCard> GetGachaAnimationCardList(GachaGroup gachaGroup, List<GachaResultDM.GachaResultCard> cards)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        ArgumentNullException.ThrowIfNull(cards);
        var group = (Wendrel.State.Inst?.GachaGroupList ?? []).OfType<Wendrel.Structure.GachaGroup>().FirstOrDefault(entry => entry.Id == gachaGroup.Id)
            ?? throw new InvalidOperationException($"The gacha list holds no group {gachaGroup.Id} to animate a draw of.");
        var pool = (group.GachaCardList ?? []).OfType<Wendrel.Structure.GachaCard>().Select(card => card.CardId).ToHashSet();
        var rarities = CardMaster.Select(string.Empty).Where(card => pool.Contains(card.Id)).Select(card => card.Rarity).ToList();
        if (rarities.Count == 0)
        {
            throw new InvalidOperationException($"No card of the gacha group {group.Id}'s pool has an m_card row.");
        }

        var lowest = rarities.Min();
        return [.. cards.Select(card => new GachaAnimationCard(card, lowest))];
    }

    /// <exception cref="KeyNotFoundException">The phase is none of the five.</exception>
    public static string GetGachaAnimationPhaseEffectAssetPath(GachaAnimationPhase phase) => MConstant.GachaAnimationEffectPathPrefix + AnimationPhaseNames[phase];

    /// <exception cref="KeyNotFoundException">The attribute is none of the three.</exception>
    public static string GetLiveAttributeIconAssetPath(LiveAttribute attribute) => LiveAttributeIconAssetPaths[attribute];

    /// <summary>The idol's silhouette colour; an idol beyond the table takes its theme colour, and white without an idol row.</summary>
    internal static RGBA IdolSilhoutteColor(int idolId, IdolMaster.Row? idol)
    {
        if (SilhoutteColor.TryGetValue(idolId, out var color))
        {
            return color;
        }

        TnLogger.Warn($"The idol {idolId} has no silhouette colour of the draw animation; it takes its theme colour.");
        return idol is null ? new RGBA(0xFFFFFFFFu) : new RGBA(idol.ThemeColor);
    }
}
