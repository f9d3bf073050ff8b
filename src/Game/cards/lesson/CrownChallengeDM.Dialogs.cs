using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The texts and values of the crown flow's dialogs, built fresh from the crown screen's preview at each opening.
public static partial class CrownChallengeDM
{
    private const string DialogKey = "ui_View_Card_CrownChallengeDialog_";

    public static ChallengeConfirmDialogParam GetChallengeConfirmDialogParam(CrownChallengePreview preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        return new(
            DialogText("ChallengeConfirmTitle"),
            DialogText("ChallengeConfirmBody", preview.CardItemName, preview.ChallengeCrownName) + "\n" + ItemLines(preview),
            DialogText("ChallengeConfirmYes"),
            DialogText("ChallengeConfirmNo"));
    }

    /// <exception cref="ArgumentException">The preview's crown is none of the three, or the card holds no bonus of it.</exception>
    public static ChallengeAgainConfirmDialogParam GetChallengeAgainConfirmDialogParam(CrownChallengePreview preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        var type = ChallengedCrown(preview);
        var held = HeldBonus(preview, type) ?? throw new ArgumentException($"The card holds no {type} crown bonus to challenge again.", nameof(preview));
        return new(
            DialogText("ChallengeConfirmTitle"),
            DialogText("ChallengeAgainConfirmBody_1", preview.CardItemName, preview.ChallengeCrownName),
            DialogText("ChallengeAgainConfirmBody_2") + "\n" + ItemLines(preview),
            DialogText("ChallengeConfirmYes"),
            DialogText("ChallengeConfirmNo"),
            type,
            held.AbilityType,
            held.AbilityValue);
    }

    /// <summary>The dialog that confirms keeping the drawn bonus; on a challenge again it takes the place of the held one.</summary>
    /// <exception cref="ArgumentException">The preview names none of the three crowns.</exception>
    public static CrownConfirmDialogParam GetCrownConfirmDialogParam(CrownChallengePreview preview, CrownAbility newAbility)
    {
        ArgumentNullException.ThrowIfNull(preview);
        ArgumentNullException.ThrowIfNull(newAbility);
        var (ability1, ability2, ability3) = AbilitiesWith(preview, newAbility.AbilityType, newAbility.AbilityValue);
        var caution = preview.IsChallengeAgain ? "ChallengeAgainConfirmCaution" : "CrownConfirmCaution";
        return new(
            DialogText("CrownConfirmTitle"),
            DialogText("CrownConfirmMessage", CardAbilityTypeSettingMaster.Get(newAbility.AbilityType)?.Name + newAbility.AbilityText, preview.ChallengeCrownName, preview.CardItemName),
            DialogText(caution, preview.ChallengeCrownName),
            DialogText("CrownConfirmYes"),
            DialogText("CrownConfirmNo"),
            ChallengedCrown(preview),
            newAbility.AbilityType,
            ability1,
            ability2,
            ability3);
    }

    /// <summary>The dialog that confirms setting the crown by the item; on a challenge again its bonus takes the place of the held one.</summary>
    /// <exception cref="KeyNotFoundException">The item or its bonus has no row.</exception>
    /// <exception cref="ArgumentException">The preview names none of the three crowns.</exception>
    public static CrownItemConsumeConfirmDialogParam GetCrownItemConsumeConfirmDialogParam(CrownChallengePreview preview, int crownItemId)
    {
        ArgumentNullException.ThrowIfNull(preview);
        var row = CrownItemMaster.Get(crownItemId) ?? throw new KeyNotFoundException($"The crown item {crownItemId} has no row in m_crown_item.");
        var ability = CrownAbilityMaster.Get(row.CrownAbilityId) ?? throw new KeyNotFoundException($"The crown ability {row.CrownAbilityId} has no row in m_crown_ability.");
        var item = new RequiredItem(row);
        var (ability1, ability2, ability3) = AbilitiesWith(preview, ability.AbilityType, ability.Value);
        return new(
            DialogText("CrownItemConfirmTitle"),
            DialogText("CrownItemConfirmMessage", preview.CardItemName),
            DialogText("CrownItemConfirmAmount", item.Name, item.HoldingAmount, item.HoldingAmount - item.Amount),
            DialogText("CrownItemConfirmYes"),
            DialogText("CrownItemConfirmNo"),
            ChallengedCrown(preview),
            ability.AbilityType,
            ability1,
            ability2,
            ability3);
    }

    /// <summary>
    /// The dialog that picks a crown set item. On a challenge again the first item whose bonus lies in the held bonus's
    /// ability may not be picked; otherwise any may.
    /// </summary>
    /// <exception cref="NotImplementedException">A challenge again of a crown that is none of the three.</exception>
    public static CrownItemSelectDialogParam GetCrownItemSelectDialogParam(CrownChallengePreview preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        int? unselectable = null;
        if (preview.IsChallengeAgain)
        {
            var type = preview.ChallengeCrownType is CrownType.Silver or CrownType.Gold or CrownType.Premier
                ? preview.ChallengeCrownType.Value
                : throw new NotImplementedException($"No crown set item choice for crown type {preview.ChallengeCrownType}.");
            unselectable = HeldBonus(preview, type) is { } held ? SameAbilityItemId(preview.CrownItemArray, held.AbilityType) : null;
        }

        return new(DialogText("CrownItemSelectTitle"), DialogText("CrownItemSelectMessage"), DialogText("CrownItemSelectNo"), preview.CrownItemArray, unselectable);
    }

    public static ConsumeItemSelectDialogParam GetConsumeItemSelectDialogParam(CrownChallengePreview preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        return new(DialogText("ConsumeItemSelectTitle"), DialogText("ConsumeItemSelectMessage"), DialogText("ConsumeItemSelectNo"));
    }

    public static ResetConfirmDialogParam GetResetConfirmDialogParam(CrownChallengePreview preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        return new(DialogText("ResetConfirmTitle"), DialogText("ResetConfirmBody", preview.CardItemName), DialogText("ResetConfirmYes"), DialogText("ResetConfirmNo"));
    }

    public static ShortageItemDialogParam GetShortageItemDialogParam() =>
        new(DialogText("ShortageItemTitle"), DialogText("ShortageItemBody"), DialogText("ShortageItemYes"));

    public static UnselectedCrownDialogParam GetUnselectedCrownDialogParam() =>
        new(DialogText("UnselectedCrownTitle"), DialogText("UnselectedCrownBody"), DialogText("UnselectedCrownYes"));

    private static string DialogText(string key, params object?[] args) => CompoundLessonDM.Text(DialogKey + key, args);

    /// <summary>One line per required item; nothing when the challenge spends none.</summary>
    private static string ItemLines(CrownChallengePreview preview) =>
        string.Join("\n", preview.RequiredItemArray.Select(item => DialogText("ChallengeConfirmItem", item.InlineImageTag, item.Name, item.Amount, item.HoldingAmount)));

    /// <exception cref="ArgumentException">The preview's crown is none of the three.</exception>
    private static CrownType ChallengedCrown(CrownChallengePreview preview) =>
        preview.ChallengeCrownType is CrownType.Silver or CrownType.Gold or CrownType.Premier
            ? preview.ChallengeCrownType.Value
            : throw new ArgumentException($"The crown type {preview.ChallengeCrownType?.ToString() ?? "none"} is none of the three crowns.", nameof(preview));

    private static CrownAbility? HeldBonus(CrownChallengePreview preview, CrownType type) => type switch
    {
        CrownType.Silver => preview.SilverCrownAbility,
        CrownType.Gold => preview.GoldCrownAbility,
        _ => preview.PremierCrownAbility,
    };

    /// <summary>
    /// The three abilities with the bonus in its slot: added to the values with crowns; on a challenge again the held
    /// bonus of the crown, which it replaces, comes off its slot first (a crown not held takes nothing off).
    /// </summary>
    /// <exception cref="ArgumentException">A challenge again of a crown that is none of the three.</exception>
    private static (int Ability1, int Ability2, int Ability3) AbilitiesWith(CrownChallengePreview preview, CardAbilityType slot, int value)
    {
        int[] values = [preview.Ability1ValueWithCrown, preview.Ability2ValueWithCrown, preview.Ability3ValueWithCrown];
        if (preview.IsChallengeAgain && HeldBonus(preview, ChallengedCrown(preview)) is { } held)
        {
            values[Slot(held.AbilityType)] -= held.AbilityValue;
        }

        values[Slot(slot)] += value;
        return (values[0], values[1], values[2]);
    }

    /// <exception cref="ArgumentOutOfRangeException">The slot is none of the three abilities.</exception>
    private static int Slot(CardAbilityType slot) => slot is >= CardAbilityType.Ability1 and <= CardAbilityType.Ability3
        ? (int)slot - 1
        : throw new ArgumentOutOfRangeException(nameof(slot), slot, "A crown bonus lies in one of the three abilities.");

    /// <summary>The first item, in the list's order, whose bonus lies in the ability; null when none does.</summary>
    private static int? SameAbilityItemId(RequiredItem[] items, CardAbilityType slot)
    {
        var abilities = CrownAbilityMaster.Select("WHERE ability_type = ?", (int)slot).Select(row => row.Id).ToHashSet();
        return Array.Find(items, item => CrownItemMaster.Get(item.ItemId) is { } row && abilities.Contains(row.CrownAbilityId))?.ItemId;
    }
}
