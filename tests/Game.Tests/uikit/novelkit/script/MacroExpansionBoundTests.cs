using Sulvex.NovelKit;
using Tests.Shared;

namespace Game.Tests.UiKit.NovelKit.Script;

/// <summary>A macro call expands a line only up to the cap, and what a refused or a long expansion allocates follows the lines it builds.</summary>
public sealed class MacroExpansionBoundTests : NovelEngineTest
{
    private const int Cap = AdvMacroManager.MaxExpandedLineLength;
    private const long Megabyte = 1024 * 1024;
    private const int Refused = -1;

    /// <summary>
    /// The case; the macro file; the call line; the length of the one word that the expanded "rec" line records, or
    /// <see cref="Refused"/> when the call expands to nothing; the most megabytes the script's parse may allocate.
    /// </summary>
    public static TheoryData<string, string, string, int, long> Calls => new()
    {
        { "an argument that fills the cap exactly", Lines("%m $x=", "rec $x"), "%m " + Word('w', Cap - 4), Cap - 4, 4 },
        { "an argument one character over the cap", Lines("%m $x=", "rec $x"), "%m " + Word('w', Cap - 3), Refused, 4 },
        { "a default that fills the cap exactly", Lines("%m $x=" + Word('d', Cap - 4), "rec $x"), "%m", Cap - 4, 4 },
        { "a default one character over the cap", Lines("%m $x=" + Word('d', Cap - 3), "rec $x"), "%m", Refused, 4 },
        { "a 60 KB argument used 10,000 times in a 20 KB body", Lines("%m $x=", "rec " + Uses("$x", 10_000, "")), "%m " + Word('w', 60_000), Refused, 4 },
        { "a 1 MB argument used 1,000 times", Lines("%m $x=", "rec " + Uses("$x", 1_000, "")), "%m " + Word('w', 1 << 20), Refused, 16 },
        { "a 60 KB default used 10,000 times", Lines("%m $x=" + Word('d', 60_000), "rec " + Uses("$x", 10_000, " ")), "%m", Refused, 4 },
        { "5,000 arguments, each naming the next, over a 60 KB line", Chain(5_000, 60_000), Call(5_000), 60_000 + 3, 16 },
    };

    [Theory]
    [MemberData(nameof(Calls), DisableDiscoveryEnumeration = true)]
    public void ExpansionStopsAtTheCapAndAllocatesForItsOutput(string what, string macros, string call, int recorded, long megabytes)
    {
        Files.Add("macros", macros);
        string[] script = ["&macro macros", "#s", call, "rec after"];

        var scenes = AdvCommandParser.CreateCommands(CreateEngine(), script, "test");
        var allocated = Allocations.Quietest(() => AdvCommandParser.CreateCommands(CreateEngine(), script, "test"), windows: 3);

        var words = scenes["s"].Select(command => command.Param[^1]).ToArray();
        Assert.True(recorded == Refused ? words.Length == 1 : words.Length == 2 && words[0].Length == recorded, $"{what}: recorded {string.Join(", ", words.Select(word => word.Length))} characters");
        Assert.Equal("after", words[^1]);
        Assert.True(allocated <= megabytes * Megabyte, $"{what}: the parse allocated {allocated / Megabyte} MB, more than {megabytes} MB");
    }

    private static string Word(char letter, int length) => new(letter, length);

    private static string Uses(string name, int count, string separator) => string.Join(separator, Enumerable.Repeat(name, count));

    private static string Name(int index) => $"$a{index:D5}";

    /// <summary>A macro whose body names only its first argument, after a run of filler; each argument's value names the next.</summary>
    private static string Chain(int arguments, int filler) =>
        Lines("%m " + string.Join(' ', Enumerable.Range(0, arguments).Select(i => Name(i) + "=")), "rec " + Word('f', filler) + Name(0));

    private static string Call(int arguments) => "%m " + string.Join(' ', Enumerable.Range(1, arguments - 1).Select(Name).Append("end"));
}
