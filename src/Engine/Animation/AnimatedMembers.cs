using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Engine.Particles;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Turns a clip's member names into compiled setters, once per type and member, so no frame reflects.</summary>
/// <remarks>
/// A member is a dotted path of public fields or properties: reference-typed steps are followed
/// ("Material.Color.a"), the last step is a float, int, bool, double, vector or colour member, and a vector or
/// colour may be narrowed to one component ("LocalPosition.x", "Color.a"). A last step a material lacks is
/// one of its shader floats ("Material._Cutoff"). On a scene object itself the member "Active" is its active flag;
/// on a particle system "IsPlaying" plays it when the value turns on and stops it when it turns off.
/// </remarks>
internal static class AnimatedMembers
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    // Only found members are kept: a clip's member names may come from a bundle and must not fill the cache.
    private static readonly ConcurrentDictionary<(Type Type, string Member), Action<object, float>> FloatSetters = new();
    private static readonly ConcurrentDictionary<(Type Type, string Member), (Type ValueType, Action<object, object?> Set)> ReferenceSetters = new();

    public static Action<object, float>? FloatSetter(Type type, string member)
    {
        if (FloatSetters.TryGetValue((type, member), out var known))
        {
            return known;
        }

        var made = (type, member) switch
        {
            _ when type == typeof(SceneObject) && member == "Active" => static (target, value) => ((SceneObject)target).SetActive(value > 0.5f),
            _ when type == typeof(ParticleSystem) && member == nameof(ParticleSystem.IsPlaying) =>
                static (target, value) => ((ParticleSystem)target).SetPlayingFromAnimation(value > 0.5f),
            _ => CompileFloat(type, member),
        };
        return made is null ? null : FloatSetters.GetOrAdd((type, member), made);
    }

    public static (Type ValueType, Action<object, object?> Set)? ReferenceSetter(Type type, string member)
    {
        if (ReferenceSetters.TryGetValue((type, member), out var known))
        {
            return known;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        if (Walk(Expression.Convert(target, type), member.Split('.'), out var last) is not { } owner
            || Settable(owner.Type, last) is not { } step || step.Type.IsValueType)
        {
            return null;
        }

        var body = Expression.Assign(Expression.PropertyOrField(owner, step.Name), Expression.Convert(value, step.Type));
        var set = Expression.Lambda<Action<object, object?>>(body, target, value).Compile();
        return ReferenceSetters.GetOrAdd((type, member), (step.Type, set));
    }

    private static Action<object, float>? CompileFloat(Type type, string member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        var parts = member.Split('.');
        var body = FloatAssignment(Expression.Convert(target, type), parts, value);
        return body is null ? null : Expression.Lambda<Action<object, float>>(body, target, value).Compile();
    }

    private static Expression? FloatAssignment(Expression root, string[] parts, ParameterExpression value)
    {
        // A component of a vector or colour member: the member is read, that component replaced, and written back.
        if (parts.Length >= 2 && ComponentIndex(parts[^1]) is { } index
            && Walk(root, parts[..^1], out var vectorName) is { } vectorOwner
            && Settable(vectorOwner.Type, vectorName) is { } vector
            && index < Dimension(vector.Type)
            && typeof(Components).GetMethod(nameof(Components.With), [vector.Type, typeof(int), typeof(float)]) is { } with)
        {
            var access = Expression.PropertyOrField(vectorOwner, vector.Name);
            return Expression.Assign(access, Expression.Call(with, access, Expression.Constant(index), value));
        }

        if (Walk(root, parts, out var last) is not { } owner)
        {
            return null;
        }

        if (Settable(owner.Type, last) is { } step && Converted(value, step.Type) is { } converted)
        {
            return Expression.Assign(Expression.PropertyOrField(owner, step.Name), converted);
        }

        return owner.Type == typeof(Material)
            ? Expression.Call(owner, typeof(Material).GetMethod(nameof(Material.SetFloat))!, Expression.Constant(last), value)
            : null;
    }

    /// <summary>Follows every part but the last through reference-typed members; the last part's name comes out.</summary>
    private static Expression? Walk(Expression root, string[] parts, out string last)
    {
        last = parts[^1];
        var current = root;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            if (Readable(current.Type, parts[i]) is not { IsValueType: false })
            {
                return null;
            }

            current = Expression.PropertyOrField(current, parts[i]);
        }

        return parts.All(part => part.Length > 0) ? current : null;
    }

    private static Type? Readable(Type type, string name) =>
        type.GetProperty(name, Public) is { CanRead: true, GetMethod.IsPublic: true } property ? property.PropertyType
            : type.GetField(name, Public)?.FieldType;

    private static (string Name, Type Type)? Settable(Type type, string name)
    {
        if (type.GetProperty(name, Public) is { CanWrite: true, SetMethod.IsPublic: true, CanRead: true } property)
        {
            return (property.Name, property.PropertyType);
        }

        return type.GetField(name, Public) is { IsInitOnly: false, IsLiteral: false } field ? (field.Name, field.FieldType) : null;
    }

    private static Expression? Converted(ParameterExpression value, Type target) => target switch
    {
        _ when target == typeof(float) => value,
        _ when target == typeof(double) => Expression.Convert(value, typeof(double)),
        _ when target == typeof(int) => Expression.Call(typeof(Components).GetMethod(nameof(Components.Rounded))!, value),
        _ when target == typeof(bool) => Expression.GreaterThan(value, Expression.Constant(0.5f)),
        _ => null,
    };

    private static int Dimension(Type type) =>
        type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : type == typeof(Vector4) || type == typeof(Color) ? 4 : 0;

    private static int? ComponentIndex(string name) => name.ToLowerInvariant() switch
    {
        "x" or "r" => 0,
        "y" or "g" => 1,
        "z" or "b" => 2,
        "w" or "a" => 3,
        _ => null,
    };

    /// <summary>The replacements the compiled setters call.</summary>
    internal static class Components
    {
        public static int Rounded(float value) => (int)MathF.Round(value);

        public static Vector2 With(Vector2 v, int index, float value) => index switch
        {
            0 => v with { X = value },
            1 => v with { Y = value },
            _ => v,
        };

        public static Vector3 With(Vector3 v, int index, float value) => index switch
        {
            0 => v with { X = value },
            1 => v with { Y = value },
            2 => v with { Z = value },
            _ => v,
        };

        public static Vector4 With(Vector4 v, int index, float value) => index switch
        {
            0 => v with { X = value },
            1 => v with { Y = value },
            2 => v with { Z = value },
            _ => v with { W = value },
        };

        public static Color With(Color c, int index, float value) => index switch
        {
            0 => c with { R = value },
            1 => c with { G = value },
            2 => c with { B = value },
            _ => c with { A = value },
        };
    }
}
