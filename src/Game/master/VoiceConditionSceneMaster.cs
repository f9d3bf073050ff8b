namespace Tolvane.DM.Dbapi;

/// <summary>The voice cues an idol may say on fixed occasions, by love-level stage (<c>m_voice_condition_scene</c>).</summary>
public static class VoiceConditionSceneMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT idol_id, scene_type, cue_name, love_level_stage FROM m_voice_condition_scene ", "WHERE idol_id = ? AND scene_type = ? AND cue_name = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int idol_id, VoiceScene scene_type, string cue_name) => Table.Get(idol_id, (int)scene_type, cue_name);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (VoiceScene)row.Int(), row.String(), row.Int());

    /// <summary>A row of <c>m_voice_condition_scene</c>.</summary>
    public sealed class Row(int idolId, VoiceScene sceneType, string cueName, int loveLevelStage)
    {
        public int IdolId { get; } = idolId;

        public VoiceScene SceneType { get; } = sceneType;

        public string CueName { get; } = cueName;

        public int LoveLevelStage { get; } = loveLevelStage;
    }
}
