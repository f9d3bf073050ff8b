/*
 * Checks how the selector colours its particle systems when its node is switched on. Each test
 * first gives the favourite idol's suit to an idol number, then builds an inactive selector over
 * two particle systems and activates it, which applies the colour. A number without a colour shows
 * up in the crash reports instead, so the constructor starts those before anything else runs.
 */
using Engine;
using Engine.Particles;
using Game.Tests.Foundation;
using Game.Tests.Idol.Live2D;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.View.Home;

namespace Game.Tests.Idol.Home;

/// <summary>The particles tinted in the colour of the favourite idol, whose suit the master gives to the idol of each case.</summary>
public sealed class ParticleIdolColourTests : ClientStateTest
{
    private readonly string _crashFolder;

    public ParticleIdolColourTests() => _crashFolder = CrashReports.StartCrashReports();

    [Fact]
    public void TheLastIdolOfTheTableTintsEveryParticleSkyBlue()
    {
        WearSuitOf(11);
        var (selector, particles) = Selector();

        selector.SceneObject.SetActive(true);

        Assert.All(particles, particle => Assert.Equal(ParticleColorSelector.CreateColor(144, 224, 251), particle.StartColor));
    }

    [Fact]
    public void AnIdolOutsideTheTableLeavesTheParticlesAndIsLoggedOnce()
    {
        WearSuitOf(12);
        var (selector, particles) = Selector();
        // Counted beforehand, so that messages already in the folder do not affect the result.
        var before = CrashReports.CrashMessages(_crashFolder).Count;

        selector.SceneObject.SetActive(true);
        // A second activation meets the same unknown idol again but must not add another message.
        selector.SceneObject.SetActive(false);
        selector.SceneObject.SetActive(true);

        Assert.All(particles, particle => Assert.Equal(Color.White, particle.StartColor));
        Assert.Equal(before + 1, CrashReports.CrashMessages(_crashFolder).Count);
    }

    private void WearSuitOf(int idolId)
    {
        TestIdols.Prepare(Db, IdolRecordTables.Changed("m_suit", row =>
        {
            // Only the prepared suit changes its owner, the second column; other rows pass through
            // unchanged.
            if ((int)row[0]! == TestIdols.Suit)
            {
                row[1] = idolId;
            }

            return row;
        }));
    }

    private static (ParticleColorSelector Selector, ParticleSystem[] Particles) Selector()
    {
        var node = new SceneObject("Particles");
        // Stays inactive while the flag and the list are set, because activation is what reads
        // them.
        node.SetActive(false);
        ParticleSystem[] particles = [new SceneObject("Sparkle", node).AddComponent<ParticleSystem>(), new SceneObject("Glow", node).AddComponent<ParticleSystem>()];
        var selector = node.AddComponent<ParticleColorSelector>();
        selector.IsIdolColor = true;
        selector.ParticleList = particles;
        return (selector, particles);
    }
}
