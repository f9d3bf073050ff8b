/*
 * Runs the WhitedayEntrance component on a small hand-built tree: a root, a badge under it and a
 * count label under the badge. Setup shows or hides the root from the event in the state, and
 * later takes change the badge without another Setup.
 */
using Engine;
using Tolvane.View.Home;

namespace Game.Tests.Idol.Home;

/// <summary>The home top's White Day entrance: shown with its badge while the event runs, the badge following each taken gift.</summary>
public sealed class WhitedayEntranceTests : WhiteDayServerTest
{
    private readonly WhitedayEntrance _entrance;
    private readonly Sulvex.Components.TextView _count;
    private readonly SceneObject _badge;

    public WhitedayEntranceTests()
    {
        var root = new SceneObject("WhitedayEntrance");
        _badge = new SceneObject("Badge");
        _badge.Transform.SetParent(root.Transform, false);
        var label = new SceneObject("Count");
        label.Transform.SetParent(_badge.Transform, false);
        _count = label.AddComponent<Sulvex.Components.TextView>();
        // The root is off while the component is added, so the count label is assigned before the
        // component first becomes active.
        root.SetActive(false);
        _entrance = root.AddComponent<WhitedayEntrance>();
        _entrance.UnreadCountText = _count;
        root.SetActive(true);
        Host.StepFrame(0);
    }

    [Fact]
    public void TheBadgeCountsTheWaitingGiftsAndHidesAtNoneKeepingItsLastCount()
    {
        _entrance.Setup();
        Assert.Equal((true, true, "3"), (_entrance.SceneObject.ActiveSelf, _badge.ActiveSelf, _count.Text));

        // Three gifts wait and one is taken, so the badge reads 2.
        Assert.Equal("success", Take([2]));
        Assert.Equal((true, "2"), (_badge.ActiveSelf, _count.Text));

        Assert.Equal("success", Take([1, 3]));
        // With no gift left the badge is only hidden; its text isn't rewritten to 0.
        Assert.Equal((false, "2"), (_badge.ActiveSelf, _count.Text));
    }

    [Fact]
    public void OutsideTheEventTheEntranceHidesAndLoadsNothing()
    {
        Event.EndAt = Event.StartAt;

        _entrance.Setup();

        Assert.False(_entrance.SceneObject.ActiveSelf);
        // Hiding also leaves no info behind, and LoadAssets then returns null instead of an
        // operation to wait for.
        Assert.Null(_entrance.WhitedayInfo);
        Assert.Null(_entrance.LoadAssets());
    }

    [Fact]
    public void AnEventWithoutAnEntrancePictureHidesTheEntrance()
    {
        Event.HomeImageAssetPath = string.Empty;

        _entrance.Setup();

        Assert.False(_entrance.SceneObject.ActiveSelf);
    }
}
