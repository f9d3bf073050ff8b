/*
 * Answers requests that read or change the records tied to an outside account. Record verifies the
 * caller's token and takes the account from it, then either returns a listing at once or sends the
 * change to a handler. Before a handler runs, Kept is asked for an earlier answer to the same
 * request id; afterwards only a 200 answer goes to Keep. Records are stored under service name,
 * account and kind, each keyed by an achievement id, board id, save name or request id, and the
 * caller's transaction carries every read and write.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Identity;

/// <summary>
/// Each stand-in account's own records: for the game service its achievements (the published platform achievements,
/// some hidden until revealed or unlocked), its best leaderboard scores and its saved games; for Twitter and Facebook
/// the posts made through their clients.
/// </summary>
/// <remarks>
/// The game service and Twitter go by their kept session, Facebook by a credential. A change is kept by request id
/// like a sign-in. A refusal carries a status name of the client's ("status") beside its message.
/// </remarks>
internal sealed partial class IdentityService
{
    /// <summary>
    /// Counts decoded bytes, not the Base64 text: 2048 bytes arrive as 2732 characters.
    /// </summary>
    public const int MaxSavedGameBytes = 2048;
    public const int MaxPostLength = 280;

    /// <summary>
    /// These kind names are part of how records are stored and found, so changing one leaves
    /// records already written under the old name unread.
    /// </summary>
    private const string AchievementKind = "achievement";
    private const string ScoreKind = "score";
    private const string SavedGameKind = "saved_game";
    private const string PostKind = "post";

    /// <summary>
    /// Pairs, because an operation counts only with its service: "post" belongs to Twitter and
    /// Facebook, not to the game service. Record does not consult this set and its last arm takes
    /// any unnamed operation as a post, so a name added here needs its own arm there.
    /// </summary>
    private static readonly FrozenSet<(OutsideService, string)> RecordOperations = FrozenSet.ToFrozenSet(
    [
        .. new[] { "achievement", "achievements", "score", "scores", "load", "save" }.Select(operation => (OutsideService.GameService, operation)),
        (OutsideService.Twitter, "post"),
        (OutsideService.Facebook, "post"),
    ]);

    /// <summary>The achievement states of the stand-in account: each id with its steps and whether it is revealed and unlocked.</summary>
    public static IReadOnlyDictionary<string, JsonObject> Achievements(IStoreTransaction transaction, long externalId) =>
        transaction.IdentityRecords(OutsideService.GameService.Name, externalId, AchievementKind)
            .ToDictionary(record => record.Key, record => (JsonObject)JsonNode.Parse(record.Value)!, StringComparer.Ordinal);

    private static bool IsRecordOperation(OutsideService service, string operation) =>
        RecordOperations.Contains((service, operation));

    private (int, JsonObject) Record(IStoreTransaction transaction, OutsideService service, string operation, Fields fields)
    {
        var requestId = fields.Text("request_id");
        var now = store.Clock.UnixSeconds;
        // Proof and kind must be chosen together: TryVerify compares the kind written in the
        // token, so a session token offered for Facebook fails even with a correct mac.
        var proof = service == OutsideService.Facebook ? fields.Text("credential") : fields.Text("session");
        var kind = service == OutsideService.Facebook ? CredentialKind.Credential : CredentialKind.Session;
        if (!signer.TryVerify(proof, kind, service, now, out var verified))
            return Refused(StatusCodes.Status401Unauthorized, "SignInRequired", "The session is not valid; sign in again.");
        // The account comes from the signed token, so no field of the request can point the
        // operation at another account's records.
        var account = verified.ExternalId;
        // Reads return before the replay check, so a repeated read shows the present records and
        // not a kept answer.
        switch (operation)
        {
            case "achievements":
                return (StatusCodes.Status200OK, AchievementList(transaction, account));
            case "scores":
                return (StatusCodes.Status200OK, ScoreList(transaction, account));
            case "load":
                return (StatusCodes.Status200OK, SavedGame(transaction, account, fields.Text("name")));
        }

        // Operation, account and fields all enter the hash, which ties a request id to one exact
        // change. The check must come before the handlers: without it, a retried increment of 5
        // would add 10.
        var hash = RequestHash(service.Name + "/" + operation, account.ToString(CultureInfo.InvariantCulture), fields.Canonical());
        if (Kept(transaction, requestId, hash) is { } kept)
            return kept;
        var (status, answer) = operation switch
        {
            "achievement" => Achievement(transaction, account, fields),
            "score" => Score(transaction, account, fields),
            "save" => Save(transaction, account, fields),
            _ => Post(transaction, service, account, requestId, fields),
        };
        // A refusal is not kept, so it does not use up the request id.
        return status == StatusCodes.Status200OK ? Keep(transaction, requestId, hash, answer) : (status, answer);
    }

    private JsonObject AchievementList(IStoreTransaction transaction, long account)
    {
        // The list follows the published ids, not the stored records: an account with no records
        // still gets every achievement, and a record whose id is no longer published is left out.
        var states = Achievements(transaction, account);
        var list = new JsonArray();
        foreach (var id in achievements().Keys.Order(StringComparer.Ordinal))
        {
            var state = states.GetValueOrDefault(id);
            var unlocked = state?["unlocked"]?.GetValue<bool>() ?? false;
            var revealed = state?["revealed"]?.GetValue<bool>() ?? false;
            list.Add(new JsonObject
            {
                ["id"] = id,
                ["hidden"] = (SampleFacts.PlatformAchievementFacts.HiddenIds.Contains(id) && !revealed && !unlocked) ? "true" : "false",
                ["completed"] = unlocked ? "true" : "false",
            });
        }

        return new JsonObject { ["achievements"] = list };
    }

    private (int, JsonObject) Achievement(IStoreTransaction transaction, long account, Fields fields)
    {
        var id = fields.Text("achievement_id");
        if (!achievements().TryGetValue(id, out var threshold))
            return Refused(StatusCodes.Status404NotFound, "AchievementUnknown", $"No achievement has the id \"{id}\".");
        // Changes are made to this parsed copy and reach the store only at the end, so a refused
        // action writes nothing.
        var state = Achievements(transaction, account).GetValueOrDefault(id) ?? new JsonObject { ["steps"] = 0, ["revealed"] = false, ["unlocked"] = false };
        var steps = state["steps"]!.GetValue<int>();
        switch (fields.Text("action"))
        {
            // Unlocking leaves the step count alone, so an unlocked achievement may still hold 0
            // steps.
            case "unlock":
                state["unlocked"] = true;
                state["revealed"] = true;
                break;
            case "reveal":
                state["revealed"] = true;
                break;
            // NumberStyles.None takes digits only. "-1", "1.5" or 1000001 fails this guard and
            // falls to the default refusal.
            case "increment" when int.TryParse(fields.Text("steps"), NumberStyles.None, CultureInfo.InvariantCulture, out var more) && more <= 1_000_000:
                // Added as long and capped, since an int sum past 2147483647 would wrap to a
                // negative count.
                steps = (int)Math.Min(int.MaxValue, (long)steps + more);
                state["steps"] = steps;
                state["revealed"] = true;
                // With a threshold of 10, 8 steps plus 5 gives 13 and unlocks. No action sets the
                // flag back to false.
                if (steps >= threshold)
                    state["unlocked"] = true;
                break;
            default:
                return Refused(StatusCodes.Status400BadRequest, "AchievementInvalidAction", "The action must be unlock, reveal, or increment by a count from 0 up.");
        }

        transaction.PutIdentityRecord(OutsideService.GameService.Name, account, AchievementKind, id, state.ToJsonString());
        return (StatusCodes.Status200OK, new JsonObject { ["achievement_id"] = id, ["completed"] = state["unlocked"]!.GetValue<bool>() ? "true" : "false" });
    }

    private static JsonObject ScoreList(IStoreTransaction transaction, long account) =>
        new()
        {
            ["scores"] = new JsonArray([.. transaction.IdentityRecords(OutsideService.GameService.Name, account, ScoreKind)
                .Select(record => (JsonNode)new JsonObject { ["board_id"] = record.Key, ["score"] = record.Value })]),
        };

    private static (int, JsonObject) Score(IStoreTransaction transaction, long account, Fields fields)
    {
        var board = fields.Text("board_id");
        if (!long.TryParse(fields.Text("score"), NumberStyles.None, CultureInfo.InvariantCulture, out var score))
            return Refused(StatusCodes.Status400BadRequest, "ScoreInvalid", "The score must be a whole number from 0 up.");
        // -1 means no score yet; as scores start at 0, even a first score of 0 beats it and is
        // stored. Single holds because a board has at most one record, and would throw on two.
        var best = transaction.IdentityRecords(OutsideService.GameService.Name, account, ScoreKind)
            .Where(record => record.Key == board)
            .Select(record => long.Parse(record.Value, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(-1)
            .Single();
        // With 500 stored, 300 writes nothing and answers "500", while 700 is stored and answered.
        // An equal score writes nothing either.
        if (score > best)
            transaction.PutIdentityRecord(OutsideService.GameService.Name, account, ScoreKind, board, score.ToString(CultureInfo.InvariantCulture));
        return (StatusCodes.Status200OK, new JsonObject { ["board_id"] = board, ["best"] = Math.Max(score, best).ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>The saved game of the name; one never written is empty.</summary>
    private static JsonObject SavedGame(IStoreTransaction transaction, long account, string name) =>
        transaction.IdentityRecords(OutsideService.GameService.Name, account, SavedGameKind)
            .Where(record => record.Key == name)
            .Select(record => (JsonObject)JsonNode.Parse(record.Value)!)
            .SingleOrDefault() ?? new JsonObject { ["description"] = string.Empty, ["data"] = string.Empty };

    private static (int, JsonObject) Save(IStoreTransaction transaction, long account, Fields fields)
    {
        var name = fields.Text("name");
        var description = fields.Long("description", MaxFieldLength);
        var data = fields.Long("data", MaxBodyBytes);
        byte[] bytes;
        try
        {
            // Decoded only to prove the text is Base64 and to measure it; what is stored is the
            // text as sent.
            bytes = Convert.FromBase64String(data);
        }
        catch (FormatException)
        {
            return Refused(StatusCodes.Status400BadRequest, "SavedGameInvalid", "The saved game's data must be Base64.");
        }

        if (bytes.Length > MaxSavedGameBytes)
            return Refused(StatusCodes.Status413PayloadTooLarge, "SavedGameTooLarge", $"A saved game holds at most {MaxSavedGameBytes} bytes.");
        // SavedGame returns this object as it stands, so its field names must match the empty one
        // given for an unknown name.
        var saved = new JsonObject { ["description"] = description, ["data"] = data };
        transaction.PutIdentityRecord(OutsideService.GameService.Name, account, SavedGameKind, name, saved.ToJsonString());
        return (StatusCodes.Status200OK, new JsonObject { ["name"] = name });
    }

    private static (int, JsonObject) Post(IStoreTransaction transaction, OutsideService service, long account, string requestId, Fields fields)
    {
        var text = fields.Long("text", MaxPostLength);
        if (text.Length == 0)
            return Refused(StatusCodes.Status400BadRequest, "PostEmpty", "A post needs a text.");
        // The request id serves as both record key and post id, so each post gets its own record
        // without a separate counter.
        transaction.PutIdentityRecord(service.Name, account, PostKind, requestId, text);
        return (StatusCodes.Status200OK, new JsonObject { ["post_id"] = requestId });
    }

    /// <summary>
    /// Has the same shape as a handler's success, so Record can tell the two apart by status alone.
    /// </summary>
    private static (int, JsonObject) Refused(int status, string statusName, string message) =>
        (status, new JsonObject { ["error"] = message, ["status"] = statusName });
}
