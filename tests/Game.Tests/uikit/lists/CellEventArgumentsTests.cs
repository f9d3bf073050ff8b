using Engine;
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
                _events.Raise(nested, _second, 9);
            }
        }));
        _list.Add(Note());

        _events.Raise(_list, _first, 2);

        Assert.Equal([("Second", 9), ("First", 2)], _received);
    }

    private MusicListViewVertical.VirtualCollectionUpdateDelegate Note() =>
        new((cell, index) => _received.Add((cell.Name, index)));

    // Takes the index as it arrives, boxed.
    private sealed class Boxes(EventDelegate<SceneObject, object>.Callback callback) : EventDelegate<SceneObject, object>(callback);
}
