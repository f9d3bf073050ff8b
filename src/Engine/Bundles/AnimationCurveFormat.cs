/*
 * Turns a curve into a flat record and back: two wrap-mode bytes, a key count, then 25 bytes per
 * key. Write and Read must keep the same field order, since nothing in the record names a field.
 * Read checks the mode bytes and each key's time and value as it goes, throwing
 * InvalidDataException that names the subject.
 */
using Engine.Storage;

namespace Engine.Bundles;

/// <summary>Writes and reads a curve in bundles: its wrap modes, then its keys in their given order.</summary>
internal static class AnimationCurveFormat
{
    // Six floats and the weighting byte.
    private const int KeyBytes = (6 * sizeof(float)) + 1;

    public static void Write(BinaryWriter writer, AnimationCurve curve)
    {
        writer.Write((byte)curve.PreWrapMode);
        writer.Write((byte)curve.PostWrapMode);
        var keys = curve.Keys;
        writer.Write(keys.Length);
        foreach (var key in keys)
        {
            writer.Write(key.Time);
            writer.Write(key.Value);
            writer.Write(key.InTangent);
            writer.Write(key.OutTangent);
            writer.Write(key.InWeight);
            writer.Write(key.OutWeight);
            writer.Write((byte)key.WeightedMode);
        }
    }

    public static AnimationCurve Read(BinaryReader reader, string subject)
    {
        var pre = WrapModeOf(reader.ReadByte(), subject);
        var post = WrapModeOf(reader.ReadByte(), subject);
        // KeyBytes, 6 * 4 + 1 = 25, has to match what one pass of the loop below reads.
        var keys = new Keyframe[reader.ReadCount(KeyBytes, subject, "keys")];
        for (var i = 0; i < keys.Length; i++)
        {
            // C# evaluates the constructor arguments left to right and then the initializers in
            // order, so reordering either changes which stored float lands where.
            var key = new Keyframe(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())
            {
                InWeight = reader.ReadSingle(),
                OutWeight = reader.ReadSingle(),
            };
            var weighted = reader.ReadByte();
            key.WeightedMode = Enum.IsDefined((WeightedMode)weighted) ? (WeightedMode)weighted
                : throw new InvalidDataException($"{subject} has key {i} of unknown weighting {weighted}.");
            // A time must be finite, but a value may be infinite: only NaN is refused there.
            if (!float.IsFinite(key.Time) || float.IsNaN(key.Value))
            {
                throw new InvalidDataException($"{subject} has key {i} at a time or of a value that is not a number.");
            }

            keys[i] = key;
        }

        return new AnimationCurve(keys) { PreWrapMode = pre, PostWrapMode = post };
    }

    private static WrapMode WrapModeOf(byte stored, string subject) =>
        Enum.IsDefined((WrapMode)stored) ? (WrapMode)stored : throw new InvalidDataException($"{subject} has unknown wrap mode {stored}.");
}
