/*
 * Turns a model file's bytes into a CharacterModelData in one forward pass: mark, version, four
 * counts, then the four tables those counts size. The helpers share a single BinaryReader and
 * never seek, so reads must come in the order CharacterModelWriter writes; a field added, dropped
 * or swapped on one side shifts all that follows. The finished model goes through
 * CharacterModelChecks before it is returned.
 */
using System.Numerics;
using System.Text;
using Engine.Storage;

namespace Engine.CharacterModels;

/// <summary>Reads character model files, refusing any count, index or number its bytes do not back.</summary>
internal static class CharacterModelReader
{
    /// <exception cref="InvalidDataException">The bytes are no character model, or a damaged one; the message names the model and the fault.</exception>
    public static CharacterModelData Read(byte[] bytes, string name)
    {
        // A null array is the caller's mistake rather than a damaged file, so it leaves as
        // ArgumentNullException.
        ArgumentNullException.ThrowIfNull(bytes);
        var subject = $"Character model '{name}'";
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, false), Encoding.UTF8);
            // The length test comes first so that a file under four bytes, an empty one included,
            // is reported as lacking the mark; ReadUInt32 would run off its end and have it
            // reported as damage.
            if (bytes.Length < sizeof(uint) || reader.ReadUInt32() != CharacterModelFormat.Mark)
            {
                throw new InvalidDataException($"{subject} lacks the character model mark: it is not a model file.");
            }

            var version = reader.ReadInt32();
            if (version != CharacterModelFormat.Version)
            {
                throw new InvalidDataException($"{subject} is of version {version}; this runtime reads version {CharacterModelFormat.Version}.");
            }

            // The first argument is the fewest bytes one entry can take, with an empty id as one
            // length byte and inner tables empty: a parameter 1 + 3 · 4 = 13, a part 1 + 4 + 4 =
            // 9, a deformer 1 + 1 + 3 · 4 + 1 + 4 = 19, a drawable 1 + 3 · 4 + 1 + 3 · 4 + 1 + 4 =
            // 31. A change to an entry's fields changes its number.
            var parameterCount = reader.ReadCount(13, subject, "parameters");
            var partCount = reader.ReadCount(9, subject, "parts");
            var deformerCount = reader.ReadCount(19, subject, "deformers");
            var drawableCount = reader.ReadCount(31, subject, "drawables");
            var parameters = new ModelParameter[parameterCount];
            for (var i = 0; i < parameterCount; i++)
            {
                // Arguments are evaluated left to right, so the constructor call itself consumes
                // the fields in file order.
                parameters[i] = new ModelParameter(reader.ReadString(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            }

            var parts = new ModelPart[partCount];
            for (var i = 0; i < partCount; i++)
            {
                parts[i] = new ModelPart(reader.ReadString(), reader.ReadInt32(), reader.ReadSingle());
            }

            var deformers = new ModelDeformer[deformerCount];
            for (var i = 0; i < deformerCount; i++)
            {
                deformers[i] = ReadDeformer(reader, $"{subject} deformer {i}");
            }

            var drawables = new ModelDrawable[drawableCount];
            for (var i = 0; i < drawableCount; i++)
            {
                drawables[i] = ReadDrawable(reader, $"{subject} drawable {i}");
            }

            if (reader.BaseStream.Position != bytes.Length)
            {
                throw new InvalidDataException($"{subject} has {bytes.Length - reader.BaseStream.Position} bytes after its last table.");
            }

            // The data keeps this same array to write itself out again, so it must not be changed
            // afterwards. Parents, parts, masks and axis parameters are still untested integers
            // here; the check gets them once the tables they point into exist.
            var data = new CharacterModelData(name, bytes, parameters, parts, deformers, drawables);
            CharacterModelChecks.Check(data, subject);
            return data;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            // Reading past the end throws EndOfStreamException, an IOException, and a malformed
            // string length a FormatException. InvalidDataException is neither, so the precise
            // messages thrown above pass through unwrapped.
            throw new InvalidDataException($"{subject} is damaged or cut short: {e.Message}", e);
        }
    }

    private static ModelDeformer ReadDeformer(BinaryReader reader, string subject)
    {
        var id = reader.ReadString();
        var kind = reader.ReadByte();
        // Casting an undefined byte to the enum raises no error, so kinds from 2 up are stopped
        // here.
        if (kind > (byte)DeformerKind.Warp)
        {
            throw new InvalidDataException($"{subject} ('{id}') has the unknown kind {kind}.");
        }

        var parent = reader.ReadInt32();
        var columns = reader.ReadInt32();
        var rows = reader.ReadInt32();
        var grid = ReadGrid(reader, subject);
        // Angle 4, origin 8, scale 4 and lattice count 4 make 20 bytes, exactly what a rotation
        // keyform with its empty lattice takes.
        var keyforms = new DeformerKeyform[reader.ReadCount(20, subject, "keyforms")];
        for (var k = 0; k < keyforms.Length; k++)
        {
            keyforms[k] = new DeformerKeyform(reader.ReadSingle(), ReadPoint(reader), reader.ReadSingle(), ReadPoints(reader, subject, "lattice points"));
        }

        return new ModelDeformer(id, (DeformerKind)kind, parent, columns, rows, grid, keyforms);
    }

    private static ModelDrawable ReadDrawable(BinaryReader reader, string subject)
    {
        var id = reader.ReadString();
        var part = reader.ReadInt32();
        var deformer = reader.ReadInt32();
        var texture = reader.ReadInt32();
        var flags = reader.ReadByte();
        var uvs = ReadPoints(reader, subject, "vertices");
        var indices = new ushort[reader.ReadCount(sizeof(ushort), subject, "vertex indices")];
        for (var k = 0; k < indices.Length; k++)
        {
            indices[k] = reader.ReadUInt16();
        }

        var masks = new int[reader.ReadCount(sizeof(int), subject, "masks")];
        for (var k = 0; k < masks.Length; k++)
        {
            masks[k] = reader.ReadInt32();
        }

        var grid = ReadGrid(reader, subject);
        var keyforms = new DrawableKeyform[reader.ReadCount(12, subject, "keyforms")];
        for (var k = 0; k < keyforms.Length; k++)
        {
            // Locals are needed because the file stores opacity and order before the positions,
            // while the constructor takes positions first; reading inline would consume them in
            // the wrong order.
            var opacity = reader.ReadSingle();
            var order = reader.ReadInt32();
            keyforms[k] = new DrawableKeyform(ReadPoints(reader, subject, "keyform positions"), opacity, order);
        }

        return new ModelDrawable(id, part, deformer, texture, flags, uvs, indices, masks, grid, keyforms);
    }

    /// <summary>
    /// Zero axes are allowed and give an empty grid.
    /// </summary>
    private static KeyformAxis[] ReadGrid(BinaryReader reader, string subject)
    {
        var count = reader.ReadByte();
        if (count > CharacterModelFormat.MaxAxes)
        {
            throw new InvalidDataException($"{subject} has a keyform grid of {count} axes; at most {CharacterModelFormat.MaxAxes} are allowed.");
        }

        var axes = new KeyformAxis[count];
        for (var a = 0; a < count; a++)
        {
            var parameter = reader.ReadInt32();
            var keys = new float[reader.ReadCount(sizeof(float), subject, "keys")];
            for (var k = 0; k < keys.Length; k++)
            {
                keys[k] = reader.ReadSingle();
            }

            axes[a] = new KeyformAxis(parameter, keys);
        }

        return axes;
    }

    private static Vector2[] ReadPoints(BinaryReader reader, string subject, string items)
    {
        var points = new Vector2[reader.ReadCount(2 * sizeof(float), subject, items)];
        for (var k = 0; k < points.Length; k++)
        {
            points[k] = ReadPoint(reader);
        }

        return points;
    }

    private static Vector2 ReadPoint(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
