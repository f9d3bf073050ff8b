/*
 * Checks how ParticleIdolColorDivision replaces one particle system with a tinted copy for every
 * idol named by the live. Split sets the idol names, builds the effect and activates it; the tests
 * then compare the copies with the original.
 */
using Engine;
using Engine.Particles;
using Game.Tests.Live.State;
using Tolvane.View.LivePerformance;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Stage;

/// <summary>A particle effect split into one copy per idol of the song shares the authored particle budget out.</summary>
public sealed class ParticleIdolColorDivisionTests : LiveStateTest
{
    private static readonly Color Belrin = new(1f, 0f, 0f);
    private static readonly Color Kalt = new(0f, 1f, 0f);
    private static readonly Color Ynna = new(0f, 0f, 1f);

    [Fact]
    public void OneHundredParticlesOverThreeIdolsGiveThreeSystemsOfThirtyThreeInTheIdolsColours()
    {
        var (division, original) = Split("belrin", "kalt", "ynna");

        // 100 / 3 is cut to 33, so the three copies hold 99 particles together and the remaining
        // one is dropped. The copies follow the order of the song's idol names.
        Assert.Equal([(33, Belrin), (33, Kalt), (33, Ynna)], division.CloneParticles.Select(copy => (copy.MaxParticles, copy.StartColor)));
        Assert.All(division.CloneParticles, copy => Assert.Same(original.SceneObject.Parent, copy.SceneObject.Parent));
        Assert.False(original.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnIdolTheTableLacksIsReportedAndTheEffectIsLeftAsAuthored()
    {
        var reports = StartCrashReports();
        var (division, original) = Split("belrin", "nobody");

        // One unknown name cancels the whole split: there is no copy even for the first idol,
        // which the table does have.
        Assert.Empty(division.CloneParticles);
        Assert.True(original.SceneObject.ActiveSelf);
        Assert.Contains("カラーマッピングに含まれていないアイドル名が検出されました。nobody", CrashMessages(reports));
    }

    private (ParticleIdolColorDivision Division, ParticleSystem Original) Split(params string[] idols)
    {
        Begin();
        Live.MusicIdolNames = idols;
        var effect = new SceneObject("Effect");
        // The effect is activated only once the original and the colour table are set. The tests
        // assert without stepping a frame, so the split has to be complete when activation
        // returns.
        effect.SetActive(false);
        var original = new SceneObject("Particles", effect).AddComponent<ParticleSystem>();
        original.MaxParticles = 100;
        var division = effect.AddComponent<ParticleIdolColorDivision>();
        division.OriginalParticle = original;
        division.Colors = new ParticleIdolColorDivision.ColorTable { Belrin = Belrin, Kalt = Kalt, Ynna = Ynna };
        effect.SetActive(true);
        return (division, original);
    }
}
