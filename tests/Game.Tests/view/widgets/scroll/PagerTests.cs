/*
 * Drives a pager with taps and with direct PageChange calls, and counts how often it asks for a
 * page to be loaded. The constructor wires two buttons and a label into the pager before
 * activating it, and each test then calls Setup with the load callback, the current page and the
 * page count. Label text, button colours, current page and the load count are checked together.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Core.Sound;
using Game.Tests.View.Widgets.Buttons;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Game.Tests.View.Widgets.Scroll;

/// <summary>A pager whose two buttons are tapped through the event system.</summary>
public sealed class PagerTests : SoundTest
{
    /// <summary>
    /// Tap positions that double as button centres. The buttons are 100 wide, so they span 50 to
    /// 150 and 250 to 350 and a tap cannot hit both.
    /// </summary>
    private static readonly Vector2 Prev = new(100, 100);
    private static readonly Vector2 Next = new(300, 100);

    private readonly Pager _pager;
    private readonly LocalizedText _label;
    private readonly ButtonCanvas _buttons;
    private int _loads;

    public PagerTests()
    {
        _buttons = new ButtonCanvas(Host, UseMasterTables);
        var placed = _buttons.Place("Pager", new Vector2(200, 100), new Vector2(400, 60));
        _pager = placed.AddComponent<Pager>();
        _pager.PrevButton = Button("Prev", Prev);
        _pager.NextButton = Button("Next", Next);
        var label = _buttons.Place("Label", new Vector2(200, 200), new Vector2(100, 40));
        _label = label.AddComponent<LocalizedText>();
        label.SetActive(true);
        _pager.PagerLabel = _label;
        placed.SetActive(true);
        Host.StepFrame();
    }

    [Fact]
    public void OnePageOfOneRefusesBothWaysAndCallsNothing()
    {
        _pager.Setup(() => _loads++, 1, 1);

        _buttons.Pointer.Tap(Prev);
        _buttons.Pointer.Tap(Next);
        // Direct calls go round the buttons, so this shows that PageChange itself refuses 0 and 2
        // when the range is 1 to 1.
        _pager.PageChange(0);
        _pager.PageChange(2);

        Assert.Equal("1/1", _label.Text);
        Assert.False(_pager.PrevButton!.IsEnableColor);
        Assert.False(_pager.NextButton!.IsEnableColor);
        Assert.Equal(1, _pager.CurrentPage);
        Assert.Equal(0, _loads);
    }

    [Fact]
    public void TheButtonsPageWithinTheEndsAndEachChangeLoadsOnce()
    {
        _pager.Setup(() => _loads++, 3, 5);
        Assert.Equal("3/5", _label.Text);
        Assert.True(_pager.PrevButton!.IsEnableColor && _pager.NextButton!.IsEnableColor);

        _buttons.Pointer.Tap(Next);
        _buttons.Pointer.Tap(Next);
        Assert.Equal("5/5", _label.Text);
        Assert.False(_pager.NextButton.IsEnableColor);
        // Page 5 is the end, so this tap and the jump to 9 are ignored: the loads stay at 2, one
        // for 3 to 4 and one for 4 to 5.
        _buttons.Pointer.Tap(Next);
        _pager.PageChange(9);

        Assert.Equal(5, _pager.CurrentPage);
        Assert.Equal(2, _loads);
        _buttons.Pointer.Tap(Prev);
        Assert.Equal("4/5", _label.Text);
        Assert.Equal(3, _loads);
    }

    private SimpleButton Button(string name, Vector2 centre)
    {
        var placed = _buttons.Place(name, centre, new Vector2(100, 40));
        placed.AddComponent<Image>();
        placed.AddComponent<SimpleButtonTransition>();
        placed.AddComponent<ButtonSound>();
        var button = placed.AddComponent<SimpleButton>();
        // Activated after its components are added, so they are all present when the button comes
        // to life.
        placed.SetActive(true);
        return button;
    }
}
