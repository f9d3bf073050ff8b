using System.Text;

namespace ArabicUtils;

/// <summary>Shapes an Arabic token: drops the marks, forms lam-alef ligatures and picks each letter's joining form.</summary>
/// <remarks>The working builder is the calling thread's own.</remarks>
public static class PresentationFormConverter
{
    private const char IsolatedLam = '\uFEDD';

    [ThreadStatic]
    private static StringBuilder? _builder;

    private static StringBuilder Builder => _builder ??= new();

    /// <summary>The isolated forms of the token's letters, marks dropped and lam-alef joined.</summary>
    public static string GetPresentationFormText(string source, Tokenizer.Token token)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(token);
        Builder.Clear();
        var previous = ArabicLetter.InvalidUnicodeCharacter;
        for (var i = token.StartIndex; i < token.StartIndex + token.Length; i++)
        {
            if (ShaklTable.IsShakl(source[i]))
            {
                continue;
            }

            var form = ArabicTable.GetPresentationForm(source[i]);
            var ligature = LigatureLamAlef(form);
            if (previous == IsolatedLam && ligature != form)
            {
                Builder.Length--;
                form = ligature;
            }

            Builder.Append(form);
            previous = form;
        }

        return Builder.ToString();
    }

    /// <summary>The isolated form of an Alef variant to its lam-alef ligature; any other character unchanged.</summary>
    public static char LigatureLamAlef(char c) => c switch
    {
        '\uFE81' => '\uFEF5',
        '\uFE83' => '\uFEF7',
        '\uFE87' => '\uFEF9',
        '\uFE8D' => '\uFEFB',
        _ => c,
    };

    /// <summary>The form of <paramref name="current"/> between its neighbours.</summary>
    public static int ModifyForm(ArabicFormSet? prev, ArabicFormSet current, ArabicFormSet? next)
    {
        ArgumentNullException.ThrowIfNull(current);
        if (IsFinal(prev, current, next))
        {
            return current.Final;
        }

        if (IsInitial(prev, current, next))
        {
            return current.Initial;
        }

        return IsMediall(prev, current, next) ? current.Medial : current.Isolated;
    }

    public static bool IsFinal(ArabicFormSet? prev, ArabicFormSet current, ArabicFormSet? next) =>
        prev is not null && current.HasFinal && prev.HasInitialAndMedial
        && !(next is not null && current.HasInitialAndMedial && next.HasFinal);

    public static bool IsInitial(ArabicFormSet? prev, ArabicFormSet current, ArabicFormSet? next) =>
        current.HasInitialAndMedial && next is not null && (prev is null || !prev.HasInitialAndMedial)
        && (next.HasInitialAndMedial || next.HasFinal);

    public static bool IsMediall(ArabicFormSet? prev, ArabicFormSet current, ArabicFormSet? next) =>
        prev is not null && next is not null && current.HasInitialAndMedial && prev.HasInitialAndMedial && next.HasFinal;
}
