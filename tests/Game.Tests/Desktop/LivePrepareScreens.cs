using Engine;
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

    public static LiveMusicSelectedCell? Focus() => Scene()?.MusicSelect?.ListView?.SceneObject.GetComponentsInChildren<LiveMusicSelectedCell>().FirstOrDefault();
}
