/*
 * Checks when a texture blur draws and what it draws into, on a headless 64 x 64 host. The
 * constructor builds one object holding a mesh and a blur; the tests then set a texture, change
 * the spread or force a blur, step a frame and read the commands and draws the renderer recorded
 * for it. Nothing is drawn until a frame is stepped, so each check follows a StepFrame.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>A texture blur on a mesh, counted by the blur passes each frame draws.</summary>
public sealed class TextureBlurTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 64, ScreenHeight = 64 });
    private readonly MeshRenderer _mesh;
    private readonly TextureBlur _blur;

    public TextureBlurTests()
    {
        var holder = new SceneObject("Silhouette");
        // The object stays inactive until the blur has its material, so both components first
        // become active with the material in place.
        holder.SetActive(false);
        _mesh = holder.AddComponent<MeshRenderer>();
        _blur = holder.AddComponent<TextureBlur>();
        _blur.Material = GaussianBlurShader.CreateMaterial();
        holder.SetActive(true);
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void CreatingItMakesABlackSquareDestinationThatTheMeshShows()
    {
        _host.StepFrame();

        var destination = _blur.DestTexture!;
        Assert.Equal((1024, 1024, 24), (destination.Width, destination.Height, destination.DepthBuffer));
        Assert.Same(destination.Texture, _mesh.Material.MainTexture);
        Assert.Same(_blur.Material, _blur.BlurMaterial);
        Assert.Contains(_host.Renderer.LastCommands, c => c.Clear is { } clear && clear.Color == Color.Black && c.State.Target == destination);
        Assert.Equal(0, BlurPasses());
    }

    [Fact]
    public void ItBlursOnceAfterATextureIsSetAndThenOnlyInFramesWhoseSpreadChanged()
    {
        using var picture = Texture2D.Solid(8, 8, Color32.White);
        _host.StepFrame();

        _blur.SetTexture(picture);
        var counts = new List<int>();
        foreach (var spread in (float[])[1f, 1f, 1.5f, 1.5f, 2f, 2f])
        {
            // The first frame blurs because of the new texture; the later blurs come from the
            // steps 1 to 1.5 and 1.5 to 2. A repeated spread gives 0, and one blur counts as two
            // draws.
            _blur.BlurSpreadSize = spread;
            _host.StepFrame();
            counts.Add(BlurPasses());
        }

        Assert.Equal([2, 0, 2, 0, 2, 0], counts);
    }

    [Fact]
    public void EveryTemporaryIsClearedToTransparentWhiteBeforeTheFirstPass()
    {
        using var picture = Texture2D.Solid(8, 8, Color32.White);
        _blur.SetTexture(picture);
        _host.StepFrame();

        var commands = _host.Renderer.LastCommands.ToList();
        // The clear must come before this index, so the search below is cut off there. Without a
        // blur draw the index is -1 and the next line throws.
        var first = commands.FindIndex(c => c.State.Material == _blur.Material);
        var temporary = commands[first].State.Target;
        Assert.Contains(commands.Take(first), c => c.Clear is { } clear && clear.Color == TextureBlur.ClearColor && c.State.Target == temporary);
        Assert.Null(RenderTexture.Active);
    }

    [Fact]
    public void WithoutASourceItNeverBlursEvenWhenForcedOrTheSpreadChanges()
    {
        _blur.BlurSpreadSize = 4f;
        _blur.ForceToBlur();
        _host.StepFrame();

        Assert.Equal(0, BlurPasses());
    }

    [Fact]
    public void ForcingBlursAtOnce()
    {
        using var picture = Texture2D.Solid(8, 8, Color32.White);
        _blur.SetTexture(picture);
        _host.StepFrame();

        // The frame above has already used up the blur owed to SetTexture, so the two passes
        // counted next come from forcing.
        _blur.ForceToBlur();
        _host.StepFrame();

        Assert.Equal(2, BlurPasses());
    }

    private int BlurPasses() => _host.Renderer.LastDraws.Count(d => d.Program == GaussianBlurShader.Name);
}
