/*
 * Renders pages of the image dialog in a real window and judges them by the pixels of the captured
 * frame. Each test requires a display, then gives Shoot a page and a callback that records the
 * screen rectangles of the dialog's parts. Shoot runs the host until the dialog is idle and
 * returns the screenshot, in which Count tallies the pixels of a given colour inside those
 * rectangles. The y axis grows upwards here, so a part lower on the screen has the smaller Y.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Tests.Shared;
using Tolvane;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using EngineColor = Engine.Color;

namespace Game.Tests.View.Dialog;

/// <summary>A guide's picture page in the image dialog, in the real window (under Xvfb where no display is there): its title, picture, caption and button.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class ImageDialogWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    private static readonly Color32 PictureColor = new(40, 170, 60, 255);

    /// <summary>
    /// The host's persistent data goes here, and Dispose deletes it after each test; Shoot has
    /// disposed the host by then.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("image-dialog-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void APicturePageShowsItsTitlePictureCaptionAndButton()
    {
        Display.Require();
        var picture = default(Rect);
        var caption = default(Rect);
        var sprite = Sprite.Create(Texture2D.Solid(700, 350, PictureColor), new Rect(0, 0, 700, 350), new Vector2(0.5f, 0.5f));
        var shot = Shoot(new ImageDialogRequest("Textures/guide", "Tap the notes as they reach the line", "OK", sprite, title: "How to play"), (dialog, item) =>
        {
            picture = RectTransformUtility.ScreenRect(item.Image!.RectTransform);
            caption = RectTransformUtility.ScreenRect(item.Caption!.RectTransform);
        });

        // The picture fills its place, shrunk to leave room for the caption under it.
        Screenshot.AssertNear(PictureColor, shot.At((int)picture.Center.X, (int)picture.Center.Y), tolerance: 6);
        // The centre pixel alone would pass for a tiny picture, so nine tenths of the whole
        // rectangle must carry the picture's colour.
        Assert.True(Count(shot, picture, c => Near(c, PictureColor)) > picture.Width * picture.Height * 0.9f, $"the picture fills {picture}");

        // The caption's ink under the picture, the title's above it, and the OK button's label at the bottom.
        Assert.True(caption.YMax <= picture.Y + 1f, $"the caption {caption} under the picture {picture}");
        Assert.True(Count(shot, caption, IsDark) > 300, $"the caption's letters in {caption}");
        var title = new Rect(Width / 2f - 200f, picture.YMax, 400f, Height - picture.YMax);
        Assert.True(Count(shot, title, IsDark) > 200, $"the title's letters above the picture ({title})");
        // The strip runs from the window's bottom edge, y 0, up to the caption's lower edge, 150
        // pixels to either side of the centre.
        Assert.True(Count(shot, new Rect(Width / 2f - 150f, 0f, 300f, caption.Y), IsWhite) > 100, "the OK button's label under the caption");
    }

    [SkippableFact]
    public void ATextPagesLineWiderThanTheFrameWrapsInsideIt()
    {
        Display.Require();
        var frame = default(Rect);
        var caption = default(Rect);
        var shot = Shoot(new ImageDialogRequest(string.Empty, "ノーツが判定ラインに重なったらタップしましょう", "次へ", null, title: "ライブの遊び方"), (dialog, item) =>
        {
            frame = RectTransformUtility.ScreenRect((RectTransform)dialog.Transform);
            caption = RectTransformUtility.ScreenRect(item.Caption!.RectTransform);
        });

        // The band of the caption's rows, across the whole window: ink inside the frame only, on two rows.
        var band = new Rect(0f, caption.Y, Width, caption.Height);
        var inside = new Rect(frame.X, caption.Y, frame.Width, caption.Height);
        // The frame's part lies within the band, so equal counts mean that no dark pixel falls
        // left or right of the frame.
        Assert.True(Count(shot, band, IsDark) == Count(shot, inside, IsDark), $"the caption's letters stay in the frame {frame}");
        // Counts the pixel rows holding at least one dark pixel. One line of text cannot ink one
        // and a half times the label size in height, so passing that bound takes a second line.
        var rows = Enumerable.Range((int)caption.Y, (int)caption.Height).Count(y => Count(shot, new Rect(frame.X, y, frame.Width, 1f), IsDark) > 0);
        Assert.True(Count(shot, inside, IsDark) > 300 && rows > DialogFamily.LabelSize * 1.5f, $"two rows of letters in {caption}, {rows} rows inked");
    }

    // Opens the page in the real window over a blue backdrop, which no letter's dark ink matches, and takes it once the dialog stands.
    private Screenshot Shoot(ImageDialogRequest page, Action<CommonDialog, ImageDialogItem> note)
    {
        WindowCapture capture;
        // The virtual clock and the limit of 600 frames end the run even if the dialog never
        // becomes idle; Shot is then null and the assertion after the block reports the last
        // state.
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 600, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = new EngineColor(0.1f, 0.3f, 0.9f, 1f);
            var aborted = Scene.WindowStartUp.Prepare();
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            var dialog = CommonDialog.Open(AssetPath.ImageDialogItemPath, ImageDialogItem.CreateParameter([page], null));
            capture = WindowCapture.When(
                () => dialog.IdleState,
                () => $"dialog {dialog.State}");
            // Must be set before the run starts. The callers' rectangles are filled only by this
            // callback, while the dialog still exists.
            capture.Noting = () => note(dialog, (ImageDialogItem)dialog.ItemBase!);
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
        }

        Assert.True(capture.Shot is not null, $"the dialog did not stand within the frames: {capture.Diagnosis}");
        return capture.Shot!;
    }

    /// <summary>
    /// The differences of the three channels are summed: 6 off in each gives 18 and passes, one
    /// more in any of them fails. Alpha is ignored.
    /// </summary>
    private static bool Near(Color32 c, Color32 expected) =>
        Math.Abs(c.R - expected.R) + Math.Abs(c.G - expected.G) + Math.Abs(c.B - expected.B) <= 18;

    /// <summary>
    /// The backdrop comes to about (26, 77, 230), so red and green alone would pass as dark; the
    /// bound on blue is what keeps it out.
    /// </summary>
    private static bool IsDark(Color32 c) => c is { R: < 90, G: < 90, B: < 110 };

    private static bool IsWhite(Color32 c) => c is { R: > 220, G: > 220, B: > 220 };

    /// <summary>
    /// Bounds are cut to whole pixels, the upper one excluded, and clamped to the screenshot: Y
    /// 10.6 to YMax 12.9 scans rows 10 and 11.
    /// </summary>
    private static int Count(Screenshot shot, Rect area, Func<Color32, bool> test)
    {
        var count = 0;
        for (var y = Math.Max(0, (int)area.Y); y < Math.Min(shot.Height, (int)area.YMax); y++)
        {
            for (var x = Math.Max(0, (int)area.X); x < Math.Min(shot.Width, (int)area.XMax); x++)
            {
                count += test(shot.At(x, y)) ? 1 : 0;
            }
        }

        return count;
    }
}
