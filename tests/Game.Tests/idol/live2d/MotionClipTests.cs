/*
 * Checks how motion clips are sampled, looped, stored and refused. Clip builds a one-curve clip
 * named "idle", Store writes it into a bundle in memory and Load opens that bundle and reads it
 * back, so damage can be made either in the keys beforehand or in the bytes between. SetCurve
 * accepts bad keys, and the refusal comes at loading. Two tests draw random input: one compares
 * the key search with a plain scan, the other spoils one key in each of several ways.
 */
using CsCheck;
using Engine;
using Engine.Bundles;
using Game.Tests.Foundation;
using Tolvane.View.Live2D;

namespace Game.Tests.Idol.Live2D;

/// <summary>Clips sampled by step at 30 frames a second with their loops, and stored clips read back or refused.</summary>
public sealed class MotionClipTests : FoundationHostTest
{
    private const string Path = "Parameter/PARAM_A";

    /// <summary>
    /// Values step and are not interpolated: 0.04 lies between the keys at about 0.033 and 0.067,
    /// so it gives 11. Times before the first key give the first value, and times after the last
    /// give the last.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.04f, 11f)]
    [InlineData(1f / 30f, 11f)]
    [InlineData(0.07f, 12f)]
    [InlineData(5f, 12f)]
    [InlineData(-1f, 10f)]
    public void AValueIsTheLastKeysNotAfterTheTime(float time, float expected)
    {
        var clip = Clip(false, 1f, (0f, 10f), (1f / 30f, 11f), (2f / 30f, 12f));

        Assert.Equal(expected, clip.GetValue(Path, time));
    }

    /// <summary>
    /// A whole loop of 2 s takes 5 to 1. A partial loop from 1 to 3 takes 4 to 1 + (4 - 1) mod 2 =
    /// 2 and leaves 2.5 as it is. Without a loop, 4 is held at the last key, at 3.
    /// </summary>
    [Theory]
    [InlineData(true, false, 5f, 1f)]
    [InlineData(false, true, 4f, 2f)]
    [InlineData(false, true, 2.5f, 2.5f)]
    [InlineData(false, false, 4f, 3f)]
    public void LoopsWrapTheTimeWholeOrFromThePartialStart(bool loop, bool partial, float time, float sampledAt)
    {
        // Each key's value is its frame number, so the result tells which time was sampled. The
        // keys run to 3 s even where the loop stops at 2, so the wrap must follow the stop time.
        var keys = Enumerable.Range(0, 91).Select(frame => (frame / 30f, (float)frame)).ToArray();
        var clip = Clip(loop, loop ? 2f : 3f, keys);
        clip.SetPartialLoop(partial);
        clip.SetPartialLoopStartTime(1f);

        Assert.Equal(MathF.Round(sampledAt * 30f), clip.GetValue(Path, time), 3);
    }

    [Fact]
    public void OutOfRangeIndicesAndUnknownPathsGiveNothing()
    {
        var clip = Clip(false, 1f, (0f, 4f));

        Assert.Equal((4f, 0f, 0f, 0f), (clip.GetValue(0, 9f), clip.GetValue(1, 0f), clip.GetValue(-1, 0f), clip.GetValue("Parameter/NONE", 0f)));
        Assert.Equal((Path, string.Empty, 1, 0, 1), (clip.GetPath(0), clip.GetPath(1), clip.GetKeyCount(0), clip.GetKeyCount(3), clip.MotionCurveCount));
        // A path can be set once only, which is why the repeated path in the damage test has to be
        // written into the stored bytes.
        Assert.Throws<ArgumentException>(() => clip.SetCurve(Path, [new Keyframe(0f, 1f)]));
    }

    [Fact]
    public void TheSearchAgreesWithAPlainScanForAnyAscendingKeysAndTime()
    {
        // Each step is at least 0.001, so the summed times strictly ascend. They reach at most
        // about 12 s, and the sampled times from -1 to 15 also fall before and after the keys.
        var keys = Gen.Select(Gen.Float[0.001f, 0.2f], Gen.Float[-10f, 10f]).Array[1, 60];
        Gen.Select(keys, Gen.Float[-1f, 15f]).Sample((steps, time) =>
        {
            var at = 0f;
            // ToArray runs the summing query once, here, so that at holds the last key's time when
            // it is passed as the stop time below.
            var list = steps.Select(step => (at += step.Item1, step.Item2)).ToArray();
            var clip = Clip(false, at, list);
            var expected = list.LastOrDefault(key => key.Item1 <= time, list[0]).Item2;
            return clip.GetValue(Path, time) == expected;
        });
    }

    [Fact]
    public void AStoredClipReadsBackWithItsPathIndex()
    {
        var clip = Clip(true, 2f, (0f, 1f), (0.5f, 2f));
        clip.SetCurve("Parts/PartHead", [new Keyframe(0f, 0.25f)]);

        var loaded = Load(Store(clip));

        Assert.Equal(("idle", true, 2f, 2), (loaded.Name, loaded.IsLoop, loaded.StopTime, loaded.MotionCurveCount));
        // In the loop of 2 s, 2.6 wraps to 0.6, and the last key not after that is the one at 0.5.
        Assert.Equal(2f, loaded.GetValue(Path, 2.6f));
        Assert.Equal(0.25f, loaded.GetValue("Parts/PartHead", 1f));
    }

    [Theory]
    [InlineData("no keys")]
    [InlineData("descending")]
    [InlineData("repeated time")]
    [InlineData("not finite")]
    [InlineData("negative stop")]
    [InlineData("repeated path")]
    [InlineData("cut short")]
    public void ADamagedClipIsRefusedByTheLoaderNamingIt(string damage)
    {
        // The last arm makes a sound clip for the two kinds of damage that are done to the stored
        // bytes further down.
        var clip = damage switch
        {
            "no keys" => Clip(false, 1f),
            "descending" => Clip(false, 1f, (0.5f, 1f), (0.2f, 2f)),
            "repeated time" => Clip(false, 1f, (0.5f, 1f), (0.5f, 2f)),
            "not finite" => Clip(false, 1f, (0f, float.NaN)),
            "negative stop" => Clip(false, -1f, (0f, 1f)),
            _ => Clip(false, 1f, (0f, 1f)),
        };
        if (damage == "repeated path")
        {
            clip.SetCurve("Parameter/PARAM_B", [new Keyframe(0f, 1f)]);
        }

        var bytes = Store(clip);
        if (damage == "repeated path")
        {
            Replace(bytes, "Parameter/PARAM_B", Path);
        }
        else if (damage == "cut short")
        {
            bytes = Truncated(bytes, 3);
        }

        var error = Assert.ThrowsAny<Exception>(() => Load(bytes));
        // ToString includes inner exceptions, so the clip's name may stand at any level of the
        // error.
        Assert.Contains("'idle'", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AnyKeyDamageIsRefused()
    {
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 4]).Sample((kind, at) =>
        {
            var keys = Enumerable.Range(0, 5).Select(i => new Keyframe(i / 30f, i)).ToArray();
            // Kind 2 breaks the order: the first key moves to 1 s, past its neighbour, and any
            // other moves to -1, before it. Kind 3 repeats a time, taking the next key's or, for
            // the last key, the one before.
            keys[at] = kind switch
            {
                0 => keys[at] with { Value = float.PositiveInfinity },
                1 => keys[at] with { Time = float.NaN },
                2 => keys[at] with { Time = at == 0 ? 1f : -1f },
                _ => keys[at] with { Time = keys[at == 4 ? 3 : at + 1].Time },
            };
            var clip = new MotionClip("idle");
            clip.SetStopTime(1f);
            clip.SetCurve(Path, keys);
            try
            {
                Load(Store(clip));
                return false;
            }
            catch (InvalidDataException)
            {
                return true;
            }
        });
    }

    private static MotionClip Clip(bool loop, float stop, params (float Time, float Value)[] keys)
    {
        var clip = new MotionClip("idle");
        clip.SetLoop(loop);
        clip.SetStopTime(stop);
        clip.SetCurve(Path, [.. keys.Select(key => new Keyframe(key.Time, key.Value, 1f, 1f))]);
        return clip;
    }

    private static byte[] Store(MotionClip clip) => new AssetBundleWriter().AddData("idle", clip).ToArray();

    /// <summary>
    /// Raises the byte right after the stored path, in a copy of the same length. With 3, a curve
    /// of one key claims four. The path must occur in the bytes.
    /// </summary>
    private static byte[] Truncated(byte[] bytes, int by)
    {
        var stored = System.Text.Encoding.UTF8.GetBytes(Path);
        var at = bytes.AsSpan().IndexOf(stored) + stored.Length;
        var copy = bytes.ToArray();
        // The curve claims more keys than it holds.
        copy[at] = (byte)(copy[at] + by);
        return copy;
    }

    /// <summary>
    /// Overwrites the first match in place, so both names must have the same number of bytes; a
    /// longer one would run into the data behind it.
    /// </summary>
    private static void Replace(byte[] bytes, string from, string to)
    {
        var source = System.Text.Encoding.UTF8.GetBytes(from);
        var at = bytes.AsSpan().IndexOf(source);
        System.Text.Encoding.UTF8.GetBytes(to).CopyTo(bytes, at);
    }

    private static MotionClip Load(byte[] bytes)
    {
        var bundle = AssetBundle.Open(bytes);
        try
        {
            return bundle.LoadAsset<MotionClip>("idle") ?? throw new InvalidDataException("no clip");
        }
        finally
        {
            // The bundle is closed even when loading throws. The clip is still read after this, so
            // the unload must leave loaded assets alone, hence false.
            bundle.Unload(false);
        }
    }
}
