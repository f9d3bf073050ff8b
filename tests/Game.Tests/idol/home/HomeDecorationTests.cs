/*
 * Checks three small pieces of the home frame by frame: the message balloon, the particle colour
 * selector and the observer that reports an orientation held for four seconds. Scene objects are
 * built inactive where their fields must be filled before activation. The observer is not driven
 * by the engine here, so the Frames helper steps the host and then calls OnUpdate. The constructor
 * starts one observer that watches the two portrait orientations and adds to a shared list of
 * reports.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.View.Home;
using DialogBase = Tolvane.View.Common.Dialog.Base;

namespace Game.Tests.Idol.Home;

/// <summary>The home's small pieces on frames of 1/60 s: the balloon's lines, the particles' colours and the held-orientation observer.</summary>
public sealed class HomeDecorationTests : DialogTest
{
    /// <summary>
    /// Gets one entry for each report, holding the frame number; the tests look at how many there
    /// are.
    /// </summary>
    private readonly List<int> _reports = [];
    private readonly IdolTouch _subScene;
    private readonly DisplayOrientationObserver _observer;

    public HomeDecorationTests()
    {
        _subScene = new SceneObject("IdolTouch").AddComponent<IdolTouch>();
        _observer = new DisplayOrientationObserver(_subScene, () => _reports.Add(Time.FrameCount), [DeviceOrientation.Portrait, DeviceOrientation.PortraitUpsideDown]);
        _observer.OnStart();
    }

    [Fact]
    public void TheBalloonShowsItselfWithTheLinesAndScrollsOnlyWhileItsBarShows()
    {
        var root = new SceneObject("Balloon");
        // The balloon starts hidden, so its fields are in place before it is activated, and
        // ShowMessage has to switch it on itself.
        root.SetActive(false);
        var balloon = root.AddComponent<Balloon>();
        balloon.MessageText = new SceneObject("Message", root).AddComponent<Sulvex.Components.TextView>();
        balloon.MessageRoot = new SceneObject("Frame", root);
        var scrollObject = new SceneObject("Scroll", root);
        scrollObject.AddComponent<RectTransform>();
        balloon.ScrollRect = scrollObject.AddComponent<ScrollRect>();
        balloon.ScrollBar = new SceneObject("Bar", root);
        balloon.ScrollBar.SetActive(false);

        // An empty message activates the balloon but hides its frame, so no empty box shows.
        balloon.ShowMessage(string.Empty);
        Assert.True(root.ActiveSelf);
        Assert.False(balloon.MessageRoot.ActiveSelf);
        balloon.ShowMessage("おはよう、プロデューサーさん");
        Host.StepFrame();

        Assert.True(balloon.MessageRoot.ActiveSelf);
        Assert.Equal("おはよう、プロデューサーさん", balloon.MessageText.Text);
        Assert.False(balloon.ScrollRect.Vertical);
        // Scrolling follows the bar's active state with the next frame, not at the moment the bar
        // is switched on.
        balloon.ScrollBar.SetActive(true);
        Host.StepFrame();
        Assert.True(balloon.ScrollRect.Vertical);
    }

    [Fact]
    public void RandomColoursComeFromTheTableAndAnEmptyTableLeavesTheParticles()
    {
        var table = new[] { ParticleColorSelector.CreateColor(10, 20, 30), ParticleColorSelector.CreateColor(40, 50, 60) };
        var (selector, particle) = Selector(isIdolColor: false, table);

        // The colour is chosen on activation. The pick is random, so the test requires some colour
        // of the table.
        selector.SceneObject.SetActive(true);
        Assert.Contains(particle.StartColor, table);

        // With no colours to choose from, the particle has to keep white, the start colour it was
        // created with.
        var (empty, untouched) = Selector(isIdolColor: false, []);
        empty.SceneObject.SetActive(true);
        Assert.Equal(Color.White, untouched.StartColor);
    }

    [Fact]
    public void TheColourHelperScalesEachChannelAndIsOpaque() =>
        Assert.Equal(new Color(144 / 255f, 224 / 255f, 251 / 255f, 1f), ParticleColorSelector.CreateColor(144, 224, 251));

    [Fact]
    public void TheIdolTableHoldsElevenColoursTheLastIdolsSkyBlue()
    {
        var (selector, _) = Selector(isIdolColor: true, []);

        // The selector is still inactive here, so the idol table must be filled without
        // activation. It is indexed from 0, which puts the eleventh idol at index 10.
        Assert.Equal(11, selector.IdolColorTable.Length);
        Assert.Equal(ParticleColorSelector.CreateColor(144, 224, 251), selector.IdolColorTable[10]);
        Assert.Equal(ParticleColorSelector.CreateColor(255, 60, 72), selector.IdolColorTable[0]);
    }

    [Fact]
    public void AnOrientationHeldFourSecondsIsReportedOnceAndTheCountStartsAgain()
    {
        Hold(DeviceOrientation.Portrait);

        // Four seconds are 240 frames of 1/60 s: after 239 nothing may be reported, and the next
        // frame brings the report.
        Frames(239);
        Assert.Empty(_reports);
        Frames(1);
        Assert.Single(_reports);
        // A report sets the time back to zero although the device has not moved, so a further 239
        // frames stay below the limit.
        Assert.Equal(0f, _observer.Time);
        Frames(239);
        Assert.Single(_reports);
    }

    [Fact]
    public void ThreePointNineSecondsThenOneFrameOtherwiseStartsTheCountAgain()
    {
        Hold(DeviceOrientation.Portrait);
        // 234 frames are 3.9 seconds, just below the limit.
        Frames(234);

        // A single frame in an orientation that is not watched drops the whole count. Without that
        // the report would come 6 frames after the return and not after 240.
        Hold(DeviceOrientation.LandscapeLeft);
        Frames(1);
        Hold(DeviceOrientation.Portrait);
        Frames(239);

        Assert.Empty(_reports);
        Frames(1);
        Assert.Single(_reports);
    }

    [Fact]
    public void AVoiceEndingWhileSheStillMovesKeepsTheObserverWaitingAndBothEndsRestartFromZero()
    {
        Hold(DeviceOrientation.Portrait);
        // These two seconds are lost once the voice and the motion start; they are not added to
        // the time counted afterwards.
        Frames(120);
        _observer.OnIdolVoiceStart();
        _observer.OnIdolMotionStart();
        Frames(600);
        Assert.Empty(_reports);

        // Voice and motion are held separately. Ending the voice leaves the motion running, so
        // another ten seconds pass with the time still at zero.
        _observer.OnIdolVoiceEnd();
        Frames(600);
        Assert.Empty(_reports);
        Assert.Equal(0f, _observer.Time);

        _observer.OnIdolMotionEnd();
        Frames(239);
        Assert.Empty(_reports);
        Frames(1);
        Assert.Single(_reports);
    }

    [Fact]
    public void ADialogOrAnInactiveSubSceneStopsTheCount()
    {
        Hold(DeviceOrientation.PortraitUpsideDown);
        Frames(200);
        var dialog = DialogBase.Open(TestDialog.Template(), TestDialog.Bag([], "over the idol"));
        // This frame runs without the observer, so the dialog is open by the time the next
        // OnUpdate looks.
        Host.StepFrame();
        Frames(1);
        Assert.Equal(0f, _observer.Time);
        dialog.CloseDialog(true);
        // Three frames without the observer let the dialog close completely before counting begins
        // again.
        Host.StepFrames(3);

        // 200 frames came before the dialog and 200 follow it. Had the first been kept, a report
        // would have come in this stretch.
        Frames(200);
        _subScene.SceneObject.SetActive(false);
        _observer.OnIdolVoiceStart();
        Frames(1);
        Assert.Equal(0f, _observer.Time);
        _subScene.SceneObject.SetActive(true);
        Frames(240);

        // The voice start came while the screen was away, so it holds nothing.
        Assert.Single(_reports);
    }

    private static void Hold(DeviceOrientation orientation) => EngineLoop.Current.Input.DeviceOrientation = orientation;

    /// <summary>
    /// The host steps first, so that the observer adds the time of the frame just run.
    /// </summary>
    private void Frames(int count)
    {
        for (var k = 0; k < count; k++)
        {
            Host.StepFrame();
            _observer.OnUpdate();
        }
    }

    /// <summary>
    /// Returns the selector on an inactive object with its tables and particle already set; the
    /// caller activates it to make it choose a colour.
    /// </summary>
    private static (ParticleColorSelector Selector, ParticleSystem Particle) Selector(bool isIdolColor, Color[] randomColors)
    {
        var node = new SceneObject("Particles");
        node.SetActive(false);
        var particle = new SceneObject("Sparkle", node).AddComponent<ParticleSystem>();
        var selector = node.AddComponent<ParticleColorSelector>();
        selector.IsIdolColor = isIdolColor;
        selector.RandomColorTable = randomColors;
        selector.ParticleList = [particle];
        return (selector, particle);
    }
}
