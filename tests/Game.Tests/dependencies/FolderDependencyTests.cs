using Xunit.Abstractions;

namespace Game.Tests.Dependencies;

/// <summary>
/// The folders of the game's source depend one way: each names only folders of its own rank or a lower one, the UI
/// library knows no server client, state or view, and the server client and master data know no view, title or live;
/// the folder pairs the design asks for against the ranks are listed below with their reason.
/// </summary>
public sealed class FolderDependencyTests(ITestOutputHelper output)
{
    /// <summary>
    /// The ranks, lowest first, the folders of one rank in one row. A file belongs to the deepest folder named here
    /// that holds it, so a sub-folder named here leaves its folder's rank for its own.
    /// </summary>
    private static readonly string[][] Ranks =
    [
        ["foundation", "platform/device", "platform/plugins", "platform/billing"],
        ["state/database", "state/local", "state/caution"],
        ["master"],
        ["core"],
        ["net"],
        ["state", "platform/services"],
        ["uikit"],
        ["view"],
        ["cards"],
        ["idol"],
        ["shop"],
        ["platform/billing/facade"],
        ["social"],
        ["story"],
        ["live"],
        ["events"],
        ["popups"],
        ["missions"],
        ["expedition"],
        ["settings"],
        ["title", "platform/social", "platform/plugins/social"],
        ["sandbox"],
        ["catalogue"],
    ];

    /// <summary>
    /// The most folders one strongly connected group (folders that reach each other through their references) may
    /// hold; lower it as pairs come off <see cref="Allowed"/>.
    /// </summary>
    private const int LargestGroupBound = 12;

    private static readonly Prescribed[] Allowed =
    [
        new("state", "idol", "the client state holds the home's data"),
        new("state", "live", "the client state holds the live flow's states; the event data keeps the live the player picked for the score battle"),
        new("state", "expedition", "the client state holds the expedition states"),
    ];

    private static readonly Lazy<IReadOnlyList<Edge>> Edges = new(() => [.. FolderGraph.Game.References.SelectMany(EdgesOf)]);

    public static TheoryData<string, string> Forbidden => new()
    {
        { "uikit", "net" }, { "uikit", "state" }, { "uikit", "view" },
        { "net", "view" }, { "net", "title" }, { "net", "live" },
        { "master", "view" }, { "master", "title" }, { "master", "live" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void FolderKnowsNothingOfTheOther(string from, string to)
    {
        var found = FolderGraph.Game.References.Where(reference => Holds(from, reference.File) && Holds(to, reference.Declaration)).Select(reference => reference.ToString()).Distinct().ToList();

        Assert.True(found.Count == 0, $"{from} must not know {to}:\n{string.Join("\n", found)}");
    }

    [Fact]
    public void FoldersNameOnlyFoldersOfTheirRankOrLower()
    {
        var upward = Upward()
            .Where(edge => !Allowed.Any(pair => pair.Covers(edge.From, edge.To)))
            .Select(edge => $"{edge.From} -> {edge.To}: {edge.Reference}")
            .Distinct()
            .ToList();

        Assert.True(upward.Count == 0, $"Folders name folders of higher ranks:\n{string.Join("\n", upward)}");
    }

    [Fact]
    public void EveryFileHasARankedFolder()
    {
        var unranked = FolderGraph.Game.Files.Where(file => RankedFolder(file) is null).ToList();

        Assert.True(unranked.Count == 0, $"Files outside every ranked folder; give their folder a rank:\n{string.Join("\n", unranked)}");
    }

    [Fact]
    public void EveryRankedFolderHoldsFiles()
    {
        var empty = Ranks.SelectMany(rank => rank).Where(folder => !FolderGraph.Game.Files.Any(file => RankedFolder(file) == folder)).ToList();

        Assert.True(empty.Count == 0, $"Ranked folders that hold no file of their own any more; drop them:\n{string.Join("\n", empty)}");
    }

    [Fact]
    public void EveryAllowedPairIsStillTaken()
    {
        var unused = Allowed
            .Where(pair => !Upward().Any(edge => pair.Covers(edge.From, edge.To)))
            .Select(pair => $"{pair.From} -> {pair.To} ({pair.Reason})")
            .ToList();

        Assert.True(unused.Count == 0, $"Allowed pairs no reference takes against the ranks any more; drop them:\n{string.Join("\n", unused)}");
    }

    [Fact]
    public void TheLargestStronglyConnectedGroupOfFoldersStaysWithinItsBound()
    {
        var largest = FolderGroups.StronglyConnected(Edges.Value.Select(edge => (edge.From, edge.To))).MaxBy(group => group.Count) ?? [];
        var report = $"The largest group of folders that reach each other holds {largest.Count} folders (at most {LargestGroupBound}): {string.Join(", ", largest.Order(StringComparer.Ordinal))}";
        output.WriteLine(report);

        Assert.True(largest.Count <= LargestGroupBound, report);
    }

    private static IEnumerable<Edge> Upward() => Edges.Value.Where(edge => Rank(edge.To) > Rank(edge.From));

    private static IEnumerable<Edge> EdgesOf(Reference reference) =>
        RankedFolder(reference.File) is { } from && RankedFolder(reference.Declaration) is { } to && from != to ? [new Edge(from, to, reference)] : [];

    private static int Rank(string folder) => Array.FindIndex(Ranks, rank => rank.Contains(folder));

    private static string? RankedFolder(string file) =>
        Ranks.SelectMany(rank => rank).Where(folder => Holds(folder, file)).MaxBy(folder => folder.Length);

    private static bool Holds(string folder, string file) => file.StartsWith(folder + "/", StringComparison.Ordinal);

    /// <summary>A reference from a file of one ranked folder into a file of another.</summary>
    private readonly record struct Edge(string From, string To, Reference Reference);
}
