using System.Collections;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Tolvane.Extends;
using Tolvane;
using Tolvane.View.LivePrepare;
using EngineScenes = Engine.Scenes.SceneManager;
using LivePrepareEntryPoint = Tolvane.View.LivePrepare.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>What the window roads through the live-prepare scene look at: its root, its active screen and the song select's focus cell.</summary>
internal static class LivePrepareScreens
{
    public static LivePrepareEntryPoint? Scene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<LivePrepareEntryPoint>();

    /// <summary>The name of the active sub-scene while the live-prepare scene is the active one.</summary>
    public static string? ActiveScreen() => EngineScenes.ActiveScene.Name == SceneInfo.LivePrepare.Name ? Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name : null;

    /// <summary>Clicks the song select's ranking button and answers the rally's warning Yes when it opens, until the ranking or the warning shows.</summary>
    public static IEnumerator OpenRanking(WindowPlayer player, LiveMusicSelect select)
    {
        yield return player.Click(select.RankingButton!, "the ranking button");
        yield return WindowPlayer.Until(() => ActiveScreen() == "LiveMusicRanking" || DialogDriver.Top is { IdleState: true }, "the ranking or its warning", 60 * 20);
        if (DialogDriver.Top is { IdleState: true } warning)
        {
            var yes = warning.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "Yes");
            yield return player.Click(yes, "the warning's Yes");
        }
    }

    public static LiveMusicSelectedCell? Focus() => Scene()?.MusicSelect?.ListView?.SceneObject.GetComponentsInChildren<LiveMusicSelectedCell>().FirstOrDefault();
}
