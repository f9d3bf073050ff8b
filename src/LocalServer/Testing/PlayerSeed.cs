using System.Text.Json.Nodes;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Testing;

/// <summary>The state a seeded player starts in: the starter state with the changes given.</summary>
public sealed class PlayerSeed
{
    /// <summary>The card copies held, user card ids 1, 2, ...</summary>
    public int CardCount { get; init; } = StarterFacts.CardCount;

    /// <summary>Fields of the status row to set, for example "tutorial_step", "free_sns_coin" or a read flag.</summary>
    public IReadOnlyDictionary<string, JsonNode?> Status { get; init; } = new Dictionary<string, JsonNode?>();

    /// <summary>Rows to add or replace, by the wire key of their table, for example held items.</summary>
    public IReadOnlyList<StoredRow> Rows { get; init; } = [];
}
