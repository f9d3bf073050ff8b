using LocalServer.Content;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>The most of an item kind a player may hold, from the master's constants; the purchases and the present box check it before adding.</summary>
internal static class HoldingCaps
{
    /// <summary>The cap of the item type; null where the master sets none.</summary>
    public static int? Of(MasterRules master, int itemType) => itemType switch
    {
        MedalShopFacts.ItemTypeContentUnlock => master.ConstantInt(MasterRules.DisplayMaxContentUnlock),
        MedalShopFacts.ItemTypeMedal => master.ConstantInt(MasterRules.DisplayMaxMedal),
        HeldItems.CrownSetItem => master.ConstantInt(MasterRules.DisplayMaxCrownSetItem),
        MedalShopFacts.ItemTypeCollect => master.ConstantInt(MasterRules.MaxCollectItem),
        _ => null,
    };
}
