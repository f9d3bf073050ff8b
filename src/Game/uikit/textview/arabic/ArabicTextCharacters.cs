using ArabicUtils;

namespace Sulvex.TextView;

/// <summary>Arabic-mode characters, already shaped and ordered for left-to-right layout and mirroring.</summary>
public sealed class ArabicTextCharacters(string source) : TextCharacters(ArabicTextConverter.Convert(source) ?? string.Empty);
