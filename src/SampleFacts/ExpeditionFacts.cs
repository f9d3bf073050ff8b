namespace SampleFacts;

/// <summary>What a returned expedition pays beside the master's rows, shared by the server and the content builder.</summary>
public static class ExpeditionFacts
{
    /// <summary>The user experience of one return, before a support item.</summary>
    public const int UserExp = 60;

    /// <summary>The experience each card of the deck gains.</summary>
    public const int CardExp = 120;

    /// <summary>The bond the leader's idol gains; the leader stands in the fourth position.</summary>
    public const int LeaderLove = 10;

    /// <summary>The bond the idol of each other card gains.</summary>
    public const int OtherLove = 4;

    /// <summary>The amount of a possible reward of normal rarity.</summary>
    public const int NormalItemAmount = 10;

    /// <summary>The amount of a possible reward of rare rarity.</summary>
    public const int RareItemAmount = 3;

    /// <summary>The amount of a possible reward of premier rarity.</summary>
    public const int PremierItemAmount = 1;

    /// <summary>The share of a reward line, in percent, that each bonus card of the deck adds: one bonus card doubles it.</summary>
    public const int BonusRatePerCard = 100;

    /// <summary>The error key of a refused restart of several expeditions.</summary>
    public const string RepeatRefusedKey = "expedition_repeat_refused";
}
