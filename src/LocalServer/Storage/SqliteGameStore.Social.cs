/*
 * Searches one field of the players' JSON rows for a piece of text, leaving out one player, usable
 * for finding others. A row lacking the field yields NULL from json_extract and is passed over.
 * Matches come by ascending user id and the limit cuts after that order, so the lowest ids are
 * kept.
 */
namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private sealed partial class Transaction
    {
        // instr() compares the text as it is: "%" and "_" are plain characters there, unlike in LIKE.
        public IReadOnlyList<int> FindPlayersWhoseFieldHolds(string table, long key, string field, string part, int exceptUserId, int limit) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    var ids = new List<int>();
                    while (reader.Read())
                        ids.Add(reader.GetInt32(0));
                    return ids;
                },
                "SELECT user_id FROM player_row WHERE table_key = $table AND row_key = $key AND user_id != $except "
                    + "AND instr(json_extract(body, $path), $part) > 0 ORDER BY user_id LIMIT $limit",
                ("$table", table),
                ("$key", key),
                ("$except", exceptUserId),
                ("$path", "$." + field),
                ("$part", part),
                ("$limit", limit));
    }
}
