using System.Security.Cryptography;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Notice;

/// <summary>
/// The notices of one player alone, stored per player: the sample's serial-code notice, created with a serial of its
/// own at the player's first notice or home request, and those a test published. Each row keeps title, detail,
/// publication time, serial code and read time.
/// </summary>
/// <remarks>The serial code is a secret of the player: it goes into the player's answers only, never into a log.</remarks>
internal static class PersonalNotices
{
    public const string Table = "server_personal_notice";

    private const string SerialAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>The player's personal notices out by now, newest first; creates the sample's on the first call.</summary>
    public static List<StoredRow> Published(PlayerState player, long now)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Find(Table, NoticeFacts.PersonalNoticeId) is null)
            Store(player, NoticeFacts.PersonalNoticeId, NoticeFacts.PersonalTitle, NoticeFacts.PersonalDetail, Math.Min(now, NoticeFacts.PublishedAt), NewSerial());
        return [.. player.RowsOf(Table).Where(row => Long(row.Row, "published_at") <= now).OrderByDescending(row => Long(row.Row, "published_at")).ThenByDescending(row => row.Key)];
    }

    /// <summary>Stores a personal notice under a new id and returns it.</summary>
    public static int Publish(PlayerState player, string title, string detail, long now, string? serialCode)
    {
        ArgumentNullException.ThrowIfNull(player);
        var id = (int)Math.Max(player.NextKey(Table), NoticeFacts.PersonalNoticeId + 1);
        Store(player, id, title, detail, now, serialCode);
        return id;
    }

    public static bool IsRead(StoredRow row) => row.Row["read_at"] is not null;

    public static void MarkRead(PlayerState player, StoredRow row, long now)
    {
        row.Row["read_at"] = now;
        player.Put(row);
    }

    public static int UnreadCount(IEnumerable<StoredRow> published) => published.Count(row => !IsRead(row));

    private static void Store(PlayerState player, int id, string title, string detail, long now, string? serialCode) =>
        player.Put(new StoredRow(Table, id, new JsonObject
        {
            ["title"] = title,
            ["detail"] = detail,
            ["published_at"] = now,
            ["serial_code"] = serialCode,
            ["read_at"] = null,
        }));

    private static string NewSerial()
    {
        var code = RandomNumberGenerator.GetString(SerialAlphabet, 12);
        return $"{code[..4]}-{code[4..8]}-{code[8..]}";
    }

    private static long Long(JsonObject row, string key) => row[key]!.GetValue<long>();
}
