namespace SampleFacts;

/// <summary>
/// What every new player starts with. The local server stores it at account creation; the content builder writes
/// the master rows that must agree with it (deck count and size), so both read the same numbers.
/// </summary>
public static class StarterFacts
{
    /// <summary>The card copies a new player holds, user card ids 1, 2, ...</summary>
    public const int CardCount = 10;

    /// <summary>The card master id of user card 1; the others follow in order.</summary>
    public const int FirstCardMasterId = 100001;

    /// <summary>The grade of a new card: grades count from 1, a card's stars being its grade less one.</summary>
    public const int FirstGrade = 1;

    /// <summary>The master's crown id coefficient: a card's crown of step k has the id k plus the card's id times this.</summary>
    public const int CrownIdCoefficient = 100;

    /// <summary>The most cards one move between the card box and the garage takes.</summary>
    public const int MaxCardListSelectCount = 20;

    /// <summary>The cards of rarity super-rare or below the card box keeps.</summary>
    public const int MinimumCardCount = 5;

    /// <summary>The decks every player has, numbered from 1; deck 1 is the main deck.</summary>
    public const int DeckCount = 10;

    /// <summary>The cards of one deck.</summary>
    public const int DeckSlotCount = 7;

    /// <summary>The deck slot of the leader card.</summary>
    public const int LeaderSlot = 4;

    /// <summary>
    /// The slots the starter deck fills with user cards 1, 2, ... in turn: the client's order for recommended decks,
    /// best card first, so the first card leads from the centre slot.
    /// </summary>
    public static IReadOnlyList<int> DeckSlotOrder { get; } = [LeaderSlot, 3, 5, 2, 6, 1, 7];

    /// <summary>The idols of the game, numbered from 1.</summary>
    public const int IdolCount = 11;

    /// <summary>The tutorial step a new player stands at: before the first episode.</summary>
    public const int TutorialStep = 10;

    /// <summary>The live the tutorial plays and its difficulty.</summary>
    public const int TutorialLiveId = 1001;

    public const int TutorialLiveDifficulty = 1;

    /// <summary>The story main points a new player holds: what the guided tutorial's two first episodes cost together.</summary>
    public const int StoryMainPoint = 20;

    /// <summary>The seconds in which one live point comes back, the master's client constant.</summary>
    public const int LivePointRecoverySeconds = 300;

    /// <summary>Premier, gold and silver medals, none of each held.</summary>
    public static IReadOnlyList<int> MedalTypes { get; } = [10, 20, 30];

    /// <summary>The normal missions open from the start: user level, story unlock and love level.</summary>
    public static IReadOnlyList<int> Missions { get; } = [1, 2, 4];
}
