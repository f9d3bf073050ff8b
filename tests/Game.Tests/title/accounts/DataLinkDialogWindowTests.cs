using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.State;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;
using Wendrel.Structure;

namespace Game.Tests.Title.Accounts;

/// <summary>The link settings and the re-link comparison in the real window at the layout's 1136 x 640 (under Xvfb where no display is there).</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class DataLinkDialogWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    // The item's middle: the dialog's centre, raised by half the difference of its button and title bands.
    private const int MiddleX = Width / 2;
    private const int MiddleY = (Height / 2) + 10;

    private readonly string _directory = Directory.CreateTempSubdirectory("datalink-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheLinkSettingsShowTheServiceButtonsWithTheirLabelsAndThePlatformIcons()
    {
        Display.Require();

        var shot = Run("settings.png", () => CommonDialog.Open(AssetPath.SupportDataLinkDialogItemPath));

        // Two columns of buttons 400 apart, rows 84 apart from 60 above the middle; each face's colour beside its label.
        Assert.True(Face(shot, -200, 60) is { R: < 50, G: < 50, B: < 60 }, $"the dark Twitter button ({Face(shot, -200, 60)})");
        Assert.True(Face(shot, 200, 60) is { B: > 120, R: < 90 }, $"the blue Facebook button ({Face(shot, 200, 60)})");
        Assert.True(Face(shot, -200, -24) is { G: > 120, R: < 80 }, $"the green Norvu ID button ({Face(shot, -200, -24)})");
        Assert.True(Face(shot, 200, -24) is { G: > 110, R: < 80 }, $"the green platform button ({Face(shot, 200, -24)})");
        Assert.True(Face(shot, -200, -108) is { R: > 180, G: > 120, B: < 80 }, $"the orange achievements button ({Face(shot, -200, -108)})");

        // The Sign in with Apple place is empty: the dialog's pale face shows there.
        Assert.True(Count(shot, MiddleX + 200 - 150, MiddleY - 108 - 20, 300, 40, IsPale) > 10_000, "the hidden Sign in with Apple button");

        // The platform and achievement icons at the left of their buttons, yellow.
        Assert.True(Count(shot, MiddleX + 200 - 180 + 14, MiddleY - 24 - 20, 40, 40, IsYellow) > 1000, "the platform icon");
        Assert.True(Count(shot, MiddleX - 200 - 180 + 14, MiddleY - 108 - 20, 40, 40, IsYellow) > 1000, "the achievements icon");

        // White letters on every shown button, the not-linked labels among them; red and blue lines above the buttons.
        foreach (var (x, y) in new[] { (-200, 60), (200, 60), (-200, -24), (200, -24), (-200, -108) })
        {
            Assert.True(Count(shot, MiddleX + x - 120, MiddleY + y - 14, 240, 28, IsWhite) > 40, $"the label of the button at ({x}, {y})");
        }

        Assert.True(Count(shot, MiddleX - 400, MiddleY + 150, 800, 40, IsRed) > 200, "the accent line");
        Assert.True(Count(shot, MiddleX - 400, MiddleY + 110, 800, 36, IsBlue) > 200, "the reward notice");
    }

    [SkippableFact]
    public void TheSupportMenuShowsItsThreeButtonsWithTheirLabels()
    {
        Display.Require();

        var shot = Run("support.png", () => CommonDialog.Open(AssetPath.SupportTopDialogItemPath));

        // The contact, cache-clear and data-recovery buttons in one column, 84 apart from 84 above the middle.
        foreach (var y in new[] { 84, 0, -84 })
        {
            Assert.True(Face(shot, 0, y) is { B: > 180, R: < 90, G: > 90 and < 140 }, $"the blue face of the button at {y} ({Face(shot, 0, y)})");
            Assert.True(Count(shot, MiddleX - 120, MiddleY + y - 14, 240, 28, IsWhite) > 40, $"the label of the button at {y}");
        }

        // Nothing of the link settings' service buttons beside them.
        Assert.True(Count(shot, MiddleX - 380, MiddleY - 120, 160, 240, IsPale) > 30_000, "the dialog's pale face left of the buttons");
    }

    [SkippableFact]
    public void TheReLinkComparisonShowsBothAccountsSideBySideWithTheArrowBetweenThem()
    {
        Display.Require();

        var shot = Run("relink.png", () => SupportDataLinkDialogItemBase.AccountDataSelectDialogOpen(
            "X",
            new DataLinkUserData(100000002, "Mika", 12, 1_750_000_000, 100, 250),
            new DataLinkUserData(100000001, "Rin", 30, 1_700_000_000, 5, 0),
            (_, _) => { },
            null,
            null));

        // Cells 372 x 220 whose middles are 226 either side of the middle, 20 above it; each with a dark header band on top.
        foreach (var x in new[] { MiddleX - 226, MiddleX + 226 })
        {
            Assert.True(Count(shot, x - 170, MiddleY + 20 + 110 - 45, 340, 40, IsHeader) > 6000, $"the header band of the cell at {x}");
            Assert.True(Count(shot, x - 180, MiddleY + 20 - 105, 360, 150, IsCellFace) > 20_000, $"the face of the cell at {x}");
            Assert.True(Count(shot, x - 180, MiddleY + 20 - 105, 360, 150, IsInk) > 400, $"the summary lines of the cell at {x}");
        }

        Assert.True(Count(shot, MiddleX - 20, MiddleY + 20 - 14, 40, 28, IsOrange) > 600, "the arrow between the cells");
        Assert.True(Count(shot, MiddleX - 400, MiddleY + 184 - 30, 800, 60, IsInk) > 300, "the message");
        Assert.True(Count(shot, MiddleX - 400, MiddleY - 196 - 14, 800, 28, IsRed) > 200, "the warning");
    }

    private static bool IsPale(Color32 c) => c is { R: > 225, G: > 225, B: > 225 };

    private static bool IsWhite(Color32 c) => c is { R: > 200, G: > 200, B: > 200 };

    private static bool IsYellow(Color32 c) => c is { R: > 200, G: > 170, B: < 110 };

    private static bool IsRed(Color32 c) => c is { R: > 150, G: < 120, B: < 130 };

    private static bool IsBlue(Color32 c) => c is { B: > 140, R: < 110, G: < 150 };

    private static bool IsOrange(Color32 c) => c is { R: > 200, G: > 100 and < 180, B: < 100 };

    private static bool IsHeader(Color32 c) => c is { R: >= 60 and <= 95, G: >= 78 and <= 108, B: >= 125 and <= 155 };

    private static bool IsCellFace(Color32 c) => c is { R: >= 220 and <= 240, G: >= 225 and <= 245, B: >= 237 };

    private static bool IsInk(Color32 c) => c is { R: < 90, G: < 90, B: < 110 };

    /// <summary>The face of the button whose middle is at the offset from the item's middle, near its right end and away from its label.</summary>
    private static Color32 Face(Screenshot shot, int x, int y) => shot.At(MiddleX + x + 170, MiddleY + y + 26);

    private static int Count(Screenshot shot, int left, int bottom, int width, int height, Func<Color32, bool> test) =>
        Enumerable.Range(left, width).SelectMany(x => Enumerable.Range(bottom, height).Select(y => shot.At(x, y))).Count(test);

    /// <summary>Opens the dialog over a black screen, with the link texts and a logged-in player, and returns the window once it has settled.</summary>
    private Screenshot Run(string file, Action open)
    {
        var path = Path.Combine(_directory, file);
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 60, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            Tolvane.Scheduler.Instance.EnsureCreation();
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            Wendrel.ServerConfig.Use(TestMasterDatabase.Settings(TestMasterDatabase.CipherKey));
            TestMasterDatabase.OpenDictionary(_directory, ContentBuilder.Master.TitleSample.DictionaryTag, ContentBuilder.Master.TitleSample.Texts());
            Wendrel.Clock.SetServerTime(1_750_000_000, 0, isGuarded: true);
            Wendrel.State.Set(new Wendrel.StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));
            open();
            host.Run();
            Wendrel.Sqlite.CloseAll();
        }

        return Screenshot.Load(path);
    }
}
