/*
 * Renders the purchase sheet over a blue full-screen panel in a real window, saves a screenshot
 * and judges it by the colour of a few pixels. The host is closed before the picture is loaded,
 * and both use a temporary directory that Dispose deletes.
 */
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Mirrane.DesktopPlugins;
using Tests.Shared;

namespace Game.Tests.Platform.Billing;

/// <summary>The store's purchase sheet in the real window (under Xvfb where no display is there), over a scene's full-screen panel.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class StorePurchaseSheetWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const int Frames = 10;

    private static readonly Color Panel = new(0.1f, 0.3f, 0.8f);

    private readonly string _directory = Directory.CreateTempSubdirectory("store-sheet-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheSheetDimsTheSceneAndShowsItsPanelTextsAndButtonsAboveIt()
    {
        Display.Require();
        var path = Path.Combine(_directory, "sheet.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = Frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            FullScreenPanel.Add(Panel, sortingOrder: 900);
            StorePurchaseSheet.Show("ジュエル 120個", "￥120", () => { }, () => { });
            // Everything is placed before Run, which ends at FrameLimit, so all of it must show
            // within ten frames.
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
        }

        // Rows count from the bottom of the picture.
        var shot = Screenshot.Load(path);
        // The panel's blue is 0.8, about 204 of 255, so a value between 60 and 150 shows it
        // darkened but still visible.
        var dimmed = shot.At(40, 40);
        Assert.True(dimmed.B is > 60 and < 150 && dimmed.R < 20, $"the scene shows dimmed around the sheet, not {dimmed}");
        // The point lies 250 left of the centre and 40 above it, at (318, 360), where the panel's
        // own colour is expected.
        var sheet = shot.At(Width / 2 - 250, Height / 2 + 40);
        Assert.True(sheet is { R: > 230, G: > 230, B: > 230 }, $"the sheet's panel is light, not {sheet}");
        var buy = shot.At(Width / 2 + 220, Height / 2 - 110);
        Assert.True(buy.G > 120 && buy.R < 60 && buy.B < 110, $"Buy is green, not {buy}");
        var cancel = shot.At(Width / 2 - 220, Height / 2 - 110);
        Assert.True(cancel is { R: > 140 and < 180, G: > 140 and < 180 }, $"Cancel is grey, not {cancel}");
        // Samples 300 pixels along one row 110 above the centre; more than ten dark ones are taken
        // as the title's strokes, so the exact glyph shapes don't matter.
        var titleRow = Enumerable.Range(Width / 2 - 150, 300).Select(x => shot.At(x, Height / 2 + 110)).ToList();
        Assert.True(titleRow.Count(static c => c.R < 100) > 10, "the title is written in dark ink on the panel");
    }
}
