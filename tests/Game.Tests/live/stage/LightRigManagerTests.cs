/*
 * Builds a manager template in memory whose prefab slots hold small test rigs or nothing,
 * instantiates it and calls it by category. The rigs come from LightRigTemplates, and the Manager
 * helper wires them in as assets named by their slot index. The assertions then read each rig
 * through GetController to see which one a call reached.
 */
using Engine.Animation;
using Engine.Bundles;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The spot and laser managers: one rig per filled template slot, set up on creation, and each category's calls reaching its rig.</summary>
public sealed class LightRigManagerTests : CoreHostTest
{
    [Fact]
    public void TheSpotManagerBuildsARigPerCategoryAndPlaysTheCategorysRigAtTimeScaleOnePlusTheOffset()
    {
        var manager = Manager<SpotLightManager>(LightRigTemplates.SpotRig(7), LightRigTemplates.SpotRig(6), LightRigTemplates.SpotRig(6));

        manager.Play(SpotLightCategory.Top, LightRigTemplates.ShowTrigger, 0.5f);

        Assert.Equal([7, 6, 6], manager.Controllers.Select(rig => rig!.Emitters.Count));
        Assert.All(manager.Controllers, rig => Assert.True(rig!.IsInitialized));
        // Only the top category was played, so the stage rig must still have no animation; the top
        // rig's speed is 1 + 0.5 = 1.5.
        Assert.Null(manager.GetController(SpotLightCategory.Stage)!.CurrentAnimation);
        Assert.Equal(1.5f, manager.GetController(SpotLightCategory.Top)!.GetComponent<Animator>()!.Speed);
    }

    [Fact]
    public void ALaserCategoryWhoseTemplateSlotIsEmptyIgnoresEveryCall()
    {
        var manager = Manager<LaserLightManager>(LightRigTemplates.LaserRig(7, 1, 2), null);
        var sweep = new LaserLightRandomParameter { SeparateParameters = [.. Enumerable.Range(0, 6).Select(_ => new SeparateLaserLightRandomParameter { MaxNumber = 1 })] };

        manager.Play(LaserLightCategory.Top, LightRigTemplates.ShowTrigger, 0f);
        manager.PlayRandom(LaserLightCategory.Top, sweep, time: 0);
        manager.Pause(LaserLightCategory.Top);
        manager.Stop(LaserLightCategory.Top, 0);
        // The stage call comes last to show that the calls to the empty slot neither threw nor
        // kept the filled slot from playing.
        manager.Play(LaserLightCategory.Stage, LightRigTemplates.ShowTrigger, 0f);

        Assert.Null(manager.GetController(LaserLightCategory.Top));
        Assert.NotNull(manager.GetController(LaserLightCategory.Stage)!.CurrentAnimation);
    }

    private static T Manager<T>(params SceneObjectTemplate?[] rigs)
        where T : Engine.Component
    {
        // Asset names are slot indices: with a rig and a null, slot 0 holds asset "0", which
        // parses back to rigs[0], and slot 1 holds a null value that is not looked up here.
        // Writing and parsing both use the invariant culture so the names match.
        var template = new SceneObjectTemplate(typeof(T).Name) { AssetSource = (name, _) => rigs[int.Parse(name, System.Globalization.CultureInfo.InvariantCulture)] };
        // The property name is taken from the spot manager for both types, so the laser manager
        // must have a property of the same name.
        template.Root.AddComponent<T>().Set(
            nameof(SpotLightManager.PresetPrefabs),
            TemplateValue.Array([.. rigs.Select((rig, i) => rig is null ? TemplateValue.Null : TemplateValue.Asset(i.ToString(System.Globalization.CultureInfo.InvariantCulture)))]));
        return template.Instantiate().GetComponent<T>()!;
    }
}
