/*
 * Grows one Thai cluster at a time as a small state machine kept in per-thread fields. Push first
 * tests for a consonant pair, then asks UnitRules whether the type may follow the last one, and
 * Accept counts it and settles the cases that depend on the counts or the next character. When
 * Push returns false, the caller takes the cluster with Get, calls Reset and offers the character
 * again. The counts stay on the thread between calls, so a missing Reset would carry them into the
 * next cluster.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using ThaiUtils.UnitParser;

namespace ThaiUtils;

/// <summary>Builds one syllable cluster from the characters pushed into it.</summary>
/// <remarks>The cluster being built belongs to the calling thread.</remarks>
public static class ThaiUnitFactory
{
    /// <summary>
    /// For the last accepted type, the types that may come next. Other stands for an empty cluster,
    /// so a left vowel can only come first, and the empty list of SaraAm means that nothing follows
    /// it.
    /// </summary>
    private static readonly FrozenDictionary<CharacterType, ImmutableArray<CharacterType>> UnitRules = new Dictionary<CharacterType, ImmutableArray<CharacterType>>
    {
        [CharacterType.Other] = [CharacterType.Consonants, CharacterType.VagueConsonants, CharacterType.LeftVowels],
        [CharacterType.Consonants] = [CharacterType.VagueConsonants, CharacterType.RightVowels, CharacterType.SaraAm, CharacterType.TopVowels, CharacterType.BottomVowels, CharacterType.ToneMarks],
        [CharacterType.LeftVowels] = [CharacterType.Consonants, CharacterType.VagueConsonants],
        [CharacterType.RightVowels] = [CharacterType.VagueConsonants, CharacterType.RightVowels],
        [CharacterType.SaraAm] = [],
        [CharacterType.TopVowels] = [CharacterType.VagueConsonants, CharacterType.RightVowels, CharacterType.BottomVowels, CharacterType.ToneMarks],
        [CharacterType.BottomVowels] = [CharacterType.VagueConsonants, CharacterType.RightVowels, CharacterType.SaraAm, CharacterType.TopVowels, CharacterType.ToneMarks],
        [CharacterType.ToneMarks] = [CharacterType.VagueConsonants, CharacterType.RightVowels, CharacterType.SaraAm, CharacterType.TopVowels, CharacterType.BottomVowels],
    }.ToFrozenDictionary();

    // Each thread builds its own cluster; a thread's first cluster starts from the state Reset gives.
    [ThreadStatic]
    private static int _leftVowelCount;
    [ThreadStatic]
    private static int _consonantCount;
    [ThreadStatic]
    private static int _saraAmCount;
    [ThreadStatic]
    private static int _topVowelCount;
    [ThreadStatic]
    private static int _toneMarkCount;
    [ThreadStatic]
    private static int _rightVowelCount;
    [ThreadStatic]
    private static int _bottomVowelCount;
    [ThreadStatic]
    private static char _lastCharacter;
    /// <summary>
    /// Nullable because a thread starts with default fields, and a plain enum's default 0 is the
    /// value ThaiTable.GetType gives to consonants, not Other.
    /// </summary>
    [ThreadStatic]
    private static CharacterType? _lastType;
    [ThreadStatic]
    private static int _length;

    public static int Length
    {
        get => _length;
        private set => _length = value;
    }

    private static CharacterType LastType
    {
        get => _lastType ?? CharacterType.Other;
        set => _lastType = value;
    }

    public static void Reset()
    {
        _leftVowelCount = _consonantCount = _saraAmCount = _topVowelCount = _toneMarkCount = _rightVowelCount = _bottomVowelCount = 0;
        Length = 0;
        _lastCharacter = '\0';
        LastType = CharacterType.Other;
    }

    /// <summary>Whether the character joins the cluster being built.</summary>
    public static bool Push(char character, CharacterType type, char nextCharacter, CharacterType nextType)
    {
        if (type is CharacterType.Consonants or CharacterType.VagueConsonants && LastType == CharacterType.Consonants
            && ThaiTable.IsDoubleConsonants(_lastCharacter, character))
        {
            // UnitRules lets no consonant follow another, so pairs are taken here, and a vague
            // second one counts as a consonant too: KoKai and WoWaen make a cluster of Length 2.
            Accept(ref _consonantCount, CharacterType.Consonants);
        }
        else if (!UnitRules[LastType].Contains(type) || !Accept(type, nextCharacter, nextType))
        {
            return false;
        }

        if (_rightVowelCount > 2 || _topVowelCount > 1 || _bottomVowelCount > 1 || _toneMarkCount > 1)
        {
            // The pair rules let a mark come back after another one. Consonant, top vowel, tone
            // mark, top vowel raises Length to 4 and the top count to 2; Length goes back to 3 and
            // the last mark is left for the next cluster.
            Length--;
            return false;
        }

        _lastCharacter = character;
        return true;
    }

    /// <summary>
    /// An empty cluster is given as a unit of length 1, so the caller can pass over a character
    /// that cannot start one. A tone mark does not stop OnlyConsonant, while a second consonant
    /// does.
    /// </summary>
    public static ThaiUnit Get() => Length < 1
        ? new ThaiUnit()
        : new ThaiUnit(
            Length,
            _rightVowelCount == 0 && _bottomVowelCount == 0 && _leftVowelCount == 0 && _topVowelCount == 0 && _consonantCount == 1,
            _topVowelCount + _toneMarkCount == 2,
            _bottomVowelCount > 0,
            _saraAmCount > 0);

    private static bool Accept(CharacterType type, char nextCharacter, CharacterType nextType)
    {
        switch (type)
        {
            case CharacterType.Consonants:
                Accept(ref _consonantCount, CharacterType.Consonants);
                return true;
            // With no consonant yet, as at the start or after a left vowel, the vague letter is
            // the cluster's consonant.
            case CharacterType.VagueConsonants when _consonantCount == 0:
                _consonantCount = 1;
                Length++;
                LastType = CharacterType.Consonants;
                return true;
            case CharacterType.VagueConsonants:
                // After a consonant the letter serves as a right vowel, unless a vowel or mark
                // follows, which leaves it to be the first consonant of the next cluster.
                if (_rightVowelCount == 2
                    || nextType is CharacterType.RightVowels or CharacterType.SaraAm or CharacterType.TopVowels or CharacterType.BottomVowels or CharacterType.ToneMarks
                    || (nextType == CharacterType.VagueConsonants && nextCharacter == ThaiLetter.OAng && _rightVowelCount > 0))
                {
                    return false;
                }

                Accept(ref _rightVowelCount, CharacterType.RightVowels);
                return true;
            case CharacterType.LeftVowels:
                Accept(ref _leftVowelCount, CharacterType.LeftVowels);
                return true;
            case CharacterType.RightVowels when _rightVowelCount == 2:
                return false;
            case CharacterType.RightVowels:
                Accept(ref _rightVowelCount, CharacterType.RightVowels);
                return true;
            case CharacterType.SaraAm when _topVowelCount > 0:
                return false;
            case CharacterType.SaraAm:
                // One character counts as both a right and a top vowel, but Length grows only
                // once, in the shared Accept.
                _saraAmCount++;
                _rightVowelCount++;
                Accept(ref _topVowelCount, CharacterType.SaraAm);
                return true;
            case CharacterType.TopVowels or CharacterType.BottomVowels or CharacterType.ToneMarks when _rightVowelCount > 0:
                return false;
            case CharacterType.TopVowels:
                Accept(ref _topVowelCount, type);
                return true;
            case CharacterType.BottomVowels:
                Accept(ref _bottomVowelCount, type);
                return true;
            case CharacterType.ToneMarks:
                Accept(ref _toneMarkCount, type);
                return true;
            default:
                return true;
        }
    }

    private static void Accept(ref int count, CharacterType type)
    {
        count++;
        Length++;
        LastType = type;
    }
}
