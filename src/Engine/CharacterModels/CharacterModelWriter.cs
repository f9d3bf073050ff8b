/*
 * Collects a model's entries in four lists and lays them out as one binary file that
 * CharacterModelReader can read back. Entries refer to each other by the indices the Add methods
 * return, which hold because the lists only grow and are written in order. ToArray writes the
 * header and counts, then each table, with the helpers nesting from drawable or deformer down to a
 * single point.
 */
using System.Numerics;
using System.Text;

namespace Engine.CharacterModels;

/// <summary>Writes character model files, for the content builder and tests.</summary>
/// <remarks>It writes what it is given as it is: a file that breaks the model's rules fails when it is read.</remarks>
public sealed class CharacterModelWriter
{
    private readonly List<ModelParameter> _parameters = [];
    private readonly List<ModelPart> _parts = [];
    private readonly List<ModelDeformer> _deformers = [];
    private readonly List<ModelDrawable> _drawables = [];

    /// <summary>Adds a parameter; its index is the count before.</summary>
    public int AddParameter(ModelParameter parameter) => Add(_parameters, parameter);

    /// <summary>Adds a part; its index is the count before.</summary>
    public int AddPart(ModelPart part) => Add(_parts, part);

    /// <summary>Adds a deformer; its index is the count before.</summary>
    public int AddDeformer(ModelDeformer deformer) => Add(_deformers, deformer);

    /// <summary>Adds a drawable; its index is the count before.</summary>
    public int AddDrawable(ModelDrawable drawable) => Add(_drawables, drawable);

    /// <summary>The file's bytes.</summary>
    public byte[] ToArray()
    {
        // The writer is told to leave the stream open, so its end flushes it without closing what
        // ToArray still reads. The lists are not cleared: a second call gives the same bytes plus
        // whatever was added since.
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, true))
        {
            writer.Write(CharacterModelFormat.Mark);
            writer.Write(CharacterModelFormat.Version);
            // The four counts stand together ahead of the first table, because the reader takes
            // them all before sizing its arrays.
            writer.Write(_parameters.Count);
            writer.Write(_parts.Count);
            writer.Write(_deformers.Count);
            writer.Write(_drawables.Count);
            foreach (var parameter in _parameters)
            {
                // The string overload writes a length prefix before the UTF-8 bytes, so a
                // parameter with a six-letter ASCII id takes 1 + 6 + 12 = 19 bytes.
                writer.Write(parameter.Id);
                writer.Write(parameter.Minimum);
                writer.Write(parameter.Maximum);
                writer.Write(parameter.Default);
            }

            foreach (var part in _parts)
            {
                writer.Write(part.Id);
                writer.Write(part.Parent);
                writer.Write(part.Opacity);
            }

            foreach (var deformer in _deformers)
            {
                WriteDeformer(writer, deformer);
            }

            foreach (var drawable in _drawables)
            {
                WriteDrawable(writer, drawable);
            }
        }

        return stream.ToArray();
    }

    private static int Add<T>(List<T> list, T item)
    {
        // Refusing null here makes the faulty call fail, rather than a later ToArray.
        ArgumentNullException.ThrowIfNull(item);
        list.Add(item);
        return list.Count - 1;
    }

    /// <summary>
    /// Both kinds share one layout, so the fields a kind does not use are written as well. A
    /// rotation keyform ends in a lattice count of 0 and takes 20 bytes; a warp of 2 columns and 1
    /// row has 3 · 2 = 6 points and takes 20 + 6 · 8 = 68.
    /// </summary>
    private static void WriteDeformer(BinaryWriter writer, ModelDeformer deformer)
    {
        writer.Write(deformer.Id);
        writer.Write((byte)deformer.Kind);
        writer.Write(deformer.Parent);
        writer.Write(deformer.Columns);
        writer.Write(deformer.Rows);
        WriteGrid(writer, deformer.Grid);
        writer.Write(deformer.Keyforms.Length);
        foreach (var keyform in deformer.Keyforms)
        {
            writer.Write(keyform.Angle);
            WritePoint(writer, keyform.Origin);
            writer.Write(keyform.Scale);
            WritePoints(writer, keyform.Lattice);
        }
    }

    private static void WriteDrawable(BinaryWriter writer, ModelDrawable drawable)
    {
        writer.Write(drawable.Id);
        writer.Write(drawable.Part);
        writer.Write(drawable.Deformer);
        writer.Write(drawable.Texture);
        writer.Write(drawable.Flags);
        WritePoints(writer, drawable.Uvs);
        writer.Write(drawable.Indices.Length);
        foreach (var index in drawable.Indices)
        {
            // Write picks its width from the element's type: a 16-bit index takes the two bytes
            // ReadUInt16 expects, so one triangle costs 4 + 3 · 2 = 10 bytes with its count.
            writer.Write(index);
        }

        writer.Write(drawable.Masks.Length);
        foreach (var mask in drawable.Masks)
        {
            writer.Write(mask);
        }

        WriteGrid(writer, drawable.Grid);
        writer.Write(drawable.Keyforms.Length);
        foreach (var keyform in drawable.Keyforms)
        {
            // Opacity and draw order go before the positions, unlike in the record's constructor;
            // the reader relies on this order.
            writer.Write(keyform.Opacity);
            writer.Write(keyform.DrawOrder);
            WritePoints(writer, keyform.Positions);
        }
    }

    private static void WriteGrid(BinaryWriter writer, KeyformAxis[] grid)
    {
        // The axis count is a single byte, unlike the four-byte counts elsewhere, and the reader
        // refuses more than MaxAxes.
        writer.Write((byte)grid.Length);
        foreach (var axis in grid)
        {
            writer.Write(axis.Parameter);
            writer.Write(axis.Keys.Length);
            foreach (var key in axis.Keys)
            {
                writer.Write(key);
            }
        }
    }

    /// <summary>
    /// Three points take 4 + 3 · 8 = 28 bytes; an empty array is just its zero count.
    /// </summary>
    private static void WritePoints(BinaryWriter writer, Vector2[] points)
    {
        writer.Write(points.Length);
        foreach (var point in points)
        {
            WritePoint(writer, point);
        }
    }

    private static void WritePoint(BinaryWriter writer, Vector2 point)
    {
        writer.Write(point.X);
        writer.Write(point.Y);
    }
}
