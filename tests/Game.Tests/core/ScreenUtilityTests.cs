/*
 * Exercises the static screen and system helpers against the headless host that the base class
 * provides. Each test calls a helper and then reads the engine's own static settings, such as the
 * sleep timeout, the rotation flags or the target frame rate, because that state is where the
 * helper's effect shows.
 */
using System.Numerics;
using Engine;
using Tolvane;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core;

public sealed class ScreenUtilityTests : CoreHostTest
{
    [Fact]
    public void TheInputPositionIsTheFirstTouchOrZeroWithALoggedError()
    {
        // Reporting has to be running before the first call, since the error for a missing touch
        // is looked up among the crash messages.
        var reports = StartCrashReports();

        Assert.Equal(Vector3.Zero, ScreenUtility.GetInputPosition());
        Assert.Single(CrashMessages(reports), message => message.Contains("GetInputPosition", StringComparison.Ordinal));
        Host.Input.PointerDown(0, new Vector2(12, 34), 0);
        Host.StepFrame();
        Assert.Equal(new Vector3(12, 34, 0), ScreenUtility.GetInputPosition());
    }

    [Fact]
    public void SleepRotationAndClipboardFollowTheirSwitches()
    {
        ScreenUtility.DisableSleep();
        Assert.Equal(SleepTimeout.NeverSleep, Screen.SleepTimeout);
        ScreenUtility.EnableSleep();
        Assert.Equal(SleepTimeout.SystemSetting, Screen.SleepTimeout);

        ScreenUtility.SetScreenRotationLock(true);
        Assert.False(Screen.AutorotateToLandscapeLeft || Screen.AutorotateToLandscapeRight);
        ScreenUtility.SetScreenRotationLock(false);
        Assert.True(Screen.AutorotateToLandscapeLeft && Screen.AutorotateToLandscapeRight);

        ScreenUtility.CopyClipboard("profile id");
        Assert.Equal("profile id", Engine.Input.Clipboard.Text);
    }

    [Fact]
    public void TheRefreshRateSwitchesBetweenHalfAndFullWithoutVerticalSync()
    {
        // Starting from 1 makes the 0 checked at the end come from the helpers and not from a
        // default.
        QualitySettings.VSyncCount = 1;

        SystemUtility.UseHalfRefreshRate();
        Assert.Equal(30, Application.TargetFrameRate);
        SystemUtility.UseFullRefreshRate();

        Assert.Equal((60, 0), (Application.TargetFrameRate, QualitySettings.VSyncCount));
    }
}
