namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The release condition of an expedition that every player may start at once.</summary>
    public const int ExpeditionReleasedFromStart = 1;

    /// <summary>The expeditions of the player's worlds with their release conditions, by id; none while no master data is published.</summary>
    public IReadOnlyList<(int Id, int ReleaseConditionType)> Expeditions() =>
        content.MasterDatabasePath(DatabaseFileName) is null
            ? []
            : Query($"SELECT id, release_condition_type FROM m_expedition WHERE world IN ({PlayerWorlds}) ORDER BY id", reader => (reader.GetInt32(0), reader.GetInt32(1)));
}
