namespace LocalServer.Endpoints.Live;

/// <summary>The event values a finish path adds to its answer.</summary>
internal enum FinishLiveAnswer
{
    /// <summary>None: permanent, campaign, marathon, countdown and rally lives.</summary>
    Plain,

    /// <summary>"remaining_hp_bonus_amount" and "rank" of a map live.</summary>
    EventMap,

    /// <summary>"battle_point_bonuses" of a score-battle live.</summary>
    ScoreBattle,
}
