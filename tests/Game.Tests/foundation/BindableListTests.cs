/*
 * Checks the items of BindableList and the kind, indexes and count it reports for each change.
 * Make gives most tests the list a, b, c with Record bound, so each event lands in _events. Two
 * tables feed the theories: Changes holds operations that must send one event, Silent those that
 * must send none. The remaining tests cover snapshots, the section held open during an update,
 * handlers that change the list, clones, searches and the untyped IList view.
 */
using System.Collections;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class BindableListTests
{
    private readonly List<ListChangedEventArgs<string>> _events = [];

    /// <summary>
    /// Each row starts from a, b, c and gives the expected kind and indexes. Added items are
    /// reported where they end up: AddUnique("a", "d", "d") skips the held "a" and the repeated "d"
    /// and reports 3 alone. Removed items are reported where they stood, and a swap reports both
    /// positions, even when they are equal.
    /// </summary>
    public static TheoryData<Action<BindableList<string>>, ListChangedEventKind, int[]> Changes => new()
    {
        { l => l.Add("d"), ListChangedEventKind.Add, [3] },
        { l => l.AddRange(["d", "e"]), ListChangedEventKind.Add, [3, 4] },
        { l => l.Add("d", "e"), ListChangedEventKind.Add, [3, 4] },
        { l => l.Insert(1, "x"), ListChangedEventKind.Add, [1] },
        { l => l.InsertRange(0, ["x", "y"]), ListChangedEventKind.Add, [0, 1] },
        { l => l.AddUnique("a", "d", "d"), ListChangedEventKind.Add, [3] },
        { l => l.InsertUnique(1, "a", "z"), ListChangedEventKind.Add, [1] },
        { l => l[1] = "x", ListChangedEventKind.Update, [1] },
        { l => l.Update(2, s => s + "!"), ListChangedEventKind.Update, [2] },
        { l => l.Update(s => s == "b", s => "B"), ListChangedEventKind.Update, [1] },
        { l => l.UpdateAll(s => s != "b", s => s + s), ListChangedEventKind.Update, [0, 2] },
        { l => l.Swap(2, 2), ListChangedEventKind.Update, [2, 2] },
        { l => l.Swap(s => s == "a", s => s == "c"), ListChangedEventKind.Update, [0, 2] },
        { l => l.Remove("b"), ListChangedEventKind.Remove, [1] },
        { l => l.RemoveAt(0), ListChangedEventKind.Remove, [0] },
        { l => l.RemoveAll(s => s != "b"), ListChangedEventKind.Remove, [0, 2] },
        { l => l.Clear(), ListChangedEventKind.Remove, [0, 1, 2] },
        { l => l.Edit(["q"]), ListChangedEventKind.Edit, [] },
        { l => l.ForceUpdate(), ListChangedEventKind.ForceUpdate, [] },
    };

    /// <summary>
    /// Operations that find nothing to do. An index of -1 is ignored by RemoveAt and Update,
    /// whereas the indexer throws when out of range.
    /// </summary>
    public static TheoryData<Action<BindableList<string>>> Silent => new()
    {
        l => l.AddRange([]),
        l => l.AddUnique("a", "b"),
        l => l.Remove("zz"),
        l => l.RemoveAt(-1),
        l => l.Update(-1, s => s),
        l => l.RemoveAll(_ => false),
        l => l.UpdateAll(_ => false, s => s),
        l => l.Swap(s => s == "a", s => s == "zz"),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChangeReportsItsKindAndIndexes(Action<BindableList<string>> change, ListChangedEventKind kind, int[] indexes)
    {
        var list = Make();

        change(list);

        var e = Assert.Single(_events);
        Assert.Equal(kind, e.Kind);
        Assert.Equal(indexes, e.Indexes);
        // Edit and ForceUpdate concern the whole list and carry no indexes, so their count is -1
        // and not 0.
        Assert.Equal(kind is ListChangedEventKind.Edit or ListChangedEventKind.ForceUpdate ? -1 : indexes.Length, e.Count);
    }

    [Theory]
    [MemberData(nameof(Silent))]
    public void ChangesThatChangeNothingReportNothing(Action<BindableList<string>> change)
    {
        var list = Make();

        change(list);

        Assert.Empty(_events);
        Assert.Equal(["a", "b", "c"], list);
    }

    [Fact]
    public void RemoveAllReportsTheIndexesFromBeforeTheRemoval()
    {
        var list = new BindableList<int>(new[] { 0, 1, 2, 3, 4 });
        ListChangedEventArgs<int>? e = null;
        list.Bind((_, args) => e = args);

        list.RemoveAll(n => n % 2 == 1);

        // Counted in the old list: 1 and 3. Counting while removing would give 1 and 2, because 3
        // moves down once 1 is gone.
        Assert.Equal([1, 3], e!.Indexes);
        Assert.Equal([0, 2, 4], list);
    }

    [Fact]
    public void InsertUniqueAddsOnlyWhatIsMissing()
    {
        var list = new BindableList<string>(new[] { "x", "a", "y" });
        list.Bind(Record);

        // "a" is already held and is skipped, so only "b" goes in at index 1 and pushes "a" to
        // index 2.
        list.InsertUnique(1, ["a", "b"]);

        Assert.Equal(["x", "b", "a", "y"], list);
        Assert.Equal([1], Assert.Single(_events).Indexes);
    }

    [Fact]
    public void ClearingAnEmptyListStillReportsARemovalWithoutIndexes()
    {
        var list = new BindableList<string>();
        list.Bind(Record);

        // Clear sends its event even with nothing to remove: the count is 0, and asking for the
        // single Index throws because there is none.
        list.Clear();

        var e = Assert.Single(_events);
        Assert.Equal(0, e.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => e.Index);
    }

    [Fact]
    public void WithoutSnapshotsTheOldValueIsRefused()
    {
        var list = Make();
        list.Add("d");

        // Snapshots are off by default, and reading OldValue then throws instead of giving an
        // empty list.
        var error = Assert.Throws<InvalidOperationException>(() => _events[0].OldValue);
        Assert.Equal("Missing OldValue. Did you set BindableList`1 OldValueEnabled to true?", error.Message);
    }

    [Fact]
    public void SnapshotsHoldTheListBeforeTheChangeWithClonesOfCloneableItems()
    {
        var list = new BindableList<Box>([new Box(1), new Box(2)], oldValueEnabled: true);
        ListChangedEventArgs<Box>? e = null;
        list.Bind((_, args) => e = args);

        list.Add(new Box(3));
        // Changes the item in the live list after the event. The snapshot still reads 1, because
        // it holds clones of cloneable items and not the items themselves.
        list[0].Number = 10;

        Assert.Equal([1, 2], e!.OldValue.Select(b => b.Number));
        Assert.NotSame(list[1], e.OldValue[1]);
    }

    [Fact]
    public void AnUpdaterThatChangesTheListMeetsTheOpenSection()
    {
        var list = Make();
        Exception? refused = null;

        list.Update(0, s =>
        {
            Assert.True(list.Editting);
            // Xunit.Record is written in full because the Record method of this class hides it.
            refused = Xunit.Record.Exception(() => list.Add("x"));
            return s;
        });

        // The Add is refused while the update is open, and the message names the update; the item
        // comes back unchanged, so the list stays a, b, c.
        Assert.Equal("Still Editting. type: Update", refused?.Message);
        Assert.False(list.Editting);
        Assert.Equal(["a", "b", "c"], list);
    }

    [Fact]
    public void AnEditorReturningNothingLeavesTheItemsAsTheyWere()
    {
        var list = Make();

        // The null result is refused after the editor has run, so the test also checks that the
        // section is closed again and no event was sent.
        var error = Assert.Throws<InvalidOperationException>(() => list.Edit(_ => null!));

        Assert.Equal("return value of editor", error.Message);
        Assert.Equal(["a", "b", "c"], list);
        Assert.False(list.Editting);
        Assert.Empty(_events);
    }

    [Fact]
    public void EditWorksOnAPrivateCopy()
    {
        var list = Make();
        var source = new List<string> { "n" };

        // Reverse on a List returns nothing, so this uses the overload whose editor changes the
        // copy in place; the list then takes over the copy's order.
        list.Edit(copy => copy.Reverse());
        Assert.Equal(["c", "b", "a"], list);
        list.Edit(source);
        // The list copied the items of source, so this later addition must not appear in it.
        source.Add("later");

        Assert.Equal(["n"], list);
        // An edit has no single position, so Index is -1 here and does not throw as it does for
        // the empty Clear.
        Assert.Equal(-1, _events[^1].Index);
    }

    [Fact]
    public void MissingArgumentsAreNamed()
    {
        var list = Make();

        Assert.Equal("items", Assert.Throws<ArgumentNullException>(() => list.AddRange(null!)).ParamName);
        // The casts pick the overload, since a bare null would fit both the Func and the Action
        // updater.
        Assert.Equal("updater", Assert.Throws<ArgumentNullException>(() => list.Update(0, (Func<string, string>)null!)).ParamName);
        Assert.Equal("updater", Assert.Throws<ArgumentNullException>(() => list.Update(0, (Action<string>)null!)).ParamName);
        Assert.Equal("match", Assert.Throws<ArgumentNullException>(() => list.RemoveAll(null!)).ParamName);
        Assert.Equal("editor", Assert.Throws<ArgumentNullException>(() => list.Edit((Func<List<string>, IEnumerable<string>>)null!)).ParamName);
        Assert.Equal("newValue", Assert.Throws<ArgumentNullException>(() => list.Edit((IEnumerable<string>)null!)).ParamName);
        Assert.Equal("aFindFirst", Assert.Throws<ArgumentNullException>(() => list.Swap(null!, s => true)).ParamName);
        // Here the exception is a plain ArgumentException whose whole message is "match";
        // Assert.Throws wants the exact type, so an ArgumentNullException would fail.
        Assert.Equal("match", Assert.Throws<ArgumentException>(() => list.Update(null!, (Action<string>)(_ => { }))).Message);
        // Index 3 is one past the end; setting through the indexer does not append.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3] = "x");
        Assert.Empty(_events);
    }

    /// <summary>
    /// The handler adds a fourth item during the event for the third: refused under NotAllow (3
    /// items, 1 event), stored silently under Through (4, 1), stored and reported under Allow (4,
    /// 2).
    /// </summary>
    [Theory]
    [InlineData(BindableRules.NotAllowCallStackChanging, 3, 1)]
    [InlineData(BindableRules.ThroughCallStackChanging, 4, 1)]
    [InlineData(BindableRules.AllowCallStackChanging, 4, 2)]
    public void AHandlerThatAddsFollowsTheRule(BindableRules rule, int count, int events)
    {
        var list = new BindableList<string>(["a", "b"], rule);
        Exception? refused = null;
        var seen = 0;
        list.Bind((_, _) =>
        {
            seen++;
            // True only for the first event, so the nested event of the Allow case does not add
            // again without end.
            if (list.Count == 3)
            {
                refused = Xunit.Record.Exception(() => list.Add("nested"));
            }
        });

        list.Add("c");

        Assert.Equal(count, list.Count);
        Assert.Equal(events, seen);
        // Only NotAllow may throw at the nested Add; under the other two rules refused stays null.
        Assert.Equal(rule == BindableRules.NotAllowCallStackChanging, refused is InvalidOperationException);
    }

    [Fact]
    public void AClonesItemsAreClonesAndItSharesTheHandlers()
    {
        var list = new BindableList<Box>([new Box(1)], BindableRules.ThroughCallStackChanging, oldValueEnabled: true);
        var count = 0;
        list.Bind((_, _) => count++);

        // By default the clone gets cloned items and shares the handlers; with both arguments
        // false it keeps the same items and has no handlers. So of the two adds below only the
        // first is counted.
        var clone = (BindableList<Box>)list.Clone();
        var plain = (BindableList<Box>)list.Clone(false, false);
        clone.Add(new Box(2));
        plain.Add(new Box(3));

        Assert.NotSame(list[0], clone[0]);
        Assert.Same(list[0], plain[0]);
        Assert.Equal(1, count);
        // The rule and the snapshot setting go over to the clone.
        Assert.Equal((BindableRules.ThroughCallStackChanging, true), (clone.Rule, clone.OldValueEnabled));
    }

    [Fact]
    public void FindsMapsAndFiltersReadTheListAndAMissedFindGivesTheDefault()
    {
        var list = new BindableList<string?>(new[] { "a", null, "bb", "a" });

        Assert.Equal("bb", list.Find(s => s?.Length == 2));
        Assert.Equal("none", list.Find(s => s == "zz", "none"));
        // The search does hit the null item, but a null result is treated like a miss and gives
        // the fallback.
        Assert.Equal("fallback", list.Find(s => s is null, "fallback"));
        Assert.Equal("a", list.FindLast(s => s == "a"));
        Assert.Null(list.FindLast(s => s == "zz"));
        Assert.Equal(3, list.LastIndexOf("a"));
        // Map turns the items into the lengths 1, 0, 2, 1, with the null item counted as 0.
        Assert.Equal([2], list.Map(s => s?.Length ?? 0).FindAll(n => n == 2));
        Assert.Equal(["a", "a"], list.Filter(s => s == "a"));
    }

    [Fact]
    public void TheUntypedViewChecksTypes()
    {
        IList list = Make();

        // The untyped Add returns the index of the new item, 3 after a, b, c.
        Assert.Equal(3, list.Add("d"));
        // Writing a value of the wrong type throws, while asking for or removing one just finds
        // nothing: Contains gives false, IndexOf -1, and Remove leaves the four items.
        Assert.Throws<InvalidCastException>(() => list.Add(5));
        Assert.Throws<ArgumentNullException>(() => list[0] = null);
        Assert.False(list.Contains(5));
        Assert.Equal(-1, list.IndexOf(5));
        list.Remove(5);
        Assert.Equal(4, list.Count);
        Assert.Same(list, list.SyncRoot);
    }

    // A collection expression here would build a temporary bindable list and copy it, sharing its handlers,
    // which its collection would then clear: plain arrays pick the collection constructor.
    private BindableList<string> Make()
    {
        var list = new BindableList<string>(new[] { "a", "b", "c" });
        // Bound after the list is filled, so the three starting items are not among the events.
        list.Bind(Record);
        return list;
    }

    private void Record(object? sender, ListChangedEventArgs<string> e) => _events.Add(e);

    /// <summary>
    /// Cloneable item with a number that can be changed in place, used to tell a clone from the
    /// stored object.
    /// </summary>
    private sealed class Box(int number) : ICloneable
    {
        public int Number { get; set; } = number;

        public object Clone() => new Box(Number);
    }
}
