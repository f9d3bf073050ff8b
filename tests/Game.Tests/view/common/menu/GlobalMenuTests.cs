/*
 * Exercises the global menu inside a running scene framework: its button states, opening and
 * closing, the back key, and the scene changes its buttons start. The constructor starts the home
 * scene, has the canvas make the menu and shows it closed, so each test begins from that state.
 * Tests act through the menu's buttons or the static GlobalMenuHandler, wait with Settle after a
 * scene change, and then read the active scene, the scene stack and the menu's flags.
 */
using Game.Tests.View.Scene;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Game.Tests.View.Common.Menu;

/// <summary>The global menu template over the fixture home scene, without a logged-in user (every badge empty).</summary>
public sealed class GlobalMenuTests : SceneFrameworkTest
{
    private readonly GlobalMenu _menu;

    public GlobalMenuTests()
    {
        StartIn(SceneInfo.Home);
        // Has to precede the next line, because making the menu is what sets the handler's target.
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        _menu = GlobalMenuHandler.Target!;
        // The first argument shows the menu, the second says whether it is open by default.
        GlobalMenuHandler.UpdateActiveSetting(true, false);
        Host.StepFrame();
    }

    [Fact]
    public void TheCanvasMakesOneHiddenClosedMenuAndASecondCallKeepsIt()
    {
        var made = GlobalMenuCanvas.Instance.GlobalMenu;
        // Opened first, so that a second call which rebuilt or reset the menu would be noticed by
        // its closed state.
        _menu.OnClickChangeMenu();

        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();

        Assert.Same(made, GlobalMenuCanvas.Instance.GlobalMenu);
        Assert.True(_menu.IsOpenMenu);
    }

    [Fact]
    public void OnTheDefaultSubSceneTheCurrentButtonIsSelectedAndNotTappableOnAnotherItIsTappable()
    {
        Assert.Equal((true, false), Home());
        Assert.Equal((false, true), Button("StoryButton"));

        EntryPoint.LoadSubScene(SubSceneInfo.Mission, null, pushSubScene: true);
        Settle();
        // Button states are worked out on this call. Home stays selected on the pushed sub scene
        // but becomes tappable, which gives the user a way back to the default one.
        GlobalMenuHandler.UpdateButtonUI();

        Assert.Equal((true, true), Home());
        Assert.Same(Find("HomeButton").Transform, _menu.Effect!.Transform.Parent);
    }

    [Fact]
    public void TheMenuButtonAndTheDimLayerOpenAndCloseThePanelAndTheBackKeyClosesIt()
    {
        Assert.False(_menu.MenuObject!.ActiveSelf);

        _menu.MenuButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        Assert.Equal((true, true), (_menu.IsOpenMenu, _menu.MenuObject.ActiveSelf));
        _menu.BlackBackButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        Assert.False(_menu.MenuObject.ActiveSelf);

        _menu.OnClickChangeMenu();
        // The result tells whether the menu used up the key: true when it closed the panel, false
        // on the next press, when nothing is left to close.
        Assert.True(GlobalMenuHandler.NotifyOnEscapeEvent());
        Assert.False(_menu.IsOpenMenu);
        Assert.False(GlobalMenuHandler.NotifyOnEscapeEvent());
    }

    [Fact]
    public void AMenuOpenByDefaultIgnoresTheBackKeyAndShowsNoDimLayer()
    {
        GlobalMenuHandler.UpdateActiveSetting(true, true);

        Assert.Equal((true, true), (GlobalMenuHandler.IsDefaultOpen(), _menu.MenuObject!.ActiveSelf));
        // False leaves the key to others, and the panel stays open, since a menu open by default
        // is not closed this way.
        Assert.False(GlobalMenuHandler.NotifyOnEscapeEvent());
        Assert.True(_menu.IsOpenMenu);
    }

    [Fact]
    public void ASceneButtonLoadsItsSceneAfreshAndHidesTheMenu()
    {
        _menu.OnClickChangeMenu();

        Find("CardButton").GetComponent<SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        Settle();

        Assert.Equal("Card", ActiveSceneName);
        Assert.Equal(["Home", "Card"], Stack);
        Assert.Equal((false, false), (GlobalMenuHandler.IsActive(), _menu.IsOpenMenu));
    }

    [Fact]
    public void AButtonWhoseSceneIsNotBuiltLogsItAndEndsOnTheCurrentSceneWithTheMenuUsable()
    {
        // States the premise: once this scene is added to the catalogue, the test needs another
        // button whose scene is missing.
        Assert.False(Engine.Scenes.SceneManager.Catalogue.Contains(SceneInfo.StorySelect.Name));
        _menu.OnClickChangeMenu();

        Find("StoryButton").GetComponent<SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        Settle();

        Assert.Equal("Home", ActiveSceneName);
        Assert.Equal(["Home"], Stack);
        Assert.Contains(Host.LogMessages, message => message.Type == Engine.Diagnostics.LogType.Error && message.Text.Contains("'StorySelect'", StringComparison.Ordinal));
        Assert.DoesNotContain(Host.LogMessages, message => message.Type == Engine.Diagnostics.LogType.Exception);
        Assert.Null(Wendrel.TnLocalStorage.CrashStatus);

        // The menu is shown again before the second try. The stack then holds only Home and Card,
        // so the failed load left no entry behind.
        GlobalMenuHandler.UpdateActiveSetting(true, false);
        _menu.OnClickChangeMenu();
        Find("CardButton").GetComponent<SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        Settle();

        Assert.Equal("Card", ActiveSceneName);
        Assert.Equal(["Home", "Card"], Stack);
    }

    [Fact]
    public void ATapDuringATransitionIsDropped()
    {
        Tolvane.View.Transition.LoadScene(SceneInfo.Notice, null);
        Host.RunUntil(() => SceneTransitionManager.Instance.IsTransition, 30, "the transition");
        // Shows the menu during the transition, so the tap is dropped because of the transition
        // and not because the menu is hidden.
        GlobalMenuHandler.UpdateActiveSetting(true, false);

        Find("CardButton").GetComponent<SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        Settle();

        Assert.Equal("Notice", ActiveSceneName);
        Assert.False(_menu.IsOpenMenu);
    }

    [Fact]
    public void WithoutAMenuEveryHandlerOperationIsANoOp()
    {
        // The handler must put up with scenes that have no menu: updates do nothing and each query
        // answers false.
        GlobalMenuHandler.Target = null;

        GlobalMenuHandler.UpdateActiveSetting(true, true);
        GlobalMenuHandler.UpdateButtonUI();

        Assert.Equal((false, false, false), (GlobalMenuHandler.IsActive(), GlobalMenuHandler.IsDefaultOpen(), GlobalMenuHandler.NotifyOnEscapeEvent()));
    }

    /// <summary>
    /// Looks buttons up by the name of their scene object and includes inactive ones, because those
    /// in the closed panel would be skipped otherwise. An unknown name throws.
    /// </summary>
    private Engine.SceneObject Find(string field) =>
        _menu.SceneObject.GetComponentsInChildren<SimpleButton>(includeInactive: true).Select(button => button.SceneObject)
            .First(o => o.Name == field);

    private (bool Selected, bool Tappable) Home() => Button("HomeButton");

    private (bool Selected, bool Tappable) Button(string name)
    {
        var button = Find(name);
        var selected = button.Children.First(child => child.Name == "Selected").ActiveSelf;
        // Exactly one of the two faces may be active, so each state that is read also checks that
        // they never show or vanish together.
        Assert.NotEqual(selected, button.Children.First(child => child.Name == "Default").ActiveSelf);
        return (selected, button.GetComponent<SimpleButton>()!.Clickable);
    }
}
