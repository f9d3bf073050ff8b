namespace Tolvane.View.Idol;

/// <summary>The cell of a background of the normal kind: the chosen one is marked and takes no click.</summary>
public sealed class BackgroundThumbnailNormal : BackgroundThumbnailBase;
