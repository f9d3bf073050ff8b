using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>The player's items held as an amount per item id (content-unlock items, experience items, medals and the like).</summary>
internal static class HeldItems
{
    public const int ContentUnlock = 102;
    public const int CardExp = 103;
    public const int Medal = 105;
    public const int CrownSetItem = 130;

    private const string CrownItemTable = "user_crown_item_by_id";

    /// <summary>The amount held of the item; 0 without a row.</summary>
    /// <exception cref="InvalidDataException">The server keeps no amounts of the item type.</exception>
    public static long Amount(PlayerState player, int itemType, int itemId) =>
        player.Find(Table(itemType).Table, itemId)?["amount"]?.GetValue<long>() ?? 0;

    /// <summary>Changes the amount held by <paramref name="delta"/>, refusing a result below 0 or past the 32-bit range.</summary>
    /// <exception cref="Protocol.BadRequestException">The player holds fewer than taken, or the count would overflow.</exception>
    public static void Add(PlayerState player, int itemType, int itemId, long delta)
    {
        var (table, idField) = Table(itemType);
        var amount = Amount(player, itemType, itemId) + delta;
        Check.Holds(amount >= 0, $"The player holds fewer than {-delta} of item {itemId} of type {itemType}.");
        Check.Holds(amount <= int.MaxValue, "A count of the player would overflow.");
        player.Put(new StoredRow(table, itemId, new JsonObject { [idField] = itemId, ["amount"] = amount }));
    }

    private static (string Table, string IdField) Table(int itemType) =>
        itemType == CrownSetItem ? (CrownItemTable, "crown_item_id")
            : LiveRewards.HeldItems.TryGetValue(itemType, out var held) ? held
            : throw new InvalidDataException($"The server keeps no amounts of item type {itemType}.");
}
