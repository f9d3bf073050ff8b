/*
 * Stores a motion clip in binary form and loads it back, through the two delegates that `Register`
 * hands to the data asset registry. The layout is the two loop flags, the two times, a curve
 * count, then per curve its path, key count and time-value pairs. Loading checks each part as it
 * is read, so `Sample` can rely on the keys. The path index is not stored; `OnEnable` rebuilds it
 * from the paths.
 */
namespace Tolvane.View.Live2D;

public sealed partial class MotionClip
{
    /// <summary>
    /// `Read` takes the fields in exactly this order and with these types, so both must change
    /// together.
    /// </summary>
    private static void Write(BinaryWriter writer, MotionClip clip)
    {
        writer.Write(clip._isLoop);
        writer.Write(clip._isPartialLoop);
        writer.Write(clip._stopTime);
        writer.Write(clip._partialLoopStartTime);
        writer.Write(clip._relativePaths.Count);
        for (var i = 0; i < clip._relativePaths.Count; i++)
        {
            writer.Write(clip._relativePaths[i]);
            var keys = clip._motionCurves[i].Keys;
            writer.Write(keys.Count);
            foreach (var key in keys)
            {
                writer.Write(key.Time);
                writer.Write(key.Value);
            }
        }
    }

    // Reads and checks a stored clip; any fault fails the load with the clip's name.
    private static MotionClip Read(BinaryReader reader, string name)
    {
        var clip = new MotionClip(name);
        try
        {
            clip._isLoop = reader.ReadBoolean();
            clip._isPartialLoop = reader.ReadBoolean();
            clip._stopTime = Time(reader.ReadSingle(), name, "stop time");
            clip._partialLoopStartTime = Time(reader.ReadSingle(), name, "partial loop start time");
            var count = reader.ReadInt32();
            if (count < 0)
            {
                throw Damaged(name, $"a curve count of {count}");
            }

            for (var i = 0; i < count; i++)
            {
                var path = reader.ReadString();
                // Searches the list because `_relativePathDict` is still empty until `OnEnable`
                // runs.
                if (clip._relativePaths.Contains(path))
                {
                    throw Damaged(name, $"a second curve for '{path}'");
                }

                clip._relativePaths.Add(path);
                clip._motionCurves.Add(new MotionCurve(ReadKeys(reader, name, path)));
            }
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException($"Motion clip '{name}' ends early.", e);
        }

        return clip;
    }

    private static List<MotionKeyframe> ReadKeys(BinaryReader reader, string name, string path)
    {
        var count = reader.ReadInt32();
        // `Sample` falls back on the first key, so a curve needs at least one.
        if (count < 1)
        {
            throw Damaged(name, $"no keys for '{path}'");
        }

        // Caps only the initial capacity, so a damaged count cannot reserve huge memory up front;
        // longer curves still grow the list.
        var keys = new List<MotionKeyframe>(Math.Min(count, 4096));
        for (var k = 0; k < count; k++)
        {
            var key = new MotionKeyframe(reader.ReadSingle(), reader.ReadSingle());
            if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
            {
                throw Damaged(name, $"a key of '{path}' that is not finite");
            }

            // Equal times fail too: after a key at 0.5, the next must be later than 0.5.
            if (k > 0 && key.Time <= keys[^1].Time)
            {
                throw Damaged(name, $"keys of '{path}' out of ascending order at {key.Time}");
            }

            keys.Add(key);
        }

        return keys;
    }

    /// <summary>
    /// Zero passes; NaN, infinities and negatives throw.
    /// </summary>
    private static float Time(float value, string name, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw Damaged(name, $"a {what} of {value}");

    private static InvalidDataException Damaged(string name, string fault) => new($"Motion clip '{name}' is damaged: it has {fault}.");
}
