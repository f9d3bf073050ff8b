using Engine.Desktop;
using Engine.Rendering;
using Raylib_cs;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>A system dialog drawn in the real window (under Xvfb where no display is there).</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class DialogWindowTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("dialog-window-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [SkippableFact]
    public void RetryDialogShowsItsPanelTextAndButtonsInTheWindow()
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Assert.False(!hasDisplay && string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase), "CI must run the window tests under Xvfb.");
        Skip.IfNot(hasDisplay, "No display: run under Xvfb (xvfb-run -a dotnet test).");
        var path = Path.Combine(_directory, "dialog.png");

        using (var host = new DesktopHost(new DesktopHostOptions { Width = 800, Height = 600, FrameLimit = 30, ScreenshotPath = path, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Engine.Color.Black;
            Tolvane.Scheduler.Instance.EnsureCreation();
            var custom = new CommonDialogItemBase.CustomDialogParameter(YesButtonText: "リトライ", NoButtonText: "タイトルへ");
            SystemMessageDialog.Open("通信エラー [0]", "通信エラーが発生しました", custom, CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton, null);
            host.Run();
        }

        var image = Raylib.LoadImage(path);
        try
        {
            Color Pixel(int x, int y) => Raylib.GetImageColor(image, x, image.Height - 1 - y);
            Assert.True(Pixel(220, 300) is { R: > 200, G: > 200, B: > 200 }, "the light panel");
            Assert.True(Pixel(260, 238) is { R: > 90 and < 150, B: > 110 }, "the grey No button");
            Assert.True(Pixel(420, 238) is { B: > 150, R: < 100 }, "the blue Yes button");
            var titleInk = Enumerable.Range(300, 200).SelectMany(x => Enumerable.Range(360, 25).Select(y => Pixel(x, y))).Count(p => p.R < 100);
            Assert.True(titleInk > 50, "the title's dark letters");
            var labelInk = Enumerable.Range(430, 100).SelectMany(x => Enumerable.Range(225, 25).Select(y => Pixel(x, y))).Count(p => p.R > 200 && p.B > 200);
            Assert.True(labelInk > 20, "the Yes button's white label");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
