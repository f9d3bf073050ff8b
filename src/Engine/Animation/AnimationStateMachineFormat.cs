/*
 * Stores a state machine as one sequential binary payload and rebuilds it from the same sequence.
 * The payload has no field tags or lengths to skip by, so each Write helper and its Read
 * counterpart must handle the same fields in the same order, and a change to one side needs the
 * matching change to the other. Clips come before layers because a state holds only an index into
 * the clip list, which Read must already have filled. Read builds the result through the ordinary
 * AddParameter, AddLayer, SetCurve and AddEvent calls, and turns values it refuses into
 * InvalidDataException that names the item at fault.
 */
using System.Collections.Immutable;
using Engine.Bundles;
using Engine.Rendering;
using Engine.Storage;

namespace Engine.Animation;

/// <summary>Writes and reads a state machine with its clips in bundles: parameters, clips, then layers that name clips by index.</summary>
/// <remarks>Reference keys name assets (sprites, textures, materials) that the reading bundle looks up.</remarks>
internal static class AnimationStateMachineFormat
{
    /// <summary>
    /// Stands in the payload for the one curve target that is not written by full type name. It
    /// can't collide with a component's entry, since those contain a comma between type and
    /// assembly.
    /// </summary>
    private const string SceneObjectTypeName = "SceneObject";

    // Smallest stored items: an empty name's length byte and a kind or flag byte, and so on.
    private const int MinParameterBytes = 3;
    /// <summary>
    /// An empty name's length byte, then the counts of curves, reference curves and events: 13
    /// bytes.
    /// </summary>
    private const int MinClipBytes = 1 + (3 * sizeof(int));
    /// <summary>
    /// Reference curves use this bound too: path, type, member and key count take 7 bytes with
    /// empty strings, and a written type name and member are never empty, so 9 still holds.
    /// </summary>
    private const int MinCurveBytes = 3 + 2 + sizeof(int);
    /// <summary>
    /// A null key is the smallest: its time and the single length byte of an empty tag.
    /// </summary>
    private const int MinReferenceKeyBytes = sizeof(float) + 1;
    /// <summary>
    /// Time, the function name's length byte and the argument kind; a null argument adds nothing.
    /// </summary>
    private const int MinEventBytes = sizeof(float) + 2;
    /// <summary>
    /// Two strings, name and default state, then the counts of states and any-state transitions.
    /// </summary>
    private const int MinLayerBytes = 2 + (2 * sizeof(int));
    /// <summary>
    /// Name, clip index and transition count, speed, loop flag: 14 bytes.
    /// </summary>
    private const int MinStateBytes = 1 + (2 * sizeof(int)) + sizeof(float) + 1;
    /// <summary>
    /// Destination, exit-time flag, exit time and condition count.
    /// </summary>
    private const int MinTransitionBytes = 1 + 1 + sizeof(float) + sizeof(int);
    /// <summary>
    /// The mode byte and the parameter name's length byte.
    /// </summary>
    private const int MinConditionBytes = 2;

    /// <summary>
    /// The tags are part of the stored format, so renaming one makes existing payloads unreadable.
    /// A lookup that matches nothing yields a default pair of nulls, which both callers test for.
    /// </summary>
    private static readonly ImmutableArray<(string Tag, Type Type)> ReferenceTypes = [("Sprite", typeof(Sprite)), ("Texture2D", typeof(Texture2D)), ("Material", typeof(Material))];

    /// <summary>
    /// The machine's own name is not written; Read receives it from its caller.
    /// </summary>
    public static void Write(BinaryWriter writer, AnimationStateMachine machine)
    {
        writer.Write(machine.Parameters.Count);
        foreach (var parameter in machine.Parameters)
        {
            writer.Write(parameter.Name);
            writer.Write((byte)parameter.Type);
            writer.Write(parameter.DefaultBool);
        }

        // Clips are distinct by reference, so a clip shared by states is stored once and is again
        // one shared instance after reading. States playing walk, walk and run give the list walk,
        // run and the indexes 0, 0, 1.
        var clips = machine.Clips.ToList();
        writer.Write(clips.Count);
        foreach (var clip in clips)
        {
            WriteClip(writer, clip);
        }

        writer.Write(machine.Layers.Count);
        foreach (var layer in machine.Layers)
        {
            writer.Write(layer.Name);
            // No default state is stored as an empty string, which Read turns back into null.
            writer.Write(layer.DefaultState ?? string.Empty);
            writer.Write(layer.States.Count);
            foreach (var state in layer.States)
            {
                writer.Write(state.Name);
                // -1 marks a state without a clip. Any other clip is found, because the list was
                // gathered from these same states.
                writer.Write(state.Clip is null ? -1 : clips.IndexOf(state.Clip));
                writer.Write(state.Speed);
                writer.Write(state.Loop);
                WriteTransitions(writer, state.Transitions);
            }

            WriteTransitions(writer, layer.AnyStateTransitions);
        }
    }

    /// <param name="reader">The payload.</param>
    /// <param name="name">The asset's name.</param>
    /// <param name="assets">Finds a referenced asset by name and type, or none.</param>
    public static AnimationStateMachine Read(BinaryReader reader, string name, Func<string, Type, object?> assets)
    {
        var machine = new AnimationStateMachine(name);
        var parameters = reader.ReadCount(MinParameterBytes, $"State machine '{name}'", "parameters");
        for (var i = 0; i < parameters; i++)
        {
            var parameterName = NonEmpty(reader.ReadString(), $"Parameter {i} of state machine '{name}'");
            var type = (AnimatorControllerParameterType)reader.ReadByte();
            // A cast from byte accepts any number, so an undefined kind has to be caught here
            // before it enters the machine.
            if (!Enum.IsDefined(type))
            {
                throw new InvalidDataException($"Parameter '{parameterName}' of state machine '{name}' is of unknown kind {(byte)type}.");
            }

            machine.AddParameter(parameterName, type, reader.ReadBoolean());
        }

        var clips = new AnimationClip[reader.ReadCount(MinClipBytes, $"State machine '{name}'", "clips")];
        for (var i = 0; i < clips.Length; i++)
        {
            clips[i] = ReadClip(reader, name, assets);
        }

        var layers = reader.ReadCount(MinLayerBytes, $"State machine '{name}'", "layers");
        for (var l = 0; l < layers; l++)
        {
            var layer = machine.AddLayer(reader.ReadString());
            var defaultState = reader.ReadString();
            layer.DefaultState = defaultState.Length > 0 ? defaultState : null;
            var states = reader.ReadCount(MinStateBytes, $"Layer '{layer.Name}' of state machine '{name}'", "states");
            for (var s = 0; s < states; s++)
            {
                var stateName = NonEmpty(reader.ReadString(), $"State {s} of layer '{layer.Name}' of state machine '{name}'");
                var clipIndex = reader.ReadInt32();
                // -1 is valid and means no clip; with two clips the accepted range is -1 to 1.
                if (clipIndex < -1 || clipIndex >= clips.Length)
                {
                    throw new InvalidDataException($"State '{stateName}' of state machine '{name}' plays clip {clipIndex}, which it does not hold.");
                }

                var state = layer.AddState(stateName, clipIndex < 0 ? null : clips[clipIndex]);
                // The bounds are tested with range patterns, which NaN fails, so NaN is refused
                // along with speeds beyond the limit.
                state.Speed = Checked(reader.ReadSingle(), AnimationLimits.SpeedRefusal, $"The speed of state '{stateName}'");
                state.Loop = reader.ReadBoolean();
                ReadTransitions(reader, state.Transitions, $"state '{stateName}' of state machine '{name}'");
            }

            ReadTransitions(reader, layer.AnyStateTransitions, $"any state of layer '{layer.Name}' of state machine '{name}'");
        }

        return machine;
    }

    private static void WriteClip(BinaryWriter writer, AnimationClip clip)
    {
        writer.Write(clip.Name);
        writer.Write(clip.Curves.Count);
        foreach (var curve in clip.Curves)
        {
            WriteTarget(writer, curve.Path, curve.ComponentType, curve.Member);
            AnimationCurveFormat.Write(writer, curve.Curve);
        }

        writer.Write(clip.ReferenceCurves.Count);
        foreach (var curve in clip.ReferenceCurves)
        {
            WriteTarget(writer, curve.Path, curve.ComponentType, curve.Member);
            writer.Write(curve.Keys.Count);
            foreach (var key in curve.Keys)
            {
                writer.Write(key.Time);
                WriteReference(writer, key.Value, clip);
            }
        }

        writer.Write(clip.Events.Count);
        foreach (var e in clip.Events)
        {
            writer.Write(e.Time);
            writer.Write(e.FunctionName);
            // These four cases cover what AddEvent admits, so a kind byte is written for each
            // event. The numbers are matched again in ReadClip; a new argument type needs a case
            // in both places and in AddEvent.
            switch (e.Argument)
            {
                case null:
                    writer.Write((byte)0);
                    break;
                case string text:
                    writer.Write((byte)1);
                    writer.Write(text);
                    break;
                case float number:
                    writer.Write((byte)2);
                    writer.Write(number);
                    break;
                case int count:
                    writer.Write((byte)3);
                    writer.Write(count);
                    break;
            }
        }
    }

    private static AnimationClip ReadClip(BinaryReader reader, string machine, Func<string, Type, object?> assets)
    {
        var clip = new AnimationClip(reader.ReadString());
        var subject = $"Clip '{clip.Name}' of state machine '{machine}'";
        var curves = reader.ReadCount(MinCurveBytes, subject, "curves");
        for (var i = 0; i < curves; i++)
        {
            var (path, type, member) = ReadTarget(reader, subject);
            clip.SetCurve(path, type, member, AnimationCurveFormat.Read(reader, $"The curve of '{member}' in {subject}"));
        }

        var references = reader.ReadCount(MinCurveBytes, subject, "reference curves");
        for (var i = 0; i < references; i++)
        {
            var (path, type, member) = ReadTarget(reader, subject);
            var keys = new ObjectKeyframe[reader.ReadCount(MinReferenceKeyBytes, $"The keys of '{member}' in {subject}", "keys")];
            for (var k = 0; k < keys.Length; k++)
            {
                // Time is read before the reference, as written. An infinite time would pass the
                // length check below, which only has a lower bound, so it must be stopped here.
                keys[k] = new ObjectKeyframe(Finite(reader.ReadSingle(), $"A key time of '{member}' in {subject}"), ReadReference(reader, subject, assets));
            }

            // SetReferenceCurve sorts the keys by time, so their stored order need not be
            // ascending.
            clip.SetReferenceCurve(path, type, member, keys);
        }

        var events = reader.ReadCount(MinEventBytes, subject, "events");
        for (var i = 0; i < events; i++)
        {
            var time = Finite(reader.ReadSingle(), $"An event time in {subject}");
            var function = NonEmpty(reader.ReadString(), $"Event {i} of {subject}");
            // The arms share no common type, so each value is boxed as it is: an int argument
            // stays an int and does not become a float.
            object? argument = reader.ReadByte() switch
            {
                0 => null,
                1 => reader.ReadString(),
                2 => reader.ReadSingle(),
                3 => reader.ReadInt32(),
                var other => throw new InvalidDataException($"Event '{function}' of {subject} has an argument of unknown kind {other}."),
            };
            clip.AddEvent(new AnimationEvent(time, function, argument));
        }

        // Length grows with each curve and event added, so it is final only here. A last key at
        // 0.0005 s is refused, while 0 s and 0.001 s pass.
        Checked(clip.Length, AnimationLimits.ClipLengthRefusal, $"The length of {subject}");
        return clip;
    }

    private static void WriteTarget(BinaryWriter writer, string path, Type type, string member)
    {
        writer.Write(path);
        // Only the assembly's simple name is stored, without version or culture, so the entry does
        // not tie the payload to one assembly version.
        writer.Write(type == typeof(SceneObject) ? SceneObjectTypeName : $"{type.FullName}, {type.Assembly.GetName().Name}");
        writer.Write(member);
    }

    private static (string Path, Type Type, string Member) ReadTarget(BinaryReader reader, string subject)
    {
        var path = reader.ReadString();
        var typeName = reader.ReadString();
        // The member is read before the type is resolved so that the error can name it. An empty
        // path is allowed and means the animator's own object; an empty member is not.
        var member = NonEmpty(reader.ReadString(), $"A curve of {subject}");
        var type = typeName == SceneObjectTypeName ? typeof(SceneObject)
            : ComponentTypes.Find(typeName) ?? throw new InvalidDataException($"{subject} animates '{member}' of '{typeName}', which is no component type of the engine or of a loaded assembly built on it.");
        return (path, type, member);
    }

    private static void WriteReference(BinaryWriter writer, object? value, AnimationClip clip)
    {
        if (value is null)
        {
            // Null is the empty tag alone, with no name after it; ReadReference likewise returns
            // before reading a name.
            writer.Write(string.Empty);
            return;
        }

        // The first matching pair wins, and an instance of a derived type would match its base's
        // tag.
        var (tag, _) = ReferenceTypes.FirstOrDefault(pair => pair.Type.IsInstanceOfType(value));
        if (tag is null)
        {
            // Thrown in the middle of writing, so the writer already holds the part of the payload
            // before this key.
            throw new InvalidOperationException($"Clip '{clip.Name}' keys a {value.GetType().Name}; bundles store sprites, textures and materials only.");
        }

        writer.Write(tag);
        writer.Write(value switch
        {
            Sprite sprite => sprite.Name,
            Texture2D texture => texture.Name,
            _ => ((Material)value).Name,
        });
    }

    private static object? ReadReference(BinaryReader reader, string subject, Func<string, Type, object?> assets)
    {
        var tag = reader.ReadString();
        if (tag.Length == 0)
        {
            return null;
        }

        var (_, type) = ReferenceTypes.FirstOrDefault(pair => pair.Tag == tag);
        if (type is null)
        {
            throw new InvalidDataException($"{subject} keys an asset of unknown kind '{tag}'.");
        }

        var name = reader.ReadString();
        // A name the lookup can't resolve fails the whole read, so a null key value arises only
        // from a stored null.
        return assets(name, type) ?? throw new InvalidDataException($"{subject} keys {tag.ToLowerInvariant()} '{name}', which no open bundle holds.");
    }

    private static void WriteTransitions(BinaryWriter writer, List<AnimatorStateTransition> transitions)
    {
        writer.Write(transitions.Count);
        foreach (var transition in transitions)
        {
            writer.Write(transition.Destination);
            writer.Write(transition.HasExitTime);
            writer.Write(transition.ExitTime);
            writer.Write(transition.Conditions.Count);
            foreach (var condition in transition.Conditions)
            {
                writer.Write((byte)condition.Mode);
                writer.Write(condition.Parameter);
            }
        }
    }

    /// <summary>
    /// Appends to the list it is given, which lets states and a layer's any-state list share this
    /// code; the from text serves only the error messages.
    /// </summary>
    private static void ReadTransitions(BinaryReader reader, List<AnimatorStateTransition> into, string from)
    {
        var count = reader.ReadCount(MinTransitionBytes, $"The transitions from {from}", "transitions");
        for (var i = 0; i < count; i++)
        {
            // The constructor argument is evaluated first and the initializers in textual order,
            // which is what keeps these reads aligned with WriteTransitions. Reordering the
            // initializers would misread the payload.
            var transition = new AnimatorStateTransition(NonEmpty(reader.ReadString(), $"Transition {i} from {from}"))
            {
                // The exit time is stored, and must be finite, even when this flag is false.
                HasExitTime = reader.ReadBoolean(),
                ExitTime = Finite(reader.ReadSingle(), $"The exit time of transition {i} from {from}"),
            };
            var conditions = reader.ReadCount(MinConditionBytes, $"Transition {i} from {from}", "conditions");
            for (var c = 0; c < conditions; c++)
            {
                var mode = (AnimatorConditionMode)reader.ReadByte();
                if (!Enum.IsDefined(mode))
                {
                    throw new InvalidDataException($"Transition {i} from {from} has a condition of unknown kind {(byte)mode}.");
                }

                transition.When(mode, NonEmpty(reader.ReadString(), $"A condition of transition {i} from {from}"));
            }

            into.Add(transition);
        }
    }

    private static string NonEmpty(string value, string subject) =>
        value.Length > 0 ? value : throw new InvalidDataException($"{subject} has no name.");

    private static float Finite(float value, string subject) =>
        float.IsFinite(value) ? value : throw new InvalidDataException($"{subject} is not a finite number.");

    /// <summary>
    /// The refusal function returns null for an accepted value and otherwise the reason. A speed of
    /// 1500 gives "is refused: a speed is -1000 to 1000, not 1500."
    /// </summary>
    private static float Checked(float value, Func<float, string?> refusal, string subject) =>
        refusal(value) is { } reason ? throw new InvalidDataException($"{subject} is refused: {reason}.") : value;
}
