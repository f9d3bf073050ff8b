namespace SampleFacts;

/// <summary>
/// The sample's login bonuses, shared by the local server that grants them and the tests that read them: the daily
/// bonus's week of rewards, the stamp card's steps by grade with one chance step, the event bonuses and the comeback
/// bonus with the gap of absence that starts it.
/// </summary>
public static class LoginBonusFacts
{
    /// <summary>The item type of the rewards: the free currency, which the server keeps in the player's status.</summary>
    public const int SnsCoin = 1;

    /// <summary>The steps of one stamp card; the card of the next grade follows the last.</summary>
    public const int StampSteps = 7;

    /// <summary>The stamp card's chance step: its reward is one of <see cref="ChanceAmounts"/>, drawn at the stamp.</summary>
    public const int StampChanceStep = 4;

    public const int NormalGrade = 1;

    /// <summary>The highest grade the sample reaches: Premier, the grand card's switch being closed.</summary>
    public const int MaxGrade = 4;

    /// <summary>The absence after which a login starts the comeback bonus: 14 days.</summary>
    public const long ComebackGapSeconds = 14 * 86_400;

    public const int ComebackId = 1;

    /// <summary>When the event bonuses run (Unix seconds): from late 2023 to 2030, around every sample clock.</summary>
    public const long EventStartAt = 1_700_000_000;

    public const long EventEndAt = 1_900_000_000;

    /// <summary>The candidate amounts of a chance step or day, in list order.</summary>
    public static readonly IReadOnlyList<int> ChanceAmounts = [300, 100, 50];

    /// <summary>The daily bonus's amount of each day of the week, day 1 first; the week repeats.</summary>
    public static readonly IReadOnlyList<int> DailyAmounts = [50, 50, 50, 100, 50, 50, 150];

    /// <summary>The event bonuses: a plain one, one of stamps with a chance on its third day, and one with its dates shown.</summary>
    public static readonly IReadOnlyList<EventLoginBonusFact> EventBonuses =
    [
        new(1, "スタートダッシュログインボーナス", 1, 5, ChanceDay: null),
        new(2, "スペシャルログインボーナス", 2, 5, ChanceDay: 3),
        new(3, "アニバーサリーログインボーナス", 3, 5, ChanceDay: null),
    ];

    /// <summary>The memorial bonus's reward, on the login day a test names.</summary>
    public const int MemorialAmount = 500;

    /// <summary>The memorial bonus's title, of the count of login days.</summary>
    public const string MemorialTitle = "ログイン{0}日達成記念";

    public const int HappyBoxId = 1;

    public const string HappyBoxTitle = "ハッピーボックス";

    /// <summary>How long a happy-box reward waits in the present box: 30 days.</summary>
    public const long HappyBoxExpirySeconds = 30 * 86_400;

    /// <summary>The happy box's rewards in the order they come, one a day; after the last a new box begins.</summary>
    public static readonly IReadOnlyList<int> HappyBoxAmounts = [100, 200, 300];

    /// <summary>The comeback bonus's days.</summary>
    public const int ComebackDays = 5;

    /// <summary>The happy box's title picture, a sprite.</summary>
    public const string HappyBoxTitleImagePath = "UI/LoginBonus/happy_box_title";

    /// <summary>The comeback bonus's page background.</summary>
    public const string ComebackBackgroundPath = "Textures/UI/LoginBonus/comeback_login_bonus_bg";

    /// <summary>The page background of the event bonus <paramref name="id"/>.</summary>
    public static string EventBackgroundPath(int id) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Textures/UI/LoginBonus/special_login_bonus_bg_{id:D2}");

    /// <summary>The title picture of the event bonus <paramref name="id"/>, shown over its reward when it has no stamps.</summary>
    public static string EventTitlePath(int id) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Textures/UI/LoginBonus/special_login_bonus_title_{id:D2}");

    /// <summary>The amount of a plain step or day <paramref name="position"/> (1-based).</summary>
    public static int Amount(int position) => 20 * position;
}

/// <summary>One event login bonus: its id, title, stamp type (1 no stamp, 2 stamps, 3 stamps and dates), days and chance day.</summary>
public sealed record EventLoginBonusFact(int Id, string Title, int StampType, int Days, int? ChanceDay);
