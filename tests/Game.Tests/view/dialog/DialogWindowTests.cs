/*
 * Renders a Yes/No dialog over red and blue stripes in a real window and judges the result by
 * pixels. The fixture's EscapeAt component runs inside the host's loop: it captures the open
 * dialog one frame before its set frame, then presses the back key. The host runs on to its frame
 * limit and saves a second picture to disk, by then without the dialog. Comparing the two shows
 * what the backdrop, blur and panel did to the scene.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Tests.Shared;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;
using EngineColor = Engine.Color;

namespace Game.Tests.View.Dialog;

/// <summary>A Yes/No message dialog over a fixture scene in the real window (under Xvfb where no display is there).</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class DialogWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const int StripeWidth = 80;

    private readonly string _directory = Directory.CreateTempSubdirectory("dialog-window-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [SkippableFact]
    public void AYesNoDialogGreysAndBlursTheSceneShowsLegibleLabelsAndEscapeClosesIt()
    {
        Display.Require();

        var path = Path.Combine(_directory, "closed.png");
        bool openAfterEscape;
        EscapeAt script;
        // Escape comes at frame 40 of 70, which leaves 30 frames for the close before the run
        // ends. The virtual clock keeps that timing independent of the machine's speed.
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 70, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.Black;
            Tolvane.Scheduler.Instance.EnsureCreation();
            Tolvane.Features.FeatureCatalogue.Provide();
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            script = BuildFixtureScene(escapeAtFrame: 40);
            var dialog = MessageDialog.Open("確認", "このまま続けますか？", DialogAttribute.YesButton | DialogAttribute.NoButton);
            host.Run();
            // Read while the host still exists, because disposing it ends the scene the dialog
            // belongs to.
            openAfterEscape = dialog.IsOpen();
        }

        // Without this check, a dialog that never opened would pass as one closed by Escape.
        Assert.True(script.WasOpen, "the dialog waits for a button until Escape");
        Assert.False(openAfterEscape, "Escape closes the dialog");
        var open = script.Capture!;
        var closed = Screenshot.Load(path);

        // A stripe edge far from the panel: sharp red and blue in the scene, grey and mixed under the dialog.
        var edge = StripeWidth * 2;
        // The edge is at x = 160: 152 falls in a blue stripe and 168 in a red one. The stripes run
        // the full height, so the row only has to avoid the panel.
        Assert.True(closed.At(edge - 8, Height - 1 - 40) is { B: > 200, R: < 60 } && closed.At(edge + 8, Height - 1 - 40) is { R: > 200, B: < 60 }, "the scene's sharp stripes");
        var left = open.Pixel(edge - 3, 40);
        var right = open.Pixel(edge + 3, 40);
        Assert.True(left.B < 150 && right.R < 150, $"the grey backdrop darkens the scene ({left}, {right})");
        // The scene has no red left of the edge and no blue right of it, so these traces show
        // colour carried across.
        Assert.True(left.R > 15 && right.B > 15, $"the blur mixes the stripes across their edge ({left}, {right})");

        Assert.True(open.Pixel(Width / 2, (Height / 2) + 20) is { R: > 200, G: > 200, B: > 200 }, "the light panel");
        // Ink is counted in a box around the expected text, here x 418 to 717 and y 300 to 339.
        // These boxes depend on the dialog's layout and must move with it.
        var messageInk = open.Count((Width / 2) - 150, (Height / 2) - 20, 300, 40, p => p is { R: < 100, G: < 100, B: < 100 });
        Assert.True(messageInk > 80, "the message's dark letters");
        var yesInk = open.Count((Width / 2) + 20, (Height / 2) + 67, 180, 44, p => p is { R: > 220, G: > 220, B: > 220 });
        Assert.True(yesInk > 40, "the Yes button's white label");
    }

    /// <summary>A camera of its own drawing vertical red and blue stripes over the whole screen.</summary>
    private static EscapeAt BuildFixtureScene(int escapeAtFrame)
    {
        var canvasObject = Game.Tests.View.Scene.FixtureCanvas.Create(EngineColor.White);
        // At 1136 wide this makes 15 stripes, the last starting at 1120 and running off the
        // screen. Even indices are red, odd ones blue.
        for (var x = 0; x < Width; x += StripeWidth)
        {
            var stripe = new SceneObject("Stripe", canvasObject);
            var rect = stripe.AddComponent<RectTransform>();
            // The anchors span the full height at the left edge, so the height delta stays zero
            // and only the width is given.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(StripeWidth, 0);
            rect.AnchoredPosition = new Vector2(x, 0);
            stripe.AddComponent<Engine.UI.Image>().Color = x / StripeWidth % 2 == 0 ? new EngineColor(1f, 0f, 0f) : new EngineColor(0f, 0f, 1f);
        }

        var script = canvasObject.AddComponent<EscapeAt>();
        script.Frame = escapeAtFrame;
        return script;
    }

    /// <summary>Captures the window just before its frame, then presses the back key once, as Escape does.</summary>
    private sealed class EscapeAt : Component
    {
        public int Frame { get; set; }

        public Capture? Capture { get; private set; }

        public bool WasOpen { get; private set; }

        /// <summary>
        /// Capturing and pressing happen in different frames, so the picture cannot show a dialog
        /// that has begun to close.
        /// </summary>
        protected override void LateUpdate()
        {
            if (Time.FrameCount == Frame - 1)
            {
                using var texture = ScreenCapture.CaptureScreenshotAsTexture();
                // The pixels are copied because the texture is disposed at the end of this block.
                Capture = new Capture(texture.Width, texture.Pixels.ToArray());
                WasOpen = Base.ExistAnyDialog;
            }
            else if (Time.FrameCount == Frame)
            {
                EngineLoop.Current.Input.BackKeyPressed();
            }
        }
    }

    /// <summary>Captured pixels, rows from the top.</summary>
    private sealed record Capture(int Width, byte[] Rgba)
    {
        public (byte R, byte G, byte B) Pixel(int x, int y)
        {
            // Four bytes per pixel, alpha left out: (157, 40) at width 1136 starts at (40 * 1136 +
            // 157) * 4 = 182388.
            var at = ((y * Width) + x) * 4;
            return (Rgba[at], Rgba[at + 1], Rgba[at + 2]);
        }

        public int Count(int x, int y, int width, int height, Func<(byte R, byte G, byte B), bool> test) =>
            Enumerable.Range(x, width).SelectMany(px => Enumerable.Range(y, height).Select(py => Pixel(px, py))).Count(test);
    }
}
