using System.Numerics;

namespace Engine.Bundles;

/// <summary>Writes and reads templates: objects depth first with their parent's index, references as indexes.</summary>
internal static class TemplateSerializer
{
    public static void Write(BinaryWriter writer, SceneObjectTemplate template)
    {
        var objects = template.Objects.ToList();
        var objectIndex = objects.Select((o, i) => (o, i)).ToDictionary(pair => pair.o, pair => pair.i);
        var componentIndex = objects.SelectMany(o => o.Components).Select((c, i) => (c, i)).ToDictionary(pair => pair.c, pair => pair.i);
        writer.Write(objects.Count);
        foreach (var source in objects)
        {
            writer.Write(source.Parent is null ? -1 : objectIndex[source.Parent]);
            writer.Write(source.Name);
            writer.Write(source.Active);
            writer.Write(source.Components.Count);
            foreach (var component in source.Components)
            {
                writer.Write(component.TypeName);
            }
        }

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
        var count = reader.ReadInt32();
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
            if ((i == 0) != (parentIndex < 0) || parentIndex >= i)
            {
                throw new InvalidDataException($"Template object {i} names parent {parentIndex}, which is not an earlier object.");
            }

            var made = i == 0 ? new TemplateObject(name, null) : objects[parentIndex].AddChild(name);
            made.Active = reader.ReadBoolean();
            var componentCount = reader.ReadInt32();
            for (var c = 0; c < componentCount; c++)
            {
                var typeName = reader.ReadString();
                if (c == 0)
                {
                    made.Transform.TypeName = typeName;
                    components.Add(made.Transform);
                }
                else
                {
                    components.Add(made.AddComponent(typeName));
                }
            }

            objects.Add(made);
        }

        foreach (var component in components)
        {
            var values = reader.ReadInt32();
            for (var v = 0; v < values; v++)
            {
                component.Set(reader.ReadString(), ReadValue(reader, objects, components));
            }
        }

        return new SceneObjectTemplate(objects[0]);
    }

    private static void WriteValue(BinaryWriter writer, TemplateValue value, Dictionary<TemplateObject, int> objects, Dictionary<TemplateComponent, int> components)
    {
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
                writer.Write(objects.TryGetValue(value.TargetObject!, out var o) ? o
                    : throw new InvalidOperationException($"A reference to object '{value.TargetObject!.Name}' leaves the template."));
                break;
            case TemplateValueKind.ComponentReference:
                writer.Write(components.TryGetValue(value.TargetComponent!, out var c) ? c
                    : throw new InvalidOperationException($"A reference to a component of '{value.TargetComponent!.Owner.Name}' leaves the template."));
                break;
            case TemplateValueKind.Array:
                writer.Write(value.Items.Count);
                foreach (var item in value.Items)
                {
                    WriteValue(writer, item, objects, components);
                }

                break;
            default:
                throw new InvalidOperationException($"Unknown template value kind {value.Kind}.");
        }
    }

    private static TemplateValue ReadValue(BinaryReader reader, List<TemplateObject> objects, List<TemplateComponent> components)
    {
        var kind = (TemplateValueKind)reader.ReadByte();
        return kind switch
        {
            TemplateValueKind.Null => TemplateValue.Null,
            TemplateValueKind.Bool => TemplateValue.Of(reader.ReadBoolean()),
            TemplateValueKind.Int => TemplateValue.Of(reader.ReadInt32()),
            TemplateValueKind.Long => TemplateValue.Of(reader.ReadInt64()),
            TemplateValueKind.Float => TemplateValue.Of(reader.ReadSingle()),
            TemplateValueKind.Double => TemplateValue.Of(reader.ReadDouble()),
            TemplateValueKind.String => TemplateValue.Of(reader.ReadString()),
            TemplateValueKind.AssetReference => TemplateValue.Asset(reader.ReadString()),
            TemplateValueKind.Color => TemplateValue.Of(new Color(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())),
            TemplateValueKind.Vector2 => TemplateValue.Of(new Vector2(reader.ReadSingle(), reader.ReadSingle())),
            TemplateValueKind.Vector3 => TemplateValue.Of(new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())),
            TemplateValueKind.Vector4 => TemplateValue.Of(new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())),
            TemplateValueKind.ObjectReference => TemplateValue.Reference(At(objects, reader.ReadInt32(), "object")),
            TemplateValueKind.ComponentReference => TemplateValue.Reference(At(components, reader.ReadInt32(), "component")),
            TemplateValueKind.Array => TemplateValue.Array([.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => ReadValue(reader, objects, components))]),
            _ => throw new InvalidDataException($"Unknown template value kind {(byte)kind}."),
        };
    }

    private static T At<T>(List<T> list, int index, string what) =>
        index >= 0 && index < list.Count ? list[index] : throw new InvalidDataException($"A template reference names {what} {index}, which does not exist.");

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            writer.Write(value);
        }
    }
}
