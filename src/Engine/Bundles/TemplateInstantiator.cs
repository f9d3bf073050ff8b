/*
 * Turns a template into live scene objects by reflection, and checks or prepares a template
 * beforehand. Instantiate makes objects and components in one pass, noting which live one stands
 * for which template one, and sets members in a second, so a value can refer to something made
 * later. SetMember finds the setter, has Convert fit the stored value to the member's type,
 * applies TemplateValueLimits and then assigns. CheckLimits and BindAssets go over the same
 * members without making objects, and skip types and members they cannot find. Setters once found
 * are shared between calls through a concurrent cache.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Engine.Bundles;

/// <summary>Makes scene objects from a template: objects, then components, then fields, then activation.</summary>
internal static class TemplateInstantiator
{
    private const BindingFlags MemberFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Keyed by the component's own type rather than the declaring one, so an inherited member gets
    /// an entry for each derived type that uses it.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Member), (Type MemberType, Action<object, object?> Set)> Setters = new();

    public static SceneObject Instantiate(SceneObjectTemplate template, Transform? parent)
    {
        // Convert resolves references through these two maps; a target missing from them is
        // reported as outside the template.
        var objects = new Dictionary<TemplateObject, SceneObject>();
        var components = new Dictionary<TemplateComponent, Component>();

        // Built inactive, so no component wakes before its fields are set and its references wired.
        var root = new SceneObject(template.Root.Name);
        root.SetActive(false);
        if (parent is not null)
        {
            // Attached before any component is made, so the root's transform is set up under its
            // real parent.
            root.SetParent(parent.SceneObject);
        }

        try
        {
            foreach (var source in template.Objects)
            {
                // The parent is looked up among the objects made so far, so template.Objects must
                // list parents before their children.
                var made = source == template.Root ? root : new SceneObject(source.Name, objects[source.Parent!]);
                if (source != template.Root)
                {
                    // A child can take its own flag at once, because the inactive root above it
                    // still holds it back; the root's flag waits until the end.
                    made.SetActive(source.Active);
                }

                objects.Add(source, made);
                foreach (var component in source.Components)
                {
                    components.Add(component, component == source.Transform ? MakeTransform(made, component) : made.AddComponent(ResolveType(component.TypeName)));
                }
            }

            // Values are applied in stored order, so a member named twice is set twice, with the
            // later value last.
            foreach (var (source, made) in components)
            {
                foreach (var (member, value) in source.Values)
                {
                    SetMember(made, member, value, template, objects, components);
                }
            }
        }
        catch
        {
            // A failed template must leave no half-built tree in the scene; the bare throw keeps
            // the exception and its stack trace.
            root.DestroyImmediate();
            throw;
        }

        root.SetActive(template.Root.Active);
        return root;
    }

    /// <summary>Refuses a value of an engine component beyond its limits, as the bundle's reader does with any damaged value.</summary>
    /// <exception cref="InvalidDataException">A checked member is set to a value it refuses or cannot take.</exception>
    public static void CheckLimits(SceneObjectTemplate template)
    {
        foreach (var component in template.Objects.SelectMany(o => o.Components))
        {
            if (ComponentTypes.Find(component.TypeName) is not { } type)
            {
                // ResolveType reports the unknown type when the template is instantiated.
                continue;
            }

            foreach (var (member, value) in component.Values)
            {
                // References are only known on instantiating; no checked member holds one.
                if (!TemplateValueLimits.Checks(type, member) || TrySetterOf(type, member) is not { } setter || !IsPlain(value))
                {
                    continue;
                }

                try
                {
                    // Empty maps are enough, because IsPlain has ruled out references at any
                    // depth.
                    CheckLimit(type, member, Convert(value, setter.MemberType, template, new(), new(), member));
                }
                catch (Exception e) when (e is ArgumentException or FormatException or InvalidCastException or OverflowException or TargetInvocationException)
                {
                    // Refusal supplies the wording here; the exception type changes because the
                    // fault lies in the data, not in the call.
                    throw new InvalidDataException(Refusal(type, member, value, e).Message, e);
                }
            }
        }
    }

    /// <summary>Looks every asset reference up now, so the template keeps its assets after its bundle closes.</summary>
    public static void BindAssets(SceneObjectTemplate template)
    {
        // Held in a local because the delegate assigned at the end must call this earlier source,
        // not itself.
        var source = template.AssetSource;
        if (source is null)
        {
            return;
        }

        // The type is part of the key, since members of different types may ask for the same asset
        // name.
        var bound = new Dictionary<(string Name, Type Type), object>();
        foreach (var component in template.Objects.SelectMany(o => o.Components))
        {
            if (ComponentTypes.Find(component.TypeName) is not { } type)
            {
                // Left for instantiation, which reports the missing type.
                continue;
            }

            foreach (var (member, value) in component.Values)
            {
                // A member the type lacks is likewise left for instantiation to report.
                if (TrySetterOf(type, member) is not { } setter)
                {
                    continue;
                }

                foreach (var (name, assetType) in AssetReferences(value, setter.MemberType))
                {
                    // An asset the source does not have is left out, so instantiation asks again
                    // and reports it if it is still missing.
                    if (!bound.ContainsKey((name, assetType)) && source(name, assetType) is { } asset)
                    {
                        bound[(name, assetType)] = asset;
                    }
                }
            }
        }

        // The delegate holds the dictionary, which keeps the bound assets alive with the template;
        // other requests go on to the earlier source.
        template.AssetSource = (name, type) => bound.GetValueOrDefault((name, type)) ?? source(name, type);
    }

    /// <summary>
    /// Converts, checks, then assigns, so a refused value does not reach the component. An
    /// InvalidOperationException from SetterOf or Convert passes through unwrapped, as it already
    /// names the member.
    /// </summary>
    private static void SetMember(
        Component made,
        string member,
        TemplateValue value,
        SceneObjectTemplate template,
        Dictionary<TemplateObject, SceneObject> objects,
        Dictionary<TemplateComponent, Component> components)
    {
        var type = made.GetType();
        var setter = SetterOf(type, member);
        try
        {
            var converted = Convert(value, setter.MemberType, template, objects, components, member);
            CheckLimit(type, member, converted);
            setter.Set(made, converted);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidCastException or OverflowException or TargetInvocationException)
        {
            throw Refusal(type, member, value, e);
        }
    }

    /// <summary>
    /// Takes the converted value, so the limit is tested on what the member would hold. The
    /// exception derives from ArgumentException, which both callers catch and reword.
    /// </summary>
    private static void CheckLimit(Type type, string member, object? converted)
    {
        if (TemplateValueLimits.Refusal(type, member, converted) is { } reason)
        {
            throw new ArgumentOutOfRangeException(member, converted, reason);
        }
    }

    /// <summary>The documented failure of a member that does not take its value, naming both, with the cause inside.</summary>
    private static InvalidOperationException Refusal(Type type, string member, TemplateValue value, Exception failure)
    {
        // A setter's own refusal arrives wrapped by reflection.
        var cause = failure is TargetInvocationException { InnerException: { } inner } ? inner : failure;
        return new InvalidOperationException($"'{type.FullName}' member '{member}' cannot take {Describe(value)}: {cause.Message}", cause);
    }

    /// <summary>
    /// Gives "float 0.5" for a stored 0.5f whatever the machine's culture, and a count instead of
    /// the elements for an array.
    /// </summary>
    private static string Describe(TemplateValue value) => value.Kind switch
    {
        TemplateValueKind.Null => "none",
        TemplateValueKind.ObjectReference or TemplateValueKind.ComponentReference => "a reference",
        TemplateValueKind.AssetReference => $"asset '{value.Scalar}'",
        TemplateValueKind.Array => $"a list of {value.Items.Count} values",
        _ => string.Format(CultureInfo.InvariantCulture, "{0} {1}", value.Kind.ToString().ToLowerInvariant(), value.Scalar),
    };

    /// <summary>
    /// An array with one reference among its numbers is not plain; an empty array is.
    /// </summary>
    private static bool IsPlain(TemplateValue value) => value.Kind switch
    {
        TemplateValueKind.ObjectReference or TemplateValueKind.ComponentReference or TemplateValueKind.AssetReference => false,
        TemplateValueKind.Array => value.Items.All(IsPlain),
        _ => true,
    };

    /// <summary>
    /// Pairs a name with the type Convert will ask for: an asset inside a List&lt;T&gt; is looked
    /// up as T. An array meant for a member that is no list yields nothing, and MakeList reports
    /// it.
    /// </summary>
    private static IEnumerable<(string Name, Type Type)> AssetReferences(TemplateValue value, Type target)
    {
        if (value.Kind == TemplateValueKind.AssetReference)
        {
            yield return ((string)value.Scalar!, target);
        }
        else if (value.Kind == TemplateValueKind.Array && ElementTypeOf(target) is { } elementType)
        {
            foreach (var reference in value.Items.SelectMany(item => AssetReferences(item, elementType)))
            {
                yield return reference;
            }
        }
    }

    /// <summary>
    /// Accepts arrays and exactly List&lt;T&gt;, not IList&lt;T&gt; or a class derived from
    /// List&lt;T&gt;. IsGenericType is tested first because GetGenericTypeDefinition throws on
    /// other types.
    /// </summary>
    private static Type? ElementTypeOf(Type target) =>
        target.IsArray ? target.GetElementType()
            : target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>) ? target.GetGenericArguments()[0]
            : null;

    private static Component MakeTransform(SceneObject made, TemplateComponent transform)
    {
        var type = ResolveType(transform.TypeName);
        if (type == typeof(Transform))
        {
            // The object already has its plain transform, so nothing is added.
            return made.Transform;
        }

        var component = made.AddComponent(type);

        // A template names only what differs from a new rectangle, which sits at its anchors; the rectangle that replaced
        // the plain transform kept its local origin, which lies off the anchors under a parent pivoted off its centre.
        if (component is UI.RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        return component;
    }

    private static Type ResolveType(string typeName) =>
        ComponentTypes.Find(typeName)
            ?? throw new InvalidOperationException($"Template component type '{typeName}' is no component type of the engine or of a loaded assembly built on it.");

    private static (Type MemberType, Action<object, object?> Set) SetterOf(Type type, string member) =>
        TrySetterOf(type, member) ?? throw new InvalidOperationException($"'{type.FullName}' has no settable field or property '{member}'.");

    // Only members found are kept: a template's member names come from outside and must not fill the cache.
    private static (Type MemberType, Action<object, object?> Set)? TrySetterOf(Type type, string member)
    {
        if (Setters.TryGetValue((type, member), out var known))
        {
            return known;
        }

        // Two threads may both search for a member; GetOrAdd keeps one result and hands it to
        // both.
        return FindSetter(type, member) is { } found ? Setters.GetOrAdd((type, member), found) : null;
    }

    /// <summary>
    /// Climbs from the type through its bases, so the most derived declaration wins. It goes level
    /// by level because reflection on a derived type does not return its bases' private fields.
    /// </summary>
    private static (Type MemberType, Action<object, object?> Set)? FindSetter(Type type, string member)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            // A readonly field does not match; the search goes on to a property of that name, then
            // to the base type.
            if (current.GetField(member, MemberFlags | BindingFlags.DeclaredOnly) is { IsInitOnly: false } field)
            {
                return (field.FieldType, field.SetValue);
            }

            if (current.GetProperty(member, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly) is { CanWrite: true } property
                && property.SetMethod is { IsPublic: true })
            {
                return (property.PropertyType, property.SetValue);
            }
        }

        return null;
    }

    /// <summary>
    /// Returns an object ready for the member's setter, or throws. It calls itself through MakeList
    /// for the elements of an array.
    /// </summary>
    private static object? Convert(
        TemplateValue value,
        Type target,
        SceneObjectTemplate template,
        Dictionary<TemplateObject, SceneObject> objects,
        Dictionary<TemplateComponent, Component> components,
        string member)
    {
        switch (value.Kind)
        {
            case TemplateValueKind.Null:
                return null;
            case TemplateValueKind.ObjectReference:
                var referenced = objects.GetValueOrDefault(value.TargetObject!)
                    ?? throw new InvalidOperationException($"Field '{member}' refers to an object outside the template.");
                // A field of a transform type gets the object's transform, and Fit still checks
                // it: a field of a derived transform type refuses an object with a plain one.
                return typeof(Transform).IsAssignableFrom(target) ? Fit(referenced.Transform, target, member) : Fit(referenced, target, member);
            case TemplateValueKind.ComponentReference:
                return Fit(components.GetValueOrDefault(value.TargetComponent!)
                    ?? throw new InvalidOperationException($"Field '{member}' refers to a component outside the template."), target, member);
            case TemplateValueKind.AssetReference:
                var name = (string)value.Scalar!;
                // Asks with the same name and type as BindAssets did, so bound assets are found. A
                // template without an asset source fails here too.
                var asset = template.AssetSource?.Invoke(name, target)
                    ?? throw new InvalidOperationException($"Field '{member}' refers to asset '{name}' of type {target.Name}, which is not available.");
                return Fit(asset, target, member);
            case TemplateValueKind.Array:
                return MakeList(value, target, template, objects, components, member);
            default:
                var scalar = value.Scalar!;
                // A value already of the right type is passed on as it is, which is how instances
                // come to share a curve.
                if (target.IsInstanceOfType(scalar))
                {
                    return scalar;
                }

                // ChangeType cannot convert to a nullable type, so an int? member is treated as
                // int.
                var plain = Nullable.GetUnderlyingType(target) ?? target;
                // Enumerations are stored as long and converted by number. ChangeType fails rather
                // than wraps: 300 into a byte throws OverflowException, while 2.5 into an int
                // rounds to the even 2.
                return plain.IsEnum ? Enum.ToObject(plain, scalar)
                    : FromVector(scalar, plain) ?? System.Convert.ChangeType(scalar, plain, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A record of numbers stored as a vector (a burst's time and count, say), made by its constructor of as many numbers.</summary>
    private static object? FromVector(object scalar, Type target)
    {
        float[]? parts = scalar switch
        {
            Vector2 v => [v.X, v.Y],
            Vector3 v => [v.X, v.Y, v.Z],
            Vector4 v => [v.X, v.Y, v.Z, v.W],
            _ => null,
        };
        if (parts is null || !target.IsValueType)
        {
            return null;
        }

        // Takes the first public constructor that fits. With none, the null result sends Convert
        // on to ChangeType, which throws for a vector.
        foreach (var constructor in target.GetConstructors())
        {
            var parameters = constructor.GetParameters();
            if (parameters.Length == parts.Length && parameters.All(p => p.ParameterType == typeof(float) || p.ParameterType == typeof(int)))
            {
                // The vector (0.5, 30) becomes 0.5f and 30 for a constructor of (float, int).
                // Without the cast to object both branches would be float, which Invoke refuses
                // for an int parameter. Halves round to even, so 2.5 gives 2.
                return constructor.Invoke([.. parameters.Select((p, i) => p.ParameterType == typeof(int) ? (object)(int)MathF.Round(parts[i]) : parts[i])]);
            }
        }

        return null;
    }

    private static object MakeList(
        TemplateValue value,
        Type target,
        SceneObjectTemplate template,
        Dictionary<TemplateObject, SceneObject> objects,
        Dictionary<TemplateComponent, Component> components,
        string member)
    {
        var elementType = ElementTypeOf(target)
            ?? throw new InvalidOperationException($"Field '{member}' is not an array or list and cannot take a list of values.");
        // ToList converts the items now, so a bad one fails before a collection is made. Going
        // through Convert lets lists hold lists.
        var items = value.Items.Select(item => Convert(item, elementType, template, objects, components, member)).ToList();
        if (target.IsArray)
        {
            var array = System.Array.CreateInstance(elementType, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i], i);
            }

            return array;
        }

        // ElementTypeOf lets through List<T> alone besides arrays, so the target has a
        // parameterless constructor and implements IList.
        var list = (IList)Activator.CreateInstance(target)!;
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }

    /// <summary>
    /// Checks without converting, so a reference of the wrong type fails with the member's name in
    /// the message.
    /// </summary>
    private static object Fit(object value, Type target, string member) =>
        target.IsInstanceOfType(value) ? value
            : throw new InvalidOperationException($"Field '{member}' of type {target.Name} cannot take a {value.GetType().Name}.");
}
