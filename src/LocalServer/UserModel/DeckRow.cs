using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.UserModel;

/// <summary>Reads a stored deck row.</summary>
internal static class DeckRow
{
    /// <summary>The user card ids the deck's slots hold, in slot order, empty slots left out.</summary>
    public static List<int> UserCardIds(JsonObject deck) =>
        [.. Enumerable.Range(1, StarterFacts.DeckSlotCount).Select(slot => deck[$"user_card_id_{slot}"]?.GetValue<int>()).OfType<int>()];
}
