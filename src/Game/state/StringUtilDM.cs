using System.Text.RegularExpressions;

namespace Tolvane.DM.WendrelDM;

/// <summary>Text helpers shared by the story and notice screens.</summary>
public static class StringUtilDM
{
    /// <summary>Wraps what each pattern's first group captures in span markup, pattern by pattern; the rest of each match is dropped.</summary>
    /// <exception cref="ArgumentException">A pattern is not a valid regular expression.</exception>
    public static string TagReplace(string text, IReadOnlyList<string> patterns)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(patterns);
        foreach (var pattern in patterns)
        {
            text = Regex.Replace(text, pattern, match => "<span>" + match.Groups[1].Value + "</span>");
        }

        return text;
    }
}
