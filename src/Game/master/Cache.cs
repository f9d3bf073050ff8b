namespace Tolvane.DM.Dbapi;

/// <summary>The caches of the master readers.</summary>
public static class Cache
{
    /// <summary>Forgets every cached constant and rank setting; the master database opening calls it before it opens the database.</summary>
    public static void Clear()
    {
        ConstantIntMaster.ClearCache();
        ConstantStringMaster.ClearCache();
        EventScoreBattleRankSettingMaster.ClearCache();
    }
}
