namespace SampleFacts;

/// <summary>
/// The showcase player the screens are shown with: a player well past the tutorial, its level, points and coins, the main
/// story's parts it has read and the one live it has played. Its bangle period is the month of the seeding, which ends with
/// that month in the game's day offset: seeded on the month's last day, the period ends within a day and the shop warns. The main story of the sample master has one part per sample
/// song, numbered from 1, each of <see cref="PartEpisodes"/> episodes, part 1 opening the second song's live (the main-play tutorial's), part 2 a live of its own on the first song and part 3 the third song's (see <see cref="LiveListFacts"/>).
/// </summary>
public static class ShowcaseFacts
{
    /// <summary>A level of the sample master's twenty, and experience within it (level n starts at 5 n (n - 1)).</summary>
    public const int Level = 12;

    public const int Exp = 700;

    public const int FreeSnsCoin = 2500;

    public const int PaidSnsCoin = 300;

    /// <summary>The coins of the ledger's two lines: the played live's reward, then a continue.</summary>
    public const int LiveRewardCoins = 25;

    public const int ContinueCoins = 50;

    /// <summary>Regeneration steps short of full live points.</summary>
    public const int MissingLivePointSteps = 10;

    public const int BanglePoint = 120;

    /// <summary>The stickers the showcase holds, user sticker ids 1, 2, ...: one of each of the first two score battles, whose stickers are plain, and a decorated one.</summary>
    public static readonly IReadOnlyList<int> OwnedStickerIds = [2, 3, 4];

    /// <summary>The user sticker the showcase's profile shows: the first it holds.</summary>
    public const int SelectedUserStickerId = 1;

    /// <summary>
    /// The picture backgrounds the showcase owns beside the item shop's: the third picture, whose effect it lacks, and
    /// the fifth, whose effect is everyone's; the first picture (which the item shop sells) and the later ones it lacks.
    /// </summary>
    public static readonly IReadOnlyList<int> OwnedPictureBackgroundIds = [103, 105];

    /// <summary>The tutorial step of a player who has finished it.</summary>
    public const int FinishedTutorialStep = 50;

    public const int MainPartEpisodes = 3;

    /// <summary>The first part's episodes: the tutorial's two, so that reading the second ends the part and opens its live.</summary>
    public const int FirstPartEpisodes = 2;

    /// <summary>How many episodes the main-story part of the number has.</summary>
    public static int PartEpisodes(int part) => part == 1 ? FirstPartEpisodes : MainPartEpisodes;

    /// <summary>The main-story parts read to their end: the first opens a live never played, the second a live of the played song.</summary>
    public static IReadOnlyList<int> ReadParts { get; } = [1, 2];

    /// <summary>The part read only up to its first episode, so the main story has an unread episode.</summary>
    public const int PartlyReadPart = 3;

    /// <summary>The card kinds whose side stories are open and how many episodes of each: the first card's two, the second's one.</summary>
    public static IReadOnlyList<(int CardMasterId, int Open)> OpenSideStories { get; } = [(StarterFacts.FirstCardMasterId, 2), (StarterFacts.FirstCardMasterId + 1, 1)];

    /// <summary>The one side-story episode read: the first card's first, so two open episodes stay unread.</summary>
    public static int ReadSideStoryId => SideStoryFacts.Id(StarterFacts.FirstCardMasterId, 1);

    /// <summary>The difficulty of the one live played: the first live's first difficulty (live id times ten plus difficulty).</summary>
    public const int PlayedLiveDifficultyId = (StarterFacts.TutorialLiveId * 10) + StarterFacts.TutorialLiveDifficulty;

    /// <summary>The paid and free gacha points of the sample's paid kind 1, and the free kind 2.</summary>
    public const int GachaPointPaid = 30;

    public const int GachaPointFree = 120;

    /// <summary>The bailout tickets of each of the three kinds 1 to 3: paid, then free.</summary>
    public const int BailoutTicketPaid = 1;

    public const int BailoutTicketFree = 2;

    /// <summary>The suit premiere tickets: paid, then free.</summary>
    public const int SuitTicketPaid = 4;

    public const int SuitTicketFree = 6;

    /// <summary>The support item held three times whose stock expires <see cref="SupportStockHours"/> after the seeding.</summary>
    public const int ExpiringSupportItemId = 2;

    public const int ExpiringSupportItemAmount = 3;

    public const int SupportStockHours = 20;

    /// <summary>The support item held once without an expiry, whose effect runs <see cref="RunningSupportMinutes"/> more minutes.</summary>
    public const int RunningSupportItemId = 1;

    public const int RunningSupportMinutes = 30;

    /// <summary>How many of each collect, content-unlock, card-experience, crown and live-unlock item of id 1 are held, and of each item of <see cref="ExtraHeldItems"/>.</summary>
    public const int HeldItemAmount = 5;

    /// <summary>
    /// Items held besides those of id 1, by their holding table and id field: every lesson item, the large piece and
    /// the card-experience item a Silver crown challenge of an attribute-1 card spends, and the Gold crown set item.
    /// </summary>
    public static IReadOnlyList<(string Table, string IdField, int Id)> ExtraHeldItems { get; } =
    [
        ("user_card_exp_item_by_id", "card_exp_item_id", 2), ("user_card_exp_item_by_id", "card_exp_item_id", 3),
        ("user_content_unlock_item_by_id", "content_unlock_item_id", 3), ("user_crown_item_by_id", "crown_item_id", 2),
    ];
}
