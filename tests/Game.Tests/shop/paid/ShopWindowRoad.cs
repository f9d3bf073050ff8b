using System.Collections;
using Engine;
using Engine.Scenes;
using Game.Tests.Desktop;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;
using Wendrel;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Shop.Paid;

/// <summary>
/// The steps every shop road takes as the showcase player: the login, the home's menu to the hub and one of its
/// cells, and the Yes of the dialogs on the way; <see cref="Step"/> names where the road is for a failure's message.
/// </summary>
internal abstract class ShopWindowRoad(LocalGameServer server) : IWindowRoad
{
    public string Step { get; protected set; } = "the start";

    public abstract IEnumerator Play(WindowPlayer player);

    /// <summary>Seeds the showcase player past the home's guides, logs in, sets the client state with the dictionary state given and marks the countdown's appeal seen.</summary>
    protected IEnumerator LogIn(DicState? dictionaries = null)
    {
        Step = "the login";
        var seeded = server.Controls.SeedPlayer(PlayerSeed.Showcase(SampleMasterContent.Now.ToUnixTimeSeconds()));
        server.Controls.SetGuideProgress(seeded.UserId, mainPlayGacha: true, mainPlayCardLevelUp: true, readHowToGuideThemes: []);
        UserKey.SetIDPW(seeded.UserId, seeded.Password);
        Wendrel.Structure.LoginResponse? login = null;
        DMHttpApi.Login(response => login = response);
        yield return WindowPlayer.Until(() => login is not null, Step, 60 * 10);
        Wendrel.State.Set(new StateObject(login!) { DicState = dictionaries });

        // The player has seen the countdown's appeal movie, whose close would leave the home for the countdown.
        Tolvane.DM.HomeDM.UpdateLastLiveEventAnnouncedAt();
    }

    /// <summary>
    /// Enters the home, takes its menu's Shop button to the hub and clicks the hub's cell of the kind, once the cell
    /// shows what <c>ready</c>, when given, waits for.
    /// </summary>
    protected IEnumerator EnterHubCell<TCell>(WindowPlayer player, Func<TCell, SimpleButton?> button, string description, Func<TCell, bool>? ready = null)
        where TCell : Component
    {
        yield return EnterFromHomeMenu(player, "ShopButton");
        Step = "the hub";
        SimpleButton? cell = null;
        yield return WindowPlayer.Until(
            () => EngineScenes.ActiveScene.Name == SceneInfo.ShopSelect.Name && !SceneTransitionManager.Instance.IsTransition
                && ComponentSearch.FindFirst<TCell>() is { } found && (ready?.Invoke(found) ?? true) && (cell = button(found)) is not null && WindowPlayer.IsTopHit(cell),
            Step,
            60 * 20);
        yield return player.Click(cell!, description);
    }

    /// <summary>Enters the home and clicks its menu's button of the name, opening the menu first when it is folded.</summary>
    protected IEnumerator EnterFromHomeMenu(WindowPlayer player, string buttonName)
    {
        Step = "the home";
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
        yield return WindowPlayer.Until(() => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition && DialogDriver.TopDialog is null, Step, 60 * 30);

        Step = "the menu";
        // The home's menu starts folded outside the tutorial: its own button opens it.
        SimpleButton? toggle = null;
        yield return WindowPlayer.Until(() => (toggle = MenuButton("MenuButton")) is not null && WindowPlayer.IsTopHit(toggle), Step, 60 * 20);
        if (MenuButton(buttonName) is not { } shown || !WindowPlayer.IsTopHit(shown))
        {
            yield return player.Click(toggle!, "the menu's button");
        }

        Step = "the menu's " + buttonName;
        SimpleButton? target = null;
        yield return WindowPlayer.Until(() => (target = MenuButton(buttonName)) is not null && WindowPlayer.IsTopHit(target), Step, 60 * 20);
        yield return player.Click(target!, Step);
    }

    /// <summary>Waits for the dialog of the kind on top and clicks its Yes button.</summary>
    protected IEnumerator Press<T>(WindowPlayer player, string what)
        where T : CommonDialogItemBase
    {
        Step = what;
        SimpleButton? yes = null;
        yield return WindowPlayer.Until(
            () => DialogDriver.Top is { IdleState: true, ItemBase: T } top
                && (yes = top.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == "Yes")) is not null
                && WindowPlayer.IsTopHit(yes),
            what,
            60 * 20);
        yield return player.Click(yes!, what + "'s Yes button");
    }

    private static SimpleButton? MenuButton(string name) =>
        ComponentSearch.FindFirst<GlobalMenu>() is { IsActiveAndEnabled: true } menu
            ? menu.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == name)
            : null;
}
