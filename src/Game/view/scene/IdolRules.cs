using Tolvane.DM;

namespace Tolvane.View;

/// <summary>
/// What the downloads and the touch effect take from the idols: the stages of a love level, a card's suits, an idol's
/// full name and the touch sounds; held by the idols' module, so the view need not name it.
/// </summary>
public sealed class IdolRules
{
    /// <summary>The stage a love level reaches.</summary>
    public required Func<int, int> LoveLevelStage { get; init; }

    /// <summary>The voice package stage a love level reaches.</summary>
    public required Func<int, int> LoveLevelPackageStage { get; init; }

    /// <summary>The suit a card dresses its idol in.</summary>
    public required Func<int, int> SuitId { get; init; }

    /// <summary>The suit of a card's alternate card, or of the card itself without one.</summary>
    public required Func<int, int> AlternateSuitId { get; init; }

    /// <summary>An idol's full name.</summary>
    public required Func<int, string?> FullName { get; init; }

    /// <summary>The sound of an ordinary touch of an idol.</summary>
    public required Func<SoundCueInfo> TapNormalCue { get; init; }

    /// <summary>The sound of a touch that raised the idol's love.</summary>
    public required Func<SoundCueInfo> TapAddLoveCue { get; init; }
}
