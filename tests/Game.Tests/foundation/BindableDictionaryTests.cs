/*
 * Checks what BindableDictionary stores and what it tells its handlers. Most tests start from
 * Make, which holds a = 1 and b = 2 and records each change event in _events, then change the map
 * and compare both the entries and the events. Others build their own map for snapshots, handler
 * rules, copies, cloned values or the untyped IDictionary view. A refused or pointless change is
 * expected to leave the entries alone and add no event.
 */
using System.Collections;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class BindableDictionaryTests
{
    private readonly List<DictionaryChangedEventArgs<string, object?>> _events = [];

    [Fact]
    public void TheIndexerAddsANewKeyAndUpdatesAHeldOne()
    {
        var map = Make();

        map["c"] = 3;
        map["a"] = 10;

        Assert.Equal([(DictionaryChangedEventKind.Add, "c"), (DictionaryChangedEventKind.Update, "a")], _events.Select(e => (e.Kind, e.Keys.Single())));
        Assert.Equal(10, map["a"]);
    }

    [Fact]
    public void UpdatesFollowThePolicy()
    {
        var map = Make();
        // Without a policy, writing the value already held still counts as an update and is
        // reported.
        map.Update("a", 1);
        Assert.Single(_events);

        // The policy gets the value before and after and returns true when the change is worth an
        // event; here 1 to 1 is not, neither for one key nor for UpdateAll.
        map.SetChangesPolicy((before, after) => !Equals(before, after));
        map.Update("a", 1);
        map.UpdateAll((_, _) => true, v => v);

        Assert.Single(_events);
        Assert.Throws<KeyNotFoundException>(() => map.Update("zz", 1));
        Assert.Single(_events);
    }

    [Fact]
    public void RemoveReportsTheKeysActuallyRemovedOnce()
    {
        var map = Make();

        // The second "a" finds nothing left to remove, so the event lists each key once; one
        // removed key is enough for true.
        Assert.True(map.Remove("a", "b", "a"));
        Assert.Equal(["a", "b"], Assert.Single(_events).Keys);
        Assert.False(map.Remove("a", "zz"));
        Assert.Single(_events);
    }

    [Fact]
    public void ClearReportsOneRemovalOnlyWhenSomethingWasThere()
    {
        var map = Make();

        map.Clear();
        map.Clear();

        // One event with both keys, from the first Clear. The second finds the map empty and stays
        // silent, unlike BindableList, which reports there too.
        Assert.Equal(2, Assert.Single(_events).Count);
    }

    [Fact]
    public void AnUpdaterThatAddsMeetsTheOpenSectionAndTheValueStays()
    {
        var map = Make();
        Exception? refused = null;

        Assert.Throws<FormatException>(() => map.Update("a", v =>
        {
            // The refusal is recorded instead of thrown on, so that the FormatException below is
            // what ends the update.
            refused = Record.Exception(() => map.Add("x", 0));
            throw new FormatException("updater failed");
        }));

        // The message names the operation that holds the section open, not the Add that was
        // refused.
        Assert.Equal("Still Editting. type: Update", refused?.Message);
        Assert.Equal(1, map["a"]);
        // The section is closed even though the updater threw; otherwise each later change would
        // be refused.
        Assert.False(map.Editting);
    }

    [Fact]
    public void EditReplacesTheEntriesByACopyAndAMissingResultChangesNothing()
    {
        var map = Make();
        var alternate = new Dictionary<string, object?> { ["z"] = 26 };

        // An editor that returns null is refused before anything is replaced, so both entries are
        // still there and no event was sent.
        Assert.Equal("return value of editor", Assert.Throws<InvalidOperationException>(() => map.Edit(_ => null!)).Message);
        Assert.Equal(2, map.Count);
        map.Edit(alternate);
        // Added to the source after the edit, so it must not show up in the map.
        alternate["later"] = 1;

        Assert.Equal(["z"], map.Keys);
        // An edit replaces the whole content and has no count of changed keys, so Count is -1.
        Assert.Equal(-1, Assert.Single(_events).Count);
    }

    [Fact]
    public void SnapshotsLackTheAddedKeyAndAreRefusedWhenOff()
    {
        // True turns on OldValue, a snapshot taken before each change; after the second Add it
        // holds "a" but not "b".
        var snapshots = new BindableDictionary<string, int>(true);
        IReadOnlyDictionary<string, int>? old = null;
        snapshots.Bind((_, e) => old = e.OldValue);
        snapshots.Add("a", 1);
        snapshots.Add("b", 2);
        Assert.Equal(["a"], old!.Keys);

        var map = Make();
        map.Add("c", 3);
        var error = Assert.Throws<InvalidOperationException>(() => _events[0].OldValue);
        Assert.Equal("Missing OldValue. Did you set BindableDictionary`1 OldValueEnabled to true?", error.Message);
    }

    /// <summary>
    /// The handler adds a fourth entry during the event for the third. NotAllow refuses it (3
    /// entries, 1 event), Through stores it without a second event (4, 1), Allow stores and reports
    /// it (4, 2).
    /// </summary>
    [Theory]
    [InlineData(BindableRules.NotAllowCallStackChanging, 3, 1)]
    [InlineData(BindableRules.ThroughCallStackChanging, 4, 1)]
    [InlineData(BindableRules.AllowCallStackChanging, 4, 2)]
    public void AHandlerThatAddsFollowsTheRule(BindableRules rule, int count, int events)
    {
        var map = new BindableDictionary<string, int>(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, rule);
        var seen = 0;
        map.Bind((_, _) =>
        {
            seen++;
            // Only the first event sees three entries. Under Allow the nested event sees four,
            // which stops the handler from adding again.
            if (map.Count == 3)
            {
                // Swallows the refusal of the NotAllow case, so the outer Add completes under each
                // rule.
                Record.Exception(() => map.Add("nested", 0));
            }
        });

        map.Add("c", 3);

        Assert.Equal((count, events), (map.Count, seen));
    }

    [Fact]
    public void ACopyWithItsHandlersTellsHandlersBoundLaterOnTheSource()
    {
        var source = new BindableDictionary<string, int>();
        var copy = new BindableDictionary<string, int>(source, withTakeOverHandler: true);
        var count = 0;
        // Bound to the source after the copy was made, yet the copy's Add reaches it: the two
        // share their handlers, not their entries.
        source.Bind((_, _) => count++);

        copy.Add("a", 1);

        Assert.Equal(1, count);
        Assert.False(source.ContainsKey("a"));
    }

    [Fact]
    public void ForEachHandsOutClonesThatLeaveTheStoredValues()
    {
        var map = new BindableDictionary<string, Box> { { "a", new Box(1) } };

        // The stored Box is cloneable, so the callback changes a clone and the stored number stays
        // 1.
        map.ForEach((_, box) => box.Number = 99);

        Assert.Equal(1, map["a"].Number);
    }

    [Fact]
    public void TheUntypedViewChecksKeysAndValues()
    {
        IDictionary map = new BindableDictionary<string, int>();

        var nullValue = Assert.Throws<ArgumentException>(() => map["a"] = null);
        // The expected text is taken from a real ArgumentException, because the runtime appends
        // the parameter name to the message.
        Assert.Equal(new ArgumentException("not of type: System.Int32", "value").Message, nullValue.Message);
        var wrongKey = Assert.Throws<ArgumentException>(() => map.Add(5, 1));
        Assert.Equal("key", wrongKey.ParamName);
        Assert.Throws<ArgumentNullException>(() => map.Contains(null!));
        map["a"] = 1;
        Assert.Equal(1, map["a"]);
    }

    [Fact]
    public void MissingArgumentsAreNamed()
    {
        var map = Make();

        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => map.Add(null!, 1)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => map.ContainsKey(null!)).ParamName);
        Assert.Equal("dictionary", Assert.Throws<ArgumentNullException>(() => map.Add((IDictionary<string, object?>)null!)).ParamName);
        Assert.Equal("match", Assert.Throws<ArgumentNullException>(() => map.UpdateAll(null!, v => v)).ParamName);
        Assert.Equal("alternate", Assert.Throws<ArgumentNullException>(() => map.Edit((IDictionary<string, object?>)null!)).ParamName);
        Assert.Throws<KeyNotFoundException>(() => map["zz"]);
        Assert.Throws<ArgumentException>(() => map.Add("a", 5));
        // Each refused call above leaves without an event.
        Assert.Empty(_events);
    }

    private BindableDictionary<string, object?> Make()
    {
        // The handler is bound after the map is filled, so the two starting entries raise no
        // events.
        var map = new BindableDictionary<string, object?>(new Dictionary<string, object?> { ["a"] = 1, ["b"] = 2 });
        map.Bind((_, e) => _events.Add(e));
        return map;
    }

    /// <summary>
    /// Cloneable item whose number can be changed in place, which shows whether a caller got the
    /// stored object or a clone.
    /// </summary>
    private sealed class Box(int number) : ICloneable
    {
        public int Number { get; set; } = number;

        public object Clone() => new Box(Number);
    }
}
