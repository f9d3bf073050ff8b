using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.Core.Loader;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Effect;
using Tolvane.View.Common.Dialog;
using Tolvane.View.IdolCamera;

namespace Game.Tests.Idol.CameraModels;

/// <summary>The idol camera's screen on the local server's sample: the shutter against the free storage the device reports, the picture turned with the device, the back key during a print, the move switch, the closet buttons by the idols chosen, a failed capture, and the models kept for the closet or destroyed for the idol choice.</summary>
public sealed class IdolCameraTests : SampleMasterServerTest
{
    public IdolCameraTests() => LogInAs(new Dictionary<string, System.Text.Json.Nodes.JsonNode?>());

    /// <summary>Below 250 MB the shutter takes no photo and says why once, however often the storage is checked again.</summary>
    [Theory]
    [InlineData(249, false, 1)]
    [InlineData(250, true, 0)]
    public void TheShutterNeedsTwoHundredFiftyMegabytesFree(int megabytes, bool shoots, int messages)
    {
        Mirrane.Platform.DiskFreeSpaceReader = () => megabytes * 1024L;
        var camera = NewCamera();

        // The visit's check, then those of a focus change and of a photo's end.
        for (var check = 0; check < 3; check++)
        {
            camera.CheckDisableShutter();
            Host.StepFrames(5);
        }

        Assert.Equal(messages, Base.VisibleDialogs.Count + Base.SystemDialogs.Count);
        Assert.Equal(shoots, Shoots(camera));
    }

    [Fact]
    public void TheShutterStaysOffWhenRoomIsMadeWhileTheScreenLives()
    {
        Mirrane.Platform.DiskFreeSpaceReader = static () => 100 * 1024L;
        var camera = NewCamera();
        camera.CheckDisableShutter();
        Host.StepFrames(5);

        Mirrane.Platform.DiskFreeSpaceReader = static () => 1024 * 1024L;
        camera.CheckDisableShutter();

        Assert.False(Shoots(camera), "A photo was taken after the shutter was turned off.");
    }

    [Fact]
    public void ThePictureTurnsUpsideDownOnlyForLandscapeRightAndBackForLandscapeLeft()
    {
        var camera = NewCamera();
        camera.Background = new SceneObject("Background").AddComponent<RawImage>();

        float Turn(DeviceOrientation orientation)
        {
            EngineLoop.Current.Input.DeviceOrientation = orientation;
            Host.StepFrame();
            var rotation = camera.Background!.RectTransform.LocalRotation;
            return 2f * MathF.Atan2(rotation.Z, rotation.W);
        }

        Assert.Equal(MathF.PI, Turn(DeviceOrientation.LandscapeRight), 3);
        Assert.Equal(MathF.PI, Turn(DeviceOrientation.Portrait), 3);
        Assert.Equal(0f, Turn(DeviceOrientation.LandscapeLeft), 3);
    }

    /// <summary>While a photo is taken the controls are hidden and the back key is swallowed; otherwise it leaves the scene.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void TheBackKeyIsSwallowedWhileThePhotoIsTaken(bool controlsShown, bool swallowed, bool leaving)
    {
        var camera = NewCamera();
        camera.UiRootNode = new SceneObject("UiRoot");
        camera.UiRootNode.SetActive(controlsShown);

        Assert.Equal(swallowed, camera.OnEscapeEvent());
        Assert.Equal(leaving, camera.IsSceneChange);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMoveSwitchTurnsTheGesturesAndTheSignboardOnAndOff(bool isOn)
    {
        var camera = NewCamera();
        var gestures = new SceneObject("GestureHandler").AddComponent<GestureHandler>();
        gestures.DragGesture = new SceneObject("Drag").AddComponent<DragGestureUmpire>();
        gestures.PinchGesture = new SceneObject("Pinch").AddComponent<PinchGestureUmpire>();
        gestures.PointingGesture = new SceneObject("Pointing").AddComponent<PointingGestureUmpire>();
        camera.GestureHandler = gestures;
        camera.Signboard = new SceneObject("Signboard").AddComponent<AlphaFader>();
        camera.Signboard.SceneObject.SetActive(!isOn);

        camera.OnMoveSwitch(isOn);

        Assert.Equal((isOn, isOn, isOn), (gestures.DragGesture.IsEnable, gestures.PinchGesture.IsEnable, gestures.PointingGesture.IsEnable));
        Assert.Equal(isOn, camera.Signboard.SceneObject.ActiveSelf);
    }

    /// <summary>With one camera idol only her closet can be opened; with two, both.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheSecondClosetButtonNeedsASecondIdol(int idols, bool secondCloset)
    {
        var holder = new SceneObject("Menu");
        holder.SetActive(false);
        var menu = holder.AddComponent<IdolCameraMenuView>();
        menu.FavoriteIdolClosetButton = new SceneObject("FavoriteCloset", holder).AddComponent<SimpleButton>();
        menu.SecondaryIdolClosetButton = new SceneObject("SecondaryCloset", holder).AddComponent<SimpleButton>();
        holder.SetActive(true);

        menu.Setup(NewCamera(), false, idols);

        Assert.Equal((true, secondCloset), (menu.FavoriteIdolClosetButton.IsEnableColor, menu.SecondaryIdolClosetButton.IsEnableColor));
    }

    [Fact]
    public void AFailedCaptureBringsTheControlsBackAndSaysSoWithoutAPrint()
    {
        Mirrane.Platform.DiskFreeSpaceReader = static () => 1024 * 1024L;
        var camera = NewCamera();
        camera.UiRootNode = new SceneObject("UiRoot");
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        camera.BindEntryPoint(holder.AddComponent<Tolvane.View.IdolCamera.EntryPoint>());

        // A capture still running answers a second one with no picture.
        ScreenShotCapture.Instance.IsCapture = true;
        camera.ShutterButton!.Execute(InputEventType.OnClick);
        Assert.False(camera.UiRootNode.ActiveSelf);
        Host.StepFrames(3);

        Assert.True(camera.UiRootNode.ActiveSelf);
        Assert.False(camera.IsPrinting);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(IdolCameraDM.ScreenShotErrorTitle, dialog.Title());
    }

    /// <summary>Leaving for the closet keeps the models and the camera's picture for that scene; the idol choice, a sub-scene of this scene, destroys the models and ends the picture.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheClosetKeepsTheModelsAndTheIdolChoiceDestroysThem(bool closet)
    {
        var camera = LoadedCamera();
        var views = camera.Live2DManager!.Idols.Select(static entity => entity.Live2D).ToList();
        Assert.Equal(2, views.Count);

        if (closet)
        {
            camera.OnFavoriteIdolCloset();
        }

        camera.OnUnload();
        Host.StepFrame();

        Assert.Equal(closet, camera.IsSceneChange);
        Assert.Empty(camera.Live2DManager.Idols);
        Assert.All(views, view => Assert.Equal(!closet, view.SceneObject.IsDestroyed));
        Assert.All(views, view => Assert.Equal(closet, view.IdolModel is { SceneObject.IsDestroyed: false }));
        Assert.Equal(closet, camera.Background!.SceneObject.ActiveSelf);
    }

    // The screen of the first two idols with its template, model camera and picture, loaded over the demo models and shown.
    private IdolCamera LoadedCamera()
    {
        LogInAs(new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["camera_primary_idol_id"] = 1, ["camera_secondary_idol_id"] = 2 }, LocalServer.Testing.PlayerSeed.Idol(1, selectedCardId: 100001), LocalServer.Testing.PlayerSeed.Idol(2, selectedCardId: 100002));
        var camera = NewCamera();
        var holder = new SceneObject("Live2DTemplate");
        holder.SetActive(false);
        camera.Live2DTemplate = holder.AddComponent<Tolvane.View.Live2D.ControllableLive2D>();
        camera.Live2DCamera = new SceneObject("Live2DCamera").AddComponent<Engine.Rendering.Camera>();
        camera.Background = new SceneObject("Background").AddComponent<RawImage>();
        Live2D.IdolContent.Install();
        camera.Setup(null);
        var load = camera.LoadAssets()!;
        Host.RunLoadsUntil(() => load.IsDone && camera.Live2DManager!.Idols.All(static entity => entity.Live2D.IdolModel is { IsPlayingWaitMotion: true }), 600, "the camera idols standing");
        camera.OnLoad();
        return camera;
    }

    private static IdolCamera NewCamera()
    {
        var camera = new SceneObject("IdolCamera").AddComponent<IdolCamera>();
        camera.ShutterButton = new SceneObject("ShutterButton").AddComponent<SimpleButton>();
        return camera;
    }

    // Whether a press of the shutter reaches its click handlers.
    private static bool Shoots(IdolCamera camera)
    {
        var shots = 0;
        camera.ShutterButton!.AddEvent(InputEventType.OnClick, () => shots++);
        camera.ShutterButton.Execute(InputEventType.OnClick);
        return shots > 0;
    }
}
