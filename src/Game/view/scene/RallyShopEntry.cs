namespace Tolvane.View;

/// <summary>
/// The rally's shop as the shop hub shows and opens it: the rally's money, picture and end, held by the feature that
/// holds the rally, so the hub need not name it.
/// </summary>
public sealed class RallyShopEntry
{
    /// <summary>Whether a rally runs now for the player.</summary>
    public required Func<bool> IsInSession { get; init; }

    /// <summary>The rally money the player holds.</summary>
    public required Func<int> Money { get; init; }

    /// <summary>The picture of the money of the last rally that started.</summary>
    public required Func<string> MoneyImagePath { get; init; }

    /// <summary>The rally's end, in server seconds.</summary>
    public required Func<long> EndAt { get; init; }

    /// <summary>Whether the rally ends within that many seconds.</summary>
    public required Func<long, bool> EndsWithin { get; init; }

    /// <summary>Opens the rally's shop; the action runs when it closes.</summary>
    public required Action<Action> Open { get; init; }
}
