using System.Collections;
using Game.Tests.Title.Accounts;
using Tolvane;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>What the window roads through the idol scene look at: the scene, its active screen, an idol's tile and the back button.</summary>
internal static class IdolSceneRoad
{
    public static IdolEntryPoint? Scene() => EngineScenes.ActiveScene.Name == SceneInfo.Idol.Name ? Engine.Scenes.ComponentSearch.FindFirst<IdolEntryPoint>() : null;

    /// <summary>The name of the screen shown; null outside the scene.</summary>
    public static string? Active() => Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    public static Tolvane.View.Common.Card.IdolThumbnailMedium? Tile(int idolId) =>
        Scene()?.Select?.SceneObject.GetComponentsInChildren<Tolvane.View.Common.Card.IdolThumbnailMedium>().FirstOrDefault(tile => tile.Idol?.IdolId == idolId);

    public static IEnumerator ClickBack(WindowPlayer player)
    {
        var back = Scene()!.SceneParts!.BackButton!.Button!;
        yield return WindowPlayer.Until(() => ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(back), "the back button", 60 * 10);
        yield return player.Click(back, "the back button");
    }
}
