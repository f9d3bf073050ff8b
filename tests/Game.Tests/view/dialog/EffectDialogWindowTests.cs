using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.Core.Sound;
using Game.Tests.Idol.Live2D;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tests.Shared;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;
using EngineColor = Engine.Color;

namespace Game.Tests.View.Dialog;

/// <summary>
/// The effect dialog with the idol voice content in the real window (under Xvfb where no display is there): a demo
/// idol rendered by the content's camera, its message popped up under it after the voice, and the tap prompt.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class EffectDialogWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const string VoiceMotionId = "vm_test_long";

    private readonly MasterDbFolder _db;
    private readonly string _directory;

    public EffectDialogWindowTests() => _directory = MasterDbFolder.HostOptions(out _db).PersistentDataPath!;

    public void Dispose() => _db.Dispose();

    [SkippableFact]
    public void TheIdolStandsUprightInTheMiddleWithHerMessageUnderHerAndTheTapPrompt()
    {
        Display.Require();
        WindowCapture capture;
        var closes = 0;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 1500, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.White;
            var aborted = Scene.WindowStartUp.Prepare();
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            new IdolRecordTables(_db.Use()).Open([.. TestIdols.SoundTables, IdolRecordTables.Appended("m_voice_motion", [VoiceMotionId, SoundTestContent.LongVoice, 0, 100]), IdolRecordTables.Appended("m_voice_motion_pattern", [VoiceMotionId, "mp_belrin_talk", 0])]);
            Wendrel.Clock.SetServerTime(ClientStateTest.LoginTime, 0, isGuarded: true);
            IdolRecordTables.LogInWearing(1, (1, TestIdols.Suit));
            IdolContent.Install();
            EffectDialog.Open<IdolVoiceEffectDialogItem>(IdolVoiceEffectDialogItem.ItemPath, IdolVoiceEffectDialogItem.CreateParameter(TestIdols.Suit, VoiceMotionId, "Thank you!"), () => closes++);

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

        // The idol in the middle: her colours over the greyed scene, which shows beside her.
        var (centreX, centreY) = (Width / 2, Height / 2);
        var backdropColour = shot.At(centreX + 300, centreY + 150);
        var idol = 0;
        for (var y = centreY - 150; y < centreY + 150; y += 5)
        {
            for (var x = centreX - 100; x < centreX + 100; x += 5)
            {
                var pixel = shot.At(x, y);
                idol += Math.Abs(pixel.R - backdropColour.R) + Math.Abs(pixel.G - backdropColour.G) + Math.Abs(pixel.B - backdropColour.B) > 60 ? 1 : 0;
            }
        }

        Assert.True(idol > 200, $"the idol in the middle ({idol} sampled pixels apart from the scene)");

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
        Assert.True(shot.At(centreX, 8) is not { R: > 180, G: > 180, B: > 180 }, $"her dress or the greyed scene under the tap prompt ({shot.At(centreX, 8)})");

        // Beside her the white scene shows greyed through the dialog's backdrop.
        var backdrop = shot.At(centreX + 300, centreY + 150);
        Assert.True(backdrop is { R: > 40 and < 200 }, $"the greyed scene ({backdrop})");
    }

    private static EffectDialog? Dialog() => DialogDriver.TopDialog as EffectDialog;
}
