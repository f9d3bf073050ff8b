namespace Tolvane.DM;

/// <summary>Which kind of deck the deck-select screen shows.</summary>
public enum DeckMode
{
    /// <summary>One of the user's decks.</summary>
    EditMode = 1,

    /// <summary>The recommended deck.</summary>
    RecommendMode = 2,
}
