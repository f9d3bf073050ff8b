/*
 * Exercises BindableObject<T>: which sets raise an event, what the event carries, how
 * BindableRules treat a set made inside a handler, what a clone shares, and when one-shot and weak
 * bindings end. Tests on strings mostly bind Record, which appends to _events; xUnit builds a new
 * instance for each test, so that list starts empty. Tests on other types collect through lambdas,
 * because Record accepts only string events. The two garbage collection tests create their
 * short-lived object in a helper that is not inlined, force a collection, then set again to see
 * who still hears it.
 */
using System.Runtime.CompilerServices;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class BindableObjectTests
{
    private readonly List<PropertyChangedEventArgs<string?>> _events = [];

    [Fact]
    public void EventsCarryTheOldAndNewValueAndTheSender()
    {
        var value = new BindableObject<string?>("a");
        object? sender = null;
        value.Bind((s, e) =>
        {
            sender = s;
            _events.Add(e);
        });

        value.Value = "b";

        var e = Assert.Single(_events);
        Assert.Equal((PropertyChangedEventKind.Update, "a", "b"), (e.Kind, e.OldValue, e.NewValue));
        Assert.Same(value, sender);
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData(null, "x", true)]
    [InlineData("x", null, true)]
    [InlineData("x", "x", false)]
    [InlineData("x", "y", true)]
    public void TheDefaultPolicyReportsOnlyRealChanges(string? from, string? to, bool reported)
    {
        // The starting value goes in through the constructor, before Bind, so it can't add an
        // event of its own.
        var value = new BindableObject<string?>(from);
        value.Bind(Record);

        value.Value = to;

        Assert.Equal(reported, _events.Count == 1);
        Assert.Equal(to, value.Value);
    }

    [Fact]
    public void WithoutAPolicyEverySetIsReported()
    {
        var value = new BindableObject<int>(3);
        var count = 0;
        value.Bind((_, _) => count++);
        // With the policy removed nothing filters equal values, so setting 3 over 3 twice must
        // count 2; the default policy would count 0.
        value.SetChangesPolicy(null);

        value.Value = 3;
        value.Value = 3;

        Assert.Equal(2, count);
    }

    [Fact]
    public void ForceUpdateTellsTheCurrentValueWithoutAChange()
    {
        var value = new BindableObject<string?>("same");
        value.Bind(Record);

        // No value changes here, so the event carries "same" as both old and new, and only its
        // kind tells it from an ordinary update.
        value.ForceUpdate();

        var e = Assert.Single(_events);
        Assert.Equal((PropertyChangedEventKind.ForceUpdate, "same", "same"), (e.Kind, e.OldValue, e.NewValue));
    }

    [Fact]
    public void ASetFromItsOwnHandlerIsRefusedByDefault()
    {
        var value = new BindableObject<int>(0);
        Exception? refused = null;
        // The refusal is caught inside the handler so the test can look at it after the outer set
        // returns. Xunit.Record needs its full name because this class's own Record method hides
        // it.
        value.Bind((_, _) => refused = Xunit.Record.Exception(() => value.Value = 99));

        value.Value = 1;

        Assert.Equal("A value cannot be changed while dispatching data.", Assert.IsType<InvalidOperationException>(refused).Message);
        // The outer set had already stored 1 when the handler ran, and the refused 99 leaves it
        // there.
        Assert.Equal(1, value.Value);
    }

    [Fact]
    public void ThroughTheCallStackASetFromAHandlerIsSilent()
    {
        var value = new BindableObject<int>(0, BindableRules.ThroughCallStackChanging);
        var seen = new List<int>();
        value.Bind((_, e) =>
        {
            seen.Add(e.NewValue);
            // The inner set stores 99 but raises nothing, so seen holds only 1; a reported inner
            // set would have added 99.
            value.Value = 99;
        });

        value.Value = 1;

        Assert.Equal([1], seen);
        Assert.Equal(99, value.Value);
    }

    [Fact]
    public void AllowingTheCallStackNestsTheInnerEventBeforeTheOuterGoesOn()
    {
        var value = new BindableObject<int>(0, BindableRules.AllowCallStackChanging);
        var seen = new List<string>();
        value.Bind((_, e) =>
        {
            seen.Add($"first {e.OldValue}->{e.NewValue}");
            // Only the event for 1 sets again, which stops the nesting after one level.
            if (e.NewValue == 1)
            {
                value.Value = 2;
            }
        });
        value.Bind((_, e) => seen.Add($"second {e.OldValue}->{e.NewValue}"));

        value.Value = 1;

        // Setting 2 runs a whole inner dispatch, to both handlers, before the outer one reaches
        // the second handler. The second handler therefore hears 1->2 first and 0->1 last, so the
        // last event a handler gets may not hold the current value.
        Assert.Equal(["first 0->1", "first 1->2", "second 1->2", "second 0->1"], seen);
    }

    [Fact]
    public void ChangingTheRuleInsideADispatchActsOnTheNextSet()
    {
        var value = new BindableObject<int>(0);
        value.Bind((_, e) =>
        {
            if (e.NewValue == 1)
            {
                // The default rule would refuse the set on the next line. The rule is read again
                // for that set, even though the dispatch under way began under the old one.
                value.Rule = BindableRules.ThroughCallStackChanging;
                value.Value = 5;
            }
        });

        value.Value = 1;

        Assert.Equal(5, value.Value);
    }

    [Fact]
    public void ACloneSharesTheBindingsBothWays()
    {
        var source = new BindableObject<string?>("a");
        source.Bind(Record);
        var clone = (BindableObject<string?>)source.Clone();
        var onClone = 0;

        clone.Value = "b";
        // Bound after "b" was set, so this handler counts only "c", which is set on the source;
        // that shows sharing from clone to source as well.
        clone.Bind((_, _) => onClone++);
        source.Value = "c";

        Assert.Equal(["b", "c"], _events.Select(e => e.NewValue));
        Assert.Equal(1, onClone);
        Assert.True(source.IsBinding());
        // Unbinding through the clone removes the handler from the source too. The check names
        // Record because the counting lambda is still bound, so IsBinding() without an argument
        // would not prove it.
        clone.Unbind(Record);
        Assert.False(source.IsBinding(Record));
    }

    [Fact]
    public void ACloneWithoutBindingsIsOnItsOwnAndKeepsRuleAndPolicy()
    {
        var source = new BindableObject<string?>("a", BindableRules.AllowCallStackChanging);
        source.SetChangesPolicy(null);
        source.Bind(Record);
        var clone = (BindableObject<string?>)source.Clone(false);

        // Record is bound to the source alone, so this set must leave _events empty.
        clone.Value = "a";
        Assert.Empty(_events);
        Assert.False(clone.IsBinding());
        Assert.Equal(BindableRules.AllowCallStackChanging, clone.Rule);
        var count = 0;
        clone.Bind((_, _) => count++);
        // Setting "a" over "a" is reported only without a policy, so a count of 1 proves that the
        // clone took over the null policy.
        clone.Value = "a";
        Assert.Equal(1, count);
    }

    [Fact]
    public void CopyingTheValueClonesWhatClonesItself()
    {
        var list = new CloneableBox(1);
        var source = new BindableObject<CloneableBox>(list);

        var shallow = new BindableObject<CloneableBox>(source);
        // The second argument asks for the value to be cloned as well; without it, as in the copy
        // above, both objects hold the same box.
        var deep = (BindableObject<CloneableBox>)source.Clone(false, true);

        Assert.Same(list, shallow.Value);
        Assert.NotSame(list, deep.Value);
        Assert.Equal(1, deep.Value.Number);
        // WrongClone hands back a string, which can't be cast to WrongClone, so copying the value
        // fails in the constructor.
        Assert.Throws<InvalidCastException>(() => new BindableObject<WrongClone>(new BindableObject<WrongClone>(new WrongClone()), false, true));
    }

    [Fact]
    public void OneShotBindingsRunOnce()
    {
        var value = new BindableObject<string?>("a");
        value.BindOnce(Record);
        Assert.True(value.IsBindingOnce(Record));

        value.Value = "b";
        value.Value = "c";

        Assert.Single(_events);
        // The binding is dropped by the first event, so "c" finds nobody and no one-shot binding
        // is left.
        Assert.False(value.IsBindingOnce());
    }

    [Fact]
    public void TextFormAndTheRetiredComparisons()
    {
        // The cast picks the constructor that takes a value; a bare null would fit the copying
        // constructor as well and not compile.
        Assert.Equal(string.Empty, new BindableObject<string?>((string?)null).ToString());
        Assert.Equal("7", new BindableObject<int>(7).ToString());
        var value = new BindableObject<int>();
        Assert.Equal("deprecated", Assert.Throws<InvalidOperationException>(() => value.Equals(1, 2)).Message);
        // The casts to object choose the untyped overload, which must throw just like the typed
        // one above.
        Assert.Equal("deprecated", Assert.Throws<InvalidOperationException>(() => value.Equals((object)1, (object)2)).Message);
        Assert.Equal("deprecated", Assert.Throws<InvalidOperationException>(() => value.GetHashCode(1)).Message);
    }

    [Fact]
    public void AWeakBindingComesApartWhenItsTargetIsCollected()
    {
        var source = new BindableObject<int>(0);
        var mirror = new BindableObject<int>(0);
        EventHandler<PropertyChangedEventArgs<int>> follow = (_, e) => mirror.Value = e.NewValue;
        BindAndSetWhileTargetLives(source, follow, 1);

        Assert.Equal(1, mirror.Value);
        EventDispatcherTests.Collect();
        source.Value = 2;

        Assert.Equal(1, mirror.Value);
        Assert.False(source.IsBinding());
        // Keeps the handler itself alive to the end, so the binding can only have gone because its
        // target was collected.
        GC.KeepAlive(follow);
    }

    [Fact]
    public void TwoWayBindingsStayInStepAndComeApartWhenACopyIsCollected()
    {
        var source = new BindableObject<int>(0);
        var seen = new List<int>();
        source.Bind((_, e) => seen.Add(e.NewValue));
        // The set is made on a copy, yet the source's handler hears it, because the copy shares
        // the bindings.
        SetThroughDroppedCopy(source, 5);
        Assert.Equal([5], seen);

        EventDispatcherTests.Collect();
        source.Value = 6;

        // Once the copy is collected the source's own handler is unbound too, so 6 is not seen.
        Assert.Equal([5], seen);
        Assert.False(source.IsBinding());
    }

    /// <summary>
    /// Inlining could leave the target reachable from the caller's frame, and the later collection
    /// would then not free it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void BindAndSetWhileTargetLives(BindableObject<int> source, EventHandler<PropertyChangedEventArgs<int>> handler, int value)
    {
        // A collection from a test running alongside may come at any moment, so the target is held until the first change is through.
        var target = new object();
        source.Bind(target, handler);
        source.Value = value;
        GC.KeepAlive(target);
    }

    /// <summary>
    /// Not inlined for the same reason: the copy must be unreachable once this returns.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void SetThroughDroppedCopy(BindableObject<int> source, int value) => new BindableObject<int>(source).Value = value;

    /// <summary>
    /// Each mention of Record makes a new delegate, but delegates with the same method and instance
    /// are equal, which is how Unbind and IsBinding find the earlier binding.
    /// </summary>
    private void Record(object? sender, PropertyChangedEventArgs<string?> e) => _events.Add(e);

    /// <summary>
    /// Clone gives a new box with the same number, so a test can tell a copied value from a shared
    /// one by reference.
    /// </summary>
    private sealed class CloneableBox(int number) : ICloneable
    {
        public int Number { get; } = number;

        public object Clone() => new CloneableBox(Number);
    }

    private sealed class WrongClone : ICloneable
    {
        public object Clone() => "not me";
    }
}
