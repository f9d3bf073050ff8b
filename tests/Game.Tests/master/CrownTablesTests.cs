/*
 * Queries the four crown tables through their master classes, by key with Get and by SQL tail with
 * Select, and compares the results with the rows of the card sample. Each test calls Open() before
 * its first query. The Readers dictionary pairs a table name with that table's Get and Select, so
 * a caller that knows just the name can run both.
 */
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The crown tables with the queries the crown challenge, its roulette and the card screens run.</summary>
public sealed class CrownTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// The key parts arrive as plain objects and are cast by position, so their order must match
    /// the Get parameters; m_crown_restriction takes three parts, the other tables one.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_crown_type_setting"] = new(key => CrownTypeSettingMaster.Get((CrownType)key[0]!), (tail, args) => CrownTypeSettingMaster.Select(tail, args)),
        ["m_crown_ability"] = new(key => CrownAbilityMaster.Get((int)key[0]!), (tail, args) => CrownAbilityMaster.Select(tail, args)),
        ["m_crown_item"] = new(key => CrownItemMaster.Get((int)key[0]!), (tail, args) => CrownItemMaster.Select(tail, args)),
        ["m_crown_restriction"] = new(key => CrownRestrictionMaster.Get((CrownType)key[0]!, (LiveAttribute)key[1]!, (int)key[2]!), (tail, args) => CrownRestrictionMaster.Select(tail, args)),
    };

    [Fact]
    public void ACrownTypeAndItsStepLeadToEachOther()
    {
        Open();
        int? step = 2;

        Assert.Equal(2, CrownTypeSettingMaster.Get(CrownType.Gold)!.Step);
        Assert.Equal(CrownType.Gold, CrownTypeSettingMaster.Select("WHERE step = ?", step).First().CrownType);
        Assert.Empty(CrownTypeSettingMaster.Select("WHERE step = ?", 9));
        Assert.Equal(("ゴールドクラウン", 2), (CrownTypeSettingMaster.Get(CrownType.Gold)!.Name, CrownTypeSettingMaster.Get(CrownType.Gold)!.ChallengeableCardGrade));
    }

    [Fact]
    public void AStepWithoutAValueCannotBeBound()
    {
        Open();
        int? step = null;

        // A null int? boxes to a null reference, and binding that throws. ToList sits inside the
        // lambda so that the exception is caught whether it comes at the call or on enumeration.
        Assert.Throws<InvalidCastException>(() => CrownTypeSettingMaster.Select("WHERE step = ?", step).ToList());
    }

    [Fact]
    public void TheRouletteHoldsTheAbilitiesWithARate()
    {
        Open();

        Assert.Equal([1, 2, 3], CrownAbilityMaster.Select("WHERE rate > 0").Select(ability => ability.Id));
        // Ability 4 has rate 0, so the roulette's tail drops it, while Get and the ability type
        // tail still find it.
        Assert.Equal((CardAbilityType.Ability1, 300, 0), (CrownAbilityMaster.Get(4)!.AbilityType, CrownAbilityMaster.Get(4)!.Value, CrownAbilityMaster.Get(4)!.Rate));
        Assert.Equal([1, 4], CrownAbilityMaster.Select("WHERE ability_type = ?", CardAbilityType.Ability1).Select(ability => ability.Id));
    }

    [Fact]
    public void AChallengePreviewFindsItsItemsAndRequirements()
    {
        Open();

        var items = CrownItemMaster.Select("WHERE crown_type = ?", CrownType.Gold).ToList();
        var costs = CrownRestrictionMaster.Select("WHERE crown_type = ? AND live_attribute = ?", CrownType.Silver, LiveAttribute.Attribute1).ToList();

        Assert.Equal((2, ItemType.CrownSetItem, "クラウンセレクト", 2), (items.Single().Id, items[0].ItemType, items[0].Name, items[0].CrownAbilityId));
        // The tail has no ORDER BY, so this also pins the order in which the cost rows come back.
        Assert.Equal([1, 2], costs.Select(cost => cost.OrderNo));
        Assert.Equal((ItemType.CardExp, 1, null, 2), (costs[1].ItemType, costs[1].ItemId, costs[1].ItemGrade, costs[1].ItemAmount));
        Assert.Equal(3, CrownRestrictionMaster.Get(CrownType.Silver, LiveAttribute.Attribute1, 1)!.ItemId);
    }
}
