/*
 * Checks toggles that are set from code and the TabbedPane that works with a row of them. The
 * toggle tests cover the starting state, refusal by a validator component and the showing of an on
 * or off object. The pane tests send the tab-change message and lock the row, with small nested
 * components standing in as validator and as pane contents.
 */
using System.Numerics;
using Engine;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class ToggleTests : UiKitTest
{
    [Fact]
    public void NewToggleIsOnAndSettingTheSameStateRunsNothing()
    {
        var toggle = new SceneObject("Toggle").AddComponent<BasicToggle>();
        var calls = 0;
        toggle.AddEvent(_ => calls++);
        toggle.ValueChangeValidator = (_, _) => false;

        toggle.IsOn = true;

        Assert.True(toggle.IsOn);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ValidatorFromTheTargetComponentRefusesChanges()
    {
        var node = new SceneObject("Toggle");
        // The validation target is assigned while the object is inactive, so it is known once the
        // toggle wakes.
        node.SetActive(false);
        var toggle = node.AddComponent<BasicToggle>();
        toggle.ValueChangeValidationTarget = node.AddComponent<Refuser>();
        node.SetActive(true);

        toggle.IsOn = false;

        // A new toggle starts on, so a refused change to off leaves it on.
        Assert.True(toggle.IsOn);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, true)]
    public void GameObjectToggleShowsExactlyOneObject(bool withOff, bool isOn, bool onActive, bool offActive)
    {
        var node = Rect(Canvas, "Toggle", Vector2.Zero, new Vector2(10, 10), active: false);
        var on = new SceneObject("On", node);
        var off = new SceneObject("Off", node);
        var toggle = node.AddComponent<GameObjectToggle>();
        toggle.OnStateGameObject = on;
        toggle.OffStateGameObject = withOff ? off : null;
        node.SetActive(true);

        toggle.IsOn = isOn;

        Assert.Equal(onActive, on.ActiveSelf);
        Assert.Equal(offActive, off.ActiveSelf);
    }

    [Fact]
    public void TabbedPaneTellsItsContentsAndLocksTheRow()
    {
        var row = Rect(Canvas, "Tabs", Vector2.Zero, new Vector2(100, 40));
        var group = row.AddComponent<ToggleGroup>();
        var paneObject = new SceneObject("Pane");
        paneObject.SetActive(false);
        var pane = paneObject.AddComponent<TabbedPane>();
        var contents = paneObject.AddComponent<Contents>();
        pane.Tabs = group;
        pane.Contents = contents;
        paneObject.SetActive(true);

        // The message is sent by name, without a tab being touched. The group has no members, so
        // the contents are told of no active tab and index -1.
        pane.SceneObject.SendMessage("OnTabChanged");
        pane.LockTab();

        Assert.Equal([(null, -1)], contents.Seen);
        // The test puts no CanvasGroup on the row itself; locking has to provide one and stop it
        // from taking raycasts.
        Assert.False(row.GetComponent<Engine.UI.CanvasGroup>()!.BlocksRaycasts);
        pane.UnlockTab();
        Assert.True(row.GetComponent<Engine.UI.CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void TabbedPaneWithoutTabsMakesNoCanvasGroup()
    {
        var pane = new SceneObject("Pane").AddComponent<TabbedPane>();

        // With no tabs assigned there is no row to lock, and the call must pass without an
        // exception.
        pane.LockTab();

        Assert.Null(pane.LockCanvasGroup);
    }

    private sealed class Refuser : Component, IToggleValueChangeValidator
    {
        public bool CanChangeValue(BasicToggle toggle, bool newValue) => false;
    }

    private sealed class Contents : Component, ITabbedPaneContents
    {
        /// <summary>
        /// Keeps each notice as a pair of tab and index, so a missing or doubled call would show
        /// up.
        /// </summary>
        public List<(BasicToggle?, int)> Seen { get; } = [];

        public void TabChanged(TabbedPane tabbedPane, BasicToggle? activeTab, int activeTabIndex) => Seen.Add((activeTab, activeTabIndex));
    }
}
