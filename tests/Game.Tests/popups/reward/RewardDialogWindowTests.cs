/*
 * Renders the reward dialog in a real desktop window and judges the result by colours read from a
 * captured frame. The static constructor registers a framing effect and an icon under test paths,
 * and the dialog request names those paths, so the picture on screen comes from content made here.
 * The test starts a host, opens the dialog, runs until the message has popped up, then samples the
 * icon, the message panel, the letters and the backdrop. The sample points depend on the window
 * size and on the layout offsets written beside them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.View.Dialog;
using Game.Tests.View.Scene;
using Tests.Shared;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.RewardEffectDM;
using EngineColor = Engine.Color;

namespace Game.Tests.Popups.Reward;

/// <summary>The reward dialog in the real window (under Xvfb where no display is there), once its message has popped up.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class RewardDialogWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const string FramingPath = "Effects/RewardWindowTest/Framing";
    private const string IconPath = "UI/RewardWindowTest/Icon";
    private const float IconSide = 160f;

    /// <summary>
    /// Serves as the host's persistent data path, so what the run saves goes to a folder of its
    /// own, which Dispose removes after the test's using block has ended the host.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("reward-window-").FullName;

    /// <summary>
    /// Runs once before the first instance is built, so both paths are registered by the time the
    /// dialog asks for them.
    /// </summary>
    static RewardDialogWindowTests()
    {
        Resources.Register(FramingPath, static () => Framing());
        Resources.Register(IconPath, static () =>
        {
            // Repeats one four-byte RGBA pixel 256 times, giving 1024 bytes for an opaque 16 by 16
            // texture. The icon check later looks for this green with wide margins: 220 must read
            // above 150.
            var pixels = Enumerable.Range(0, 16 * 16).SelectMany(_ => new byte[] { 40, 220, 60, 255 }).ToArray();
            return Sprite.Create(new Texture2D(16, 16, pixels), new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f));
        });
    }

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheRewardShowsInItsFrameOverTheGreyedSceneWithTheMessageUnderIt()
    {
        Display.Require();

        WindowCapture capture;
        // The virtual clock and the limit of 900 frames bound the run: if the message never pops,
        // the loop still ends and the capture is left without a shot.
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 900, VirtualClock = true, PersistentDataPath = _directory }))
        {
            // White makes the backdrop measurable: a grey reading later can come only from
            // something drawn over the scene.
            RenderSettings.ClearColor = EngineColor.White;
            var aborted = WindowStartUp.Prepare();
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            // The main and aura effects are blanked so that the framing registered above is the
            // one effect requested here.
            var info = new RewardEffectInfo("1,000 coins obtained", new RewardIcon(IconPath))
            {
                MainEffectAssetPath = string.Empty,
                AuraEffectAssetPath = string.Empty,
                UIEffectAssetPath = FramingPath,
            };
            // Opened before the loop starts; the animation advances inside host.Run, and the
            // capture condition below polls this same instance.
            var dialog = RewardDialog.Open(info, null);

            // The message has popped and the dialog waits for a tap.
            capture = WindowCapture.When(
                () => dialog.TapScreenButton!.SceneObject.ActiveSelf && dialog.MessageFrame is { LocalScale.Y: 1f },
                () => $"dialog {dialog.State} tap {dialog.TapScreenButton?.SceneObject.ActiveSelf} message {dialog.MessageFrame?.LocalScale}");
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
        }

        // Checked once the host is gone, which is why the capture is declared outside the using
        // block. The diagnosis tells in which state the dialog got stuck.
        Assert.True(capture.Shot is not null, $"the message did not pop within the frames: {capture.Diagnosis}");
        var shot = capture.Shot!;

        // The framing effect sits 100 units above the centre, with the green icon in it.
        var icon = shot.At(Width / 2, (Height / 2) + 100);
        // The point is (568, 420), with y counted from the bottom edge. Ranges instead of exact
        // values leave room for blending and scaling.
        Assert.True(icon is { G: > 150, R: < 110, B: < 130 }, $"the reward's green icon ({icon})");

        // The message frame stands 128 units above the bottom: a dark panel with light letters.
        var panelY = 128 + 48;
        // x = 120 lies well left of the strip searched for letters, which starts at 368, so this
        // reads bare panel.
        var panel = shot.At(120, panelY);
        Assert.True(panel is { R: < 90, G: < 90, B: < 110 }, $"the dark message panel ({panel})");
        var ink = 0;
        // Scans 400 by 40 pixels round the panel's middle, x 368 to 767 and y 156 to 195. More
        // than 80 bright ones among these 16000 prove text without fixing its glyphs.
        for (var x = (Width / 2) - 200; x < (Width / 2) + 200; x++)
        {
            for (var y = panelY - 20; y < panelY + 20; y++)
            {
                ink += shot.At(x, y) is { R: > 180, G: > 180, B: > 180 } ? 1 : 0;
            }
        }

        Assert.True(ink > 80, $"the message's light letters ({ink} pixels)");

        // Away from both, the white scene shows through the dialog's grey backdrop.
        var backdrop = shot.At(60, Height - 60);
        Assert.True(backdrop is { R: > 40 and < 200 }, $"the greyed scene ({backdrop})");
    }

    /// <summary>A dark square frame with the reward's picture inside, under "root/motion/item".</summary>
    private static SceneObjectTemplate Framing()
    {
        var template = new SceneObjectTemplate("Framing");
        template.Root.UseTransform(typeof(RectTransform));
        var frame = template.Root.AddChild("root");
        // 160 + 40 gives a side of 200, which leaves a 20 unit border of frame round the icon.
        frame.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(IconSide + 40f, IconSide + 40f)));
        frame.AddComponent<Engine.UI.Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new EngineColor(0.2f, 0.15f, 0.35f)));
        // The nesting and these names form the path at which the picture is expected, so renaming
        // a node would leave the icon out.
        var item = frame.AddChild("motion").AddChild("item");
        item.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(IconSide, IconSide)));
        item.AddComponent<Engine.UI.Image>();
        return template;
    }
}
