using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Tutorial;
using StorySelectEntryPoint = Tolvane.View.StorySelect.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>The looks and clicks the story menu's window roads share: the way in from the home, the first-visit guides, the back button.</summary>
internal static class StoryMenuWindowSteps
{
    // The colours a screen with its pictures and labels shows at least, against a blank or single-coloured one.
    public const int MinimumColours = 40;

    /// <summary>The showcase road's options with the story scenes registered, and the scenes <paramref name="alsoRegister"/> registers.</summary>
    public static WindowHarnessOptions Options(int height, Action? alsoRegister = null) => new()
    {
        Height = height,
        FrameLimit = 60 * 240,
        DictionaryTags = null,
        Prepare = () =>
        {
            StorySelectEntryPoint.RegisterScene();
            Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Story.EntryPoint>(SceneInfo.Story);
            alsoRegister?.Invoke();
        },
        QuickClicks = true,
    };

    public static StorySelectEntryPoint? Menu => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<StorySelectEntryPoint>();

    public static string? Screen() => Menu?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    public static bool Settled() => !SceneTransitionManager.Instance.IsTransition && !Loading.IsGuarded;

    public static SimpleButton ButtonIn(SceneObject cell) =>
        cell.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"{cell.Name} has no button.");

    public static SimpleButton DialogButton(string name) =>
        DialogDriver.Top?.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == name && button.SceneObject.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"The top dialog has no {name}.");

    /// <summary>From the home, its popups closed, through its menu's Story button to the story menu's top.</summary>
    public static IEnumerator HomeToTheMenu(WindowPlayer player)
    {
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
        yield return WindowPlayer.Until(
            () => ShowcaseLogin.Home() is { IsSequenceCompleted: true, IsTutorialGuideWait: false } && DialogDriver.TopDialog is null && !TutorialManager.IsOpenTutorialDialog && Settled(),
            "the home with its popups closed",
            60 * 60,
            () => ShowcaseLogin.CloseTopDialog(player));
        var menu = Tolvane.View.Common.Menu.GlobalMenuHandler.Target!;
        if (!menu.IsOpenMenu)
        {
            yield return player.Click(menu.MenuButton!, "the menu button");
            yield return WindowPlayer.Frames(10);
        }

        // The menu slides open over several frames: a click before its button is the top hit opens nothing.
        var storyButton = menu.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "StoryButton");
        yield return WindowPlayer.Until(() => storyButton.SceneObject.ActiveInHierarchy && WindowPlayer.IsTopHit(storyButton), "the menu's Story button", 60 * 10);
        yield return player.Click(storyButton, "the menu's Story");
        yield return WindowPlayer.Until(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.StorySelect.Name && Screen() == "StorySelectTop" && Settled(), "the story menu's top", 60 * 30);
    }

    /// <summary>Clicks the button once it is the top hit: a guide's dim holds every button back until its pointer is in over the one it leads to.</summary>
    /// <remarks>When a guide's hole shows, its centre's offset from the button's is added to <paramref name="holes"/>.</remarks>
    public static IEnumerator ClickOnceTopHit(WindowPlayer player, SimpleButton button, string description, List<(string Name, Vector2 Offset)>? holes = null)
    {
        yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(button), description + " as the top hit", 60 * 10);
        if (holes is not null && MainTutorialManager.Instance is { IsPlaying: true, Barrier.FocusBarrier: { } hole })
        {
            holes.Add((description, Centre(hole.RectTransform) - Centre((RectTransform)button.Transform)));
        }

        yield return player.Click(button, description);
    }

    /// <summary>Reads the first-visit guide pages through with their Yes, each the top hit.</summary>
    public static IEnumerator ReadGuides(WindowPlayer player)
    {
        yield return WindowPlayer.Frames(10);
        var pages = 0;
        while (TutorialManager.IsOpenTutorialDialog && pages++ < 20)
        {
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true }, "a guide page", 60 * 10);
            yield return player.Click(DialogButton("Yes"), "the guide page's Yes");
            yield return WindowPlayer.Frames(20);
        }
    }

    /// <summary>Opens a screen from the top by its button and waits until it shows, its first-visit guides read.</summary>
    public static IEnumerator OpenFromTheTop(WindowPlayer player, SimpleButton button, string screen, string description)
    {
        yield return ClickOnceTopHit(player, button, description);
        yield return WindowPlayer.Until(() => Screen() == screen && Settled(), screen, 60 * 30);
        yield return ReadGuides(player);
        yield return WindowPlayer.Frames(30);
    }

    /// <summary>Back by the back button, screen by screen, to the menu's top.</summary>
    public static IEnumerator BackToTheTop(WindowPlayer player)
    {
        while (Screen() != "StorySelectTop")
        {
            var shown = Screen();
            yield return player.Click(ButtonIn(Menu!.BackButton!.SceneObject), "the back button");
            yield return WindowPlayer.Until(() => Screen() != shown && Settled(), "the screen before", 60 * 30);
        }
    }

    /// <summary>Photographs the window under the name, its colours counted into <paramref name="colours"/>.</summary>
    public static IEnumerator Shoot(WindowPlayer player, string name, List<(string Name, int Colours)> colours) => player.Capture(shot =>
    {
        colours.Add((name, WindowShots.Colours(shot, 4)));
        WindowShots.Save(shot, name);
    });

    /// <summary>The road ended within its frames without a failure, and every screen it photographed shows its pictures and labels.</summary>
    public static void AssertEnded(WindowPlayer player, string step, IEnumerable<(string Name, int Colours)> colours)
    {
        Assert.True(player.Failure is null, $"{step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {step}.");
        Assert.All(colours, shown => Assert.True(shown.Colours > MinimumColours, $"{shown.Name}: {shown.Colours} colours"));
    }

    private static Vector2 Centre(RectTransform rect)
    {
        var (min, max) = Game.Tests.Title.Tutorial.GuideArrows.WorldBounds(rect);
        return (min + max) / 2;
    }
}
