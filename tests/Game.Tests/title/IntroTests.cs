/*
 * Enters a scene through StartIn on a headless host to get the start-up's effects, then reads the
 * default font, or steps frames by hand to follow a component's exception to the stored crash
 * status and the abort count.
 */
using Engine;
using Engine.Hosting;
using Engine.Text;
using Game.Tests.View.Scene;
using Tolvane;
using Tolvane.View.Intro;
using Wendrel;

namespace Game.Tests.Title;

/// <summary>What the start-up leaves behind without a server: its font, and the crash path of the log handler it makes last.</summary>
public sealed class IntroTests() : SceneFrameworkTest(new HeadlessHostOptions { TargetFrameRate = 30, RethrowCallbackExceptions = false })
{
    [Fact]
    public void TheStartUpsFontHoldsTheGlyphsItPrepares()
    {
        StartIn(SceneInfo.Card);

        Assert.All(Intro.PreparedGlyphs, glyph => Assert.True(Font.Default.HasCharacter(glyph), $"the font has no glyph for '{glyph}'"));
        // HasCharacter takes no size, so the first glyph is also looked up at GlyphSize.
        Assert.True(Font.Default.GetCharacterInfo(Intro.PreparedGlyphs[0], out _, Intro.GlyphSize));
    }

    [Fact]
    public void AnExceptionBeforeTheStartUpIsNoCrashButOneAfterItStoresTheCrashStatusAndEndsTheAppOneFrameLater()
    {
        // With RethrowCallbackExceptions off, the exception from Start stays out of the test,
        // which can go on to read the status.
        new SceneObject("Early").AddComponent<Throwing>();
        Host.StepFrame();
        Assert.Null(TnLocalStorage.CrashStatus);

        StartIn(SceneInfo.Card);
        new SceneObject("Late").AddComponent<Throwing>();
        Host.StepFrame();

        Assert.Equal(1, TnLocalStorage.CrashStatus);
        // The status is stored one frame before the abort, so another step before this check would
        // break it.
        Assert.Equal(0, Aborts);
        Host.StepFrame();
        Assert.Equal(1, Aborts);
    }

    private sealed class Throwing : Component
    {
        protected override void Start() => throw new InvalidOperationException("thrown by a component");
    }
}
