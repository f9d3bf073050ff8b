using System.Collections;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Storage;
using LocalServer.Testing;
using MissionScreen = Tolvane.View.Home.Mission;

namespace Game.Tests.Desktop;

/// <summary>The window road's way to the missions screen: a seeded login, the home top with its popups closed, then the sub-menu's mission button.</summary>
internal static class MissionsWindowRoad
{
    /// <summary>The dictionary tags the missions screen and the panel-mission scene read.</summary>
    public static readonly IReadOnlyList<string> DictionaryTags = [.. WindowHarnessOptions.HomeTags, ContentBuilder.Master.HomeSample.DictionaryTag, ContentBuilder.Master.SystemSample.DictionaryTag, "item", "story", "mission", "panel_mission"];

    /// <summary>Logs in with the rows seeded, reaches the home top and opens the missions screen, handing it to <paramref name="opened"/> once it takes its back button.</summary>
    public static IEnumerator Open(WindowPlayer player, LocalGameServer server, Action<string> step, Action<Tolvane.View.Home.EntryPoint, MissionScreen> opened, params StoredRow[] rows)
    {
        step("the login");
        yield return ShowcaseLogin.LogIn(server, [PlayerSeed.Idol(1, selectedCardId: 100001), .. rows]);
        step("the favourite and the download");
        yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
        step("the home top");
        yield return ShowcaseLogin.ReachHomeTop(player);
        var home = ShowcaseLogin.Home()!;
        var button = home.HomeView!.SubMenuView!.MissionButton!;
        yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(button), "the mission button free", 60 * 10);
        yield return player.Click(button, "the sub-menu's mission button");

        step("the missions screen");
        MissionScreen? screen = null;
        yield return WindowPlayer.Until(() => (screen = home.MissionView as MissionScreen) is { SceneObject.ActiveInHierarchy: true } && screen.IsAvailableBackButton() && ShowcaseLogin.Settled(), "the missions screen", 60 * 30);
        opened(home, screen!);
    }
}
