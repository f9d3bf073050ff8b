/*
 * Plays a small synthesized movie through the controller for UI images and checks its sound and
 * the material and texture it draws with. The constructor puts a peak-measuring output under the
 * audio engine, builds the image with its controller, and gives the player a movie file in a
 * temporary folder. Tests start playback, advance the host's clock, and read the output's peak or
 * the image. The last test uses a plain MovieRenderer on the same file for contrast.
 */
using System.Numerics;
using ContentBuilder.Sound;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tests.Shared;
using Tolvane.View.Common.Movie;

namespace Game.Tests.View.Widgets.Movie;

/// <summary>A one-second 64 x 36 movie with a tone, decoded inline, in a raw image on a 64 x 36 screen.</summary>
public sealed class TolvaneManaMovieControllerForUITests : IDisposable
{
    private const int Width = 64;
    private const int Height = 36;

    /// <summary>
    /// Encoded on first use and shared by the tests, since each test gets a new instance of the
    /// class but the bytes do not change.
    /// </summary>
    private static readonly Lazy<byte[]> WithTrack = new(() => SynthesizedMovie.Encode(Width, Height, 30, 30));

    /// <summary>
    /// Created as a field, so the engine's clock is running before the constructor reads the time
    /// for the output.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = Width, ScreenHeight = Height });
    private readonly PeakAudioOutput _output;
    private readonly string _folder = Directory.CreateTempSubdirectory("ui-movie-").FullName;
    private readonly TolvaneManaMovieControllerForUI _controller;
    private readonly RawImage _image;

    public TolvaneManaMovieControllerForUITests()
    {
        _output = new PeakAudioOutput(Time.RealtimeSinceStartup);
        AudioEngine.SetOutput(_output);
        AudioEngine.GetManagerObject().AddComponent<AudioRuntime>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var screen = UiRect.Child(canvas, "Movie", Vector2.Zero, new Vector2(Width, Height));
        _image = screen.AddComponent<RawImage>();
        _controller = screen.AddComponent<TolvaneManaMovieControllerForUI>();
        _controller.TargetGraphic = _image;
        _controller.Player = new MoviePlayer(new InlineWorkQueue());
        var path = Path.Combine(_folder, "movie.usm");
        File.WriteAllBytes(path, WithTrack.Value);
        _controller.Player.SetFile(path);
    }

    public void Dispose()
    {
        // The volume is set on the engine, not on this instance, and the sound test leaves it at
        // 0. It is put back so that later tests can hear the category.
        AudioEngine.SetCategoryParamControl(TolvaneManaMovieControllerForUI.SoundCategoryName, "Volume", 1f);
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheSoundPlaysInTheMovieCategoryAndFollowsItsControls()
    {
        _controller.PlayWithTolvaneSound();
        _host.Advance(200);
        // Read before the reset below, which clears the peak.
        var loud = _output.Peak;

        AudioEngine.SetCategoryParamControl(TolvaneManaMovieControllerForUI.SoundCategoryName, "Volume", 0f);
        _output.Reset();
        _host.Advance(200);

        Assert.Equal(TolvaneManaMovieControllerForUI.SoundCategoryName, _controller.Player.SoundCategory);
        // The sound is still playing at this point, so the silence comes from the category's
        // volume and not from the end of the track.
        Assert.Equal(PlayerStatus.Playing, _controller.Player.AudioPlayer?.Status);
        // The lower bound proves that the tone was heard at first; without it, a movie with no
        // sound would pass the silence check too.
        Assert.InRange(loud, 0.1f, 1f);
        Assert.Equal(0f, _output.Peak, 3);
    }

    [Fact]
    public void TheFramesDrawWithTheGraphicsOwnMaterialEvenWhenTheMovieHasOne()
    {
        var own = new Material("Own");
        _image.Material = own;
        // Set only to show that the controller leaves it unused: the image has to keep its own
        // material and take just the movie's texture.
        _controller.TargetMaterial = new Material("Movie");

        _controller.PlayWithTolvaneSound();
        _host.StepFrames(3);

        Assert.True(_controller.UseOriginalMaterial);
        Assert.Same(own, _image.Material);
        Assert.Same(_controller.Player.FrameTexture, _image.Texture);
    }

    [Fact]
    public void APlainMovieRendererPutsTheMoviesMaterialOnTheGraphic()
    {
        var screen = new SceneObject("Plain");
        var image = screen.AddComponent<RawImage>();
        // The same setup with the plain renderer, which does replace the image's material.
        var renderer = screen.AddComponent<MovieRenderer>();
        var movie = new Material("Movie");
        renderer.TargetGraphic = image;
        renderer.TargetMaterial = movie;
        renderer.Player = new MoviePlayer(new InlineWorkQueue());
        // Uses the file that the constructor wrote, with a player of its own.
        renderer.Player.SetFile(_controller.Player.File!);
        renderer.Player.Start();
        _host.StepFrames(3);

        Assert.Same(movie, image.Material);
    }
}
