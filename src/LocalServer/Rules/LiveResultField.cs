using System.Text.Json;
using LocalServer.Protocol;

namespace LocalServer.Rules;

/// <summary>
/// The "live_result" of a finish or a score-battle stop: score, rank, combo, HP and the flat list of score kinds
/// and counts. It is checked for shape and kept as received; the server ranks the score itself.
/// </summary>
internal sealed class LiveResultField
{
    private LiveResultField(int score, int combo, int hp, string text)
    {
        Score = score;
        Combo = combo;
        Hp = hp;
        Text = text;
    }

    public int Score { get; }

    public int Combo { get; }

    /// <summary>The HP left at the end, as received.</summary>
    public int Hp { get; }

    /// <summary>The object exactly as the client sent it.</summary>
    public string Text { get; }

    /// <exception cref="BadRequestException">A key is missing or holds the wrong kind of value.</exception>
    public static LiveResultField Read(JsonElement result)
    {
        var score = Count(result, "score");
        var combo = Count(result, "combo");
        var hp = Count(result, "hp");
        var rank = Count(result, "rank");
        Check.Holds(rank is >= 10 and <= 60 && rank % 10 == 0, $"\"rank\" of the live result is a score rank 10 to 60, not {rank}.");
        if (!result.TryGetProperty("tap_result", out var taps) || taps.ValueKind != JsonValueKind.Array)
            throw new BadRequestException("\"tap_result\" of the live result is missing or not a list.");
        Check.Holds(taps.GetArrayLength() % 2 == 0, "\"tap_result\" of the live result pairs each score kind with its count.");
        foreach (var item in taps.EnumerateArray())
            Check.Holds(item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var value) && value >= 0, "\"tap_result\" of the live result holds only counts and kinds.");
        return new LiveResultField(score, combo, hp, result.GetRawText());
    }

    private static int Count(JsonElement result, string key) =>
        result.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var count) && count >= 0
            ? count
            : throw new BadRequestException($"\"{key}\" of the live result is missing or not a count.");
}
