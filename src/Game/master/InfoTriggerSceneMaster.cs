namespace Tolvane.DM.Dbapi;

/// <summary>Where and in which order each info trigger's popups are shown (<c>m_info_trigger_scene</c>).</summary>
public static class InfoTriggerSceneMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT scene, sub_scene, info_trigger, display_priority, is_single_push FROM m_info_trigger_scene ", "WHERE scene = ? AND info_trigger = ? AND display_priority = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string scene, InfoTrigger info_trigger, int display_priority) => Table.Get(scene, (int)info_trigger, display_priority);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.NullableString(), (InfoTrigger)row.Int(), row.Int(), row.Bool());

    /// <summary>A row of <c>m_info_trigger_scene</c>.</summary>
    public sealed class Row(string scene, string? subScene, InfoTrigger infoTrigger, int displayPriority, bool isSinglePush)
    {
        public string Scene { get; } = scene;

        public string? SubScene { get; } = subScene;

        public InfoTrigger InfoTrigger { get; } = infoTrigger;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsSinglePush { get; } = isSinglePush;
    }
}
