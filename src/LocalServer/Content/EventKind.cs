namespace LocalServer.Content;

/// <summary>A kind of event whose lives a start may name: the master table of its events.</summary>
internal sealed class EventKind
{
    public static readonly EventKind Marathon = new("m_event_marathon_client");

    public static readonly EventKind Countdown = new("m_event_countdown_client");

    public static readonly EventKind Rally = new("m_event_rally_client");

    public static readonly EventKind Map = new("m_event_map_client");

    private EventKind(string table) => Table = table;

    /// <summary>The table's name, one of the fixed set above and never taken from a request.</summary>
    public string Table { get; }
}
