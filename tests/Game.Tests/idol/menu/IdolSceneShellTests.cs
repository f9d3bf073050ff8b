using Engine;
using Game.Tests.Foundation;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Menu;
using Tolvane.View.Idol;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;

namespace Game.Tests.Idol.Menu;

/// <summary>The idol scene's frame around its screens: which parts each screen shows, and the model's voice events.</summary>
public sealed class IdolSceneShellTests : FoundationHostTest
{
    private readonly IdolEntryPoint _scene;
    private readonly GlobalMenu _menu;
    private readonly SceneObject _outerPart;

    public IdolSceneShellTests()
    {
        _outerPart = new SceneObject("Title");
        var holder = new SceneObject("IdolScene");
        holder.SetActive(false);
        _scene = holder.AddComponent<IdolEntryPoint>();
        var parts = new SceneObject("SceneParts").AddComponent<SceneParts>();
        parts.BackButton = new SceneObject("BackButton").AddComponent<BackButton>();
        parts.StillViewerOutObject = [_outerPart];
        _scene.SceneParts = parts;
        _scene.Live2DView = new SceneObject("Live2D").AddComponent<Tolvane.View.Idol.Live2D>();
        _scene.SwipeUmpire = new SceneObject("Swipe").AddComponent<SwipeGestureUmpire>();
        _scene.UserStatus = new SceneObject("UserStatus");
        _menu = new SceneObject("GlobalMenu").AddComponent<GlobalMenu>();
        GlobalMenuHandler.Target = _menu;
    }

    /// <summary>Per screen: the model, the swipe area, the user status, the back button, the global menu, its panel open, the title and other outer parts.</summary>
    public static TheoryData<string, bool, bool, bool, bool, bool, bool, bool> Screens => new()
    {
        { "IdolSelect", false, false, true, false, true, true, true },
        { "IdolTop", true, true, false, true, true, false, true },
        { "IdolSuit", true, false, false, true, true, false, true },
        { "IdolLove", true, false, false, true, true, false, true },
        { "HeartLink", true, false, false, true, true, false, true },
        { "IdolVoiceList", true, false, false, true, true, false, true },
        { "IdolStill", false, false, false, true, true, false, true },
        { "BackgroundChange", false, false, false, true, true, false, true },
        { "StillViewer", false, false, false, true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenShowsItsOwnPartsOfTheFrame(string screen, bool model, bool swipe, bool status, bool back, bool menu, bool menuOpen, bool outerParts)
    {
        // Every part starts the other way round, so each one shown was set by the switch.
        _scene.Live2DView!.SceneObject.SetActive(!model);
        _scene.SwipeUmpire!.SceneObject.SetActive(!swipe);
        _scene.UserStatus!.SetActive(!status);
        _scene.SceneParts!.BackButton!.SceneObject.SetActive(!back);
        GlobalMenuHandler.UpdateActiveSetting(!menu, !menuOpen);
        _outerPart.SetActive(!outerParts);

        _scene.OnLoadSubScene(new SubScene(Info(screen), null));

        Assert.Equal(
            (model, swipe, status, back, menu, menuOpen, outerParts),
            (_scene.Live2DView.SceneObject.ActiveSelf, _scene.SwipeUmpire.SceneObject.ActiveSelf, _scene.UserStatus.ActiveSelf, _scene.SceneParts.BackButton.SceneObject.ActiveSelf,
                _menu.IsActive, _menu.IsDefaultOpen, _outerPart.ActiveSelf));
    }

    [Fact]
    public void AVoiceWithACueBecomesTheScenesVoiceUntilItsMotionEndsAndOneWithoutChangesNothing()
    {
        _scene.Live2DView!.BindEntryPoint(_scene);
        var events = new List<string>();
        _scene.AddVoiceStartEvent(() => events.Add("start " + _scene.Live2dVoice.Value));
        _scene.AddVoiceMotionEndEvent(() => events.Add("end " + (_scene.Live2dVoice.Value ?? "none")));

        _scene.Live2DView.OnVoiceStart(null);
        _scene.Live2DView.OnVoiceStart(new SoundCueInfo("vo_001_login"));
        _scene.Live2DView.OnVoiceMotionEnd();

        Assert.Equal(["start vo_001_login", "end none"], events);
        Assert.Null(_scene.Live2dVoice.Value);
    }

    public override void Dispose()
    {
        GlobalMenuHandler.Target = null;
        base.Dispose();
    }

    private static SubSceneInfo Info(string name) =>
        new[] { SubSceneInfo.IdolSelect, SubSceneInfo.IdolTop, SubSceneInfo.IdolSuit, SubSceneInfo.IdolLove, SubSceneInfo.HeartLink, SubSceneInfo.IdolVoiceList, SubSceneInfo.IdolStill, SubSceneInfo.IdolBackgroundChange, SubSceneInfo.IdolStillViewer }
            .Single(info => info.SubSceneName == name);
}
