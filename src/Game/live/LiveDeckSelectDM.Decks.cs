using System.Globalization;
using Tolvane.DM.WendrelDM;
using Wendrel;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>The slot of a deck's leader card.</summary>
    public const int DeckLeaderCardIndexId = 4;

    /// <summary>
    /// The deck id remembered for the song, which is also its index behind the recommended deck; -1 when none is.
    /// A damaged entry is skipped, logged once for the read: the next write rewrites the list.
    /// </summary>
    public static int GetDeckIndexFromLiveInfoId(LiveIdentifer liveIdentifer) =>
        FindRememberedDeck(TnLocalStorage.LiveSelectDeckLiveInfoIds, LiveOf(liveIdentifer).LiveInfoId);

    /// <summary>The deck id of the song's entry in the stored text, entries sorted by live-info id; -1 when it has none.</summary>
    internal static int FindRememberedDeck(string? stored, int liveInfoId)
    {
        var entries = new List<(int LiveInfoId, int DeckId)>();
        var damaged = 0;
        foreach (var entry in (stored ?? string.Empty).Split(ListDelimiter, StringSplitOptions.RemoveEmptyEntries))
        {
            if (Parse(entry) is { } pair)
            {
                entries.Add(pair);
            }
            else
            {
                damaged++;
            }
        }

        if (damaged > 0)
        {
            TnLogger.Warn($"{damaged} remembered deck entries are damaged and skipped.");
        }

        var (low, high) = (0, entries.Count - 1);
        while (low <= high)
        {
            var middle = low + ((high - low) / 2);
            var compared = entries[middle].LiveInfoId.CompareTo(liveInfoId);
            if (compared == 0)
            {
                return entries[middle].DeckId;
            }

            (low, high) = compared < 0 ? (middle + 1, high) : (low, middle - 1);
        }

        return -1;
    }

    /// <summary>
    /// The deck the screen opens on, an index into the decks behind and with the recommended deck: the one asked
    /// for, clamped into the list, else the one remembered for the song; a remembered deck the list no longer holds
    /// (fewer decks than when it was played) falls back to the recommended deck, logged.
    /// </summary>
    public static int GetFirstDeckIndex(int initialDeckIndex, int rememberedDeckIndex, int deckCount)
    {
        if (initialDeckIndex != -1)
        {
            return Math.Clamp(initialDeckIndex, 0, Math.Max(deckCount - 1, 0));
        }

        if (rememberedDeckIndex >= deckCount)
        {
            TnLogger.Warn($"The remembered deck {rememberedDeckIndex} is beyond the {deckCount - 1} decks; the recommended deck is shown.");
            return 0;
        }

        return Math.Max(rememberedDeckIndex, 0);
    }

    /// <summary>Whether no card of the deck is set.</summary>
    public static bool IsEmptyDeck(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return deck.Cards.All(card => card.CardThumbnail is null);
    }

    /// <summary>The position of the player's main deck among the decks; -1 when none of them is it.</summary>
    public static int GetMainDeckIndex(List<Deck> decks)
    {
        ArgumentNullException.ThrowIfNull(decks);
        return decks.FindIndex(deck => deck.UserDeckId is { } id && id == UserDM.MainDeckId);
    }

    public static Deck GetRecommendDeck(LiveIdentifer liveIdentifer) => DeckDM.GetRecommendDeck(liveIdentifer);

    private static (int LiveInfoId, int DeckId)? Parse(string entry)
    {
        var parts = entry.Split(KeyValueDelimiter);
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var liveInfoId)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var deckId)
            ? (liveInfoId, deckId)
            : null;
    }
}
