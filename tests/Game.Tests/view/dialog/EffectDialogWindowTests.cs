using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.Core.Sound;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;
using EngineColor = Engine.Color;

namespace Game.Tests.View.Dialog;

/// <summary>
/// The effect dialog with the idol voice content in the real window (under Xvfb where no display is there): the idol's
/// picture rendered by the content's camera, its message popped up under it after the voice, and the tap prompt.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class EffectDialogWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const string PicturePath = "UI/EffectDialogWindowTest/Idol";
    private const int PictureWidth = 64;
    private const int PictureHeight = 128;

    private static readonly Color32 Hair = new(250, 140, 20, 255);
    private static readonly Color32 Dress = new(20, 190, 200, 255);

    private readonly string _directory = Directory.CreateTempSubdirectory("effect-dialog-window-").FullName;

    static EffectDialogWindowTests()
    {
        // An upright idol: orange above, teal below, so a picture turned over shows.
        Resources.Register(PicturePath, static () =>
        {
            var pixels = Enumerable.Range(0, PictureWidth * PictureHeight)
                .SelectMany(i => i < PictureWidth * PictureHeight / 2 ? new[] { Hair.R, Hair.G, Hair.B, Hair.A } : [Dress.R, Dress.G, Dress.B, Dress.A])
                .ToArray();
            return Sprite.Create(new Texture2D(PictureWidth, PictureHeight, pixels), new Rect(0, 0, PictureWidth, PictureHeight), new Vector2(0.5f, 0.5f));
        });
    }

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [SkippableFact]
    public void TheIdolStandsUprightInTheMiddleWithHerMessageUnderHerAndTheTapPrompt()
    {
        Display.Require();
        WindowCapture capture;
        var closes = 0;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 1500, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.White;
            var aborted = Scene.WindowStartUp.Prepare();
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            SoundTestContent.Install();
            var voice = SoundCueInfo.WendrelCreate(SoundTestContent.LongVoice);
            Assert.True(Tolvane.Sound.Instance.Load(voice));
            EffectDialog.Open<IdolVoiceEffectDialogItem>(IdolVoiceEffectDialogItem.ItemPath, IdolVoiceEffectDialogItem.CreateParameter(PicturePath, voice, "Thank you!"), () => closes++);

            // The voice has ended, the message stands and the tap prompt has started.
            capture = WindowCapture.When(
                () => Dialog() is { IdleState: true, TapScreenAnimator: { } prompt, ItemBase: EffectLive2DDialogItemBase { MessageFrame.LocalScale.Y: 1f } }
                    && prompt.GetCurrentAnimatorStateInfo(0).IsName(EffectDialog.TapScreenTrigger),
                () => $"dialog {Dialog()?.State} message {(Dialog()?.ItemBase as EffectLive2DDialogItemBase)?.MessageFrame?.LocalScale} prompt {Dialog()?.TapScreenAnimator?.GetCurrentAnimatorStateInfo(0).Name}");
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
            Wendrel.AssetMasterData.Close();
        }

        Assert.True(capture.Shot is not null, $"the message did not pop within the frames: {capture.Diagnosis}");
        Assert.Equal(0, closes);
        var shot = capture.Shot!;

        // The idol in the middle, upright: her orange top above her teal bottom.
        var (centreX, centreY) = (Width / 2, Height / 2);
        Screenshot.AssertNear(Hair, shot.At(centreX, centreY + 30), tolerance: 16);
        Screenshot.AssertNear(Dress, shot.At(centreX, centreY - 30), tolerance: 16);

        // Her message in its dark frame, 128 units above the bottom edge, with light letters.
        var panelY = 128 + 48;
        var panel = shot.At(120, panelY);
        Assert.True(panel is { R: < 90, G: < 90, B: < 110 }, $"the dark message panel ({panel})");
        var ink = 0;
        for (var x = centreX - 200; x < centreX + 200; x++)
        {
            for (var y = panelY - 20; y < panelY + 20; y++)
            {
                ink += shot.At(x, y) is { R: > 180, G: > 180, B: > 180 } ? 1 : 0;
            }
        }

        Assert.True(ink > 80, $"the message's light letters ({ink} pixels)");

        // The tap prompt's pale ring fills its place 24 to 96 units above the bottom edge, pulsing between 0.8 and 1.2 of it.
        Assert.True(shot.At(centreX, 60) is { R: > 180, G: > 180, B: > 180 }, $"the tap prompt ({shot.At(centreX, 60)})");
        Assert.True(shot.At(centreX, 8) is { R: < 160 }, $"the greyed scene under the tap prompt ({shot.At(centreX, 8)})");

        // Beside her the white scene shows greyed through the dialog's backdrop.
        var backdrop = shot.At(centreX + 300, centreY + 150);
        Assert.True(backdrop is { R: > 40 and < 200 }, $"the greyed scene ({backdrop})");
    }

    private static EffectDialog? Dialog() => DialogDriver.TopDialog as EffectDialog;
}
