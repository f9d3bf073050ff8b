using Engine;
using Game.Tests.Net;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.IdolCamera;

namespace Game.Tests.Idol.CameraModels;

/// <summary>The idol camera's shutter against the free storage the device reports, on the local server's sample.</summary>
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
