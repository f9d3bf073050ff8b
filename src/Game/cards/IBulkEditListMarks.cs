namespace Tolvane.DM;

/// <summary>A card of a bulk deck edit's list as its thumbnail shows it: its place in the deck, its selection and its arrows.</summary>
public interface IBulkEditListMarks
{
    /// <summary>The card's slot in the deck being edited; -1 when it is not in the deck.</summary>
    int DeckCardIndex { get; }

    bool IsSelect { get; }

    /// <summary>Whether the up arrow shows, while the list shows its arrows.</summary>
    bool ShowsUpArrow { get; }

    /// <summary>Whether the down arrow shows, while the list shows its arrows.</summary>
    bool ShowsDownArrow { get; }
}
