/*
 * Pushes and pops a zoomed sub-scene on Home's stack, showing and hiding the guarded indicator
 * around it, and reads the transform of the live Loading view to see which way it is turned.
 */
using System.Numerics;
using Tolvane;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using static Tolvane.View.Common.Loading;

namespace Game.Tests.View.Scene;

public sealed class LoadingOrientationTests : SceneFrameworkTest
{
    public LoadingOrientationTests() => StartIn(SceneInfo.Home);

    private static Loading View => ForefrontCanvas.Instance.LoadingCanvas.SceneObject.GetComponentInChildren<Loading>()!;

    [Fact]
    public void TheIndicatorIsMirroredForTheUprightHomeViewAndLandscapeElsewhere()
    {
        // The push comes before Show, so the indicator appears with IdolTouchZoom already on the
        // stack; its scale is then flipped on Y alone.
        Transition.PushSubScene(SceneInfo.Home, new SubScene(SubSceneInfo.IdolTouchZoom, null));
        Show(LoadingType.Guarded);
        Assert.Equal(new Vector3(1, -1, 1), View.Transform.LocalScale);
        Assert.NotEqual(Quaternion.Identity, View.Effect!.Transform.LocalRotation);

        Transition.PopSubScene(SceneInfo.Home);
        Hide(LoadingType.Guarded);
        Assert.Equal(Vector3.One, View.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, View.Effect.Transform.LocalRotation);
    }
}
