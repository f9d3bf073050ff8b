/*
 * Stores a template as one flat stream and rebuilds it. The object count comes first, then for
 * each object its parent's index, name, active flag and component type names; the values of all
 * components follow, in the same component order. Because values come last, a reference, stored as
 * an index, can point to an object or component later in the list. Read mirrors Write step by
 * step, so a change to one needs the same change in the other. Counts, indexes, names and kinds
 * that Read refuses itself raise InvalidDataException.
 */
using System.Numerics;
using Engine.Storage;

namespace Engine.Bundles;

/// <summary>Writes and reads templates: objects depth first with their parent's index, references as indexes.</summary>
internal static class TemplateSerializer
{
    // A parent index, a name of at least its length byte, the active flag and a component count.
    private const int MinObjectBytes = sizeof(int) + 1 + 1 + sizeof(int);

    // A member name of at least one character with its length byte, and a value kind.
    private const int MinMemberBytes = 2 + 1;

    // Arrays of arrays are read by recursion, so the stored depth is bounded.
    private const int MaxArrayDepth = 16;

    /// <summary>
    /// Throws InvalidOperationException if a value refers outside the template, by which time part
    /// of the stream is already written.
    /// </summary>
    public static void Write(BinaryWriter writer, SceneObjectTemplate template)
    {
        var objects = template.Objects.ToList();
        // Keys compare by identity, so two objects of the same name keep separate indexes.
        var objectIndex = objects.Select((o, i) => (o, i)).ToDictionary(pair => pair.o, pair => pair.i);
        // Components are numbered across the whole template: with two on the first object and one
        // on the second, that last one has index 2.
        var componentIndex = objects.SelectMany(o => o.Components).Select((c, i) => (c, i)).ToDictionary(pair => pair.c, pair => pair.i);
        writer.Write(objects.Count);
        foreach (var source in objects)
        {
            // The root is marked by -1. Read accepts a parent only if it came earlier, so parents
            // must be listed before their children.
            writer.Write(source.Parent is null ? -1 : objectIndex[source.Parent]);
            writer.Write(source.Name);
            writer.Write(source.Active);
            writer.Write(source.Components.Count);
            foreach (var component in source.Components)
            {
                writer.Write(component.TypeName);
            }
        }

        // The value blocks carry no index. Read matches them to components by position, so they
        // must go out in the order of the component indexes.
        foreach (var component in componentIndex.Keys)
        {
            writer.Write(component.Values.Count);
            foreach (var (member, value) in component.Values)
            {
                writer.Write(member);
                WriteValue(writer, value, objectIndex, componentIndex);
            }
        }
    }

    public static SceneObjectTemplate Read(BinaryReader reader)
    {
        var count = reader.ReadCount(MinObjectBytes, "A template", "objects");
        if (count < 1)
        {
            throw new InvalidDataException("A template holds no objects.");
        }

        var objects = new List<TemplateObject>(count);
        var components = new List<TemplateComponent>();
        for (var i = 0; i < count; i++)
        {
            var parentIndex = reader.ReadInt32();
            var name = reader.ReadString();
            // Only the first object may have a negative parent, and it must have one. For object
            // 2, parents 0 and 1 pass while -1 and 2 are refused, which keeps the list lookup
            // below in range and rules out cycles.
            if ((i == 0) != (parentIndex < 0) || parentIndex >= i)
            {
                throw new InvalidDataException($"Template object {i} names parent {parentIndex}, which is not an earlier object.");
            }

            // AddChild appends, so siblings keep their stored order.
            var made = i == 0 ? new TemplateObject(name, null) : objects[parentIndex].AddChild(name);
            made.Active = reader.ReadBoolean();
            // A type name takes at least its length byte, hence the minimum of 1.
            var componentCount = reader.ReadCount(1, $"Template object {i} ('{name}')", "components");
            for (var c = 0; c < componentCount; c++)
            {
                var typeName = reader.ReadString();
                if (c == 0)
                {
                    // The object's constructor has already made a transform, so the first stored
                    // component renames its type instead of adding a second one.
                    made.Transform.TypeName = typeName;
                    components.Add(made.Transform);
                }
                else
                {
                    // The name is kept as text and not resolved, so a template with an unknown
                    // type can still be read; instantiation reports it.
                    components.Add(made.AddComponent(typeName));
                }
            }

            objects.Add(made);
        }

        // Runs after all objects and components exist, so an index may point forward as well as
        // back.
        foreach (var component in components)
        {
            var values = reader.ReadCount(MinMemberBytes, $"A component of template object '{component.Owner.Name}'", "values");
            for (var v = 0; v < values; v++)
            {
                var member = reader.ReadString();
                // Set would refuse an empty name with an ArgumentException; checked here, it is
                // reported as bad data.
                if (member.Length == 0)
                {
                    throw new InvalidDataException($"A component of template object '{component.Owner.Name}' sets a member without a name.");
                }

                component.Set(member, ReadValue(reader, objects, components, 0));
            }
        }

        // The root is enough, as the other objects hang below it as children.
        return new SceneObjectTemplate(objects[0]);
    }

    /// <summary>
    /// Writes the kind, then a payload whose form depends on it; ReadValue must take back the same
    /// types in the same order.
    /// </summary>
    private static void WriteValue(BinaryWriter writer, TemplateValue value, Dictionary<TemplateObject, int> objects, Dictionary<TemplateComponent, int> components)
    {
        // The enumeration's numbers are part of the stored format, so renumbering
        // TemplateValueKind would change the meaning of existing data.
        writer.Write((byte)value.Kind);
        switch (value.Kind)
        {
            case TemplateValueKind.Null:
                break;
            case TemplateValueKind.Bool:
                writer.Write((bool)value.Scalar!);
                break;
            case TemplateValueKind.Int:
                writer.Write((int)value.Scalar!);
                break;
            case TemplateValueKind.Long:
                writer.Write((long)value.Scalar!);
                break;
            case TemplateValueKind.Float:
                writer.Write((float)value.Scalar!);
                break;
            case TemplateValueKind.Double:
                writer.Write((double)value.Scalar!);
                break;
            case TemplateValueKind.String or TemplateValueKind.AssetReference:
                writer.Write((string)value.Scalar!);
                break;
            case TemplateValueKind.Color:
                var color = (Color)value.Scalar!;
                WriteFloats(writer, color.R, color.G, color.B, color.A);
                break;
            case TemplateValueKind.Vector2:
                var v2 = (Vector2)value.Scalar!;
                WriteFloats(writer, v2.X, v2.Y);
                break;
            case TemplateValueKind.Vector3:
                var v3 = (Vector3)value.Scalar!;
                WriteFloats(writer, v3.X, v3.Y, v3.Z);
                break;
            case TemplateValueKind.Vector4:
                var v4 = (Vector4)value.Scalar!;
                WriteFloats(writer, v4.X, v4.Y, v4.Z, v4.W);
                break;
            case TemplateValueKind.ObjectReference:
                // The index goes out instead of the object; a target missing from the map belongs
                // to no object of this template.
                writer.Write(objects.TryGetValue(value.TargetObject!, out var o) ? o
                    : throw new InvalidOperationException($"A reference to object '{value.TargetObject!.Name}' leaves the template."));
                break;
            case TemplateValueKind.ComponentReference:
                writer.Write(components.TryGetValue(value.TargetComponent!, out var c) ? c
                    : throw new InvalidOperationException($"A reference to a component of '{value.TargetComponent!.Owner.Name}' leaves the template."));
                break;
            case TemplateValueKind.Curve:
                AnimationCurveFormat.Write(writer, (AnimationCurve)value.Scalar!);
                break;
            case TemplateValueKind.Array:
                writer.Write(value.Items.Count);
                // Items carry their own kinds, so one array can mix kinds and hold further arrays.
                foreach (var item in value.Items)
                {
                    WriteValue(writer, item, objects, components);
                }

                break;
            default:
                throw new InvalidOperationException($"Unknown template value kind {value.Kind}.");
        }
    }

    private static TemplateValue ReadValue(BinaryReader reader, List<TemplateObject> objects, List<TemplateComponent> components, int depth)
    {
        var kind = (TemplateValueKind)reader.ReadByte();
        // C# evaluates constructor arguments from left to right, so the reads inside a colour or
        // vector follow the order in which WriteFloats wrote the parts.
        return kind switch
        {
            TemplateValueKind.Null => TemplateValue.Null,
            TemplateValueKind.Bool => TemplateValue.Of(reader.ReadBoolean()),
            TemplateValueKind.Int => TemplateValue.Of(reader.ReadInt32()),
            TemplateValueKind.Long => TemplateValue.Of(reader.ReadInt64()),
            TemplateValueKind.Float => TemplateValue.Of(reader.ReadSingle()),
            TemplateValueKind.Double => TemplateValue.Of(reader.ReadDouble()),
            TemplateValueKind.String => TemplateValue.Of(reader.ReadString()),
            TemplateValueKind.AssetReference => ReadAsset(reader),
            TemplateValueKind.Color => TemplateValue.Of(new Color(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())),
            TemplateValueKind.Vector2 => TemplateValue.Of(new Vector2(reader.ReadSingle(), reader.ReadSingle())),
            TemplateValueKind.Vector3 => TemplateValue.Of(new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())),
            TemplateValueKind.Vector4 => TemplateValue.Of(new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())),
            TemplateValueKind.ObjectReference => TemplateValue.Reference(At(objects, reader.ReadInt32(), "object")),
            TemplateValueKind.ComponentReference => TemplateValue.Reference(At(components, reader.ReadInt32(), "component")),
            TemplateValueKind.Array => ReadArray(reader, objects, components, depth + 1),
            TemplateValueKind.Curve => TemplateValue.Of(AnimationCurveFormat.Read(reader, "A template curve")),
            _ => throw new InvalidDataException($"Unknown template value kind {(byte)kind}."),
        };
    }

    private static TemplateValue ReadAsset(BinaryReader reader)
    {
        var name = reader.ReadString();
        // TemplateValue.Asset would throw an ArgumentException for an empty name; the test turns
        // that into a data error.
        return name.Length > 0 ? TemplateValue.Asset(name) : throw new InvalidDataException("A template asset reference names no asset.");
    }

    private static TemplateValue ReadArray(BinaryReader reader, List<TemplateObject> objects, List<TemplateComponent> components, int depth)
    {
        // The outermost array has depth 1, so 16 levels are read and the 17th is refused, before
        // its count is read.
        if (depth > MaxArrayDepth)
        {
            throw new InvalidDataException($"A template value nests arrays deeper than {MaxArrayDepth} levels.");
        }

        // An item takes at least its kind byte, and a null takes no more than that, hence the
        // minimum of 1.
        var items = new TemplateValue[reader.ReadCount(1, "A template array", "values")];
        for (var i = 0; i < items.Length; i++)
        {
            // Passes its own depth on; ReadValue adds one if the item is itself an array.
            items[i] = ReadValue(reader, objects, components, depth);
        }

        return TemplateValue.Array(items);
    }

    /// <summary>
    /// Turns a stored index, negative or too large, into a data error that names it, instead of the
    /// list's own range exception.
    /// </summary>
    private static T At<T>(List<T> list, int index, string what) =>
        index >= 0 && index < list.Count ? list[index] : throw new InvalidDataException($"A template reference names {what} {index}, which does not exist.");

    /// <summary>
    /// Writes no count, since the kind tells the reader how many floats follow: a colour is four,
    /// 16 bytes.
    /// </summary>
    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            writer.Write(value);
        }
    }
}
