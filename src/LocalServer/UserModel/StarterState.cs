/*
 * Produces a new player's starter rows in one sequence that has two consumers. Store writes them
 * through a transaction for PlayerState.Open, while LoginUserModel.Build composes them into a
 * login model without storing anything. A table added to Rows therefore reaches both, provided
 * LoginUserModel.TableKeys lists it.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.UserModel;

/// <summary>The rows a new player's state starts with, from the starter facts.</summary>
internal static class StarterState
{
    /// <summary>Stores the rows of <see cref="Rows"/> for the player and returns the status row.</summary>
    public static JsonObject Store(IStoreTransaction store, int userId, long now, int cardCount = StarterFacts.CardCount)
    {
        JsonObject? status = null;
        foreach (var row in Rows(userId, now, cardCount))
        {
            store.PutRow(userId, row);
            if (row.Table == LoginUserModel.StatusKey)
                status = row.Row;
        }
        // Rows yields the status row first, so this throws only if that is changed.
        return status ?? throw new InvalidOperationException("The starter rows hold no status row.");
    }

    /// <summary>The status row and the starter rows of every table; <paramref name="cardCount"/> card copies.</summary>
    public static IEnumerable<StoredRow> Rows(int userId, long now, int cardCount = StarterFacts.CardCount)
    {
        // Rows is an iterator, so a negative count throws when enumeration starts, not at the
        // call.
        ArgumentOutOfRangeException.ThrowIfNegative(cardCount);
        // Card copy 1 is the favorite; with no cards, 0 avoids pointing at a missing copy.
        yield return new StoredRow(LoginUserModel.StatusKey, 0, StarterRows.Status(userId, now, cardCount > 0 ? 1 : 0));
        for (var id = 1; id <= cardCount; id++)
        {
            // Copy 1 gets FirstCardMasterId, copy 3 that plus 2. Each copy thus has its own master
            // id, and the unique rows' keys never collide.
            var cardMasterId = StarterFacts.FirstCardMasterId + id - 1;
            yield return new StoredRow("user_card_by_id", id, StarterRows.Card(id, cardMasterId, now));
            yield return new StoredRow("user_card_unique_by_card_id", cardMasterId, StarterRows.CardUnique(cardMasterId, now));
        }

        // Only deck 1 receives cards; the others get a count of 0 and hold null slots.
        for (var deckId = 1; deckId <= StarterFacts.DeckCount; deckId++)
            yield return new StoredRow("user_deck_by_id", deckId, StarterRows.Deck(deckId, deckId == 1 ? Math.Min(cardCount, StarterFacts.DeckSlotCount) : 0));
        for (var idolId = 1; idolId <= StarterFacts.IdolCount; idolId++)
            yield return new StoredRow("user_idol_by_idol_id", idolId, StarterRows.Idol(idolId));
        foreach (var medalType in StarterFacts.MedalTypes)
            yield return new StoredRow("user_medal_by_type", medalType, StarterRows.Medal(medalType));
        foreach (var mission in StarterFacts.Missions)
            yield return new StoredRow("user_mission_by_mission", mission, StarterRows.Mission(mission));
    }
}
