namespace Mirrane.Extensions;

/// <summary>Computes the text of a placeholder whose name begins with a registered prefix.</summary>
/// <param name="prefix">The matched prefix; empty for the default handler.</param>
/// <param name="formatString">The placeholder's name without the prefix.</param>
/// <param name="source">The values of the formatting call; may be null.</param>
/// <returns>The replacement text; null counts as empty.</returns>
public delegate string? NamedFormatDelegate(string prefix, string formatString, IDictionary<string, string>? source);
