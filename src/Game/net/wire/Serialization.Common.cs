using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static Item DeserializeItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(Item));
        return new Item
        {
            ItemType = fields.Enum<ItemType>("item_type"),
            ItemId = fields.NullableInt32("item_id"),
            Grade = fields.NullableInt32("grade"),
            Amount = fields.Int32("amount"),
        };
    }

    public static EmptyResponse DeserializeEmptyResponse(Dictionary<string, object?>? jsonDict) => new();

    public static BaseUserModelElement DeserializeBaseUserModelElement(Dictionary<string, object?>? jsonDict) => new();
}
