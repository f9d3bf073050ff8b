namespace SampleFacts;

/// <summary>
/// The showcase player the screens are shown with: a player well past the tutorial, its level, points and coins, the main
/// story's parts it has read and the one live it has played. Its bangle period is the month of the seeding, which ends with
/// that month in the game's day offset: seeded on the month's last day, the period ends within a day and the shop warns. The main story of the sample master has one part per sample
/// song, numbered from 1, each of <see cref="MainPartEpisodes"/> episodes, part n opening the live of song n.
/// </summary>
public static class ShowcaseFacts
{
    /// <summary>A level of the sample master's twenty, and experience within it (level n starts at 5 n (n - 1)).</summary>
    public const int Level = 12;

    public const int Exp = 700;

    public const int FreeSnsCoin = 2500;

    public const int PaidSnsCoin = 300;

    /// <summary>Regeneration steps short of full live points.</summary>
    public const int MissingLivePointSteps = 10;

    public const int BanglePoint = 120;

    /// <summary>The tutorial step of a player who has finished it.</summary>
    public const int FinishedTutorialStep = 50;

    public const int MainPartEpisodes = 3;

    /// <summary>The main-story parts read to their end: the first opens the played live, the second a live never played.</summary>
    public static IReadOnlyList<int> ReadParts { get; } = [1, 2];

    /// <summary>The part read only up to its first episode, so the main story has an unread episode.</summary>
    public const int PartlyReadPart = 3;

    /// <summary>The difficulty of the one live played: the first live's first difficulty (live id times ten plus difficulty).</summary>
    public const int PlayedLiveDifficultyId = (StarterFacts.TutorialLiveId * 10) + StarterFacts.TutorialLiveDifficulty;
}
