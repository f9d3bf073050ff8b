namespace SampleFacts;

/// <summary>What a cleared live grants beside the master's rows: the bond each formation card brings its idol, and the achievement rewards that go straight to the player's items.</summary>
public static class LiveFinishFacts
{
    /// <summary>The bond one card of the formation adds to its idol per cleared live.</summary>
    public const int LovePerCard = 5;

    /// <summary>The item type of achievement rewards paid straight into the player's items instead of the gift box: the lesson items.</summary>
    public const int DirectAchievementItemType = 103;

    /// <summary>How long a directly paid achievement reward is answered to last, in seconds.</summary>
    public const long DirectAchievementItemLifetime = 30L * 86400;
}
