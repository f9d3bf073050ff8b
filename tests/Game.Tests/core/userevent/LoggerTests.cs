/*
 * Drives the static user event log through its add methods and reads it back as text, one entry
 * per line with the newest first. The constructor steps a few frames before each test, and the
 * tests then compare whole lines or their beginnings. Dates vary from run to run, so helpers cut
 * them out of a line before an exact comparison and check them separately.
 */
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using UserEventLogger = Tolvane.UserEvent.Logger;

namespace Game.Tests.Core.UserEvent;

public sealed class LoggerTests : CoreHostTest
{
    /// <summary>
    /// With rethrowing off, the exception a component throws on purpose does not surface from the
    /// frame step and fail the test that expects it in the log.
    /// </summary>
    public LoggerTests()
        : base(new HeadlessHostOptions { RethrowCallbackExceptions = false })
    {
        Host.StepFrames(3);
    }

    /// <summary>
    /// Reads the log afresh at each use, so take a copy when several checks must see the same
    /// state. Dropping empty pieces makes an empty log give no lines instead of one blank line.
    /// </summary>
    private static string[] Lines => UserEventLogger.GetLogString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void AnEmptyLogReadsAsEmptyText() => Assert.Equal(string.Empty, UserEventLogger.GetLogString());

    [Fact]
    public void TheLogKeepsTheNewestEntriesUpToItsLimitNewestFirst()
    {
        // The inclusive bound adds one entry more than the limit: with a limit of 200, i runs from
        // 0 to 200, which is 201 entries, so From0 falls out and From1 becomes the oldest left.
        for (var i = 0; i <= UserEventLogger.LogMax; i++)
        {
            UserEventLogger.AddUserTransitionEvent("From" + i, "To" + i);
        }

        var lines = Lines;

        Assert.Equal(200, lines.Length);
        Assert.StartsWith("[TransitionEvent: FromScene=From200, ToScene=To200,", lines[0]);
        Assert.StartsWith("[TransitionEvent: FromScene=From1, ToScene=To1,", lines[^1]);
        Assert.DoesNotContain(lines, line => line.Contains("From0,", StringComparison.Ordinal));
    }

    [Fact]
    public void EachEntryReadsAsItsTextFormStampedWithTimeAndFrame()
    {
        // No frame is stepped between here and the last add, so one number fits all four entries.
        var frame = Time.FrameCount;

        UserEventLogger.AddUserClickEvent(["Canvas", "Footer", "HomeButton"], "Home", "icon_home");
        UserEventLogger.AddUserTransitionEvent("Home", "Gacha");
        UserEventLogger.AddExceptionEvent("broken", "at Somewhere()");
        UserEventLogger.AddUserClickEvent(null, null, null);

        var scene = SceneManager.ActiveScene.Name;
        // The expected lines run in reverse order of the calls. The doubled braces leave a literal
        // {0} in each, the same mark that WithoutDate puts in place of the date.
        Assert.Equal(
            [
                $"[ButtonClickEvent: SceneName={scene}, Hierarchy=, Text=, Image=, DateTime={{0}}, FrameCount={frame}]",
                $"[ExceptionEvent: Message=broken, DateTime={{0}}, FrameCount={frame}]",
                $"[TransitionEvent: FromScene=Home, ToScene=Gacha, DateTime={{0}}, FrameCount={frame}]",
                $"[ButtonClickEvent: SceneName={scene}, Hierarchy=Canvas/Footer/HomeButton, Text=Home, Image=icon_home, DateTime={{0}}, FrameCount={frame}]",
            ],
            Lines.Select(WithoutDate));
        Assert.All(Lines, line => Assert.True(DateTime.TryParse(DateOf(line), CultureInfo.CurrentCulture, out _), line));
    }

    [Fact]
    public void ATransitionWithOnlyItsTargetStartsFromTheActiveScene()
    {
        UserEventLogger.AddUserTransitionEvent("Home");

        Assert.StartsWith($"[TransitionEvent: FromScene={SceneManager.ActiveScene.Name}, ToScene=Home,", Lines[0]);
    }

    [Fact]
    public void AButtonTapLogsItsPathFromTheRootAndTheFirstTextAndSpriteOnIt()
    {
        // The picture and the caption sit on children of the button, so the logger has to search
        // below it, while the path stops at the button itself.
        var root = new SceneObject("Canvas");
        var footer = new SceneObject("Footer", root);
        var button = new SceneObject("HomeButton", footer);
        var icon = new SceneObject("Icon", button);
        icon.AddComponent<Image>().Sprite = Sprite.Create(new Texture2D(4, 4) { Name = "icon_home" });
        new SceneObject("Caption", button).AddComponent<Label>().Text = "Home";
        var tapped = button.AddComponent<Button>();

        UserEventLogger.AddUserClickEvent(tapped);

        Assert.Contains("Hierarchy=Canvas/Footer/HomeButton, Text=Home, Image=icon_home,", Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AButtonWithNeitherTextNorSpriteLogsEmptyOnes()
    {
        var button = new SceneObject("Plain");
        // An image component without a sprite must give an empty name just as a missing one would.
        button.AddComponent<Image>();

        UserEventLogger.AddUserClickEvent(button.AddComponent<Button>());

        Assert.Contains("Hierarchy=Plain, Text=, Image=,", Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void OnceInitialisedEachEngineExceptionIsLoggedOnceAndOtherMessagesNotAtAll()
    {
        // The second call is deliberate: if it hooked the log up again, the one exception would
        // give two entries and Assert.Single would fail.
        UserEventLogger.Initialize();
        UserEventLogger.Initialize();

        EngineLog.Warning("just a warning");
        EngineLog.Error("just an error");
        new SceneObject("Faulty").AddComponent<ThrowingComponent>();
        Host.StepFrames(2);

        var line = Assert.Single(Lines);
        Assert.StartsWith($"[ExceptionEvent: Message=System.InvalidOperationException: {ThrowingComponent.Message}, DateTime=", line);
    }

    private static string DateOf(string line)
    {
        // Moves past the marker to the first character of the date; for "DateTime=X,
        // FrameCount=5]" the slice is "X". Both markers must be in the line.
        var start = line.IndexOf("DateTime=", StringComparison.Ordinal) + "DateTime=".Length;
        return line[start..line.IndexOf(", FrameCount=", StringComparison.Ordinal)];
    }

    private static string WithoutDate(string line) => line.Replace(DateOf(line), "{0}", StringComparison.Ordinal);
}
