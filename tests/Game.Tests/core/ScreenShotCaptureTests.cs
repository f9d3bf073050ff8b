/*
 * Checks asking for permission, capturing the screen and saving the picture as a PNG. The
 * constructor points the pictures folder at a temporary directory and fixes the clock, so the file
 * name is known beforehand. TakeScreenShot answers through its callback, with a texture after a
 * save and null after a refusal or a failure, so the tests step frames before they read the
 * results.
 */
using Engine.Rendering;
using Tolvane;

namespace Game.Tests.Core;

public sealed class ScreenShotCaptureTests : CoreHostTest
{
    private readonly string _pictures = Directory.CreateTempSubdirectory("pictures-").FullName;

    public ScreenShotCaptureTests()
    {
        ScreenShotCapture.PicturesDirectory = _pictures;
        ScreenShotCapture.LocalNow = () => new DateTime(2024, 1, 31, 23, 59, 59, DateTimeKind.Local);
        Host.StepFrame();
    }

    public override void Dispose()
    {
        Directory.Delete(_pictures, true);
        base.Dispose();
    }

    [Fact]
    public void ThePermissionsAreGrantedOnTheDesktop()
    {
        ScreenShotCapture.AuthStatus? status = null;

        ScreenShotCapture.Instance.CheckCameraAuthorization(result => status = result);
        // The answer comes at no fixed frame, so frames are run until it is there.
        Game.Tests.Net.RealAnswers.StepUntil(() => status is not null, () => Host.StepFrame(), "the permission plug-in's answer");

        Assert.Equal(ScreenShotCapture.AuthStatus.Authed, status);
        Assert.Equal("ScreenShotCapture", ScreenShotCapture.Instance.SceneObject.Name);
    }

    [Fact]
    public void ACaptureSavesAPngNamedAfterTheLocalTimeAndRefusesASecondMeanwhile()
    {
        var results = new List<Texture2D?>();

        ScreenShotCapture.Instance.TakeScreenShot(results.Add);
        ScreenShotCapture.Instance.TakeScreenShot(results.Add);
        // The second request is refused with null inside its own call, so the refusal stands first
        // in the list and the first request's texture second.
        Assert.Equal([null], results);
        Host.StepFrames(2);

        var saved = Path.Combine(_pictures, "brassonfall20240131235959.png");
        Assert.Equal(2, results.Count);
        Assert.False(ScreenShotCapture.Instance.IsCapture);
        var decoded = ImageDecoder.Decode(File.ReadAllBytes(saved));
        Assert.Equal((results[1]!.Width, results[1]!.Height), (decoded.Width, decoded.Height));
    }

    [Fact]
    public void AFailedSaveReportsNoneAndTheNextCaptureRuns()
    {
        var blocked = Path.Combine(_pictures, "blocked");
        // A file in the folder's place makes the save fail.
        File.WriteAllText(blocked, "a file where the folder should be");
        ScreenShotCapture.PicturesDirectory = blocked;
        var results = new List<Texture2D?>();

        ScreenShotCapture.Instance.TakeScreenShot(results.Add);
        Host.StepFrames(2);
        ScreenShotCapture.PicturesDirectory = _pictures;
        // This capture succeeds only if the failed one has ended its capturing state; otherwise it
        // would be refused with null.
        ScreenShotCapture.Instance.TakeScreenShot(results.Add);
        Host.StepFrames(2);

        Assert.Null(results[0]);
        Assert.NotNull(results[1]);
    }
}
