/*
 * Checks that a movie file is refused before its claimed sizes cost memory, and that its sound
 * track decodes in a moving window instead of whole. Movies are encoded in memory, parsed with
 * MovieFile.Parse and played by calling Hold on an opened track with rising or falling frame
 * numbers. Memory limits are measured as bytes allocated on the current thread, so every movie is
 * built before the first reading is taken.
 */
using ContentBuilder.Sound;
using Engine.Audio;
using NVorbis;
using Tests.Shared;

namespace Engine.Tests.Audio;

/// <summary>Movies whose claims their bytes do not back, and tracks that decode as they play.</summary>
public sealed class MovieFileTests
{
    /// <summary>
    /// Far below what a claimed frame would need: 2000 x 2000 at 4 bytes a pixel is already 16 MB.
    /// </summary>
    private const int FewBytes = 1 << 20;

    // What setting up a decoder of the track takes, whatever its length: its tables and one chunk of samples.
    private const int DecoderBytes = 4 << 20;

    private static readonly Lazy<byte[]> Tone = new(() => SynthesizedMovie.Encode(64, 36, 30, 30));

    private const int LongSeconds = 120;
    private const int LongRate = 48000;

    // Two minutes of silence: tens of kilobytes that decode whole to tens of megabytes.
    private static readonly Lazy<byte[]> LongSilence = new(() =>
    {
        var silence = new float[LongSeconds * LongRate];
        var track = VorbisEncoding.Encode(silence, silence, LongRate);
        return MovieWriter.Encode(64, 36, 1, LongSeconds, [SynthesizedMovie.EncodeFrame(64, 36, 0, 1)], track);
    });

    /// <summary>
    /// The cases stop at different checks. 8192 x 8192 is 67,108,864 pixels, over the limit; 4096 x
    /// 2000 is 8,192,000, just under it, so the frame's bytes are examined and are no image; the
    /// last holds a real image, but of 64 x 36.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> OverClaims => new()
    {
        { "8192 x 8192 in 64 bytes", () => MovieWriter.Encode(8192, 8192, 30, 1, [new byte[8]]), "more than the 8294400 pixels a frame may have" },
        { "4096 x 2000 in 64 bytes", () => MovieWriter.Encode(4096, 2000, 30, 1, [new byte[8]]), "Frame 0 of 'x.usm' is not a WebP image of the movie's 4096 x 2000." },
        { "2000 x 2000 of a smaller frame", () => MovieWriter.Encode(2000, 2000, 30, 1, [SynthesizedMovie.EncodeFrame(64, 36, 0, 1)]), "Frame 0 of 'x.usm' is not a WebP image of the movie's 2000 x 2000." },
    };

    [Theory]
    [MemberData(nameof(OverClaims))]
    public void AFrameSizeTheBytesDoNotBackIsRefusedBeforeAnyBufferIsMade(string claim, Func<byte[]> movie, string reason)
    {
        // Encoding allocates too, so it happens before the counter is read.
        var bytes = movie();
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<InvalidDataException>(() => MovieFile.Parse("x.usm", bytes));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < FewBytes, $"reading {claim} allocated too much");
    }

    [Fact]
    public void ALongTrackIsReadWithoutDecodingItWhole()
    {
        var bytes = LongSilence.Value;
        var before = GC.GetAllocatedBytesForCurrentThread();

        var movie = MovieFile.Parse("long.usm", bytes);
        var track = movie.OpenTrack(null);
        // The first window belongs to the setup cost; only later moves must allocate nothing.
        track.Hold(0);
        var setUp = GC.GetAllocatedBytesForCurrentThread() - before;
        // Jumps to the last frame held, so each step makes the window move on: one starting at 0
        // with 1000 frames leads to 999. The maximum with frame + 1 guarantees progress when only
        // one frame is held.
        for (var frame = 1L; frame < movie.TrackFrames; frame = Math.Max(frame + 1, track.Start + track.HeldFrames - 1))
        {
            track.Hold(frame);
        }

        // Chunks decode on workers: playing on allocates nothing where the mixer runs.
        var playing = GC.GetAllocatedBytesForCurrentThread() - before - setUp;
        Assert.InRange(movie.TrackFrames, (long)LongSeconds * LongRate, ((long)LongSeconds * LongRate) + 4096);
        Assert.True(setUp < (4L * bytes.Length) + DecoderBytes, $"reading a {bytes.Length}-byte movie allocated {setUp} bytes");
        Assert.True(playing == 0, $"playing its track allocated {playing} bytes");
    }

    [Fact]
    public void AStreamedTrackHoldsTheSamplesOfADecodeAsItMovesOnAndBack()
    {
        var movie = MovieFile.Parse("tone.usm", Tone.Value);
        var whole = WholeTrack(Tone.Value);
        var track = movie.OpenTrack(null);

        // Covers a start, short and long moves forward, a step of one frame, a jump back and the
        // track's last frame.
        foreach (var frame in new long[] { 0, 100, 7000, 7001, 20000, 50, movie.TrackFrames - 1 })
        {
            track.Hold(frame);

            Assert.True(track.Holds(frame, frame), $"frame {frame} is not held");
            // Counts samples, two per frame, and stops at the track's end: at the last frame only
            // 2 samples are compared, and the rest of the window must be zero.
            var held = (int)Math.Min(track.HeldFrames, whole.Length / 2 - frame) * 2;
            Assert.True(whole.AsSpan((int)frame * 2, held).SequenceEqual(track.Buffer.AsSpan(0, held)), $"frame {frame} differs from a whole decode");

            // Past the track's end the window holds silence.
            Assert.All(track.Buffer[held..(track.HeldFrames * 2)], sample => Assert.Equal(0f, sample));
        }
    }

    [Fact]
    public void DamagedMoviesFailOnlyAsInvalidDataWithinABoundOfTheirBytes()
    {
        var sample = Tone.Value;

        // The budget is four times the file's size, two decoded frames of 64 x 36 at 4 bytes a
        // pixel (18,432 bytes) and one decoder's setup.
        Mutations.Check<InvalidDataException>(sample, bytes =>
        {
            TimeLimit.Run(() => Play(MovieFile.Parse("damaged.usm", bytes)), $"reading a damaged {bytes.Length}-byte movie");
        }, maxAllocatedBytes: (4L * sample.Length) + (2L * 64 * 36 * 4) + DecoderBytes, iterations: 300);
    }

    /// <summary>Decodes every frame and moves through the whole track, as playing does.</summary>
    private static void Play(MovieFile movie)
    {
        var pixels = new byte[movie.FrameBytes];
        for (var i = 0; i < movie.Info.FrameCount; i++)
        {
            movie.DecodeFrame(i, pixels);
        }

        // A movie may parse without a track, and then none is opened.
        if (movie.TrackFrames > 0)
        {
            var track = movie.OpenTrack(null);
            for (var frame = 0L; frame < movie.TrackFrames; frame = Math.Max(frame + 1, track.Start + track.HeldFrames - 1))
            {
                track.Hold(frame);
            }
        }
    }

    private static float[] WholeTrack(byte[] movie)
    {
        // The header holds the track's offset at byte 28 and its length at byte 36, both 64-bit;
        // these positions must follow the movie format.
        var offset = BitConverter.ToInt64(movie, 28);
        var length = BitConverter.ToInt64(movie, 36);
        using var vorbis = new VorbisReader(new MemoryStream(movie, (int)offset, (int)length), closeOnDispose: true);
        var samples = new float[vorbis.TotalSamples * vorbis.Channels];
        var read = 0;
        int got;
        // A read may return fewer samples than asked for, so it repeats until 0 marks the end.
        while ((got = vorbis.ReadSamples(samples, read, samples.Length - read)) > 0)
        {
            read += got;
        }

        return samples;
    }
}
