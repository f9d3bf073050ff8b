namespace LocalServer.Content;

/// <summary>One item of a reward: its item type, the item id where the type has several, and the amount.</summary>
internal sealed record RewardItem(int ItemType, int? ItemId, int Amount)
{
    /// <summary>The item type of the free premium currency.</summary>
    public const int SnsCoin = 1;
}
