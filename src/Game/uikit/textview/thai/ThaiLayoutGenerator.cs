/*
 * Turns clusters of Thai text into TextUnits that pair characters with pixel offsets. Generate
 * walks the units in text order, handles single characters itself and passes longer clusters to
 * LayoutBuilder or to Build, which gathers its output through Write in per-thread buffers. The
 * results stay in a per-thread list that the next Generate on that thread clears, so LayoutedUnits
 * must be read before then.
 */
using System.Text;
using ThaiUtils.UnitParser;

namespace ThaiUtils.Layout;

/// <summary>Moves Thai marks clear of tall and descending consonants and of each other, cluster by cluster.</summary>
/// <remarks>The output and the workspace belong to the calling thread.</remarks>
public static class ThaiLayoutGenerator
{
    /// <summary>
    /// The shifts below are pixels at this size; ThaiFontGlyphSpec scales them, so at size 72 and
    /// glyphScaleX 1 a shift of -7 becomes -14.
    /// </summary>
    public const int BaseLayoutSize = 36;

    private const int TallShiftX = -7;
    private const int DescenderShiftY = 11;
    private const int TopDoubleShiftY = -13;
    private const char IdeographicSpace = '\u3000';

    [ThreadStatic]
    private static IThaiLayoutBuilder? _layoutBuilder;
    [ThreadStatic]
    private static List<TextUnit>? _units;
    [ThreadStatic]
    private static StringBuilder? _characters;
    [ThreadStatic]
    private static List<GlyphLayoutOffset>? _offsetList;

    private static List<TextUnit> Units => _units ??= [];
    private static StringBuilder Characters => _characters ??= new();
    private static List<GlyphLayoutOffset> OffsetList => _offsetList ??= [];

    public static IReadOnlyList<TextUnit> LayoutedUnits => Units;

    /// <summary>Replaces the built-in layout of clusters longer than one code unit on the calling thread; none by default.</summary>
    public static IThaiLayoutBuilder? LayoutBuilder
    {
        get => _layoutBuilder;
        set => _layoutBuilder = value;
    }

    /// <summary>
    /// The index into characterTypes counts from startIndex, not from the start of text, and the
    /// unit lengths must add up to no more than its count.
    /// </summary>
    public static void Generate(string text, int startIndex, IReadOnlyList<CharacterType> characterTypes, IReadOnlyList<ThaiUnit> units)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(characterTypes);
        ArgumentNullException.ThrowIfNull(units);
        Units.Clear();
        var offset = 0;
        ThaiUnit? previous = null;
        foreach (var unit in units)
        {
            TextUnit textUnit;
            if (unit.Length == 1)
            {
                var c = text[startIndex + offset];
                // A vowel or tone mark standing alone gets a blank ideographic space in front as
                // its base.
                textUnit = characterTypes[offset] is CharacterType.SaraAm or CharacterType.TopVowels or CharacterType.BottomVowels or CharacterType.ToneMarks
                    ? new TextUnit([IdeographicSpace, c], [GlyphLayoutOffset.Zero, GlyphLayoutOffset.Zero])
                    : new TextUnit([c], [GlyphLayoutOffset.Zero]);
            }
            else
            {
                // A null from the builder also falls back to Build.
                textUnit = LayoutBuilder?.Build(text, startIndex + offset, unit, characterTypes, offset) ?? Build(text, startIndex + offset, unit, characterTypes, offset);
            }

            // Clears the span flags on both sides of this boundary. It must run before Units.Add,
            // while Units[^1] is still the previous unit.
            if (previous is { OnlyConsonant: false } && unit.OnlyConsonant)
            {
                Units[^1].IsEndSpan = false;
                textUnit.IsStartSpan = false;
            }

            Units.Add(textUnit);
            previous = unit;
            offset += unit.Length;
        }
    }

    public static TextUnit Build(string text, int textIndex, ThaiUnit unit, IReadOnlyList<CharacterType> characterTypes, int characterTypeIndex)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(characterTypes);
        Characters.Clear();
        OffsetList.Clear();
        var lastConsonant = '\0';
        // Both flags affect only characters that come after the consonant, and once set they hold
        // to the end of the cluster.
        var tall = false;
        var descender = false;
        for (var i = 0; i < unit.Length; i++)
        {
            var c = text[textIndex + i];
            switch (characterTypes[characterTypeIndex + i])
            {
                case CharacterType.Consonants:
                    lastConsonant = unit.HasBottom && c is ThaiLetter.YoYing or ThaiLetter.ThoThan
                        ? (c == ThaiLetter.YoYing ? ThaiLetter.ExYoYing : ThaiLetter.ExThoThan)
                        : c;
                    tall |= c is ThaiLetter.PoPla or ThaiLetter.FoFa or ThaiLetter.FoFan;
                    descender |= c is ThaiLetter.DoChada or ThaiLetter.ToPatak or ThaiLetter.Ru or ThaiLetter.Lu;
                    Write(lastConsonant, 0, 0);
                    break;
                case CharacterType.RightVowels when c == ThaiLetter.SaraAa && lastConsonant is ThaiLetter.Ru or ThaiLetter.Lu:
                    // One input character becomes two here, so Data can be longer than the
                    // cluster.
                    Write(' ', 0, 0);
                    Write(ThaiLetter.Lakkhangyao, 0, 0);
                    break;
                case CharacterType.SaraAm when tall:
                    // The vowel is split so that only its upper part moves left; without a tall
                    // consonant the default case writes it whole.
                    Write(ThaiLetter.Nikhahit, TallShiftX, 0);
                    Write(ThaiLetter.SaraAa, 0, 0);
                    break;
                case CharacterType.TopVowels:
                    Write(c, tall ? TallShiftX : 0, 0);
                    break;
                case CharacterType.BottomVowels:
                    Write(c, 0, descender ? DescenderShiftY : 0);
                    break;
                case CharacterType.ToneMarks:
                    // After a tall consonant and with HasTopDouble set, the mark is moved by (-7,
                    // -13), left and up.
                    Write(c, tall ? TallShiftX : 0, unit.HasTopDouble ? TopDoubleShiftY : 0);
                    break;
                default:
                    Write(c, 0, 0);
                    break;
            }
        }

        var data = new char[Characters.Length];
        // Data and offsets are copied out, so clearing the buffers for the next cluster leaves
        // this unit intact.
        Characters.CopyTo(0, data, data.Length);
        return new TextUnit(data, [.. OffsetList]);
    }

    private static void Write(char c, int x, int y)
    {
        // Adding to both buffers together keeps one offset per character.
        Characters.Append(c);
        OffsetList.Add(new GlyphLayoutOffset(x, y));
    }
}
