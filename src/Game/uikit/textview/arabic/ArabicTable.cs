/*
 * Provides the two lookups that shaping takes in sequence: a plain letter to its isolated form,
 * then that isolated form to the set of forms it can take. Both tables are built once from the
 * letter lists and are read-only afterwards. The second is keyed by isolated forms only, so plain
 * letters and already joined forms find nothing there.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace ArabicUtils;

/// <summary>Plain Arabic letters to their isolated presentation forms, and those to their form sets.</summary>
public static class ArabicTable
{
    public const int MapCount = 41;
    /// <summary>
    /// The 41 mapped letters plus the four lam-alef ligatures, which have a form set but no single
    /// plain letter.
    /// </summary>
    public const int TableCount = 45;

    // Isolated forms of U+0621..U+063A and U+0641..U+064A in Presentation Forms-B, then Peh, Tcheh, Jeh, Keheh, Gaf in Forms-A.
    private static readonly ImmutableArray<(char Plain, char Isolated)> Letters =
    [
        ('\u0621', '\uFE80'), ('\u0622', '\uFE81'), ('\u0623', '\uFE83'), ('\u0624', '\uFE85'), ('\u0625', '\uFE87'),
        ('\u0626', '\uFE89'), ('\u0627', '\uFE8D'), ('\u0628', '\uFE8F'), ('\u0629', '\uFE93'), ('\u062A', '\uFE95'),
        ('\u062B', '\uFE99'), ('\u062C', '\uFE9D'), ('\u062D', '\uFEA1'), ('\u062E', '\uFEA5'), ('\u062F', '\uFEA9'),
        ('\u0630', '\uFEAB'), ('\u0631', '\uFEAD'), ('\u0632', '\uFEAF'), ('\u0633', '\uFEB1'), ('\u0634', '\uFEB5'),
        ('\u0635', '\uFEB9'), ('\u0636', '\uFEBD'), ('\u0637', '\uFEC1'), ('\u0638', '\uFEC5'), ('\u0639', '\uFEC9'),
        ('\u063A', '\uFECD'), ('\u0641', '\uFED1'), ('\u0642', '\uFED5'), ('\u0643', '\uFED9'), ('\u0644', '\uFEDD'),
        ('\u0645', '\uFEE1'), ('\u0646', '\uFEE5'), ('\u0647', '\uFEE9'), ('\u0648', '\uFEED'), ('\u0649', '\uFEEF'),
        ('\u064A', '\uFEF1'), ('\u067E', '\uFB56'), ('\u0686', '\uFB7A'), ('\u0698', '\uFB8A'), ('\u06A9', '\uFB8E'),
        ('\u06AF', '\uFB92'),
    ];

    // Letters that join only to the letter before them, the lam-alef ligatures included.
    private static readonly ImmutableArray<char> FinalOnly =
    [
        '\uFE81', '\uFE83', '\uFE85', '\uFE87', '\uFE8D', '\uFE93', '\uFEA9', '\uFEAB', '\uFEAD', '\uFEAF', '\uFEED', '\uFEEF', '\uFB8A',
        '\uFEF5', '\uFEF7', '\uFEF9', '\uFEFB',
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so both dictionaries must stay below the
    /// lists they are built from.
    /// </summary>
    private static readonly FrozenDictionary<char, char> PresentationFormMap = Letters.ToFrozenDictionary(letter => letter.Plain, letter => letter.Isolated);

    private static readonly FrozenDictionary<int, ArabicFormSet> FormSetTable = BuildFormSets().ToFrozenDictionary();

    /// <summary>
    /// A character without a mapping comes back unchanged, so whole strings can be passed through.
    /// </summary>
    public static char GetPresentationForm(char c) => PresentationFormMap.GetValueOrDefault(c, c);

    /// <summary>
    /// Null means the character has no joining forms and is to be written as it stands.
    /// </summary>
    public static ArabicFormSet? GetFormSet(int c) => FormSetTable.GetValueOrDefault(c);

    private static Dictionary<int, ArabicFormSet> BuildFormSets()
    {
        // Hamza joins to neither side, so it gets the isolated form alone.
        var table = new Dictionary<int, ArabicFormSet>(TableCount) { ['\uFE80'] = ArabicFormSet.CreateIsolatedOnly('\uFE80') };
        foreach (var isolated in FinalOnly)
        {
            table[isolated] = ArabicFormSet.Create(isolated, false);
        }

        foreach (var (_, isolated) in Letters)
        {
            // TryAdd leaves the restricted letters entered above untouched; the rest get all four
            // forms. Beh at U+FE8F gets U+FE90 to U+FE92, while alef at U+FE8D keeps only its
            // final form U+FE8E.
            table.TryAdd(isolated, ArabicFormSet.Create(isolated, true));
        }

        return table;
    }
}
