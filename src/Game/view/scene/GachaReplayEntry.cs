namespace Tolvane.View;

/// <summary>
/// The replay of a card's draw animation, held by the feature that holds the draw, so the content board that offers
/// the replay need not name it.
/// </summary>
public sealed class GachaReplayEntry
{
    /// <summary>Opens the replay of the card's draw; the action runs once it has faded out and asked to close.</summary>
    public required Action<int, Action?> Open { get; init; }

    /// <summary>How long the replay fades in and out, in seconds; the board fades back in as long.</summary>
    public required float FadeDuration { get; init; }
}
