/*
 * Checks how a DelegatableObject finds its method, fills the arguments and reports failure.
 * Bindings are set up by SetEvent with a method name or a callback, or by Restore from stored
 * parameters, and then run through Execute. The nested Receiver, created anew for each test, notes
 * every call in Calls, so a test sees both the method chosen and the values it got. Failures show
 * up as a false result and, for some of them, as an error in the host's log.
 */
using Engine;
using Engine.Diagnostics;
using Game.Tests.Tween;
using Sulvex.Delegatable;

namespace Game.Tests.Delegatable;

public sealed class DelegatableObjectTests : TweenTestHost
{
    private readonly Receiver _receiver;

    public DelegatableObjectTests() => _receiver = new SceneObject("Receiver").AddComponent<Receiver>();

    [Fact]
    public void PlaceholderValuesFindTheMethodByNameAndFallBackForWrongTypes()
    {
        var binding = new DelegatableObject();
        // Null and 0 are the values stored for Place's two parameters, used when the call's own
        // arguments don't fit.
        binding.SetEvent(_receiver, "Place", null, 0);
        var other = new SceneObject("Other");

        Assert.True(binding.Execute([other, 3]));
        // "three" is not an int, so the whole set falls back to the stored values: the call is
        // noted as "null/0" although the first argument would have fitted.
        Assert.True(binding.Execute([other, "three"]));

        Assert.Equal(["Other/3", "null/0"], _receiver.Calls);
    }

    [Fact]
    public void TypedDataGoesToEveryPositionOfItsType()
    {
        var binding = new DelegatableObject();
        binding.SetEvent(_receiver, "Pair", 0, 0);

        // A single typed value fills each parameter of its type, so both ints of Pair become 5.
        binding.Execute(5);

        Assert.Equal(["5+5"], _receiver.Calls);
    }

    [Fact]
    public void CodeCallbackIgnoresArgumentsAndEqualsAFreshCallbackOfTheSameMethod()
    {
        var binding = new DelegatableObject();
        binding.SetEvent(_receiver.Ping);

        binding.Execute([1, 2]);
        binding.Execute("data");

        Assert.Equal(["ping", "ping"], _receiver.Calls);
        // The method group creates a new delegate here, so equality must depend on target and
        // method, not on the instance.
        Assert.True(binding.Equals((DelegatableObject.Callback)_receiver.Ping));
        Assert.Same(_receiver, binding.Target);
    }

    [Fact]
    public void MissingMethodIsValidButDoesNotRunAndLogsNothing()
    {
        var list = new DelegatableList();
        // Adding succeeds because the method is only missed when the binding runs. Execute then
        // returns false, and the binding still counts as valid.
        Assert.True(list.Add(_receiver, "Missing"));

        Assert.False(list.Get(0)!.Execute());
        Assert.True(list.Get(0)!.IsValid);
        Assert.Empty(Host.LogMessages);
    }

    [Fact]
    public void OutParameterKeepsTheValueForTheNextCall()
    {
        var binding = new DelegatableObject();
        binding.SetEvent(_receiver, "Count", [null]);

        binding.Execute();

        Assert.Equal(["count"], _receiver.Calls);
        // Count notes its call first and then returns 1 + 10 = 11, which is stored back in the
        // binding's parameter.
        Assert.Equal(11, binding.Parameters![0].Value);
    }

    [Fact]
    public void ContainsByTargetAndNameFindsOnlyLookedUpMethodsWithoutParameters()
    {
        var list = new DelegatableList();
        list.Add(_receiver, "Ping");
        list.Get(0)!.Execute();
        // The same method is added as a code callback, which the search by target and name doesn't
        // match. That is why removing the named binding makes Contains false.
        list.Add(_receiver.Ping);

        Assert.True(list.Contains(_receiver, "Ping"));
        list.Remove(list.Get(0));
        Assert.False(list.Contains(_receiver, "Ping"));
    }

    [Fact]
    public void RemoveTakesOnlyTheFirstOfEqualCallbacks()
    {
        var list = new DelegatableList();
        list.Add(_receiver.Ping);
        list.Add(_receiver.Ping);

        // Each removal takes one of the two equal entries, so the third finds nothing and returns
        // false.
        Assert.True(list.Remove(_receiver.Ping));
        Assert.Equal(1, list.Count);
        Assert.True(list.Remove(_receiver.Ping));
        Assert.False(list.Remove(_receiver.Ping));
    }

    [Fact]
    public void RestoredBindingResolvesAtFirstUseAndPrintsItsLabel()
    {
        var binding = new DelegatableObject();
        // The first parameter carries a type name and the second only a value. Both appear as
        // Int32 in the label once the method is resolved.
        binding.Restore(_receiver, "Pair", [new ArgumentParameter { TypeName = "System.Int32", Value = 2 }, new ArgumentParameter { Value = 3 }]);

        Assert.True(binding.Execute());

        Assert.Equal(["2+3"], _receiver.Calls);
        Assert.Equal("DelegatableObjectTests+Receiver/Pair(Int32,Int32)", binding.ToString());
        Assert.Equal("[delegate]", new DelegatableObject().ToString());
    }

    [Fact]
    public void ArgumentTheMethodCannotTakeIsLoggedWithItsPosition()
    {
        var binding = new DelegatableObject();
        binding.Restore(_receiver, "Pair", [new ArgumentParameter { TypeName = "System.Int32", Value = "x" }, new ArgumentParameter { Value = 3 }]);

        Assert.False(binding.Execute());

        var logged = Assert.Single(Host.LogMessages, message => message.Type == LogType.Error);
        // Positions in the log count from 1, and the entry names the type of the value that was
        // held, not the one the method wants.
        Assert.Contains("arg1 : ", logged.Text, StringComparison.Ordinal);
        Assert.Contains(" - error argument type : String", logged.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ChangingAListWhileItRunsFailsAfterThatBinding()
    {
        var list = new DelegatableList();
        var later = 0;
        // The first binding empties the list it is being run from. It completes, and the walk then
        // fails before reaching the second.
        list.Add(() => list.Clear());
        list.Add(() => later++);

        Assert.ThrowsAny<InvalidOperationException>(list.Execute);
        Assert.Equal(0, later);
    }

    [Fact]
    public void TypedLookupTakesAValueOfADerivedType()
    {
        var binding = new DelegatableObject();
        // Take is declared with an object parameter, so the lookup must accept the string as a
        // derived type and not insist on an exact match.
        binding.SetEvent(_receiver, "Take", "text");

        Assert.True(binding.Execute());

        Assert.Equal(["take text"], _receiver.Calls);
    }

    [Fact]
    public void NameOverloadedAcrossTheClassesIsAmbiguousAndLogged()
    {
        var binding = new DelegatableObject();
        // The parameter has neither type nor value, so the name alone must decide between
        // Shift(int) in the base class and Shift(string) in Receiver. That is ambiguous, and
        // neither is called.
        binding.Restore(_receiver, "Shift", [new ArgumentParameter()]);

        Assert.False(binding.Execute());

        var logged = Assert.Single(Host.LogMessages);
        Assert.Equal(LogType.Error, logged.Type);
        Assert.Contains("Shift", logged.Text, StringComparison.Ordinal);
        Assert.Empty(_receiver.Calls);
    }

    [Fact]
    public void OverriddenMethodIsFoundByNameAlone()
    {
        var binding = new DelegatableObject();
        // Step also exists in both classes, but an override counts as one method with its base, so
        // the name is enough and the overriding version runs.
        binding.SetEvent(_receiver, "Step", [null]);

        Assert.True(binding.Execute([4]));

        Assert.Equal(["step 4"], _receiver.Calls);
        Assert.Empty(Host.LogMessages);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TypedCallNotesEveryArgumentOfAnotherTypeEvenWithoutData(bool typed, bool noted)
    {
        var binding = new DelegatableObject();
        binding.Restore(_receiver, "Mixed", [new ArgumentParameter { TypeName = "System.Object", Value = "text" }, new ArgumentParameter { TypeName = "System.Int32", Value = "x" }]);

        Assert.False(typed ? binding.Execute<string?>(null) : binding.Execute());

        var logged = Assert.Single(Host.LogMessages, message => message.Type == LogType.Error);
        Assert.Equal(noted, logged.Text.Contains("arg1 :  - error argument type : String", StringComparison.Ordinal));
        Assert.Contains("arg2 :  - error argument type : String", logged.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Holds the call log and the base halves of two lookups: Step, which Receiver overrides, and
    /// the private Shift, which it only overloads.
    /// </summary>
    private abstract class ReceiverBase : Component
    {
        public List<string> Calls { get; } = [];

        protected virtual void Step(int number) => Calls.Add($"base step {number}");

        private void Shift(int number) => Calls.Add($"shift {number}");
    }

    private sealed class Receiver : ReceiverBase
    {
        public void Ping() => Calls.Add("ping");

        /// <summary>
        /// Private like several others here, and reached only by a name in a string, so a rename
        /// has to be repeated in the tests.
        /// </summary>
        private void Place(SceneObject? target, int number) => Calls.Add($"{target?.Name ?? "null"}/{number}");

        private void Pair(int first, int second) => Calls.Add($"{first}+{second}");

        protected override void Step(int number) => Calls.Add($"step {number}");

        private void Shift(string text) => Calls.Add($"shift {text}");

        private void Take(object value) => Calls.Add($"take {value}");

        private void Mixed(object value, int number) => Calls.Add($"{value}/{number}");

        private void Count(out int next)
        {
            Calls.Add("count");
            // Calls already contains this call's entry, so the first call on a new receiver gives
            // 11.
            next = Calls.Count + 10;
        }
    }
}
