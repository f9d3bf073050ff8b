/*
 * Checks how RulerController colours a gauge's ticks around its handle. The test builds a ruler
 * with five ticks and a separate handle, runs a frame, then moves the handle and calls
 * OnChangeValue. The expected colours come from counting the ticks to the left of the handle.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Foundation;
using Tolvane.View.Settings;

namespace Game.Tests.Settings;

/// <summary>The gauge's ticks take the fill colour left of the handle and grey from under it on.</summary>
public sealed class RulerControllerTests : FoundationHostTest
{
    /// <summary>
    /// The comparison is strict: a handle at -20 leaves the tick at -20 grey, and -19.5 colours it.
    /// At 0 the ticks at -20 and -10 are coloured, and at 45 all five are.
    /// </summary>
    [Theory]
    [InlineData(-1000f, 0)]
    [InlineData(-20f, 0)]
    [InlineData(-19.5f, 1)]
    [InlineData(0f, 2)]
    [InlineData(45f, 5)]
    public void TicksLeftOfTheHandleAreColouredAndTheOthersGrey(float handleX, int coloured)
    {
        var ruler = new SceneObject("Ruler");
        ruler.AddComponent<RectTransform>();
        var ticks = new[] { -20f, -10f, 0f, 10f, 20f }.Select(x => Tick(ruler, x)).ToArray();
        var handle = new SceneObject("Handle").AddComponent<RectTransform>();
        var controller = ruler.AddComponent<RulerController>();
        controller.Handle = handle;
        Host.StepFrame();

        handle.Position = new Vector3(handleX, 0f, 0f);
        // The argument is 0 in each case, so the colours must come from the handle's position and
        // not from the value passed.
        controller.OnChangeValue(0);

        Assert.Equal(ticks.Length, controller.Rulers.Count);
        Assert.Equal(
            ticks.Select((_, index) => index < coloured ? RulerController.LeftColor : RulerController.RightColor),
            ticks.Select(tick => tick.Color));
    }

    private static Image Tick(SceneObject ruler, float x)
    {
        var tick = new SceneObject("Tick", ruler);
        tick.AddComponent<RectTransform>().Position = new Vector3(x, 0f, 0f);
        return tick.AddComponent<Image>();
    }
}
