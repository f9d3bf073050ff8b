using System.Globalization;
using System.Text;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>Remembers the deck this live was played with, or forgets the one remembered when it had none.</summary>
    /// <remarks>
    /// A malformed stored list is logged and read as empty, then written anew: the live's result is already on the
    /// server, so failing here would leave a cleared live stuck on stage.
    /// </remarks>
    public static void UpdateDeckIndexForLiveInfoId()
    {
        var state = State;
        var map = ReadLiveSelectDeck(Wendrel.TnLocalStorage.LiveSelectDeckLiveInfoIds, out var malformed);
        var key = state.LiveInfoId;
        bool changed;
        if (state.SelectedDeck.UserDeckId is { } deck)
        {
            changed = !map.TryGetValue(key, out var stored) || stored != deck;
            map[key] = deck;
        }
        else
        {
            changed = map.Remove(key);
        }
        if (changed || malformed)
            SaveLiveSelectDeckLiveInfoIds(map);
    }

    /// <summary>Writes the map live-info id → deck id as "id=deck" entries in ascending id order joined by ':'.</summary>
    /// <remarks>The storage is not saved to disk here.</remarks>
    public static void SaveLiveSelectDeckLiveInfoIds(Dictionary<int, int> liveSelectDeck)
    {
        ArgumentNullException.ThrowIfNull(liveSelectDeck);
        var text = new StringBuilder();
        foreach (var (liveInfoId, deckId) in liveSelectDeck.OrderBy(entry => entry.Key))
        {
            if (text.Length > 0)
                text.Append(ListDelimiter);
            text.Append(CultureInfo.InvariantCulture, $"{liveInfoId}{KeyValueDelimiter}{deckId}");
        }
        Wendrel.TnLocalStorage.LiveSelectDeckLiveInfoIds = text.ToString();
    }

    /// <summary>The stored list as a map; a malformed entry or a repeated id makes it empty.</summary>
    private static Dictionary<int, int> ReadLiveSelectDeck(string? stored, out bool malformed)
    {
        var map = new Dictionary<int, int>();
        malformed = false;
        foreach (var part in (stored ?? string.Empty).Split(ListDelimiter, StringSplitOptions.RemoveEmptyEntries))
        {
            var halves = part.Split(KeyValueDelimiter);
            if (halves.Length != 2
                || !int.TryParse(halves[0], NumberStyles.None, CultureInfo.InvariantCulture, out var liveInfoId)
                || !int.TryParse(halves[1], NumberStyles.None, CultureInfo.InvariantCulture, out var deckId)
                || !map.TryAdd(liveInfoId, deckId))
            {
                TnLogger.Error($"The remembered decks \"{stored}\" hold a malformed entry \"{part}\"; they are forgotten.");
                malformed = true;
                return [];
            }
        }
        return map;
    }
}
