using Tolvane.DM;
using Wendrel.Structure;

namespace Tolvane.View;

/// <summary>
/// What the download screen, the touch effect, the background themes and the content board take from the idols: the
/// package of a card's suit, an idol's full name, the touch sounds and the home background an idol shows; held by the
/// idols' module, so the view and the cards need not name it.
/// </summary>
public sealed class IdolRules
{
    /// <summary>An idol's full name.</summary>
    public required Func<int, string?> FullName { get; init; }

    /// <summary>The sound of an ordinary touch of an idol.</summary>
    public required Func<SoundCueInfo> TapNormalCue { get; init; }

    /// <summary>The sound of a touch that raised the idol's love.</summary>
    public required Func<SoundCueInfo> TapAddLoveCue { get; init; }

    /// <summary>The home background the user's idol row shows now.</summary>
    public required Func<UserIdol, int> UserIdolBackgroundId { get; init; }

    /// <summary>The home background the idol shows now.</summary>
    public required Func<Tolvane.DM.Idol, int> BackgroundId { get; init; }

    /// <summary>The multi-colour system background, which shows the current idol's own.</summary>
    public required int MultiColorBackgroundId { get; init; }

    /// <summary>The key of the package of a card's suit; empty for a card without a suit.</summary>
    public required Func<int, string> SuitPackageName { get; init; }
}
