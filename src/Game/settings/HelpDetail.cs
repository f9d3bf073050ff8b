namespace Tolvane.DM;

/// <summary>A help page's title and body text.</summary>
public sealed record HelpDetail(string Title, string Detail);
