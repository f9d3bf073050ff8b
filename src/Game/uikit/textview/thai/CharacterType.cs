namespace ThaiUtils;

/// <summary>The layout class of a Thai character.</summary>
public enum CharacterType
{
    Consonants = 0,
    VagueConsonants = 1,
    LeftVowels = 2,
    RightVowels = 3,
    SaraAm = 4,
    TopVowels = 5,
    BottomVowels = 6,
    ToneMarks = 7,
    Other = 8,
}
