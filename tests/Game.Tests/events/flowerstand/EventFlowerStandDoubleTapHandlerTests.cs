using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Game.Tests.UiKit;
using Sulvex.Gesture;
using Tolvane.View.EventFlowerStand;

namespace Game.Tests.Events.FlowerStand;

/// <summary>The scene template's stand-alone area, moved onto a screen canvas: taps on it reach the umpire through its detector.</summary>
public sealed class EventFlowerStandDoubleTapHandlerTests : UiKitTest
{
    private static readonly Vector2 Middle = new(568f, 320f);
    private readonly List<string> _taps = [];

    public EventFlowerStandDoubleTapHandlerTests()
        : base(1136, 640)
    {
    }

    [Fact]
    public void TwoQuickTapsReachTheListenerOnceAndASingleTapNever()
    {
        var handler = StandAloneArea();

        Tap(Middle);
        Assert.Empty(_taps);
        Tap(Middle);
        Assert.Equal(["double"], _taps);
        Tap(Middle);
        Assert.Equal(["double"], _taps);
        Assert.True(handler.PointingGesture!.SceneObject.ActiveSelf);
    }

    // The stand-alone sub-scene's area covers the whole reference screen, so its middle is the screen's.
    private EventFlowerStandDoubleTapHandler StandAloneArea()
    {
        var asleep = new SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = Resources.Load<SceneObjectTemplate>(Tolvane.View.EventFlowerStand.EntryPoint.TemplatePath)!.Instantiate(asleep.Transform);
        var handler = scene.GetComponentInChildren<EventFlowerStandFlowerOnly>(true)!.DoubleTapHandler!;
        handler.EventListener = new Listener(_taps);
        handler.SceneObject.SetParent(Canvas);

        // Laid out again on the canvas where the template placed it on its own sleeping one.
        handler.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
        Frame();
        return handler;
    }

    private sealed class Listener(List<string> taps) : EventFlowerStandDoubleTapHandler.IEventListener
    {
        public void OnDoubleClick(PointingGestureEventData eventData) => taps.Add("double");
    }
}
