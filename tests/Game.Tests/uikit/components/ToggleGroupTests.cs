/*
 * Checks that a ToggleGroup keeps one member on, whether the change comes from a tap, from
 * SetActive or from a member's own IsOn. The constructor builds a row of three colour tabs with
 * the first one active and records reported indexes in _changes. Tests compare that list and the
 * on states from States. Further tests cover releasing members, taking them back and adding a
 * toggle that has its own validator.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class ToggleGroupTests : UiKitTest
{
    private readonly ToggleGroup _group;
    private readonly List<int> _changes = [];

    public ToggleGroupTests()
    {
        // The row is inactive while the members and the first active toggle are set, so the group
        // starts up with its final contents.
        var row = Rect(Canvas, "Tabs", Vector2.Zero, new Vector2(300, 40), active: false);
        _group = row.AddComponent<ToggleGroup>();
        for (var i = 0; i < 3; i++)
        {
            _group.Toggles.Add(Tab(row, i));
        }

        _group.ActiveToggle = _group.Toggles[0];
        // Added after the first tab is made active, so that assignment leaves no entry and
        // _changes starts empty.
        _group.AddEvent(index => _changes.Add(index));
        row.SetActive(true);
        Frame();
    }

    /// <summary>
    /// Gives the centre of a tab, each 100 wide and 40 high: index 1 is at (150, 20).
    /// </summary>
    private static Vector2 At(int index) => new((index * 100) + 50, 20);

    [Fact]
    public void TappingAnotherMemberMovesTheActiveOne()
    {
        Assert.Equal([true, false, false], States());

        Tap(At(1));

        Assert.Equal([false, true, false], States());
        // One move gives one entry, the index of the new active member; the member switched off is
        // not reported.
        Assert.Equal([1], _changes);
        Assert.Equal(1, _group.ActiveToggleIndex);
    }

    [Fact]
    public void TappingTheActiveMemberChangesNothing()
    {
        Tap(At(1));
        Tap(At(1));

        Assert.Equal([false, true, false], States());
        Assert.Equal([1], _changes);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(0)]
    public void SetActiveOutOfRangeOrAlreadyActiveDoesNothing(int index)
    {
        _group.SetActive(index);

        Assert.Equal([true, false, false], States());
        Assert.Empty(_changes);
    }

    [Fact]
    public void ClearHandsEveryMemberOverAndDropsTheGroupsValidator()
    {
        // Copied first, because Clear empties the group's own list.
        var members = _group.Toggles.ToArray();
        var seen = new List<BasicToggle>();

        _group.Clear(seen.Add);

        Assert.Equal(members, seen);
        Assert.Equal(0, _group.Count);
        Assert.Null(_group.ActiveToggle);
        Assert.All(members, member => Assert.Null(member.ValueChangeValidator));
        // The member is no longer controlled, so its change doesn't reach the group's event.
        members[0].IsOn = false;
        Assert.Empty(_changes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AMemberSwitchedOnInCodeBecomesTheOnlyOneOn(int index)
    {
        _group.Toggles[index].IsOn = true;

        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == index)], States());
        Assert.Equal([index], _changes);
        Assert.Same(_group.Toggles[index], _group.ActiveToggle);
    }

    [Fact]
    public void AMemberLetGoAndTakenBackIsControlledOnceMore()
    {
        var members = _group.Toggles.ToArray();
        _group.Clear(_ => { });
        // Member 2 is deliberately left out and serves as the contrast to the two taken back.
        _group.Add(members[0], callback: null);
        _group.Add(members[1], callback: null);

        members[1].IsOn = true;
        members[2].IsOn = true;

        // Switching on member 1 turns member 0 off, while member 2 changes without touching the
        // group. The single entry in _changes also shows that the group's event survives Clear.
        Assert.Equal([false, true, true], [.. members.Select(member => member.IsOn)]);
        Assert.Equal([1], _changes);
        Assert.Same(members[1], _group.ActiveToggle);
    }

    [Fact]
    public void MemberWithItsOwnValidatorKeepsIt()
    {
        var toggle = Rect(Canvas, "Own", new Vector2(0, 300), new Vector2(50, 50)).AddComponent<BasicToggle>();
        Func<BasicToggle, bool, bool> own = (_, _) => true;
        toggle.ValueChangeValidator = own;

        _group.Add(toggle, callback: null);

        Assert.Same(own, toggle.ValueChangeValidator);
        // Adding moves the toggle from the canvas to the group's object and leaves it off, since
        // the group already has an active member.
        Assert.Same(_group.SceneObject, toggle.SceneObject.Parent);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void ColorToggleTintsItsUnsyncedButtonWhenOff()
    {
        var members = _group.Toggles;
        Assert.Equal(Color.White, Face(members[0]));
        // The tint marks members that are off, even before the first tap.
        Assert.Equal(BasicButton.DisableColorDefault, Face(members[1]));

        Tap(At(2));

        Assert.Equal(BasicButton.DisableColorDefault, Face(members[0]));
        Assert.Equal(Color.White, Face(members[2]));
    }

    private static Color Face(BasicToggle toggle) => toggle.GetComponent<Image>()!.Color;

    private static ColorToggle Tab(SceneObject row, int index)
    {
        var tab = Rect(row, $"Tab{index}", new Vector2(index * 100, 0), new Vector2(100, 40));
        tab.AddComponent<Image>();
        var button = tab.AddComponent<BasicButton>();
        button.IsSyncColor = false;
        var toggle = tab.AddComponent<ColorToggle>();
        // The click is bound by method name, so renaming OnClick on the toggle would break this
        // without a compile error.
        button.AddEvent(InputEventType.OnClick, toggle, "OnClick");
        return toggle;
    }

    private bool[] States() => [.. _group.Toggles.Select(toggle => toggle.IsOn)];
}
