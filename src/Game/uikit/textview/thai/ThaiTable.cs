/*
 * Sorts Thai characters into layout classes and answers what the tokenizer and the cluster builder
 * ask of them. IsLayoutNeeded separates Thai runs from plain ones, GetType gives a character's
 * class, and IsDoubleConsonants says whether two consonants may share one cluster. The static
 * fields are filled in the order they stand, so the class sets must come before Classes, and
 * Classes before ThaiCharacters.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using Engine.Diagnostics;

namespace ThaiUtils;

/// <summary>The Thai characters by layout class, and the consonant pairs that form one cluster.</summary>
public static class ThaiTable
{
    /// <summary>
    /// The ranges leave out U+0E22, U+0E27 and U+0E2D, which belong to VagueConsonants, so that no
    /// character is in two classes.
    /// </summary>
    private static readonly FrozenSet<char> Consonants = Range('\u0E01', '\u0E21').Concat(Range('\u0E23', '\u0E26')).Concat(Range('\u0E28', '\u0E2C')).Append('\u0E2E').ToFrozenSet();
    private static readonly FrozenSet<char> VagueConsonants = ['\u0E22', ThaiLetter.WoWaen, ThaiLetter.OAng];
    private static readonly FrozenSet<char> LeftVowels = [.. Range('\u0E40', '\u0E44')];
    private static readonly FrozenSet<char> RightVowels = ['\u0E30', ThaiLetter.SaraAa, ThaiLetter.Lakkhangyao];
    private static readonly FrozenSet<char> SaraAm = ['\u0E33'];
    private static readonly FrozenSet<char> TopVowels = ['\u0E31', '\u0E34', '\u0E35', '\u0E36', '\u0E37', '\u0E47', ThaiLetter.Nikhahit, '\u0E4E'];
    private static readonly FrozenSet<char> BottomVowels = ['\u0E38', '\u0E39', '\u0E3A'];
    private static readonly FrozenSet<char> ToneMarks = [.. Range('\u0E48', '\u0E4C')];
    /// <summary>
    /// GetType casts a set's position here to CharacterType, so the order must match the values of
    /// that enum; moving a set alone would misname its characters.
    /// </summary>
    private static readonly ImmutableArray<FrozenSet<char>> Classes = [Consonants, VagueConsonants, LeftVowels, RightVowels, SaraAm, TopVowels, BottomVowels, ToneMarks];
    private static readonly FrozenSet<char> ThaiCharacters = BuildThaiCharacters();

    private static readonly FrozenDictionary<char, FrozenSet<char>> DoubleConsonants = new Dictionary<char, FrozenSet<char>>
    {
        [ThaiLetter.KoKai] = [ThaiLetter.RoRua, ThaiLetter.LoLing, ThaiLetter.WoWaen],
        [ThaiLetter.KhoKhai] = [ThaiLetter.RoRua, ThaiLetter.LoLing, ThaiLetter.WoWaen],
        [ThaiLetter.KhoKhwai] = [ThaiLetter.RoRua, ThaiLetter.LoLing, ThaiLetter.WoWaen],
        [ThaiLetter.PoPla] = [ThaiLetter.RoRua, ThaiLetter.LoLing],
        [ThaiLetter.PhoPhung] = [ThaiLetter.RoRua, ThaiLetter.LoLing],
        [ThaiLetter.PhoPhan] = [ThaiLetter.RoRua, ThaiLetter.LoLing],
        [ThaiLetter.ToTao] = [ThaiLetter.RoRua],
    }.ToFrozenDictionary();

    public static bool IsLayoutNeeded(char c) => ThaiCharacters.Contains(c);

    public static bool IsLayoutNeeded(string? text) => text is not null && text.Any(IsLayoutNeeded);

    public static CharacterType GetType(char c)
    {
        for (var i = 0; i < Classes.Length; i++)
        {
            if (Classes[i].Contains(c))
            {
                return (CharacterType)i;
            }
        }

        return CharacterType.Other;
    }

    public static bool IsDoubleConsonants(char first, char second) => DoubleConsonants.TryGetValue(first, out var followers) && followers.Contains(second);

    /// <summary>
    /// Both ends are included: U+0E40 to U+0E44 gives five characters.
    /// </summary>
    private static IEnumerable<char> Range(char first, char last) => Enumerable.Range(first, last - first + 1).Select(c => (char)c);

    private static FrozenSet<char> BuildThaiCharacters()
    {
        var all = Classes.SelectMany(set => set).ToHashSet();
        // The union is smaller than the sum of the sets when a character stands in two of them;
        // GetType would then give the first, and loading goes on after the log entry.
        if (all.Count != Classes.Sum(set => set.Count))
        {
            EngineLog.Error("error");
        }

        return all.ToFrozenSet();
    }
}
