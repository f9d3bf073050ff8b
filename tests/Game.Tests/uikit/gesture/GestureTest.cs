/*
 * Gives gesture tests a detector to configure before it runs: AddUmpire attaches an umpire and
 * registers it with the detector, and Start then activates the object.
 */
using System.Numerics;
using Engine;
using Sulvex.Components;
using Sulvex.UIControl;

namespace Game.Tests.UiKit.Gesture;

/// <summary>A 200x200 detector at the canvas origin whose umpires report in screen pixels; events are logged by name.</summary>
public abstract class GestureTest : UiKitTest
{
    protected GestureTest()
    {
        // Made inactive so that the components, the colleague and the umpires are in place before
        // Start activates the object.
        Area = Rect(Canvas, "Detector", Vector2.Zero, new Vector2(200f, 200f), active: false);
        Area.AddComponent<RaycastArea>();
        Detector = Area.AddComponent<GestureDetector>();
        Detector.Colleague = new SubmitColleague(0, SubmitMediator.SubmitGroup._1, 0f);
    }

    protected SceneObject Area { get; }

    protected GestureDetector Detector { get; }

    protected List<string> Log { get; } = [];

    protected T AddUmpire<T>()
        where T : GestureUmpireBehaviour, new()
    {
        var umpire = Area.AddComponent<T>();
        umpire.UseScreenPosition = true;
        Detector.Umpires.Add(umpire);
        return umpire;
    }

    protected void Start() => Area.SetActive(true);
}
