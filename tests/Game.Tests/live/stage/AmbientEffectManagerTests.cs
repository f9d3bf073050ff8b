using Engine;
using Engine.Bundles;
using Game.Tests.Live.State;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The ambient stage effect follows the live's effect tension step after every judged note.</summary>
public sealed class AmbientEffectManagerTests : LiveStateTest
{
    private const string Weak = "Default/Prefabs/Test/Ambient/Weak";
    private const string Strong = "Default/Prefabs/Test/Ambient/Strong";

    [Fact]
    public void TheStrongEffectSwitchesOnAtTheFirstStepTwoOnceAndOffAtTheNextStepOne()
    {
        var manager = Load([0, 1, 2, 2, 1]);
        var seen = new List<bool>();

        for (var i = 0; i < 5; i++)
        {
            manager.PostNoteProcessHandler();
            seen.Add(manager.IsPlayingStrong);
        }

        Assert.Equal([false, false, true, true, false], seen);
        Assert.False(manager.IsPlayingWeak);
    }

    [Fact]
    public void WithoutItsTemplatesEveryOperationDoesNothing()
    {
        Begin();
        var manager = new SteppedAmbient([3]);

        manager.PostNoteProcessHandler();
        manager.Pause();
        manager.Resume();
        manager.CollectParticles();
        manager.SimulateParticles(0.1f);

        Assert.False(manager.IsPlayingStrong);
        Assert.Empty(manager.Particles);
    }

    /// <summary>A live whose ambient effects are two bare animation handles, loaded by a manager whose steps come from a script.</summary>
    private SteppedAmbient Load(int[] steps)
    {
        Begin();
        foreach (var path in new[] { Weak, Strong })
        {
            var template = new SceneObjectTemplate(path[(path.LastIndexOf('/') + 1)..]);
            template.Root.AddComponent<AnimatorController>();
            Resources.Register(path, () => template);
        }

        (Live.WeakAmbientEffectPath, Live.StrongAmbientEffectPath) = (Weak, Strong);
        var manager = new SteppedAmbient(steps);
        var load = manager.LoadAssetsAsync();
        Host.RunUntil(() => load.IsDone, 30, "the ambient effects' load");
        // The load is done once the assets have arrived; the manager takes them in the next frame.
        Host.StepFrame();
        return manager;
    }

    private sealed class SteppedAmbient(int[] steps) : AmbientEffectManager(IdlePlayer())
    {
        private readonly Queue<int> _steps = new(steps);

        public override int FetchStep() => _steps.Dequeue();

        // An inactive player never builds its play screen.
        private static Player IdlePlayer()
        {
            var holder = new SceneObject("Player");
            holder.SetActive(false);
            return holder.AddComponent<Player>();
        }
    }
}
