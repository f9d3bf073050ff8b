namespace Engine.Animation;

/// <summary>Curves over time that move members of an object and its children, and events at given times.</summary>
/// <remarks>
/// <para>A curve names its target by a child path from the animator's object, a component type and a member:
/// local position, Euler rotation and scale of a transform ("LocalPosition.x", "LocalEulerAngles.z",
/// "LocalScale.y"), anchored position and size of a layout rectangle ("AnchoredPosition.x", "SizeDelta.y"),
/// colours and alpha ("Color.a" of a graphic or sprite renderer, "Material.Color.r", "Alpha" of a canvas group),
/// shader floats of a renderer's material ("Material._Cutoff"), the active flag ("Active" on
/// <see cref="SceneObject"/>), whether a particle system plays ("IsPlaying"), and any public float, int, bool,
/// vector or colour field or property of a component. Reference keys swap sprites and other references.</para>
/// <para>The animator resolves the members once, when it binds; a member that is not there is logged and left alone.</para>
/// </remarks>
public sealed class AnimationClip
{
    private readonly List<AnimationClipCurve> _curves = [];
    private readonly List<AnimationClipReferenceCurve> _referenceCurves = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimationClipCurve> Curves => _curves;

    public IReadOnlyList<AnimationClipReferenceCurve> ReferenceCurves => _referenceCurves;

    /// <summary>The events, by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Seconds: the latest key or event time.</summary>
    public float Length { get; private set; }

    public AnimationClip SetCurve(string path, Type componentType, string member, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curves.Add(new AnimationClipCurve(CheckedPath(path), CheckedType(componentType), CheckedMember(member), curve));
        Extend(curve.Length == 0 ? 0f : curve.Keys.Max(key => key.Time));
        return this;
    }

    public AnimationClip SetReferenceCurve(string path, Type componentType, string member, params ObjectKeyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var sorted = keys.OrderBy(key => key.Time).ToArray();
        _referenceCurves.Add(new AnimationClipReferenceCurve(CheckedPath(path), CheckedType(componentType), CheckedMember(member), sorted));
        Extend(sorted.Length == 0 ? 0f : sorted[^1].Time);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.FunctionName);
        if (animationEvent.Argument is not (null or string or float or int))
        {
            throw new ArgumentException($"Event '{animationEvent.FunctionName}' takes a string, float, int or no argument, not a {animationEvent.Argument.GetType().Name}.", nameof(animationEvent));
        }

        var at = _events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1;
        _events.Insert(at, animationEvent);
        Extend(animationEvent.Time);
        return this;
    }

    public override string ToString() => Name;

    private static string CheckedPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path;
    }

    private static Type CheckedType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) ? type
            : throw new ArgumentException($"A clip curve moves a component or a scene object, not a {type.Name}.", nameof(type));
    }

    private static string CheckedMember(string member)
    {
        ArgumentException.ThrowIfNullOrEmpty(member);
        return member;
    }

    private void Extend(float time) => Length = Math.Max(Length, time);
}
