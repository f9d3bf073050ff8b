using System.Collections;
using Game.Tests.Foundation;
using Game.Tests.Title.Accounts;
using Tolvane;
using Tolvane.View.Title;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// A window road's start as the program's: crash reports are tracked from the first frame, and the road begins on the
/// title's scene, where the program logs in, rather than in the loop's unnamed first scene that no screen knows.
/// </summary>
internal sealed class RoadStart
{
    private readonly string _crashFolder;

    private RoadStart(string crashFolder)
    {
        _crashFolder = crashFolder;
    }

    /// <summary>Starts crash tracking and queues the title's scene; called in the host's loop before the road plays.</summary>
    public static RoadStart Begin()
    {
        var crashFolder = CrashReports.StartCrashReports();
        TitleSceneCatalogue.RegisterBareScenes();
        EngineScenes.LoadScene(SceneInfo.Title.Name);
        return new RoadStart(crashFolder);
    }

    /// <summary>The road, played once the title's scene is in and <paramref name="inPlace"/> has made there what the road needs.</summary>
    /// <remarks>Objects made before the title's scene is in go with the loop's first scene.</remarks>
    public static Func<WindowPlayer, IEnumerator> OnTitle(Func<WindowPlayer, IEnumerator> road, Action inPlace)
    {
        ArgumentNullException.ThrowIfNull(road);
        ArgumentNullException.ThrowIfNull(inPlace);
        return player => FromTitle(() => road(player), inPlace);
    }

    /// <summary>Fails with their messages when any crash report was written since the start.</summary>
    public void AssertNoCrashReport()
    {
        var crashes = CrashReports.CrashMessages(_crashFolder);
        Assert.True(crashes.Count == 0, string.Join("\n---\n", crashes));
    }

    private static IEnumerator FromTitle(Func<IEnumerator> road, Action inPlace)
    {
        yield return WindowPlayer.Until(() => EngineScenes.ActiveScene.Name == SceneInfo.Title.Name, "the title's scene", 60 * 5);
        inPlace();
        yield return road();
    }
}
