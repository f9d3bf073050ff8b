/*
 * Runs one set of rules against both bags, Memory and ConcurrentMemory, by passing a kind name to
 * each theory and building the bag in Make. Entries are stored under string keys and read back by
 * type: the stored type must match, apart from base types, interfaces, optionals and enumerations
 * with the same underlying type. Get throws on a mismatch, while TryGet returns false. Null values
 * and null keys have tests of their own.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class MemoryTests
{
    /// <summary>
    /// Dark is 3 so that it can be compared with a stored int 3 and with DayOfWeek.Wednesday, which
    /// is also 3.
    /// </summary>
    public enum Shade
    {
        Light,
        Mid,
        Dark = 3,
    }

    /// <summary>
    /// Its underlying type is long, so a stored int cannot be read as a Tone.
    /// </summary>
    public enum Tone : long
    {
        Low = 1,
    }

    public interface INamed
    {
        string Name { get; }
    }

    public static TheoryData<string> Kinds => new() { "plain", "concurrent" };

    /// <summary>
    /// The test stores the int 5, the text "5" and a Derived. Numbers are not widened, so 5 does
    /// not read as long, and text is not parsed, so "5" does not read as int.
    /// </summary>
    public static TheoryData<string, Func<IMemory, object?>> FailingReads => new()
    {
        { "plain", m => m.Get<long>("int") },
        { "plain", m => m.Get<uint>("int") },
        { "plain", m => m.Get<float>("int") },
        { "plain", m => m.Get<int>("text") },
        { "plain", m => m.Get<Tone>("int") },
        { "plain", m => m.Get<Other>("derived") },
        { "concurrent", m => m.Get<long>("int") },
        { "concurrent", m => m.Get<Other>("derived") },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ANewBagHoldsNothingAndReadsTheDefaults(string kind)
    {
        var bag = Make(kind);

        Assert.False(bag.ContainsKey("k"));
        Assert.False(bag.Contains("k"));
        Assert.Equal(0, bag.Get<int>("k"));
        Assert.False(bag.Get<bool>("k"));
        Assert.Null(bag.Get<string>("k"));
        Assert.False(bag.TryGet<int>("k", out _));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SetReplacesAndReadsNeedExactlyTheStoredKind(string kind)
    {
        var bag = Make(kind);
        bag.Set("int", 5);
        bag.Set("int", 7);

        Assert.Equal(7, bag.Get<int>("int"));
        Assert.Equal(7, bag.Get<int?>("int"));
        // A mismatch gives false and the default value here, where Get would throw.
        Assert.False(bag.TryGet<long>("int", out var wide));
        Assert.Equal(0, wide);
        Assert.True(bag.TryGet<int>("int", out var exact));
        Assert.Equal(7, exact);
    }

    [Theory]
    [MemberData(nameof(FailingReads))]
    public void AReadOfAnotherKindIsAnInvalidCast(string kind, Func<IMemory, object?> read)
    {
        var bag = Make(kind);
        bag.Set("int", 5);
        bag.Set("text", "5");
        bag.Set("derived", new Derived("d"));

        Assert.Throws<InvalidCastException>(() => read(bag));
        // The failed read leaves the stored entry as it was.
        Assert.Equal(5, bag.Get<int>("int"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void NullIsPresentButNotContained(string kind)
    {
        var bag = Make(kind);
        bag.Set<string?>("text", null);
        bag.Set<long?>("optional", null);

        Assert.True(bag.ContainsKey("text"));
        Assert.False(bag.Contains("text"));
        // The fallback also replaces a stored null, not only a missing key.
        Assert.Equal("fallback", bag.Get("text", "fallback"));
        // Null is a valid string, so this read succeeds with null. An int cannot hold it, so the
        // next read fails and gives 0.
        Assert.True(bag.TryGet<string>("text", out var text));
        Assert.Null(text);
        Assert.False(bag.TryGet<int>("text", out var number));
        Assert.Equal(0, number);
        Assert.True(bag.ContainsKey("optional"));
        Assert.Null(bag.Get<long?>("optional"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EnumerationsReadAsTheirUnderlyingKindAndBack(string kind)
    {
        var bag = Make(kind);
        bag.Set("shade", Shade.Dark);
        bag.Set("three", 3);

        Assert.Equal(3, bag.Get<int>("shade"));
        Assert.Equal(Shade.Dark, bag.Get<Shade>("three"));
        Assert.Equal(Shade.Dark, bag.Get<Shade?>("shade"));

        // An optional reads by the rule of its underlying kind.
        Assert.Equal(3, bag.Get<int?>("shade"));
        Assert.Equal(Shade.Dark, bag.Get<Shade?>("three"));
        // Two unrelated enumerations convert into each other because both rest on int: Shade.Dark
        // is 3, and so is Wednesday. The long? read below fails for want of that match.
        Assert.Equal(DayOfWeek.Wednesday, bag.Get<DayOfWeek?>("shade"));
        Assert.False(bag.TryGet<long?>("shade", out _));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ObjectsAreSharedAndReadAsTheirBasesWhileValuesAreCopied(string kind)
    {
        var bag = Make(kind);
        var derived = new Derived("n");
        var list = new List<int> { 1 };
        var record = new Pair(1, 2);
        bag.Set("derived", derived);
        bag.Set("list", list);
        bag.Set("record", record);

        // Both originals change after they were stored. The bag holds a reference to the list and
        // so shows [1, 2], but it holds a boxed copy of the struct, which stays (1, 2).
        list.Add(2);
        record.Left = 9;

        Assert.Same(derived, bag.Get<Base>("derived"));
        Assert.Same(derived, bag.Get<INamed>("derived"));
        Assert.False(bag.TryGet<Other>("derived", out _));
        Assert.Equal([1, 2], bag.Get<List<int>>("list"));
        Assert.Equal(new Pair(1, 2), bag.Get<Pair>("record"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void RemovalsAndTheEmptyKeyBehaveLikeAnyOther(string kind)
    {
        var bag = Make(kind);
        // Removing an absent key and clearing an empty bag must both pass without an exception.
        bag.Remove("absent");
        bag.RemoveAll();
        bag.Set(string.Empty, 1);
        bag.Set("b", 2);
        Assert.Equal(1, bag.Get<int>(string.Empty));

        bag.Remove(string.Empty);
        Assert.False(bag.ContainsKey(string.Empty));
        bag.RemoveAll();
        Assert.False(bag.ContainsKey("b"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ANullKeyIsRefusedByEveryOperation(string kind)
    {
        var bag = Make(kind);
        Action[] calls =
        [
            () => bag.Get<int>(null!),
            () => bag.Get(null!, 1),
            () => bag.TryGet<int>(null!, out _),
            () => bag.Contains(null!),
            () => bag.ContainsKey(null!),
            () => bag.Set(null!, 1),
            () => bag.Remove(null!),
        ];

        // Each call must name its parameter "key", so a null that only fails deeper down under
        // another name would be caught.
        Assert.All(calls, call => Assert.Equal("key", Assert.Throws<ArgumentNullException>(call).ParamName));
    }

    [Fact]
    public void ABagOverAGivenDictionarySeesLaterEntries()
    {
        var dict = new Dictionary<string, object?>();
        // The bag wraps the given dictionary instead of copying it, so the entry added below is
        // visible through it.
        var bag = new Memory(dict);
        dict["late"] = 4;

        Assert.Equal(4, bag.Get<int>("late"));
    }

    /// <summary>
    /// Any name other than "plain" gives the concurrent bag, so a misspelt kind would go unnoticed.
    /// </summary>
    private static IMemory Make(string kind) => kind == "plain" ? new Memory() : new ConcurrentMemory();

    public record struct Pair(int Left, int Right);

    public class Base(string name) : INamed
    {
        public string Name { get; } = name;
    }

    public sealed class Derived(string name) : Base(name);

    public sealed class Other;
}
