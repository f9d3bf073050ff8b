/*
 * Checks how OverlayEffectManager queues its overlays and holds its lock, on a clock moved by hand
 * in 100 ms frames. Make builds a manager from bare templates, a test asks for overlays, and Step
 * advances the host; callbacks and IsLocked then show when an overlay began or ended.
 */
using Engine;
using Engine.Bundles;
using Game.Tests.Live.Play;
using Wire = Wendrel.Structure.NoteInfo;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The full-screen overlays play one after another, each holding the screen for its three seconds.</summary>
public sealed class OverlayEffectManagerTests : LiveSceneTest
{
    private const double Frame = 100;

    [Fact]
    public void AGameClearAskedForDuringTheFullComboStartsWithItsClearVoiceOnlyAfterTheFullCombosThreeSeconds()
    {
        Begin([new Wire { TapTime = 3000, TrackIndex = 4 }], 10_000);
        var overlays = Make();
        var events = new List<(string What, double At)>();
        var start = Host.ElapsedMilliseconds;
        // Times count from the first request, so whatever Begin and Make consumed on the host
        // clock does not shift the expected values.
        double Now() => Host.ElapsedMilliseconds - start;

        overlays.PlayFullCombo(() => events.Add(("full combo ended", Now())));
        Step(10);
        // This request arrives at 1000 ms, while the full combo still has 2000 ms to run. The 70
        // frames that follow reach 8000 ms, past the clear overlay's end at 6000.
        overlays.PlayGameClear(() => events.Add(("clear voice", Now())), () => events.Add(("clear ended", Now())));
        Step(70);

        // The clear overlay finds the screen free in the frame the full combo leaves it.
        Assert.Equal([("full combo ended", 3000.0), ("clear voice", 3000.0), ("clear ended", 6000.0)], events);
        Assert.False(overlays.IsLocked);
    }

    [Fact]
    public void TheLockHoldsForTheOverlaysDuration()
    {
        Begin([new Wire { TapTime = 3000, TrackIndex = 4 }], 10_000);
        var overlays = Make();

        overlays.PlayFullPerfect(null);
        Assert.True(overlays.IsLocked);
        // 29 frames make 2900 ms, the last frame still inside the overlay; the thirtieth lands on
        // 3000 and must release the lock.
        Step(29);
        Assert.True(overlays.IsLocked);
        Step(1);

        Assert.False(overlays.IsLocked);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(Frame);
        }
    }

    /// <summary>An overlay manager whose three overlays are bare animation handles.</summary>
    private static OverlayEffectManager Make()
    {
        var holder = new SceneObject("OverlayEffectManager");
        // The holder stays inactive until the three prefabs are assigned, so the manager never
        // becomes active without them.
        holder.SetActive(false);
        var manager = holder.AddComponent<OverlayEffectManager>();
        (manager.GameClearEffectPrefab, manager.FullComboEffectPrefab, manager.BackgroundEffectPrefab) = (Effect("Clear"), Effect("FullCombo"), Effect("Background"));
        holder.SetActive(true);
        return manager;
    }

    private static SceneObjectTemplate Effect(string name)
    {
        var template = new SceneObjectTemplate(name);
        template.Root.AddComponent<AnimatorController>();
        return template;
    }
}
