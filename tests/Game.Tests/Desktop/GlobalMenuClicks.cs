using System.Collections;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using Tolvane.Extends;
using Tolvane.View.Common.Menu;

namespace Game.Tests.Desktop;

/// <summary>Clicks on the global menu's buttons in a window road, unfolding the menu first when the button is not in sight.</summary>
internal static class GlobalMenuClicks
{
    /// <summary>Waits for the menu, unfolds it when the button named is not the top hit, then clicks that button.</summary>
    public static IEnumerator Press(WindowPlayer player, string buttonName, string step)
    {
        ArgumentNullException.ThrowIfNull(player);
        // The home's menu starts folded outside the tutorial: its own button opens it.
        SimpleButton? toggle = null;
        yield return WindowPlayer.Until(() => (toggle = MenuButton("MenuButton")) is not null && WindowPlayer.IsTopHit(toggle), step, 60 * 20);
        if (MenuButton(buttonName) is not { } shown || !WindowPlayer.IsTopHit(shown))
        {
            yield return player.Click(toggle!, "the menu's button");
        }

        SimpleButton? button = null;
        yield return WindowPlayer.Until(() => (button = MenuButton(buttonName)) is not null && WindowPlayer.IsTopHit(button), step, 60 * 20);
        yield return player.Click(button!, step);
    }

    private static SimpleButton? MenuButton(string name) =>
        ComponentSearch.FindFirst<GlobalMenu>() is { IsActiveAndEnabled: true } menu
            ? menu.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == name)
            : null;
}
