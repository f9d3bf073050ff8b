using ThaiUtils;

namespace Sulvex.TextView;

/// <summary>Thai text laid out into clusters with per-character offsets.</summary>
public sealed class ThaiTextCharacters : TextRun
{
    public ThaiTextCharacters(string source)
    {
        ThaiTextConverter.Convert(source);
        Texts = [.. ThaiTextConverter.Texts];
        Length = Texts.Sum(unit => unit.Data.Count);
    }

    public IReadOnlyList<TextUnit> Texts { get; }

    public override int Length { get; }
}
