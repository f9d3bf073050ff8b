/*
 * Checks two independent parts of the touch screen: the static camera calls and the component
 * behind the lines button. The camera tests resize the host's screen first, because the turn takes
 * its size and shift from the current proportion, and then read the transform and orthographic
 * size back. The button test builds the component by hand, clicks it twice and compares the stored
 * choice with the objects shown.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.State;
using Sulvex.Components;
using Wendrel;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Home;

namespace Game.Tests.Idol.Home;

/// <summary>The vertical touch screen's quarter turn of a camera on screens of several proportions, and its lines button.</summary>
public sealed class IdolTouchZoomTests : ClientStateTest
{
    private readonly Camera _camera;

    public IdolTouchZoomTests() => _camera = new SceneObject("Live2DCamera").AddComponent<Camera>();

    /// <summary>
    /// For 1950 x 900 the size stays at 5 x 9/16 = 2.8125. That view is 2 x 2.8125 x 1950/900 =
    /// 12.1875 long against 10 at 16:9, and half the excess gives the shift of 1.09375. Narrower
    /// screens take height / width x 5, so 768 / 1024 gives 3.75.
    /// </summary>
    public static TheoryData<string, int, int, float, float> Screens => new()
    {
        // Wider than 16:9, the picture keeps the 16:9 size and moves up by half the cut.
        { "19.5:9", 1950, 900, 1.09375f, 2.8125f },
        { "4:3", 1024, 768, 0f, 3.75f },
        { "16:9", 1136, 639, 0f, 2.8125f },
        { "1136 x 640", 1136, 640, 0f, 640f / 1136f * 5f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheTurnedCameraIsSizedAndShiftedByTheScreensProportion(string screen, int width, int height, float shift, float size)
    {
        Host.Loop.Screen.Resize(width, height);

        IdolTouchZoom.RotateCamera(_camera, isChangeSize: true);

        Assert.Equal(270f, _camera.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(0f, shift, 0f), _camera.Transform.LocalPosition);
        Assert.True(MathF.Abs(size - _camera.OrthographicSize) < 1e-4f, $"{screen}: size {_camera.OrthographicSize}");
    }

    [Fact]
    public void ACameraTurnedWithoutSizeKeepsItsSizeAndTheResetUndoesTheTurn()
    {
        Host.Loop.Screen.Resize(1950, 900);
        // A size that none of the proportions above yields, so an unwanted resize would show.
        _camera.OrthographicSize = 4f;

        IdolTouchZoom.RotateCamera(_camera, isChangeSize: false);
        Assert.Equal(4f, _camera.OrthographicSize);
        IdolTouchZoom.ResetCamera(_camera, isChangeSize: false);

        Assert.Equal((Quaternion.Identity, Vector3.Zero, 4f), (_camera.Transform.LocalRotation, _camera.Transform.LocalPosition, _camera.OrthographicSize));
        IdolTouchZoom.ResetCamera(_camera, isChangeSize: true);
        Assert.Equal(IdolTouchZoom.DefaultCameraSize, _camera.OrthographicSize);
    }

    [Fact]
    public void TheLinesButtonStoresTheOppositeChoiceAndShowsItsLook()
    {
        var node = new SceneObject("IdolTouchZoom");
        // Kept inactive until its references are assigned, so the component is first switched on
        // complete.
        node.SetActive(false);
        var zoom = node.AddComponent<IdolTouchZoom>();
        zoom.ShowSerifButton = new SceneObject("Serif").AddComponent<SimpleButton>();
        zoom.EnableSerifObject = new SceneObject("On");
        zoom.DisableSerifObject = new SceneObject("Off");
        zoom.BallonRoot = new SceneObject("BalloonRoot");
        node.SetActive(true);
        // Read rather than assumed, so the checks hold whichever choice is stored at the start.
        var initial = HomeDM.GetShowVerticalSerif();

        zoom.ShowSerifButton.Execute(InputEventType.OnClick);

        Assert.Equal(!initial, HomeDM.GetShowVerticalSerif());
        Assert.Equal(!initial, TnLocalStorage.HomeShowVerticalModeSerif == 1);
        Assert.Equal((!initial, !initial, initial), (zoom.BallonRoot.ActiveSelf, zoom.EnableSerifObject.ActiveSelf, zoom.DisableSerifObject.ActiveSelf));
        zoom.ShowSerifButton.Execute(InputEventType.OnClick);
        Assert.Equal((initial, initial, !initial), (zoom.BallonRoot.ActiveSelf, zoom.EnableSerifObject.ActiveSelf, zoom.DisableSerifObject.ActiveSelf));
    }
}
