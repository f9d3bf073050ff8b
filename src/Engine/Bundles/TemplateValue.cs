using System.Numerics;

namespace Engine.Bundles;

/// <summary>One stored field value of a template component: a plain value, a reference inside the template, an asset or a list.</summary>
/// <remarks>Enumerations are stored as <see cref="TemplateValueKind.Long"/> and converted to the field's type.</remarks>
public sealed class TemplateValue
{
    private TemplateValue(TemplateValueKind kind, object? scalar = null)
    {
        Kind = kind;
        Scalar = scalar;
    }

    public static TemplateValue Null { get; } = new(TemplateValueKind.Null);

    public TemplateValueKind Kind { get; }

    /// <summary>The plain value (bool, number, text, colour, vector, curve) or the asset name of an asset reference.</summary>
    public object? Scalar { get; }

    /// <summary>The object referred to, for <see cref="TemplateValueKind.ObjectReference"/>.</summary>
    public TemplateObject? TargetObject { get; private init; }

    /// <summary>The component referred to, for <see cref="TemplateValueKind.ComponentReference"/>.</summary>
    public TemplateComponent? TargetComponent { get; private init; }

    /// <summary>The elements, for <see cref="TemplateValueKind.Array"/>.</summary>
    public IReadOnlyList<TemplateValue> Items { get; private init; } = [];

    public static TemplateValue Of(bool value) => new(TemplateValueKind.Bool, value);

    public static TemplateValue Of(int value) => new(TemplateValueKind.Int, value);

    public static TemplateValue Of(long value) => new(TemplateValueKind.Long, value);

    public static TemplateValue Of(float value) => new(TemplateValueKind.Float, value);

    public static TemplateValue Of(double value) => new(TemplateValueKind.Double, value);

    public static TemplateValue Of(string? value) => value is null ? Null : new(TemplateValueKind.String, value);

    public static TemplateValue Of(Color value) => new(TemplateValueKind.Color, value);

    public static TemplateValue Of(Vector2 value) => new(TemplateValueKind.Vector2, value);

    public static TemplateValue Of(Vector3 value) => new(TemplateValueKind.Vector3, value);

    public static TemplateValue Of(Vector4 value) => new(TemplateValueKind.Vector4, value);

    /// <summary>A curve; instances of the template share it.</summary>
    public static TemplateValue Of(AnimationCurve? value) => value is null ? Null : new(TemplateValueKind.Curve, value);

    public static TemplateValue Of<TEnum>(TEnum value)
        where TEnum : struct, Enum => new(TemplateValueKind.Long, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A reference to an object of the same template; a field of type <see cref="Transform"/> gets its transform.</summary>
    public static TemplateValue Reference(TemplateObject target) =>
        new(TemplateValueKind.ObjectReference) { TargetObject = target ?? throw new ArgumentNullException(nameof(target)) };

    /// <summary>A reference to a component of the same template.</summary>
    public static TemplateValue Reference(TemplateComponent target) =>
        new(TemplateValueKind.ComponentReference) { TargetComponent = target ?? throw new ArgumentNullException(nameof(target)) };

    /// <summary>A reference to an asset by its name in the bundle (or in another open bundle).</summary>
    public static TemplateValue Asset(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return new(TemplateValueKind.AssetReference, name);
    }

    /// <summary>A list of values, set into an array or list field.</summary>
    public static TemplateValue Array(params TemplateValue[] items) => new(TemplateValueKind.Array) { Items = [.. items] };
}
