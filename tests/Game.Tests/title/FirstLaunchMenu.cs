using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Scenes;
using Game.Tests.Title.Accounts;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane.Extends;
using Tolvane.View.Common.Menu;
using Tolvane.View.LivePerformance;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Title;

/// <summary>
/// What the first launch's window roads look at once the program runs: the current scene's live player and home, the
/// global menu's buttons, and what a click on one left on the screen.
/// </summary>
internal static class FirstLaunchMenu
{
    /// <summary>The live's player while the live scene is the current one.</summary>
    public static Player? LivePlayer => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<Tolvane.View.LivePerformance.EntryPoint>()?.Player;

    public static Tolvane.View.Home.EntryPoint? HomeEntry => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<Tolvane.View.Home.EntryPoint>();

    public static Tolvane.View.Home.Live2D? HomeIdol => HomeEntry?.Live2DView;

    /// <summary>The global menu's button of the name, while the menu shows.</summary>
    public static SimpleButton? MenuButton(string name) =>
        ComponentSearch.FindFirst<GlobalMenu>() is { IsActiveAndEnabled: true } menu
            ? menu.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(button => button.SceneObject.Name == name)
            : null;

    /// <summary>Whether the home's guide covers the middle of the button.</summary>
    public static bool IsHeldByTheGuide(Component button) =>
        WindowPlayer.Hit(button).Hit?.GetComponentInParent<Tolvane.View.Tutorial.TutorialBarrier>() is not null;

    /// <summary>
    /// Clicks the menu button at its middle, waits for the transition it started and a moment after, and hands what it
    /// left on the screen to <paramref name="shown"/>.
    /// </summary>
    /// <param name="player">The window player that clicks.</param>
    /// <param name="name">The button's name, for the wait's message and the record.</param>
    /// <param name="button">The button.</param>
    /// <param name="aborted">Whether the crash hand-off has been called so far.</param>
    /// <param name="shown">Told what the click left on the screen.</param>
    public static IEnumerator Click(WindowPlayer player, string name, SimpleButton button, Func<bool> aborted, Action<MenuShown> shown)
    {
        var blocked = !WindowPlayer.IsTopHit(button);
        var before = EngineScenes.ActiveScene.Name;
        yield return player.ClickAt(WindowPlayer.Hit(button).Middle);
        yield return WindowPlayer.Until(() => !SceneTransitionManager.Instance.IsTransition, $"the end of the transition {name} started", 60 * 10);
        yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);
        var scene = EngineScenes.ActiveScene.Name;
        var entryPoint = SceneObject.Find(Tolvane.View.EntryPointBase.RootPath) is not null;
        var ended = aborted() || EngineLoop.Current.IsQuitRequested;
        yield return player.Capture(shot => shown(new MenuShown(name, blocked, before, scene, entryPoint, ended, Colours(shot))));
    }

    private static int Colours(Screenshot shot)
    {
        var colours = new HashSet<Color32>();
        for (var x = 0; x < shot.Width; x += 4)
        {
            for (var y = 0; y < shot.Height; y += 4)
            {
                colours.Add(shot.At(x, y));
            }
        }

        return colours.Count;
    }
}

/// <summary>
/// A menu button's click: whether the home's guide held it back, the scenes active before and after it, whether the
/// scene's entry point was there after it, whether the program had been ended by then, and the number of colours the window showed.
/// </summary>
internal sealed record MenuShown(string Button, bool Blocked, string Before, string Scene, bool EntryPoint, bool Ended, int Colours);

/// <summary>How long the mixer's output was loud, by the scene active when it was mixed.</summary>
internal sealed class HeardSeconds : IAudioOutputTap
{
    // A block this loud is sound, not silence or the dither of a silent mix.
    private const float HeardLevel = 0.005f;

    private readonly Dictionary<string, double> _seconds = [];

    public double Seconds(string scene) => _seconds.GetValueOrDefault(scene);

    public void Heard(ReadOnlySpan<float> stereo)
    {
        if (stereo.Length == 0)
        {
            return;
        }

        var sum = 0.0;
        foreach (var sample in stereo)
        {
            sum += sample * sample;
        }

        if (Math.Sqrt(sum / stereo.Length) > HeardLevel)
        {
            var scene = EngineScenes.ActiveScene.Name;
            _seconds[scene] = Seconds(scene) + (stereo.Length / 2.0 / AudioEngine.OutputSampleRate);
        }
    }
}
