/*
 * Writes the demo movie into a temporary folder, loads it with MovieFile, and checks its format,
 * sound length, file size and one decoded pixel.
 */
using ContentBuilder.Sound;
using Engine.Audio;

namespace ContentBuilder.Tests.Sound;

public sealed class DemoMovieTests
{
    [Fact]
    public void TheDemoMovieIsAFewSecondsOfSmallFramesWithASoundTrack()
    {
        var folder = Directory.CreateTempSubdirectory("demo-movie-").FullName;
        try
        {
            var path = DemoMovie.Write(folder);

            var movie = MovieFile.Load(path);
            Assert.Equal(Path.Combine(folder, "Movie", "demo.usm"), path);
            Assert.Equal(new MovieInfo(320, 180, 30, 1, 90, HasAudio: true), movie.Info);
            // 90 frames at 30 per second last 3 seconds, or 144000 sound frames at 48 kHz; up to
            // 4096 more are accepted.
            Assert.InRange(movie.TrackFrames, 3 * 48000, (3 * 48000) + 4096);
            Assert.InRange(new FileInfo(path).Length, 1, 2_000_000);
            var pixels = new byte[movie.FrameBytes];
            // Index 89 is the last of the 90 frames, so decoding must reach the movie's end. Its
            // first pixel must match FrameColor exactly, with full alpha.
            movie.DecodeFrame(89, pixels);
            var (r, g, b) = SynthesizedMovie.FrameColor(89);
            Assert.Equal([r, g, b, 255], pixels[..4]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
