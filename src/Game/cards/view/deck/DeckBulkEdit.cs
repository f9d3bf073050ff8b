using Mirrane;
using Tolvane.DM;

namespace Tolvane.View.Card;

/// <summary>The bulk edit screen of one deck, opened from the deck edit screen with the deck to edit.</summary>
/// <remarks>Main thread only. The scene shows its title and the back button over it.</remarks>
public sealed class DeckBulkEdit : SubSceneBase
{
    /// <summary>The parameter key of the deck to edit.</summary>
    public const string DeckParamKey = "DeckParamKey";

    private Deck? _deck;

    /// <summary>The deck being edited; none before the screen was set up with one.</summary>
    public Deck? Deck => _deck;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The parameter that opens the screen on <paramref name="deck"/>.</summary>
    public static Memory CreateSubSceneParameter(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var bag = new Memory();
        bag.Set(DeckParamKey, deck);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(object? param) => _deck = (param as IMemory)?.Get<Deck?>(DeckParamKey);
}
