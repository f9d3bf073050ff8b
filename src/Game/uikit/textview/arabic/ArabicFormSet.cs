namespace ArabicUtils;

/// <summary>The presentation forms of one Arabic letter; <see cref="ArabicLetter.InvalidUnicodeCharacter"/> where it has none.</summary>
public sealed class ArabicFormSet
{
    private ArabicFormSet(int isolated, int final, int initial, int medial, bool hasInitialAndMedial, bool hasFinal)
    {
        Isolated = isolated;
        Final = final;
        Initial = initial;
        Medial = medial;
        HasInitialAndMedial = hasInitialAndMedial;
        HasFinal = hasFinal;
    }

    public int Isolated { get; }

    public int Final { get; }

    public int Initial { get; }

    public int Medial { get; }

    public bool HasInitialAndMedial { get; }

    public bool HasFinal { get; }

    /// <summary>Forms laid out as in the Unicode blocks: isolated, final, then initial and medial.</summary>
    public static ArabicFormSet Create(int isolated, bool hasInitialAndMedial) => new(
        isolated,
        isolated + 1,
        hasInitialAndMedial ? isolated + 2 : ArabicLetter.InvalidUnicodeCharacter,
        hasInitialAndMedial ? isolated + 3 : ArabicLetter.InvalidUnicodeCharacter,
        hasInitialAndMedial,
        true);

    public static ArabicFormSet CreateIsolatedOnly(int isolated) =>
        new(isolated, ArabicLetter.InvalidUnicodeCharacter, ArabicLetter.InvalidUnicodeCharacter, ArabicLetter.InvalidUnicodeCharacter, false, false);
}
