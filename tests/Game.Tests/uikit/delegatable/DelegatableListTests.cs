/*
 * Checks that a DelegatableList runs its bindings in order, passes them typed arguments and treats
 * their errors by kind. Small sealed adapters over EventDelegate wrap test callbacks that record
 * or add up what they receive. Logged errors are read from the host of the base class. Two tests
 * also measure allocations to make sure values reach typed adapters without boxing.
 */
using Engine;
using Engine.Diagnostics;
using Game.Tests.Tween;
using Sulvex.Delegatable;
using Tests.Shared;

namespace Game.Tests.Delegatable;

public sealed class DelegatableListTests : TweenTestHost
{
    [Fact]
    public void BindingsRunInOrderWithTheArgument()
    {
        var calls = new List<string>();
        var list = new DelegatableList();
        Assert.True(list.Add(new TextDelegate(value => calls.Add("a" + value))));
        Assert.True(list.Add(new TextDelegate(value => calls.Add("b" + value))));
        // The cast selects the overload for binding objects. A null is refused and not counted, so
        // Count is 2 below.
        Assert.False(list.Add((DelegatableObject?)null));
        list.Execute("1");
        Assert.Equal(["a1", "b1"], calls);
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void ArgumentOfAnotherTypeIsNotPassed()
    {
        var calls = 0;
        var list = new DelegatableList();
        list.Add(new TextDelegate(_ => calls++));
        // The adapter takes a string, so the int 42 is skipped without calling it and without an
        // exception.
        list.Execute(42);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ArgumentErrorsAreLoggedAndTheWalkGoesOn()
    {
        var calls = 0;
        var list = new DelegatableList();
        // An ArgumentException is caught and logged, after which the next binding still runs.
        // Other exception types reach the caller instead.
        list.Add(new TextDelegate(_ => throw new ArgumentException("bad")));
        list.Add(new TextDelegate(_ => calls++));
        list.Execute("x");
        Assert.Equal(1, calls);
        var logged = Assert.Single(Host.LogMessages, message => message.Type == LogType.Error);
        Assert.Contains("DelegatableObject.Execute : Can't calling method!", logged.Text, StringComparison.Ordinal);
        // The log entry names the type of the passed argument, here the string "x".
        Assert.Contains("String", logged.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void OtherErrorsEndTheWalk()
    {
        var calls = 0;
        var list = new DelegatableList();
        list.Add(new TextDelegate(_ => throw new InvalidOperationException("stop")));
        list.Add(new TextDelegate(_ => calls++));
        Assert.Throws<InvalidOperationException>(() => list.Execute("x"));
        // The exception leaves Execute at the first binding, so the second is not reached.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AdaptersCompareByCallback()
    {
        EventDelegate<string>.Callback callback = _ => { };
        Assert.Equal(new TextDelegate(callback), new TextDelegate(callback));
        // Equality rests on the wrapped callback: two adapters around one delegate are equal,
        // while a separate lambda with the same empty body is not.
        Assert.NotEqual(new TextDelegate(callback), new TextDelegate(_ => { }));
        // Invoke reports whether the callback ran, which needs an argument of the adapter's type;
        // an empty list or a null gives false.
        Assert.False(new TextDelegate(callback).Invoke([]));
        Assert.False(new TextDelegate(callback).Invoke([null]));
        Assert.True(new TextDelegate(callback).Invoke(["x"]));
    }

    [Fact]
    public void AValueRaisedEveryFrameReachesItsTypedAdapterWithoutBoxing()
    {
        var sum = 0;
        var list = new DelegatableList();
        list.Add(new IndexDelegate(value => sum += value));
        // Run once before measuring, so that one-time allocations of the first call are not
        // counted.
        list.Execute(1);

        Assert.Equal(0, Allocations.Quietest(() => list.Execute(2)));
        // The sum is 1 from the first call plus 5 * 2, so it relies on Quietest running its action
        // five times.
        Assert.Equal(11, sum);
    }

    [Fact]
    public void APairReachesTypedAdaptersWithoutBoxingAndStoredBindingsAsArguments()
    {
        var cell = new SceneObject("Cell");
        var typedSum = 0f;
        var list = new DelegatableList();
        // A wrong item would subtract 100 and so spoil the sums checked below.
        list.Add(new PairDelegate((item, value) => typedSum += item == cell ? value : -100f));
        // The type arguments are written out because inference would choose SceneObject, not the
        // object? that the adapter is declared with.
        list.Execute<object?, float>(cell, 0.5f);

        Assert.Equal(0, Allocations.Quietest(() => list.Execute<object?, float>(cell, 0.25f)));
        // 0.5 from the first call plus five measured calls of 0.25 gives 1.75.
        Assert.Equal(1.75f, typedSum);

        var receiver = new SceneObject("Receiver").AddComponent<PairReceiver>();
        // This binding finds Take by name; null and 0f are placeholders that the raised pair
        // replaces.
        list.Add(receiver, nameof(PairReceiver.Take), null, 0f);
        list.Execute<object?, float>(cell, 0.75f);

        Assert.Same(cell, receiver.Item);
        Assert.Equal(0.75f, receiver.Value);
        // The typed adapter runs in the same call as the stored binding: 1.75 + 0.75 = 2.5.
        Assert.Equal(2.5f, typedSum);
    }

    private sealed class IndexDelegate(EventDelegate<int>.Callback callback) : EventDelegate<int>(callback);

    private sealed class PairDelegate(EventDelegate<object?, float>.Callback callback) : EventDelegate<object?, float>(callback);

    private sealed class PairReceiver : Component
    {
        public object? Item { get; private set; }

        public float Value { get; private set; }

        public void Take(object? item, float value)
        {
            Item = item;
            Value = value;
        }
    }

    private sealed class TextDelegate(EventDelegate<string>.Callback callback) : EventDelegate<string>(callback);
}
