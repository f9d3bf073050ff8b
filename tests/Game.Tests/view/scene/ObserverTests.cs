/*
 * Drives one Observer with small recording subjects and compares the exact order of what they
 * heard. Subject builds a TestSubject whose callback first writes a line to the shared _heard list
 * and then runs an optional action, through which a test registers, unregisters or notifies again
 * in the middle of a walk. Refused nulls are checked through the crash reports instead.
 */
using Game.Tests.Core;
using Tolvane.View.Common;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Scene;

/// <summary>The subject list: registration order, duplicates, null refusals and changes made while a notification runs.</summary>
public sealed class ObserverTests : CoreHostTest
{
    private readonly Observer _observer = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void ASubjectRegisteredTwiceHearsOnceAndOneUnRegisterRemovesIt()
    {
        var subject = Subject("a");
        _observer.Register(subject);
        _observer.Register(subject);
        _observer.Notify(ObserveType.SubMenu);
        _observer.UnRegister(subject);
        _observer.Notify(ObserveType.SubMenu);

        Assert.Equal(["a SubMenu none"], _heard);
    }

    [Fact]
    public void SubjectsWithoutAMapWithoutTheTypeOrWithANullCallbackAreSkipped()
    {
        _observer.Register(new TestSubject(null));
        // The key is present but its callback is null, a different case from a missing map or a
        // missing key.
        _observer.Register(new TestSubject(new Dictionary<ObserveType, Action<bool?>?> { [ObserveType.SubMenu] = null }));
        _observer.Register(Subject("other", ObserveType.UserLevel));
        _observer.Register(Subject("last"));

        _observer.Notify(ObserveType.SubMenu, false);

        Assert.Equal(["last SubMenu False"], _heard);
    }

    [Fact]
    public void NullSubjectsAreRefusedWithTheirErrors()
    {
        var reports = StartCrashReports();
        _observer.Register(null);
        _observer.UnRegister(null);
        // The list of messages must match exactly, so this walk also proves that the refused null
        // left nothing behind that would raise a third report.
        _observer.Notify(ObserveType.SubMenu);

        Assert.Equal(["Invalid view element to observe", "Invalid view element to unregister"], CrashMessages(reports));
    }

    [Fact]
    public void ASubjectThatLeavesDuringTheWalkMakesNoLaterSubjectMissIt()
    {
        var b = Subject("b");
        var c = Subject("c");
        // Declared before it is built because its own callback captures the variable; by the time
        // the callback runs, it holds the finished subject.
        TestSubject? a = null;
        a = Subject("a", onHeard: () => _observer.UnRegister(a));
        _observer.Register(a);
        _observer.Register(b);
        _observer.Register(c);

        _observer.Notify(ObserveType.SubMenu);
        _observer.Notify(ObserveType.SubMenu);

        Assert.Equal(["a SubMenu none", "b SubMenu none", "c SubMenu none", "b SubMenu none", "c SubMenu none"], _heard);
    }

    [Fact]
    public void ASubjectRemovedByAnEarlierOneBeforeItsTurnIsNotCalled()
    {
        var b = Subject("b");
        // With a, b, c registered, b goes while a is being called, so the walk must pass over b
        // and still reach c.
        var a = Subject("a", onHeard: () => _observer.UnRegister(b));
        _observer.Register(a);
        _observer.Register(b);
        _observer.Register(Subject("c"));

        _observer.Notify(ObserveType.SubMenu);

        Assert.Equal(["a SubMenu none", "c SubMenu none"], _heard);
    }

    [Fact]
    public void ASubjectRegisteredDuringTheWalkHearsTheSameNotificationAndANestedOneKeepsOrder()
    {
        var late = Subject("late");
        var nested = false;
        var a = Subject("a", onHeard: () =>
        {
            // This runs twice, once for each call of a; the second registration is a duplicate and
            // adds nothing.
            _observer.Register(late);
            // Without this flag each nested notification would call a again and start another,
            // without end.
            if (!nested)
            {
                nested = true;
                _observer.Notify(ObserveType.SubMenu, true);
            }
        });
        _observer.Register(a);

        _observer.Notify(ObserveType.SubMenu);

        // The outer walk calls a, which adds late and starts the nested walk; that one reaches a
        // and late with True before the outer walk goes on to late with no flag.
        Assert.Equal(["a SubMenu none", "a SubMenu True", "late SubMenu True", "late SubMenu none"], _heard);
    }

    [Fact]
    public void DisposeEmptiesTheList()
    {
        _observer.Register(Subject("a"));
        _observer.Dispose();
        _observer.Notify(ObserveType.SubMenu);

        Assert.Empty(_heard);
    }

    private TestSubject Subject(string name, ObserveType type = ObserveType.SubMenu, Action? onHeard = null) =>
        new(new Dictionary<ObserveType, Action<bool?>?>
        {
            [type] = flag =>
            {
                // Recorded before the action runs, so a subject's own line precedes whatever its
                // action sets off. A null flag is written as "none", which keeps it apart from
                // False.
                _heard.Add($"{name} {type} {flag?.ToString() ?? "none"}");
                onHeard?.Invoke();
            },
        });

    private sealed class TestSubject(IReadOnlyDictionary<ObserveType, Action<bool?>?>? map) : IObservable
    {
        public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified { get; } = map;
    }
}
