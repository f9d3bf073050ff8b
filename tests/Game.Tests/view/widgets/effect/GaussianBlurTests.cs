/*
 * Tests the Gaussian blur at three levels: the weights that Initialize computes, the two draws
 * recorded for each frame, and the pixels a software rasterizer makes from them. The blur takes
 * its textures from overridden properties, which the nested TestBlur turns into settable ones. A
 * test gives a material, calls Initialize for the kernel, sets source and destination and steps a
 * frame; while one of these is missing nothing is drawn. Passes and Flat turn the recorded draws
 * into values that can be compared by content.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>The kernel, the two passes of each quality through the blur program, and what its C# stand-in draws.</summary>
public sealed class GaussianBlurTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 64, ScreenHeight = 32 });
    /// <summary>
    /// Field initializers run in textual order, so the host exists before this scene object is
    /// created; keep the two in this order.
    /// </summary>
    private readonly TestBlur _blur = new SceneObject("Blur").AddComponent<TestBlur>();

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// The weights fit a Gaussian with a sigma of 10: the step from the centre to its neighbour,
    /// 0.200995 / 0.202003 = 0.995, is exp(-1 / (2 * 10 * 10)). They are then scaled to a sum of 1,
    /// which is why the shorter kernel has larger weights.
    /// </summary>
    public static TheoryData<GaussianBlur.Quality, double[]> Kernels => new()
    {
        { GaussianBlur.Quality.High, [0.084259, 0.088137, 0.091276, 0.093587, 0.095002, 0.095478, 0.095002, 0.093587, 0.091276, 0.088137, 0.084259] },
        { GaussianBlur.Quality.Low, [0.198003, 0.200995, 0.202003, 0.200995, 0.198003] },
    };

    [Theory]
    [MemberData(nameof(Kernels))]
    public void TheDefaultSigmaGivesNearlyFlatWeightsToSixDecimals(GaussianBlur.Quality quality, double[] expected)
    {
        _blur.BlurQuality = quality;
        _blur.Initialize();

        var kernel = Assert.IsAssignableFrom<IReadOnlyList<float>>(_blur.GaussianKernel);
        Assert.Equal(expected.Length, kernel.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], kernel[i], 6);
        }

        Assert.Equal(1f, kernel.Sum(), 5);
    }

    [Theory]
    [InlineData(GaussianBlur.Quality.High, 0, 1)]
    [InlineData(GaussianBlur.Quality.Low, 2, 3)]
    public void EachQualityBlursThroughItsPairOfPassesWithHalfTheSpreadAndAnElevenWeightArray(GaussianBlur.Quality quality, int first, int second)
    {
        using var destination = new RenderTexture(16, 8, "Destination");
        using var source = Texture2D.Solid(16, 8, Color32.White);
        _blur.BlurMaterial = GaussianBlurShader.CreateMaterial();
        _blur.BlurQuality = quality;
        // Half of this spread is the sample size of 1.5 expected below.
        _blur.BlurSpreadSize = 3f;
        _blur.Initialize();
        _blur.Source = source;
        _blur.Destination = destination;

        _host.StepFrame();

        var draws = _host.Renderer.LastDraws;
        Assert.Equal([(first, false), (second, true)], draws.Select(d => (d.Pass, d.Command.State.Target == destination)));
        Assert.Equal(GaussianBlurShader.Name, draws[0].Program);
        Assert.Same(source, draws[0].Command.State.Texture);
        // The second pass must read what the first one wrote, not the source again.
        Assert.Same(draws[0].Command.State.Target!.Texture, draws[1].Command.State.Texture);
        Assert.Equal(1.5f, draws[1].Uniforms[GaussianBlurShader.SampleSizeProperty]);
        var array = Assert.IsType<float[]>(draws[1].Uniforms[GaussianBlurShader.KernelProperty]);
        // The uniform has eleven places for both qualities, so the five weights of Low are
        // followed by six zeros.
        Assert.Equal(11, array.Length);
        Assert.Equal(_blur.GaussianKernel, array.Take(_blur.GaussianKernel!.Count));
        Assert.All(array.Skip(_blur.GaussianKernel.Count), weight => Assert.Equal(0f, weight));
        // A target left active would catch whatever is drawn after the blur.
        Assert.Null(RenderTexture.Active);
    }

    /// <summary>
    /// Each entry disturbs one thing the uniforms depend on, either in the material behind the
    /// blur's back or in the blur itself. The blur has to notice it and write correct values in the
    /// next frame.
    /// </summary>
    public static TheoryData<string, Action<GaussianBlur>> Changes => new()
    {
        { "kernel overwritten elsewhere", blur => blur.BlurMaterial!.SetFloatArray(GaussianBlurShader.KernelProperty, new float[11]) },
        { "sample size overwritten elsewhere", blur => blur.BlurMaterial!.SetFloat(GaussianBlurShader.SampleSizeProperty, 9f) },
        { "spread changed", blur => blur.BlurSpreadSize = 5f },
        {
            "kernel built again", blur =>
            {
                // The new sigma reaches the weights through Initialize, so the two lines belong
                // together.
                blur.Sigma = 2f;
                blur.Initialize();
            }
        },
        { "material swapped", blur => blur.BlurMaterial = GaussianBlurShader.CreateMaterial() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAfterSteadyFramesBlursWithTheUniformsAFreshBlurSets(string change, Action<GaussianBlur> make)
    {
        using var destination = new RenderTexture(16, 8, "Destination");
        using var source = Texture2D.Solid(16, 8, Color32.White);
        StartBlurring(source, destination);
        // The blur must have settled into frames that write no uniform, otherwise its first set-up
        // could hide a change it fails to notice.
        _host.StepFrames(3);

        make(_blur);
        _host.StepFrame();

        // Built from the kernel as it stands after the change and padded with zeros to eleven; a
        // kernel of eleven weights gets no padding.
        var expected = _blur.GaussianKernel!.Concat(new float[11 - _blur.GaussianKernel!.Count]).ToArray();
        var passes = Passes(destination);
        Assert.True(passes.Count == 2, change);
        // The arrays are joined into strings because a tuple would compare them by reference.
        Assert.All(passes, pass => Assert.Equal((_blur.BlurSpreadSize * 0.5f, string.Join(' ', expected)), (pass.SampleSize, string.Join(' ', pass.Kernel))));
    }

    [Fact]
    public void SteadyFramesSetNoUniformAndDrawTheFirstFramesPasses()
    {
        using var destination = new RenderTexture(16, 8, "Destination");
        using var source = Texture2D.Solid(16, 8, Color32.White);
        StartBlurring(source, destination);
        _host.StepFrame();
        var first = Passes(destination);
        // Setting a uniform moves the material's version, so an equal number three frames later
        // shows that nothing was written in between.
        var version = _blur.BlurMaterial!.Version;

        _host.StepFrames(3);

        Assert.Equal(version, _blur.BlurMaterial.Version);
        Assert.Equal(first.Select(Flat), Passes(destination).Select(Flat));
    }

    [Fact]
    public void TheStandInSpreadsAWhiteColumnByTheKernelAcrossAndKeepsItUp()
    {
        // A 16x4 black picture with one white column at x = 8, blurred one texel per tap.
        var pixels = new byte[16 * 4 * 4];
        for (var i = 0; i < 16 * 4; i++)
        {
            var white = i % 16 == 8;
            pixels.AsSpan(i * 4, 4).Fill(white ? (byte)255 : (byte)0);
            pixels[(i * 4) + 3] = 255;
        }

        using var source = new Texture2D(16, 4);
        source.SetPixels(pixels);
        using var destination = new RenderTexture(16, 4, "Destination");
        _blur.BlurMaterial = GaussianBlurShader.CreateMaterial();
        // A spread of 2 gives a sample size of 1, so the eleven taps fall on eleven neighbouring
        // columns.
        _blur.BlurSpreadSize = 2f;
        _blur.Initialize();
        _blur.Source = source;
        _blur.Destination = destination;

        _host.StepFrame();
        // The frame only records the draws; rendering the list is what fills the destination's
        // pixels. The returned screen image is not needed.
        SoftwareRasterizer.Render(RenderSettings.LastDrawList, 64, 32);

        var kernel = _blur.GaussianKernel!;
        var result = destination.Texture.Pixels;
        // The white column at 8 reaches five columns each way. Column 8 takes the middle weight,
        // kernel[5], for about 255 * 0.0955 = 24.3, and column 3 takes kernel[0] for about 21.5.
        for (var x = 3; x <= 13; x++)
        {
            var expected = 255 * kernel[x - 3];
            for (var row = 0; row < 4; row++)
            {
                var offset = ((row * 16) + x) * 4;
                // The result is stored as bytes, so the tolerance of 1.5 leaves room for rounding
                // in the two passes. The rows must agree, since the column is equally white from
                // top to bottom.
                Assert.InRange(result[offset], expected - 1.5f, expected + 1.5f);
                Assert.Equal(255, result[offset + 3]);
            }
        }

        // Column 2 lies six away from the white one, just outside the reach of the kernel.
        Assert.Equal(0, result[2 * 4]);
    }

    [Fact]
    public void NothingIsDrawnUntilKernelSourceDestinationAndMaterialAreAllThere()
    {
        using var destination = new RenderTexture(4, 4);
        _blur.Source = DefaultTextures.White;
        _blur.Destination = destination;
        _blur.BlurMaterial = null;
        // The kernel and both textures are there now, so the missing material alone must stop the
        // draw.
        _blur.Initialize();
        _host.StepFrame();
        Assert.Empty(_host.Renderer.LastDraws);

        var material = GaussianBlurShader.CreateMaterial();
        _blur.BlurMaterial = material;
        // The kernel was built before this material came, and assigning the material does not
        // write the weights into it; the array is still all zeros.
        Assert.Equal(new float[11], material.GetFloatArray(GaussianBlurShader.KernelProperty));
        _blur.Source = null;
        _host.StepFrame();
        Assert.Empty(_host.Renderer.LastDraws);
    }

    /// <summary>
    /// Joins the kernel into a string so that two passes with equal weights in different arrays
    /// count as equal.
    /// </summary>
    private static (int, bool, float, string) Flat((int Pass, bool IntoDestination, float SampleSize, float[] Kernel) pass)
        => (pass.Pass, pass.IntoDestination, pass.SampleSize, string.Join(' ', pass.Kernel));

    /// <summary>
    /// Copies each kernel, so the passes kept from one frame do not share an array with the
    /// recorded uniforms.
    /// </summary>
    private List<(int Pass, bool IntoDestination, float SampleSize, float[] Kernel)> Passes(RenderTexture destination)
        => _host.Renderer.LastDraws.Select(d => (d.Pass, d.Command.State.Target == destination, (float)d.Uniforms[GaussianBlurShader.SampleSizeProperty]!, ((float[])d.Uniforms[GaussianBlurShader.KernelProperty]!).ToArray())).ToList();

    private void StartBlurring(Texture2D source, RenderTexture destination)
    {
        _blur.BlurMaterial = GaussianBlurShader.CreateMaterial();
        _blur.BlurSpreadSize = 3f;
        _blur.Initialize();
        _blur.Source = source;
        _blur.Destination = destination;
    }

    /// <summary>A blur of a given source into a given destination, as the subclasses elsewhere supply theirs.</summary>
    private sealed class TestBlur : GaussianBlur
    {
        public Texture2D? Source { get; set; }

        public RenderTexture? Destination { get; set; }

        public override Texture2D? SourceTexture => Source;

        public override RenderTexture? DestTexture => Destination;
    }
}
