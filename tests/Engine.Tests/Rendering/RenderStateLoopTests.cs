/*
 * Shows that drawing state belongs to one loop by keeping a scene alive while a second one runs
 * through OtherThread.Run, then comparing what each sees. Unknown and Reports work as a pair: the
 * first draws with a program name nobody registered, the second counts the errors logged about it.
 * The other test ends its loop early and looks at what became of a released temporary.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>The drawing set-up a loop changes (sorting layers, the active target, spare temporaries, reported programs) stays with it.</summary>
public sealed class RenderStateLoopTests : IDisposable
{
    private readonly WorldScene _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ALoopBesideAnotherStartsFromTheDefaultSetUp()
    {
        SortingLayers.SetLayers("Back", "Default", "Front");
        using var target = new RenderTexture(4, 4, "Target");
        RenderTexture.Active = target;
        var spare = RenderTexture.GetTemporary(8, 8);
        // Releasing it makes it the spare that the next request for 8 by 8 in this loop gets back.
        RenderTexture.ReleaseTemporary(spare);
        Unknown(_world.Host);

        var beside = OtherThread.Run(() =>
        {
            using var other = new WorldScene();
            var temporary = RenderTexture.GetTemporary(8, 8);
            RenderTexture.ReleaseTemporary(temporary);
            Unknown(other.Host);
            // Gathered before the other scene is disposed, so the values are those of a running
            // loop.
            return (Layers: SortingLayers.Names.ToArray(), RenderTexture.Active, temporary, Reports: Reports(other.Host));
        });

        Assert.Equal(["Default"], beside.Layers);
        Assert.Null(beside.Active);
        Assert.NotSame(spare, beside.temporary);
        // This loop logs its own error although the first has already reported the same name.
        Assert.Equal(1, beside.Reports);
        Assert.Equal(["Back", "Default", "Front"], SortingLayers.Names);
        Assert.Same(target, RenderTexture.Active);
        // The same instance comes back, so the other loop neither took this spare nor disposed it
        // when it ended.
        Assert.Same(spare, RenderTexture.GetTemporary(8, 8));
        Assert.Equal(1, Reports(_world.Host));
    }

    [Fact]
    public void TheLoopsEndDisposesItsSpareTemporaries()
    {
        var spare = RenderTexture.GetTemporary(8, 8);
        RenderTexture.ReleaseTemporary(spare);

        // The test class's Dispose calls this again afterwards, so disposing the scene twice has
        // to be harmless.
        _world.Dispose();

        Assert.True(spare.IsDisposed);
    }

    // The recording renderer resolves a draw's program when its draws are read.
    private static void Unknown(HeadlessHost host)
    {
        WorldScene.AddSprite("Odd", default, 10f, DefaultTextures.White).Material = new Material("Odd", "Test/UnknownBesideAnother");
        host.StepFrame();
        // Does more than check: reading LastDraws is what makes the renderer resolve the program
        // and log the error that Reports counts.
        Assert.Contains(host.Renderer.LastDraws, draw => draw.Command.State.Material?.Name == "Odd");
    }

    private static int Reports(HeadlessHost host) =>
        host.LogMessages.Count(m => m.Type == LogType.Error && m.Text.Contains("'Test/UnknownBesideAnother'", StringComparison.Ordinal));
}
