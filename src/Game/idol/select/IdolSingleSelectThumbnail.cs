namespace Tolvane.View.Common.Idol;

/// <summary>One idol of the single-idol picker.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolSingleSelectThumbnail : IdolSelectThumbnailBase
{
}
