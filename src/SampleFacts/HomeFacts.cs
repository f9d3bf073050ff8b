namespace SampleFacts;

/// <summary>
/// The sample's home rules that the local server applies and the content builder's data must agree with: the love a
/// tap gives, the top banners and what an idol's birthday brings.
/// </summary>
public static class HomeFacts
{
    /// <summary>The love each accepted tap on the home idol adds.</summary>
    public const int LovePerTap = 10;

    /// <summary>The item type of an idol's birthday bonus: gacha points.</summary>
    public const int BirthdayBonusItemType = 104;

    /// <summary>The gacha point an idol's birthday gives, the sample's free gacha coin.</summary>
    public const int BirthdayBonusItemId = 2;

    public const int BirthdayBonusAmount = 5;

    /// <summary>The priority of an idol's birthday greeting among her lines.</summary>
    public const int BirthdayLinePriority = 100;

    /// <summary>The home's top banners, in the carousel's order: each picture with where a tap leads (the gacha, the card top, the rally, the map event, the marathon, the seasonal event, the countdown).</summary>
    public static IReadOnlyList<(string ImagePath, int TransitionType, string TransitionParameter)> TopBanners { get; } =
    [
        ("Textures/Banner/Home/home_banner_0001", 5, ""), ("Textures/Banner/Home/home_banner_0002", 6, ""), ("Textures/Banner/Home/home_banner_0003", 11, ""),
        ("Textures/Banner/Home/home_banner_0004", 16, ""), ("Textures/Banner/Home/home_banner_0005", EventTopTransition, $"{EventMarathonFacts.ByRankingMarathonId}"),
        ("Textures/Banner/Home/home_banner_0006", SeasonalTopTransition, $"{SeasonalEventFacts.Id}"),
        ("Textures/Banner/Home/home_banner_0007", CountdownTopTransition, $"{EventCountdownFacts.Id}"),
    ];

    /// <summary>The demo picture of a banner of the transition type, for answers that serve a banner of each type.</summary>
    public static string TypeBannerImagePath(int transitionType) => $"Textures/Banner/Home/home_banner_type_{transitionType:D2}";

    /// <summary>The banner transition to the marathon's top, with the marathon's id as text.</summary>
    public const int EventTopTransition = 4;

    /// <summary>The banner transition to the seasonal event's top, with the event's id as text.</summary>
    public const int SeasonalTopTransition = 14;

    /// <summary>The banner transition to the countdown's music select, with the countdown's id as text.</summary>
    public const int CountdownTopTransition = 10;

    /// <summary>The banner picture of an idol's birthday on the home, by idol id.</summary>
    public static string CelebrationImagePath(int idolId) => $"Textures/Birthday/birthday_banner_{idolId:D2}";

    /// <summary>The gift picture of an idol's birthday, by idol id.</summary>
    public static string GiftImagePath(int idolId) => $"Textures/Birthday/birthday_gift_{idolId:D2}";
}
