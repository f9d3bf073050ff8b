/*
 * Recolours a mesh in two passes. CalculateRange stores the lowest and highest coordinate along
 * the gradient's axis; ModifyVertices then turns each vertex position into a rate from 0 to 1,
 * blends the two colours at that rate and combines the result with the vertex colour according to
 * Type. GetRate depends on the stored range, so CalculateRange must run first in every rebuild.
 * Setters mark the graphic's vertices dirty only when a value really changes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Tints the graphic's vertices with a two-colour gradient along one direction.</summary>
/// <remarks>Main thread only: the range is shared by every gradation and valid only during one rebuild.</remarks>
public class Gradation : Component, IMeshModifier, IGradation
{
    private static readonly LoopValue<float> RangeMin = new(LoopScope.Application, 0f);
    private static readonly LoopValue<float> RangeMax = new(LoopScope.Application, 0f);

    private GradationEffectDirection _direction = GradationEffectDirection.Down;
    private ColorEffectType _type;
    private bool _rangeByVertices;
    private Color _startColor = Color.White;
    private Color _endColor = Color.White;

    public GradationEffectDirection Direction
    {
        get => _direction;
        set => Change(ref _direction, value);
    }

    /// <summary>How the gradient combines with the vertex colours.</summary>
    public virtual ColorEffectType Type
    {
        get => _type;
        set => Change(ref _type, value);
    }

    /// <summary>Measure the gradient over the vertices' extent instead of the graphic's rectangle.</summary>
    public bool RangeByVertices
    {
        get => _rangeByVertices;
        set => Change(ref _rangeByVertices, value);
    }

    public virtual Color StartColor
    {
        get => _startColor;
        set => ChangeColor(ref _startColor, value);
    }

    public virtual Color EndColor
    {
        get => _endColor;
        set => ChangeColor(ref _endColor, value);
    }

    /// <inheritdoc/>
    public void ModifyMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        CalculateRange(mesh);
        ModifyVertices(mesh);
    }

    protected virtual void ModifyVertices(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh.GetVertex(i);
            // Vertices can lie outside the measured rectangle; clamping gives them the nearer end
            // colour instead of one beyond the gradient.
            var rate = Math.Clamp(GetRate(vertex.Position), 0f, 1f);
            // Reads the fields, not the virtual properties, so overriding a colour getter does not
            // change the tint.
            var gradient = Lerp(_startColor, _endColor, rate);
            mesh.SetVertex(i, vertex with { Color = GetColor(vertex.Color.ToColor(), gradient).ToColor32() });
        }
    }

    protected virtual void CalculateRange(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        // Relies on the enum's order: Left and Right are the values above Down.
        var horizontal = _direction > GradationEffectDirection.Down;
        if (_rangeByVertices)
        {
            // Starting from the opposite extremes lets the first vertex replace both. An empty
            // mesh leaves them in place, which is harmless because no vertex is then coloured.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var vertex in mesh.Vertices)
            {
                var p = new Vector2(vertex.Position.X, vertex.Position.Y);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            (RangeMin.Value, RangeMax.Value) = horizontal ? (min.X, max.X) : (min.Y, max.Y);
            return;
        }

        // Without a RectTransform the range has no extent, so each vertex gets the start colour's
        // rate.
        var rect = SceneObject.GetComponent<RectTransform>()?.Rect ?? default;
        (RangeMin.Value, RangeMax.Value) = horizontal ? (rect.X, rect.XMax) : (rect.Y, rect.YMax);
    }

    /// <summary>Where the position lies between the start and the end colour; 0 (the start colour) when the range has no extent.</summary>
    protected virtual float GetRate(Vector3 position)
    {
        var span = RangeMax.Value - RangeMin.Value;
        if (span == 0f)
        {
            return 0f;
        }

        // The start colour lies at the end opposite to the named direction. With Down and a range
        // of -50 to 50, a Y of 25 gives 1 - 75 / 100 = 0.25, a quarter of the way from the top.
        return _direction switch
        {
            GradationEffectDirection.Up => (position.Y - RangeMin.Value) / span,
            GradationEffectDirection.Down => 1f - ((position.Y - RangeMin.Value) / span),
            GradationEffectDirection.Left => 1f - ((position.X - RangeMin.Value) / span),
            GradationEffectDirection.Right => (position.X - RangeMin.Value) / span,
            _ => 0f,
        };
    }

    /// <summary>
    /// Additive weights the gradient by its own alpha, caps each channel at 1 and keeps the vertex
    /// alpha: red 0.8 plus 0.5 at alpha 0.5 is 1.05, so 1. Types not listed replace the vertex
    /// colour, alpha included.
    /// </summary>
    protected virtual Color GetColor(Color vertexColor, Color compositionColor) => _type switch
    {
        ColorEffectType.Multiple => GraphicComponentInfo.ColorMultiply(vertexColor, GraphicComponentInfo.ConvertMultiplyColor(compositionColor)),
        ColorEffectType.Additive => new Color(
            MathF.Min(1f, vertexColor.R + (compositionColor.R * compositionColor.A)),
            MathF.Min(1f, vertexColor.G + (compositionColor.G * compositionColor.A)),
            MathF.Min(1f, vertexColor.B + (compositionColor.B * compositionColor.A)),
            vertexColor.A),
        _ => compositionColor,
    };

    protected virtual void SetGraphicDirty() => SceneObject.GetComponent<Graphic>()?.SetVerticesDirty();

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>
    /// Takes the backing field by reference, so one method can compare, store and request the
    /// redraw for each setter.
    /// </summary>
    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetGraphicDirty();
        }
    }

    private void ChangeColor(ref Color field, Color value)
    {
        var dr = field.R - value.R;
        var dg = field.G - value.G;
        var db = field.B - value.B;
        var da = field.A - value.A;
        // Squared distance over the four channels: a change smaller than 0.00001 is dropped and
        // the old colour stays.
        if ((dr * dr) + (dg * dg) + (db * db) + (da * da) >= 1e-10f)
        {
            field = value;
            SetGraphicDirty();
        }
    }
}
