/*
 * Turns the names in a clip into delegates ahead of playback, so that a frame only runs through
 * arrays. Bind looks up each curve's target and setter and each event's receivers, and Sample and
 * FireEvents then use what it stored. No playback position is kept here: times come in as
 * arguments, which lets an animator share one instance between the states and layers that play the
 * same clip. Targets are held from binding on, so a component added later is not seen until the
 * clip is bound again.
 */
using System.Reflection;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>A clip bound to one animator's objects: every curve with its compiled setter and target, every event with its receivers.</summary>
internal sealed class BoundClip
{
    /// <summary>
    /// Finds private handlers declared on the component's own class, but reflection does not return
    /// private methods of its base classes.
    /// </summary>
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly BoundCurve[] _curves;
    private readonly BoundReferenceCurve[] _references;
    private readonly BoundEvent[] _events;

    private BoundClip(AnimationClip clip, BoundCurve[] curves, BoundReferenceCurve[] references, BoundEvent[] events)
    {
        Clip = clip;
        _curves = curves;
        _references = references;
        _events = events;
    }

    public AnimationClip Clip { get; }

    /// <summary>
    /// Read from the clip on each call, whereas the curves, keys and events are the sets collected
    /// at binding.
    /// </summary>
    public float Length => Clip.Length;

    /// <summary>Resolves every member and event receiver of <paramref name="clip"/> under <paramref name="root"/>, logging and leaving out what is missing.</summary>
    public static BoundClip Bind(AnimationClip clip, SceneObject root, string owner)
    {
        var curves = new List<BoundCurve>();
        foreach (var curve in clip.Curves)
        {
            if (Target(clip, curve.Path, curve.ComponentType, curve.Member, root, owner) is not { } target)
            {
                continue;
            }

            // The member is looked up on the target's runtime type, so one declared by a subclass
            // of the curve's component type is found too.
            if (AnimatedMembers.FloatSetter(target.GetType(), curve.Member) is { } set)
            {
                curves.Add(new BoundCurve(curve.Curve, set, target));
            }
            else
            {
                EngineLog.Error($"{owner}: clip '{clip.Name}' animates '{curve.Member}' of {curve.ComponentType.Name} at '{curve.Path}', which has no such float, int, bool, vector or colour member; the curve is left out.");
            }
        }

        var references = new List<BoundReferenceCurve>();
        foreach (var curve in clip.ReferenceCurves)
        {
            if (Target(clip, curve.Path, curve.ComponentType, curve.Member, root, owner) is not { } target)
            {
                continue;
            }

            // Apply falls back to the first key, so an empty key list must not get past here. One
            // key of the wrong type drops the whole curve, while a null value is accepted.
            if (AnimatedMembers.ReferenceSetter(target.GetType(), curve.Member) is { } setter
                && curve.Keys.Count > 0 && curve.Keys.All(key => key.Value is null || setter.ValueType.IsInstanceOfType(key.Value)))
            {
                references.Add(new BoundReferenceCurve([.. curve.Keys], setter.Set, target));
            }
            else
            {
                EngineLog.Error($"{owner}: clip '{clip.Name}' swaps '{curve.Member}' of {curve.ComponentType.Name} at '{curve.Path}', which has no such reference member of its keys' type or no keys; the keys are left out.");
            }
        }

        // An event without receivers stays in the array with no calls, and firing it does nothing.
        var events = clip.Events.Select(e => new BoundEvent(e.Time, Receivers(clip, e, root, owner))).ToArray();
        return new BoundClip(clip, [.. curves], [.. references], events);
    }

    /// <summary>Sets every bound member to its value at <paramref name="time"/> seconds into the clip.</summary>
    public void Sample(float time)
    {
        // Curves are written in clip order, so if two set the same member the later one stands.
        foreach (var curve in _curves)
        {
            curve.Set(curve.Target, curve.Curve.Evaluate(time));
        }

        foreach (var reference in _references)
        {
            reference.Apply(time);
        }
    }

    /// <summary>Calls the events at clip times in (<paramref name="from"/>, <paramref name="to"/>], or [from, to] when <paramref name="includeFrom"/>.</summary>
    public void FireEvents(float from, float to, bool includeFrom)
    {
        foreach (var e in _events)
        {
            // The open start keeps adjoining steps from firing an event twice: at 0.5 it fires in
            // (0.2, 0.5] and not in (0.5, 0.8]. includeFrom is for a start no earlier step
            // covered, such as time 0. When to is below from, nothing matches.
            if ((e.Time > from || (includeFrom && e.Time == from)) && e.Time <= to)
            {
                foreach (var call in e.Calls)
                {
                    call();
                }
            }
        }
    }

    private static object? Target(AnimationClip clip, string path, Type type, string member, SceneObject root, string owner)
    {
        var found = root.FindChild(path);
        // The first component of the type, or of one derived from it, is taken; further ones on
        // the same object are not animated by this curve.
        object? target = found is null ? null : type == typeof(SceneObject) ? found : found.Components.FirstOrDefault(type.IsInstanceOfType);
        if (target is null)
        {
            EngineLog.Error($"{owner}: clip '{clip.Name}' animates '{member}' of {type.Name} at '{path}', which is not there; the curve is left out.");
        }

        return target;
    }

    private static Action[] Receivers(AnimationClip clip, AnimationEvent e, SceneObject root, string owner)
    {
        var calls = new List<Action>();
        // Only the root's own components are asked, not its children's, and each adds at most one
        // call.
        foreach (var component in root.Components)
        {
            if (Receiver(component, e) is { } call)
            {
                calls.Add(call);
            }
        }

        if (calls.Count == 0)
        {
            EngineLog.Error($"{owner}: clip '{clip.Name}' calls '{e.FunctionName}' at {e.Time}s, which no component of '{root.Name}' has with a fitting parameter.");
        }

        return [.. calls];
    }

    private static Action? Receiver(Component component, AnimationEvent e)
    {
        foreach (var method in component.GetType().GetMethods(Methods))
        {
            // Open generic methods are passed over because no delegate can be made from them.
            if (method.Name != e.FunctionName || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
            {
                continue;
            }

            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                // The first fitting overload in reflection order wins, whether it takes the
                // argument or not.
                return method.CreateDelegate<Action>(component);
            }

            if (parameters.Length == 1 && Fits(parameters[0].ParameterType, e.Argument))
            {
                // The parameter type is known only at run time, so WithArgument is closed over it
                // by reflection, a cost paid at binding and not per event.
                var bind = typeof(BoundClip).GetMethod(nameof(WithArgument), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(parameters[0].ParameterType);
                return (Action)bind.Invoke(null, [method.CreateDelegate(typeof(Action<>).MakeGenericType(parameters[0].ParameterType), component), e.Argument])!;
            }
        }

        return null;
    }

    /// <summary>
    /// No numeric conversion takes place: an int argument does not fit a float parameter.
    /// </summary>
    private static bool Fits(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);

    private static Action WithArgument<T>(Action<T> call, object? argument)
    {
        // Null reaches here only for a parameter that takes it (see Fits).
        var value = (T)argument!;
        return () => call(value);
    }

    private readonly record struct BoundCurve(AnimationCurve Curve, Action<object, float> Set, object Target);

    private readonly record struct BoundEvent(float Time, Action[] Calls);

    private sealed class BoundReferenceCurve(ObjectKeyframe[] keys, Action<object, object?> set, object target)
    {
        /// <summary>
        /// Holds each key's value until the next key. With keys at 0.5 and 1, time 0.7 gives the
        /// first and 1 the second; 0.2 leaves index at -1, which is raised to 0 and gives the
        /// first. The scan stops at the first later key, so it relies on keys in ascending time.
        /// </summary>
        public void Apply(float time)
        {
            var index = -1;
            while (index + 1 < keys.Length && keys[index + 1].Time <= time)
            {
                index++;
            }

            set(target, keys[Math.Max(index, 0)].Value);
        }
    }
}
