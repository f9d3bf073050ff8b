/*
 * Drives RequestPermissionService through whole permission requests without a device.
 * LaunchGrantFlow reaches the scripted plug-in, whose startRequestPermission handler keeps the
 * listener proxy; Answer then invokes that proxy from another thread and steps a frame so the
 * service handles it. The service's callbacks write to _answers and leave their follow-up actions
 * in fields, which a test calls as a player's button press would. A request must therefore be
 * launched before Answer or any stored action is used.
 */
using Engine.Interop;
using Game.Tests.Foundation;
using Mirrane;

namespace Game.Tests.Platform.Device;

/// <summary>One permission request at a time, answered by a scripted plug-in from a thread of its own and handled on the main thread.</summary>
public sealed class RequestPermissionServiceTests : FoundationHostTest
{
    private const string Camera = "android.permission.CAMERA";

    private readonly ScriptedPlugin _plugin;
    private readonly List<string> _answers = [];
    /// <summary>
    /// Overwritten by each startRequestPermission call, so it belongs to the latest request that
    /// reached the plug-in.
    /// </summary>
    private JavaProxy? _listener;
    /// <summary>
    /// Set with _cancel whenever an explanation is shown; null until then.
    /// </summary>
    private Action? _ok;
    private Action? _cancel;
    private Action? _deniedAfter;

    public RequestPermissionServiceTests()
    {
        _plugin = new ScriptedPlugin(AndroidRequestPermission.PluginClassName).On("startRequestPermission", args =>
        {
            _listener = (JavaProxy)args[1]!;
            return null;
        }).Register();
    }

    public override void Dispose()
    {
        // The service is static, so a request left running would make the next test's launch
        // throw. It is ended before the base class is disposed.
        RequestPermissionService.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ASecondLaunchWhileOneWaitsFailsAndTheFirstStillCompletes()
    {
        Launch();

        var refused = Assert.Throws<PermissionException>(Launch);
        Answer("requestPermissionGranted");

        Assert.Equal("StartRequestPermission() started.", refused.Message);
        Assert.Equal(["granted"], _answers);
        Assert.Single(_plugin.CallsOf("finish"));
    }

    [Fact]
    public void AGrantEndsTheRequestBeforeTheCallbackSoTheCallbackMayLaunchAgain()
    {
        var relaunched = false;
        RequestPermissionService.LaunchGrantFlow(
            () =>
            {
                // Reads the state inside the callback: if the request ended only afterwards,
                // IsRunning would still be true and the launch below would be refused.
                relaunched = !RequestPermissionService.IsRunning;
                Launch();
            },
            (_, _, _) => { },
            (_, _) => { },
            Camera);

        Answer("requestPermissionGranted");

        Assert.True(relaunched);
        Assert.True(RequestPermissionService.IsRunning);
        Assert.Equal(2, _plugin.CallsOf("startRequestPermission").Count());
    }

    /// <summary>
    /// The plug-in names a different permission in its answer, yet the repeated request must carry
    /// Camera, the one given at launch.
    /// </summary>
    [Theory]
    [InlineData(1, "Normal")]
    [InlineData(2, "AppFinish")]
    public void OkAfterAnExplanationAsksAgainForTheRequestsOwnPermission(int kind, string type)
    {
        Launch();

        Answer("requestPermissionNeedExplain", kind, "android.permission.OTHER");
        _ok!();

        Assert.Equal([$"explain {type}"], _answers);
        Assert.Equal([[Camera]], _plugin.CallsOf("requestPermission"));
        Assert.True(RequestPermissionService.IsRunning);
    }

    [Fact]
    public void OkAfterTheSettingsExplanationOpensThemAndLeavesTheRequestRunning()
    {
        Launch();

        // Kind 3 leads to the settings, where kinds 1 and 2 lead to another requestPermission
        // call.
        Answer("requestPermissionNeedExplain", 3, Camera);
        _ok!();

        Assert.Single(_plugin.CallsOf("openSettings"));
        Assert.True(RequestPermissionService.IsRunning);
    }

    [Fact]
    public void AnUnknownExplanationIsIgnored()
    {
        Launch();

        Answer("requestPermissionNeedExplain", 7, Camera);

        Assert.Empty(_answers);
        Assert.True(RequestPermissionService.IsRunning);
    }

    [Fact]
    public void ADenialExplainsAsAppFinishAndItsCancelEndsTheRequestOnce()
    {
        Launch();

        Answer("requestPermissionDenied");
        // Each step supplies the next: the denial stores _deniedAfter, running that shows the
        // explanation, and the explanation stores _cancel. Dispose then finds the request already
        // ended and must not send a second finish.
        _deniedAfter!();
        _cancel!();
        RequestPermissionService.Dispose();

        Assert.Equal(["denied", "explain AppFinish"], _answers);
        Assert.False(RequestPermissionService.IsRunning);
        Assert.Single(_plugin.CallsOf("finish"));
    }

    [Fact]
    public void AnAnswerWhoseArgumentsCannotBeReadCountsAsADenial()
    {
        Launch();

        // The text "two" stands where the other answers carry an integer kind. The failed read
        // must reach the denied callback, so the request isn't left without an answer.
        Answer("requestPermissionNeedExplain", "two", Camera);

        Assert.Equal(["denied"], _answers);
    }

    private void Launch() => RequestPermissionService.LaunchGrantFlow(
        () => _answers.Add("granted"),
        (type, ok, cancel) =>
        {
            _answers.Add("explain " + type);
            (_ok, _cancel) = (ok, cancel);
        },
        (deniedAfter, _) =>
        {
            _answers.Add("denied");
            _deniedAfter = deniedAfter;
        },
        Camera);

    // The plug-in answers on a thread of its own; the answer is handled at the main thread's next drain.
    private void Answer(string method, params object?[] args)
    {
        var listener = _listener!;
        Threads.Run(() => listener.Invoke(method, args));
        Host.StepFrame();
    }
}
