using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Wendrel;

namespace Game.Tests.Idol.Rules;

/// <summary>A player seeded on the local server over the builder's content, logged in, with the server time, the time zone and each random pick set by the test.</summary>
/// <remarks>Held by a test of the local server: it logs in through the test's own login.</remarks>
public sealed class VoiceRules : IDisposable
{
    /// <summary>The first idol, whose face touch walks her up and whose all-day lines have three priorities.</summary>
    public const int Belrin = 1;

    public const int BelrinCard = 100001;

    private readonly Queue<int> _picks = new();
    private readonly string _masters = Directory.CreateTempSubdirectory("voice-master-").FullName;
    private int _opened;

    private readonly Func<PlayerSeed, int> _logInAs;

    /// <param name="logInAs">The test's login of a seeded player.</param>
    /// <param name="openDictionary">The test's opening of a published dictionary.</param>
    public VoiceRules(Func<PlayerSeed, int> logInAs, Action<string> openDictionary)
    {
        ArgumentNullException.ThrowIfNull(openDictionary);
        _logInAs = logInAs;
        openDictionary(IdolSample.DictionaryTag);
        openDictionary(CardSample.DictionaryTag);

        // No pick is left to chance.
        Pick();
    }

    /// <summary>The (min, max) of every random draw, in order.</summary>
    public List<(int Min, int Max)> Draws { get; } = [];

    public void Dispose()
    {
        UIRandom.Source = null;
        Directory.Delete(_masters, recursive: true);
    }

    /// <summary>Opens in the client the builder's master with the given tables in place of the sample's of the same name.</summary>
    public void ReplaceMaster(params MasterTable[] tables)
    {
        var sample = MasterContent.Sample();
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        var path = Path.Combine(_masters, $"master-{++_opened}.db");
        MasterDatabaseWriter.WriteMaster(path, Game.Tests.State.TestMasterDatabase.CipherKey, new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => !replaced.Contains(table.Name)), .. tables],
        });
        Sqlite.Add(Sqlite.DefaultDbName, path, Game.Tests.State.TestMasterDatabase.CipherKey);
    }

    /// <summary>The sample's table of the name with the rows added.</summary>
    public static MasterTable Appended(string name, params object?[][] rows) => Sample(name) with { Rows = [.. Sample(name).Rows, .. rows] };

    /// <summary>The sample's table of the name with the rows changed as given, each a copy free to change.</summary>
    public static MasterTable Changed(string name, Func<object?[], object?[]> change) =>
        Sample(name) with { Rows = [.. Sample(name).Rows.Select(row => change([.. row]))] };

    /// <summary>A line of the idol's sample voice-motions.</summary>
    public static string Line(int idolId, string line) => $"vm_{SoundDM.GetIdolNameList()[idolId - 1]}_{line}";

    /// <summary>Seeds and logs in a player; the main tutorial cleared unless told, love levels and friendships as given, every other idol at level 1.</summary>
    public StateObject Seed(bool tutorialCleared = true, Dictionary<int, int>? loveLevels = null, IEnumerable<Friendship>? friendships = null, Dictionary<string, JsonNode?>? status = null)
    {
        var fields = new Dictionary<string, JsonNode?>(status ?? []) { ["tutorial_end_at"] = tutorialCleared ? 1 : 0 };
        var rows = new List<StoredRow>();
        foreach (var (idol, level) in loveLevels ?? [])
        {
            rows.Add(new StoredRow("user_idol_by_idol_id", idol, new JsonObject
            {
                ["idol_id"] = idol,
                ["selected_card_id"] = 0,
                ["selected_background_image_id"] = 0,
                ["selected_background_image_morning_id"] = 0,
                ["selected_background_image_daytime_id"] = 0,
                ["selected_background_image_night_id"] = 0,
                ["selected_background_random_image_id"] = 0,
                ["background_type"] = 0,
                ["love_level"] = level,
                ["love"] = 0,
            }));
        }

        foreach (var pair in friendships ?? [])
        {
            var id = (pair.From * 10000) + pair.To;
            rows.Add(new StoredRow("user_idol_friendship_by_id", id, new JsonObject
            {
                ["idol_friendship_id"] = id,
                ["friendship"] = pair.Points,
                ["friendship_level"] = pair.Level,
                ["before_friendship"] = 0,
                ["before_friendship_level"] = pair.BeforeLevel,
                ["voice_available"] = pair.VoiceOn,
            }));
        }

        _logInAs(new PlayerSeed { Status = fields, Rows = rows });
        return Wendrel.State.Inst!;
    }

    /// <summary>Sets the server clock to the moment, in a device zone of the offset.</summary>
    public static void At(DateTimeOffset moment)
    {
        Clock.WallClock = new FakeWallClock(moment, FakeWallClock.FixedZone(moment.Offset));
        Clock.Reset();
        Clock.SetServerTime(moment.ToUnixTimeSeconds(), 0, isGuarded: true);
    }

    /// <summary>The next random draws give these indexes; later draws give the lowest value.</summary>
    public void Pick(params int[] indexes)
    {
        foreach (var index in indexes)
        {
            _picks.Enqueue(index);
        }

        UIRandom.Source = (min, max) =>
        {
            Draws.Add((min, max));
            return min + (_picks.TryDequeue(out var index) ? index : 0);
        };
    }

    private static MasterTable Sample(string name) => MasterContent.Sample().Tables.Single(table => table.Name == name);

    /// <summary>A pair of idols as the server stores it.</summary>
    public sealed record Friendship(int From, int To, int Points, int Level, int BeforeLevel = 0, bool VoiceOn = true);
}
