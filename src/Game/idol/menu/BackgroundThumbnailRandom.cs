namespace Tolvane.View.Idol;

/// <summary>The cell of the random kind: a ticked background is marked and a click always counts, unticking it.</summary>
public sealed class BackgroundThumbnailRandom : BackgroundThumbnailBase
{
    /// <inheritdoc/>
    protected override bool IsClickable(bool isMarked) => true;
}
