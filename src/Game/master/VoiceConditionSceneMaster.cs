using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The voice cues an idol may say on fixed occasions, by love-level stage (<c>m_voice_condition_scene</c>).</summary>
public static class VoiceConditionSceneMaster
{
    private const string Columns = "SELECT idol_id, scene_type, cue_name, love_level_stage FROM m_voice_condition_scene ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int idol_id, VoiceScene scene_type, string cue_name) =>
        MasterQuery.Get(Columns + "WHERE idol_id = ? AND scene_type = ? AND cue_name = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, idol_id);
            Sqlite.BindInt(stmt, 2, (int)scene_type);
            Sqlite.BindString(stmt, 3, cue_name);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (VoiceScene)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_voice_condition_scene</c>.</summary>
    public sealed class Row(int idolId, VoiceScene sceneType, string cueName, int loveLevelStage)
    {
        public int IdolId { get; } = idolId;

        public VoiceScene SceneType { get; } = sceneType;

        public string CueName { get; } = cueName;

        public int LoveLevelStage { get; } = loveLevelStage;
    }
}
