namespace SampleFacts;

/// <summary>
/// The exp totals at which the sample's card tracks start each level: the card's level, its follower skill and its
/// sub skill. The content builder writes the level tables from them, and a seeded copy holds the total its levels
/// need, so a lesson raises it from there instead of reading its levels back down.
/// </summary>
public static class CardTrackFacts
{
    /// <summary>The exp total a card starts its level at.</summary>
    public static int LevelExp(int level) => 50 * (level - 1) * level;

    /// <summary>The exp total a follower skill starts its level at.</summary>
    public static int FollowerSkillExp(int level) => 100 * (level - 1) * level;

    /// <summary>The exp total a sub skill starts its level at; a sub skill still at level 0 holds none.</summary>
    public static int SubSkillExp(int level) => 200 * Math.Max(level - 1, 0);
}
