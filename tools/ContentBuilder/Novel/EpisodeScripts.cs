using System.Globalization;
using ContentBuilder.Master;

namespace ContentBuilder.Novel;

/// <summary>
/// A short script for every side-story and event-story episode the demo master names, in each of its versions (the
/// event kinds' own, full voice, selectable, backstage): the room, the episode's kind and number, a line.
/// </summary>
/// <remarks>Each lies in a package of its own, as the main story's episodes do; the room it shows is in "main".</remarks>
public static class EpisodeScripts
{
    // The tables that name an episode's script, each with the words its episodes are shown by.
    private static readonly (string Table, string Kind)[] Tables =
    [
        ("m_story_side", "サイドストーリー"),
        ("m_story_event_marathon_client", "イベントストーリー"),
        ("m_story_event_countdown_client", "イベントストーリー"),
        ("m_story_event_rally_client", "イベントストーリー"),
        ("m_story_event_map_client", "イベントストーリー"),
        ("m_story_event_mission_client", "ミッションストーリー"),
        ("m_story_event_full_voice", "フルボイス"),
        ("m_story_event_selectable_by_user", "選択ストーリー"),
        ("m_story_event_backstage", "舞台裏"),
    ];

    /// <summary>The episodes of the master's side and event story tables, once per script.</summary>
    public static IReadOnlyList<EpisodeScript> Of(MasterContent master)
    {
        ArgumentNullException.ThrowIfNull(master);
        return
        [
            .. Tables.SelectMany(kind => master.Tables.Where(table => table.Name == kind.Table).SelectMany(table => table.Rows.Select(row =>
                new EpisodeScript((string)row[table.ColumnIndex("file_name")]!, kind.Kind, Convert.ToInt32(row[table.ColumnIndex("episode_no")], CultureInfo.InvariantCulture)))))
                .DistinctBy(episode => episode.FileName, StringComparer.Ordinal),
        ];
    }
}
