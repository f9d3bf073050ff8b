/*
 * Each call of All builds new endpoints that share the given master rules; a deck endpoint missing
 * from the list is not returned.
 */
using LocalServer.Content;

namespace LocalServer.Endpoints.Deck;

/// <summary>The paths that save the player's decks.</summary>
internal static class DeckEndpoints
{
    public static IEnumerable<IGameEndpoint> All(MasterRules master) =>
    [
        new SaveDeckCardEndpoint(master),
        new SaveBulkDeckCardsEndpoint(master),
        new SaveMainDeckEndpoint(master),
        new SaveDeckNameEndpoint(master),
        new SaveRecommendDeckCardEndpoint(master),
    ];
}
