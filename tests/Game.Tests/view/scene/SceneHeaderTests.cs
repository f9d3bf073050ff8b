/*
 * Checks the scene header templates: a title whose detail line scrolls when it is wider than its
 * frame, and a back button that forwards clicks. Templates are instantiated under one shared
 * canvas, and time passes only through stepped frames of fixed length, so frame counts stand for
 * durations. The scroll tests read the detail's anchored X after a chosen number of frames to tell
 * resting, moving out and sliding back apart.
 */
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Engine.Bundles;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;

namespace Game.Tests.View.Scene;

/// <summary>The scene title and back button templates on a 1136 x 640 canvas, stepped at 60 frames a second.</summary>
public sealed class SceneHeaderTests : IDisposable
{
    /// <summary>
    /// Milliseconds per frame, about 16.67, so 180 frames make the three-second rest.
    /// </summary>
    private const double Frame = 1000.0 / 60.0;
    private const string Long = "A detail line far too long to fit in the frame of the header, so that it has to scroll past";

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 });
    private readonly SceneObject _canvas;

    public SceneHeaderTests()
    {
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheTitleAndANarrowDetailShowWithoutScrolling()
    {
        var header = Instantiate<SceneTitle>(SceneHeaderFamily.SceneTitlePath);

        header.SetTitle("Cards", "Short");
        // Ten seconds, well past the rest, so an X of 0 cannot be just the wait before a scroll.
        Step(600);

        Assert.Equal(("Cards", "Short", true), (header.TitleText!.Text, header.Detail!.Text, header.DetailFrame!.ActiveSelf));
        Assert.InRange(header.DetailPreferredWidth, 1f, SceneHeaderFamily.DetailFrameWidth);
        Assert.Equal(header.DetailPreferredWidth, header.Detail.RectTransform.Rect.Width, 3);
        Assert.Equal(0f, X(header));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void NoDetailHidesItsFrame(string? detail)
    {
        var header = Instantiate<SceneTitle>(SceneHeaderFamily.SceneTitlePath);

        header.SetTitle("Cards", detail);

        // Null and empty end alike: the frame is inactive and the text reads as empty, not null.
        Assert.Equal((false, string.Empty), (header.DetailFrame!.ActiveSelf, header.Detail!.Text));
    }

    [Fact]
    public void AWideDetailRestsScrollsOutSlidesBackFromTheRightAndRestsAgain()
    {
        var header = Instantiate<SceneTitle>(SceneHeaderFamily.SceneTitlePath);
        header.SetTitle("Cards", Long);
        // Read after SetTitle, since it measures the text now set.
        var width = header.DetailPreferredWidth;
        Assert.True(width > SceneHeaderFamily.DetailFrameWidth, "the line must be wider than its frame");

        // Rests three seconds at 0.
        Step(170);
        // 170 frames are about 2.83 seconds, ten frames short of the rest's end.
        Assert.Equal(0f, X(header));

        // Then moves 2 units a frame until it has left the frame to the left.
        Step(20);
        var moving = X(header);
        Assert.True(moving < 0f && moving % 2f == 0f, $"scrolling moves by whole steps of 2, at {moving}");
        // The frame after it reaches minus its width it jumps to the right edge and takes its first step back.
        var framesOut = (int)MathF.Ceiling((width + moving) / 2f);
        // The distance left is width + moving, as moving is negative. With a width of 900 and X at
        // -20, 880 / 2 gives 440 frames to reach -900, and the added frame makes the jump. Ceiling
        // covers a width that is no multiple of 2.
        Step(framesOut + 1);
        Assert.True(X(header) >= SceneHeaderFamily.DetailFrameWidth - 20f, $"back at the right edge, at {X(header)}");

        // Slides back 20 a frame, stops exactly at 0 and rests there again.
        Step((int)(SceneHeaderFamily.DetailFrameWidth / 20f) + 1);
        // The added frame covers a remainder in the division. Surplus frames fall into the new
        // rest and leave X at 0; for a frame 400 wide, 21 are stepped where 19 suffice.
        Assert.Equal(0f, X(header));
        Step(170);
        Assert.Equal(0f, X(header));
    }

    [Fact]
    public void SettingTheTitleAgainRestartsTheScrollFromZero()
    {
        var header = Instantiate<SceneTitle>(SceneHeaderFamily.SceneTitlePath);
        header.SetTitle("Cards", Long);
        // Passes the 180-frame rest by about 20 frames, so the line is already moving when the
        // title is set again.
        Step(200);
        Assert.True(X(header) < 0f);

        header.SetTitle("Cards", Long + "!");

        // Read before any frame is stepped, so SetTitle itself must reset X. The 170 frames that
        // follow show that the rest starts over too.
        Assert.Equal(0f, X(header));
        Step(170);
        Assert.Equal(0f, X(header));
    }

    [Fact]
    public void TheBackButtonForwardsItsClickToTheLatestCallback()
    {
        var back = Instantiate<BackButton>(SceneHeaderFamily.BackButtonPath);
        var clicks = new List<string>();

        // A click with no callback set must pass without throwing and record nothing.
        back.Button!.Execute(Sulvex.Components.InputEventType.OnClick);
        back.SetClickEvent(() => clicks.Add("first"));
        back.Button.Execute(Sulvex.Components.InputEventType.OnClick);
        back.SetClickEvent(() => clicks.Add("second"));
        back.Button.Execute(Sulvex.Components.InputEventType.OnClick);

        // One entry each shows that SetClickEvent replaces the callback; if it added one, the last
        // click would record "first" again.
        Assert.Equal(["first", "second"], clicks);
    }

    private static float X(SceneTitle header) => header.Detail!.RectTransform.AnchoredPosition.X;

    /// <summary>
    /// Steps one frame before returning, so that frame passes before a test calls SetTitle and does
    /// not count towards the rest.
    /// </summary>
    private T Instantiate<T>(string path)
        where T : Component
    {
        var made = AssetLoader.Load<SceneObjectTemplate>(path).Instantiate(_canvas.Transform);
        made.SetActive(true);
        _host.StepFrame(Frame);
        return made.GetComponent<T>()!;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.StepFrame(Frame);
        }
    }
}
