/*
 * Drives the loading indicator through its static Show, Hide and HideAll calls and reads back the
 * guard, the tips, the animation and the list of pending requests. Requests add up: the indicator
 * shows what any pending request asks for. Hide with a type takes back one such request, while
 * Hide without a type is counted against the number pending. Opacity changes over time, so tests
 * step frames before they read it.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using static Tolvane.View.Common.Loading;

namespace Game.Tests.View.Common;

public sealed class LoadingTests : CoreHostTest
{
    /// <summary>
    /// At 100 frames a second, the waits below of 50, 20 and 5 frames stand for 0.5, 0.2 and 0.05
    /// seconds.
    /// </summary>
    private const int FrameRate = 100;

    public LoadingTests()
        : base(new HeadlessHostOptions { TargetFrameRate = FrameRate })
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    /// <summary>Requests in order ("+" shows, "-" hides, "?" is an anonymous hide) and what the indicator shows after them.</summary>
    public static TheoryData<string, bool, bool, bool> Requests => new()
    {
        { "+Guarded", true, false, false },
        { "+Text", false, false, true },
        { "+GuardedTips +Text -GuardedTips", false, false, true },
        { "+Text +Guarded -Text", true, false, true },
        { "+Text +Guarded -Text -Guarded", false, false, false },
        { "+GuardedText +GuardedText -GuardedText", true, false, true },
        { "+GuardedText +GuardedText ?", true, false, true },
        { "+GuardedText +GuardedText ? ?", false, false, false },
        { "+GuardedTips", true, true, true },
        { "+Text ? +Guarded -Text", true, false, false },
        { "-Text +Guarded", true, false, false },
    };

    private static Loading View => ForefrontCanvas.Instance.LoadingCanvas.SceneObject.GetComponentInChildren<Loading>()!;

    /// <summary>
    /// In "+Text ? +Guarded -Text" the anonymous hide matches the one pending request and clears
    /// it, so the later "-Text" finds nothing to remove and Guarded stays alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void TheIndicatorShowsTheUnionOfThePendingRequests(string requests, bool guarded, bool tips, bool animation)
    {
        Apply(requests);
        // Half a second lets a fade end, since the animation object may stay active until its
        // fade-out is over.
        Host.StepFrames(FrameRate / 2);

        Assert.Equal(guarded, IsGuarded);
        Assert.Equal(tips, View.TipsObj is { ActiveSelf: true });
        Assert.Equal(animation, View.Effect!.ActiveSelf);
    }

    [Fact]
    public void TheIndicatorLivesOnTheLoadingCanvasOfTheForefrontLayer()
    {
        Show(LoadingType.Guarded);

        Assert.Same(ForefrontCanvas.Instance.LoadingCanvas.SceneObject, View.SceneObject.Parent);
        Assert.Equal(8, ForefrontCanvas.Instance.LoadingCanvas.SortingOrder);
        Assert.True(ForefrontCanvas.Instance.LoadingCanvas.OverrideSorting);
    }

    [Fact]
    public void TheAnimationFadesOverAFewFramesAndAnInterruptedFadeGoesOnFromItsOpacity()
    {
        Show(LoadingType.Text);
        Host.StepFrames(FrameRate / 5);
        Assert.Equal(1f, Alpha);
        Assert.Equal(1f, EffectAlphas().Min());

        Hide(LoadingType.Text);
        // Five frames stop the fade-out partway; the range check proves that it has neither ended
        // nor failed to start.
        Host.StepFrames(FrameRate / 20);
        var reached = Alpha;
        Assert.InRange(reached, 0.01f, 0.99f);

        Show(LoadingType.Text);
        Host.StepFrame();
        Assert.True(Alpha >= reached, $"the fade-in went on from {reached}, not from 0, but reads {Alpha}");
        Host.StepFrames(FrameRate / 5);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void AHideBeforeAnyShowOnlyCountsAndAFullHideClearsTheCount()
    {
        Hide();
        Hide(LoadingType.Text);
        Assert.Empty(LoadingList);

        Show(LoadingType.GuardedText);
        Assert.Equal([LoadingType.GuardedText], LoadingList);
        HideAll();
        Show(LoadingType.GuardedText);
        Show(LoadingType.Text);
        // One anonymous hide against two requests removes neither. Had HideAll kept the count from
        // the first Hide() above, this call would be the second and would empty the list.
        Hide();
        Assert.Equal([LoadingType.GuardedText, LoadingType.Text], LoadingList);
    }

    /// <summary>
    /// Inactive images are included, so the minimum also covers parts of the effect that are
    /// switched off.
    /// </summary>
    private static List<float> EffectAlphas() => [.. View.Effect!.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Color.A)];

    /// <summary>
    /// The first character picks the call and the rest is the enum name; a misspelt name throws in
    /// Enum.Parse. "?" falls to the default branch.
    /// </summary>
    private static void Apply(string requests)
    {
        foreach (var request in requests.Split(' '))
        {
            switch (request[0])
            {
                case '+':
                    Show(Enum.Parse<LoadingType>(request[1..]));
                    break;
                case '-':
                    Hide(Enum.Parse<LoadingType>(request[1..]));
                    break;
                default:
                    Hide();
                    break;
            }
        }
    }
}
