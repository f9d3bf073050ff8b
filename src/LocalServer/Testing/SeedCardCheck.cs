using System.Text.Json.Nodes;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Testing;

/// <summary>The card rows a seed must hold together: what decks and crowns name exists, and garage ids stand apart from user card ids.</summary>
internal static class SeedCardCheck
{
    private const string Cards = "user_card_by_id";
    private const string Garage = "user_card_garage_by_id";

    /// <exception cref="ArgumentException">A row names a card or garage entry the player lacks, or a garage id is also a user card id; the message names the row.</exception>
    public static void Check(PlayerState player)
    {
        foreach (var deck in player.RowsOf("user_deck_by_id"))
        {
            for (var slot = 1; slot <= StarterFacts.DeckSlotCount; slot++)
            {
                if (Id(deck.Row, $"user_card_id_{slot}") is { } id && player.Find(Cards, id) is null)
                    throw Refused(deck.Table, deck.Key, $"slot {slot} names user card {id}, which the player does not hold");
            }
        }

        foreach (var crown in player.RowsOf("user_card_crown_by_id"))
        {
            var cardId = crown.Key / StarterFacts.CrownIdCoefficient;
            if (player.Find(Cards, cardId) is null)
                throw Refused(crown.Table, crown.Key, $"names user card {cardId}, which the player does not hold");
        }

        foreach (var crown in player.RowsOf("user_card_crown_garage_by_id"))
        {
            var garageId = Id(crown.Row, "user_card_id");
            if (garageId is null || player.Find(Garage, garageId.Value) is null)
                throw Refused(crown.Table, crown.Key, $"names garage entry {garageId}, which the player does not hold");
        }

        foreach (var entry in player.RowsOf(Garage))
        {
            if (player.Find(Cards, entry.Key) is not null)
                throw Refused(entry.Table, entry.Key, "has the id of a user card");
        }
    }

    private static long? Id(JsonObject row, string field) => row[field]?.GetValue<long>();

    private static ArgumentException Refused(string table, long key, string fault) => new($"The row {table} {key} {fault}.", "seed");
}
