using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Deck;

/// <summary>
/// One stored deck of the player as a save changes it: the slots by number, checked against the master's deck count
/// and size, the player's cards and the rule that the main deck always keeps its leader.
/// </summary>
internal sealed class DeckSlots
{
    private const string Table = "user_deck_by_id";

    private readonly JsonObject _row;

    private DeckSlots(int deckId, int slotCount, JsonObject row, bool isMain)
    {
        DeckId = deckId;
        SlotCount = slotCount;
        _row = row;
        IsMain = isMain;
    }

    public int DeckId { get; }

    public int SlotCount { get; }

    /// <summary>Whether the deck is the player's main deck.</summary>
    public bool IsMain { get; }

    /// <summary>The player's deck the request names by "deck_id"; a deck never saved stands empty.</summary>
    /// <exception cref="Protocol.BadRequestException">The id is outside the master's deck count.</exception>
    public static DeckSlots Open(MasterRules master, EndpointRequest request, PlayerState player)
    {
        var deckId = request.RequireInt("deck_id");
        var deckCount = master.ConstantInt(MasterRules.MaxDeckNum);
        Check.Holds(deckId >= 1 && deckId <= deckCount, $"Decks are numbered 1 to {deckCount}, not {deckId}.");
        var row = player.Find(Table, deckId) ?? StarterRows.Deck(deckId, 0);
        return new DeckSlots(deckId, master.ConstantInt(MasterRules.MaxDeckCardNum), row, player.Status["main_deck_id"]?.GetValue<int>() == deckId);
    }

    /// <summary>The deck's name; null for the default name.</summary>
    public string? Name
    {
        get => _row["name"]?.GetValue<string>();
        set => _row["name"] = value;
    }

    /// <summary>The user card in a slot, or null when it is empty.</summary>
    public int? this[int slot]
    {
        get => _row[Key(slot)]?.GetValue<int>();
        set => _row[Key(slot)] = value;
    }

    /// <summary>The slot that holds the card, or null when none does.</summary>
    public int? SlotOf(int userCardId) => Slots().Cast<int?>().FirstOrDefault(slot => this[slot!.Value] == userCardId);

    /// <summary>The slot numbers, 1 to the deck size.</summary>
    public IEnumerable<int> Slots() => Enumerable.Range(1, SlotCount);

    /// <exception cref="Protocol.BadRequestException">The slot is outside the deck.</exception>
    public void CheckSlot(int slot) => Check.Holds(slot >= 1 && slot <= SlotCount, $"Deck slots are numbered 1 to {SlotCount}, not {slot}.");

    /// <exception cref="Protocol.BadRequestException">The player holds no such card.</exception>
    public static void CheckOwned(PlayerState player, int userCardId) => Check.Owned(player.Find("user_card_by_id", userCardId), "card", userCardId);

    /// <summary>Empties every slot.</summary>
    public void Clear()
    {
        foreach (var slot in Slots())
            this[slot] = null;
    }

    /// <summary>Stores the deck after checking that it holds each card once and that the main deck keeps its leader.</summary>
    /// <exception cref="Protocol.BadRequestException">A card sits in two slots, or the main deck's leader slot is empty.</exception>
    public void Save(PlayerState player)
    {
        var cards = Slots().Select(slot => this[slot]).OfType<int>().ToList();
        Check.Holds(cards.Distinct().Count() == cards.Count, $"Deck {DeckId} would hold a card twice.");
        Check.Holds(!IsMain || HasLeader, $"The main deck {DeckId} keeps a card in slot {StarterFacts.LeaderSlot}.");
        player.Put(new(Table, DeckId, _row));
    }

    /// <summary>Whether the leader slot holds a card.</summary>
    public bool HasLeader => this[StarterFacts.LeaderSlot] is not null;

    /// <summary>Stores the deck and answers the changed rows with the status row, which every partial model carries.</summary>
    public EndpointResult SaveAndAnswer(PlayerState player)
    {
        Save(player);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    private static string Key(int slot) => $"user_card_id_{slot}";
}
