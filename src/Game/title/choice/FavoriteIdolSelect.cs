using Tolvane.DM;

namespace Tolvane.View.Title;

/// <summary>The title's panel on which a player without a favourite idol picks one.</summary>
public sealed class FavoriteIdolSelect : ViewBase
{
    /// <summary>Runs once the choice was stored.</summary>
    public Action? SelectComplete { get; set; }

    /// <summary>The idol being confirmed, or none.</summary>
    public TitleDM.Idol? SelectIdol { get; private set; }

    public void Setup(TitleStyle style) => ArgumentNullException.ThrowIfNull(style);

    public void EscapeEvent() => SelectIdol = null;
}
