/*
 * Runs a swapper whose fade speed is zero and collects the errors it reports while the host is
 * stepped. The first text is announced when it is set, without a fade; the fault appears only when
 * the interval elapses and a fade would be due. The scheduler is created before the swapper is
 * used.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.View.Common;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Widgets.TextMovers;

/// <summary>A swapper without a fade length reports it at every tick and never changes its text.</summary>
public sealed class TextSwapperReportTests : CoreHostTest
{
    public TextSwapperReportTests()
        : base(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640 })
    {
        new SceneObject("Canvas").AddComponent<Canvas>();
        Tolvane.Scheduler.Instance.EnsureCreation();
    }

    [Fact]
    public void AZeroFadeSpeedIsReportedAtTheTickAndTheTextStays()
    {
        var crashes = StartCrashReports();
        var placed = new SceneObject("Swapper");
        placed.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 60);
        var swapper = placed.AddComponent<TextSwapper>();
        var swaps = new List<int>();
        swapper.OnTextSwap += swaps.Add;
        swapper.FadeSpeed = 0f;
        swapper.AnimationInterval = 1f;

        swapper.SetText(["one", "two"], immediately: false);
        // 25 frames of 100 ms make 2.5 seconds, so the one-second interval elapses twice and the
        // fault is reported twice.
        for (var i = 0; i < 25; i++)
        {
            Host.StepFrame(100);
        }

        Assert.Equal(["FadeSpeedに正常な値が入っていません", "FadeSpeedに正常な値が入っていません"], CrashMessages(crashes));
        Assert.Equal([0], swaps);
    }
}
