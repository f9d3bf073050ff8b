/*
 * Checks that cell events raised through a single reused CellEventArguments reach each handler
 * with the right cell and index. Handlers sit in a DelegatableList and record what they receive,
 * and Raise passes the cell and index to its entries in order. Because the arguments are shared
 * between raises, the tests cover repeated indexes, a raise made inside another, and entries that
 * throw. The list's own Execute serves as the reference for how a raise must behave.
 */
using Engine;
using Engine.Diagnostics;
using Game.Tests.Core;
using Sulvex.Components;
using Sulvex.Delegatable;
using Tolvane.Extends;

namespace Game.Tests.UiKit.Lists;

/// <summary>Cell events raised through one reused argument set: what each handler receives, nested raises included.</summary>
public sealed class CellEventArgumentsTests : CoreHostTest
{
    private readonly CellEventArguments _events = new();
    private readonly DelegatableList _list = new();
    private readonly List<(string Cell, int Index)> _received = [];
    private readonly SceneObject _first;
    private readonly SceneObject _second;

    public CellEventArgumentsTests()
    {
        // Made after the base made the host, which scene objects need.
        _first = new SceneObject("First");
        _second = new SceneObject("Second");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(1_199)]
    [InlineData(-1)]
    public void EveryHandlerReceivesTheCellAndItsIndex(int index)
    {
        _list.Add(Note());
        // The second handler shows that the first one leaves the shared arguments intact.
        _list.Add(Note());

        _events.Raise(_list, _first, index);

        Assert.Equal([("First", index), ("First", index)], _received);
    }

    [Fact]
    public void AnIndexRaisedAgainArrivesInTheSameBox()
    {
        var boxes = new List<object?>();
        _list.Add(new Boxes((_, box) => boxes.Add(box)));

        _events.Raise(_list, _first, 5);
        // A different index in between shows that the box for 5 is kept, not just the latest box.
        _events.Raise(_list, _second, 3);
        _events.Raise(_list, _first, 5);

        Assert.Same(boxes[0], boxes[2]);
        Assert.Equal([5, 3, 5], boxes.Cast<int>());
    }

    [Fact]
    public void AHandlerThatRaisesAnotherEventLeavesTheLaterHandlersTheirOwnCell()
    {
        var nested = new DelegatableList();
        nested.Add(Note());
        var raisedOnce = false;
        _list.Add(new MusicListViewVertical.VirtualCollectionUpdateDelegate((_, _) =>
        {
            if (!raisedOnce)
            {
                raisedOnce = true;
                // Reuses the same arguments while the outer raise is still running. Unless the
                // outer values survive this, the handler added after this one would receive Second
                // and 9 instead of First and 2.
                _events.Raise(nested, _second, 9);
            }
        }));
        _list.Add(Note());

        _events.Raise(_list, _first, 2);

        Assert.Equal([("Second", 9), ("First", 2)], _received);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARaiseCallsTypedStoredAndFailingEntriesAsTheListsOwnExecuteDoes(bool raised)
    {
        var receiver = _second.AddComponent<Receiver>();
        receiver.Seen = (cell, index) => _received.Add(("stored " + cell.Name, index));
        _list.Add(Note());
        // Stored as a receiver and a method name rather than a typed delegate, so both kinds of
        // entry are covered.
        _list.Add(receiver, nameof(Receiver.Take), null, null);
        // The exception must not escape or stop the list: the entry after it still runs, so four
        // entries give three records and one logged error.
        _list.Add(new MusicListViewVertical.VirtualCollectionUpdateDelegate((_, _) => throw new ArgumentException("refused")));
        _list.Add(Note());

        if (raised)
        {
            _events.Raise(_list, _first, 4);
        }
        else
        {
            // The same two arguments in a plain array; the assertions below hold for both ways of
            // calling.
            _list.Execute(new object?[] { _first, 4 });
        }

        Assert.Equal([("First", 4), ("stored First", 4), ("First", 4)], _received);
        var logged = Assert.Single(Host.LogMessages, message => message.Type == LogType.Error);
        Assert.StartsWith("refused\nDelegatableObject.Execute : Can't calling method!", logged.Text, StringComparison.Ordinal);
        Assert.Contains("arg1 : \narg2 : ", logged.Text, StringComparison.Ordinal);
    }

    private MusicListViewVertical.VirtualCollectionUpdateDelegate Note() =>
        new((cell, index) => _received.Add((cell.Name, index)));

    private sealed class Receiver : Component
    {
        public Action<SceneObject, int>? Seen { get; set; }

        public void Take(SceneObject cell, int index) => Seen?.Invoke(cell, index);
    }

    // Takes the index as it arrives, boxed.
    private sealed class Boxes(EventDelegate<SceneObject, object>.Callback callback) : EventDelegate<SceneObject, object>(callback);
}
