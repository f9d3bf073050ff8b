namespace SampleFacts;

/// <summary>
/// The showcase player's cards: copies over the sample's card kinds at other grades and levels, a few garage entries,
/// three decks, a card-kind row per held kind, one premium board and crowns of every challenge status. The local
/// server seeds them; the content builder's card tables must hold every card, level, skill and stage they name.
/// </summary>
/// <remarks>
/// Grades count from 1. A copy's level stays within the cap of its grade, and a crown sits only on a copy whose grade
/// opens that crown (silver from 1, gold from 2, premier from 3). Garage ids stand apart from user card ids, and no
/// garage entry is in a deck.
/// </remarks>
public static class ShowcaseCards
{
    /// <summary>The first garage id, past every user card id.</summary>
    public const int FirstGarageId = 1001;

    /// <summary>The premium card with a premium-board row, and that row's stage; the other premium card has none.</summary>
    public const int PremiumBoardCardId = 100001;

    public const int PremiumBoardStage = 2;

    /// <summary>The kind whose comment and signature the player unlocked; its first copy, user card 1, shows the second image step.</summary>
    public const int OverlaidCardMasterId = 100001;

    /// <summary>The kind raised to its top level once, and how often.</summary>
    public const int MaxLevelCardMasterId = 100009;

    public const int MaxLevelCount = 1;

    /// <summary>The user cards, ids 1 to 40; the first ten are the starter's kinds in the starter's order.</summary>
    public static IReadOnlyList<Copy> Cards { get; } =
    [
        new(1, 100001, 50, 5, 5, 3), new(2, 100002, 35, 4, 4, 0), new(3, 100003, 20, 3, 3, 2), new(4, 100004, 10, 1, 1, 0),
        new(5, 100005, 40, 3, 3, 1), new(6, 100006, 25, 2, 2, 2), new(7, 100007, 10, 1, 1, 0), new(8, 100008, 5, 1, 1, 1),
        new(9, 100009, 45, 4, 4, 2), new(10, 100010, 20, 1, 2, 1), new(11, 101007, 15, 2, 1, 0), new(12, 102007, 12, 2, 2, 0),
        new(13, 103007, 1, 1, 1, 0), new(14, 104007, 30, 3, 3, 0), new(15, 105007, 20, 1, 1, 0), new(16, 106007, 35, 4, 4, 0),
        new(17, 107007, 30, 1, 1, 0), new(18, 111001, 35, 2, 2, 0), new(19, 100001, 30, 1, 1, 0), new(20, 100001, 40, 3, 2, 0),
        new(21, 100002, 20, 1, 1, 0), new(22, 100003, 10, 1, 1, 0), new(23, 100003, 15, 2, 1, 0), new(24, 100005, 30, 1, 1, 0),
        new(25, 100005, 50, 5, 2, 0), new(26, 100006, 20, 1, 1, 0), new(27, 100009, 30, 1, 1, 0), new(28, 100010, 30, 3, 1, 0),
        new(29, 101007, 10, 1, 1, 0), new(30, 102007, 20, 3, 1, 0), new(31, 104007, 20, 1, 1, 0), new(32, 104007, 25, 2, 1, 0),
        new(33, 105007, 35, 4, 2, 0), new(34, 107007, 35, 2, 1, 0), new(35, 107007, 45, 4, 3, 0), new(36, 111001, 30, 1, 1, 0),
        new(37, 100004, 1, 1, 1, 0), new(38, 100007, 20, 3, 2, 0), new(39, 100008, 10, 1, 1, 0), new(40, 103007, 15, 2, 1, 0),
    ];

    /// <summary>The garage entries, ids from <see cref="FirstGarageId"/>.</summary>
    public static IReadOnlyList<Copy> Garage { get; } =
    [
        new(1001, 100001, 50, 5, 4, 2), new(1002, 100002, 30, 3, 2, 0), new(1003, 100005, 35, 2, 1, 0),
        new(1004, 104007, 20, 1, 1, 0), new(1005, 107007, 40, 3, 2, 0), new(1006, 103007, 20, 3, 1, 0),
    ];

    /// <summary>The decks 1 to 3, their slots 1 to 7 (slot 4 leads); user card 5 sits in two of them, the other decks stay empty.</summary>
    public static IReadOnlyList<IReadOnlyList<int?>> Decks { get; } =
    [
        [9, 5, 14, 1, 16, null, 3],
        [2, null, 6, 5, null, 18, null],
        [null, null, 20, 25, null, null, null],
    ];

    /// <summary>The card-kind rows, one per held kind; the highest grade reached follows from the copies held.</summary>
    public static IReadOnlyList<Kind> Kinds { get; } =
    [
        new(100001, true, 5, 2, 6, 1), new(100002, false, 4, 2, 6, 2), new(100003, true, 3, 1, 2, 0), new(100004, false, 1, 0, 0, 0),
        new(100005, false, 3, 1, 6, 0), new(100006, true, 2, 0, 1, 0), new(100007, false, 1, 1, 6, 0), new(100008, true, 1, 0, 0, 0),
        new(100009, true, 4, 1, 6, 2), new(100010, true, 2, 1, 2, 0), new(101007, false, 1, 1, 1, 0), new(102007, true, 2, 0, 6, 0),
        new(103007, true, 1, 0, 0, 0), new(104007, true, 3, 1, 6, 0), new(105007, false, 2, 0, 2, 0), new(106007, true, 4, 1, 6, 0),
        new(107007, true, 1, 0, 1, 0), new(111001, true, 2, 1, 6, 0),
    ];

    /// <summary>The crowns: every challenge status, Unselected 0 to Delete 4, on user cards and on garage entries alike.</summary>
    public static IReadOnlyList<Crown> Crowns { get; } =
    [
        new(1, 1, 1, 1, false), new(1, 2, 2, 1, false), new(1, 3, 3, 0, false),
        new(9, 1, 3, 1, false), new(9, 2, 1, 2, false),
        new(25, 1, 2, 3, false), new(25, 2, 1, 4, false),
        new(3, 1, 4, 1, false),
        new(1001, 1, 1, 1, true), new(1001, 2, 3, 1, true), new(1001, 3, 2, 4, true),
        new(1002, 1, 2, 0, true), new(1005, 1, 1, 2, true), new(1006, 1, 3, 3, true),
    ];

    /// <summary>The highest grade among the held copies of the kind, in the list and in the garage.</summary>
    public static int MaxReachedGrade(int cardMasterId) => Cards.Concat(Garage).Where(copy => copy.CardMasterId == cardMasterId).Max(copy => copy.Grade);

    /// <summary>A held copy: a user card or a garage entry, acquired <see cref="AcquiredHoursAgo"/> hours before the seeding.</summary>
    public sealed record Copy(int Id, int CardMasterId, int Level, int Grade, int SkillLevel, int SubSkillLevel)
    {
        public int AcquiredHoursAgo => Id * 7 % 40;
    }

    /// <summary>A held kind's row: sub skill open or locked, leader-skill level, add-ability stage and board stages.</summary>
    public sealed record Kind(int CardMasterId, bool HasSubSkill, int LeaderSkillLevel, int AddAbilityStage, int ContentFlowStage, int AdditionalContentFlowStage);

    /// <summary>A crown of step 1 to 3 on a user card or garage entry, with its ability id and challenge status.</summary>
    public sealed record Crown(int CardId, int Step, int AbilityId, int Status, bool InGarage)
    {
        public int Id => Step + (CardId * StarterFacts.CrownIdCoefficient);
    }
}
