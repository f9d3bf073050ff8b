namespace LocalServer.Content;

/// <summary>The master table a worn suit comes from.</summary>
internal enum SuitSource
{
    /// <summary>A card with a suit, worn once the player's card row has it.</summary>
    Card,

    /// <summary>A suit item the player holds.</summary>
    SuitItem,

    /// <summary>An extra card, the alternate colour of a card whose row has it.</summary>
    ExtraCard,
}
