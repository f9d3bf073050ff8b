namespace Tolvane.DM;

/// <summary>An item with a small picture that texts place inline in a sentence.</summary>
public interface IInlineImage
{
    /// <summary>The markup tag that draws the picture inside a text.</summary>
    string InlineImageTag { get; }
}
