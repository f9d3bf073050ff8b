using System.Numerics;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The deck bonus panel's sizes for a description: the description widens to its text, never below its laid-out
/// width, and the background to the description plus the padding, never below its own; a background wider than the
/// laid-out description moves right by half of what it grew past the padded default.
/// </summary>
/// <param name="DescriptionSize">The description's new size; its height stays the laid-out one.</param>
/// <param name="BackgroundSize">The background's new size; its height stays the laid-out one.</param>
/// <param name="BackgroundPosition">The background's new local position; none keeps where it is.</param>
public readonly record struct BonusLayout(Vector2 DescriptionSize, Vector2 BackgroundSize, Vector2? BackgroundPosition)
{
    public static BonusLayout Of(Vector2 descriptionDefault, Vector2 backgroundDefault, Vector2 backgroundDefaultPosition, float preferredWidth, float padding)
    {
        var width = Math.Max(descriptionDefault.X, preferredWidth);
        var backgroundWidth = Math.Max(backgroundDefault.X, width + padding);
        Vector2? position = backgroundWidth > descriptionDefault.X
            ? new Vector2(backgroundDefaultPosition.X + ((backgroundWidth - (backgroundDefault.X + padding)) * 0.5f), backgroundDefaultPosition.Y)
            : null;
        return new BonusLayout(new Vector2(width, descriptionDefault.Y), new Vector2(backgroundWidth, backgroundDefault.Y), position);
    }
}
