/*
 * Pairs two strings of brackets by position into two lookups, one from left to right and one back,
 * which tell whether a character is a bracket and give its partner.
 */
using System.Collections.Frozen;

namespace ArabicUtils;

/// <summary>The 29 bracket pairs that right-to-left text writes mirrored.</summary>
public static class BracketTable
{
    public const int BracketCount = 29;

    /// <summary>
    /// The position is the pairing, so a new bracket goes at the same index in both strings; Zip
    /// stops at the shorter one without an error.
    /// </summary>
    private const string Lefts = "(\uFF08\uFE59\u2768\u276A\u2985\uFF5F\u300C\uFF62\u300E[\uFF3B\u301A{\uFF5B\uFE5B\u2774\u3014\u2772\u3018\u3008\u2329\u276C\u2770\u300A\u00AB\u2039<\u3010";
    private const string Rights = ")\uFF09\uFE5A\u2769\u276B\u2986\uFF60\u300D\uFF63\u300F]\uFF3D\u301B}\uFF5D\uFE5C\u2775\u3015\u2773\u3019\u3009\u232A\u276D\u2771\u300B\u00BB\u203A>\u3011";

    private static readonly FrozenDictionary<char, char> LeftBracketMap = Lefts.Zip(Rights).ToFrozenDictionary(pair => pair.First, pair => pair.Second);
    private static readonly FrozenDictionary<char, char> RightBracketMap = Lefts.Zip(Rights).ToFrozenDictionary(pair => pair.Second, pair => pair.First);

    public static bool IsBracket(char c) => IsLeftBracket(c) || IsRightBracket(c);

    public static bool IsLeftBracket(char c) => LeftBracketMap.ContainsKey(c);

    public static bool IsRightBracket(char c) => RightBracketMap.ContainsKey(c);

    /// <summary>
    /// A character that is not a left bracket comes back unchanged: '(' gives ')', and 'a' gives
    /// 'a'.
    /// </summary>
    public static char GetRightBracket(char c) => LeftBracketMap.GetValueOrDefault(c, c);

    public static char GetLeftBracket(char c) => RightBracketMap.GetValueOrDefault(c, c);
}
