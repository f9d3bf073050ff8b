using System.Collections;
using ContentBuilder.Master;
using Engine;
using Engine.UI;
using Game.Tests.Title.Accounts;
using LocalServer;
using Mirrane;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Loader;
using StoryEntryPoint = Tolvane.View.Story.EntryPoint;
using StoryUi = Tolvane.View.Story.AdvUIManager;

namespace Game.Tests.Desktop;

/// <summary>The steps and looks the story's window roads share: a main episode opened from the home after its download, its line, and ink counted in a screenshot.</summary>
internal static class StoryWindowRoad
{
    /// <summary>The showcase window's options for a story road: the dialogs' and the story's texts, the story scene registered and quick clicks.</summary>
    public static WindowHarnessOptions Options(int height, int frameLimit) => new()
    {
        Height = height,
        FrameLimit = frameLimit,
        DictionaryTags = [DialogSample.CommonTag, StorySample.DictionaryTag],
        Prepare = () => Tolvane.View.EntryPointBase.RegisterScene<StoryEntryPoint>(SceneInfo.Story),
        QuickClicks = true,
    };

    /// <summary>The story scene's engine, once the scene is in.</summary>
    public static Sulvex.NovelKit.AdvMainEngine? StoryEngine => Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Story.StorySubScene>()?.AdvMainEngine;

    /// <summary>Logs in, downloads the favourite's content and the episode's package, opens the home and then the episode, as the story menu opens it.</summary>
    public static IEnumerator OpenMainEpisode(LocalGameServer server, string packageKey, int episodeNo, Action<string> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        step("the login");
        yield return ShowcaseLogin.LogIn(server);
        step("the downloads");
        yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);
        var downloaded = false;
        PackageManager.DownloadPackages([packageKey], () => downloaded = true, _ => throw new InvalidOperationException("The episode's download failed."));
        yield return WindowPlayer.Until(() => downloaded, "the episode's download", 60 * 60);

        step("the home");
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
        yield return WindowPlayer.Until(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition, "the home", 60 * 30);
        yield return WindowPlayer.Frames(30);

        step("the story scene");
        var bag = new Memory();
        bag.Set(StoryEntryPoint.StoryKey, new StoryMainParam(1, 1, episodeNo));
        Tolvane.View.Transition.LoadScene(SceneInfo.Story, bag);
        yield return WindowPlayer.Until(() => StoryEngine is { IsPlaying: true } && !SceneTransitionManager.Instance.IsTransition, "the story scene", 60 * 30);
    }

    /// <summary>The active window's text.</summary>
    public static string Line(StoryUi ui) => ui.WindowManager.ActiveWindow?.TextController.MainText.Text ?? string.Empty;

    /// <summary>Whether the active window's line is shown whole with its click marker.</summary>
    public static bool IsComplete(StoryUi ui) =>
        ui.WindowManager.ActiveWindow?.TextController is { IsEndShow: true, TextLength: > 0, ClickMarker.ActiveSelf: true };

    public static Rect ScreenRect(Component shown) =>
        RectTransformUtility.ScreenRect(shown.SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{shown.SceneObject.Name} has no rectangle."));

    /// <summary>The pixels of the rectangle, within the screenshot, that pass the test.</summary>
    public static int Count(Screenshot shot, Rect rect, Func<int, int, bool> test)
    {
        ArgumentNullException.ThrowIfNull(shot);
        ArgumentNullException.ThrowIfNull(test);
        var count = 0;
        for (var x = Math.Max(0, (int)rect.X); x < Math.Min(shot.Width, (int)rect.XMax); x++)
        {
            for (var y = Math.Max(0, (int)rect.Y); y < Math.Min(shot.Height, (int)rect.YMax); y++)
            {
                count += test(x, y) ? 1 : 0;
            }
        }

        return count;
    }

    public static bool IsLight(Color32 pixel) => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 160;
}
