/*
 * Turns a list of points into a flat ribbon of triangles that faces the camera, rebuilt on each
 * draw. Callers fill the point list through the count, the array or the single-point methods;
 * Bounds and Draw both read it, and UseWorldSpace decides in both whether points first go through
 * the object's matrix. Draw moves the points into camera space, puts two vertices beside each,
 * joins neighbouring pairs into quads and hands the result to the context. The vertex and index
 * arrays are scratch storage reused between draws.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a strip through points, facing the camera, its width and colour running from the start values to the end values.</summary>
/// <remarks>
/// Points are in world space, or in the object's space when <see cref="UseWorldSpace"/> is off. Widths are world
/// units, measured across the line in the camera's view. Texture coordinates run 0 to 1 along the line and across.
/// A copy made with <see cref="SceneObject.Instantiate(SceneObject, SceneObject?)"/> starts without points; templates set them through <see cref="Positions"/>.
/// </remarks>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _positions = [];
    [NonSerialized]
    private Vertex[] _strip = new Vertex[16];
    [NonSerialized]
    private int[] _indices = new int[24];

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    /// <summary>Scales both widths.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>
    /// Shrinking drops points from the end and growing appends points at the origin; the points
    /// kept hold their values. A negative count throws.
    /// </summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_positions.Count > value)
            {
                _positions.RemoveAt(_positions.Count - 1);
            }

            while (_positions.Count < value)
            {
                _positions.Add(Vector3.Zero);
            }
        }
    }

    /// <summary>A copy of the points; setting replaces them all.</summary>
    public Vector3[] Positions
    {
        get => [.. _positions];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            SetPositions(value);
        }
    }

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            // Without points the minimum and maximum below would keep their extreme start values,
            // so an empty box at the object stands in.
            if (_positions.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var matrix = Transform.LocalToWorldMatrix;
            foreach (var point in _positions)
            {
                var world = UseWorldSpace ? point : Vector3.Transform(point, matrix);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }

            // The ribbon turns with the camera, so the box grows on all axes by half the larger
            // width: widths 1 and 3 with multiplier 2 give 3.
            var half = new Vector3(MathF.Max(StartWidth, EndWidth) * WidthMultiplier / 2f);
            return Bounds.FromMinMax(min - half, max + half);
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var position in positions)
        {
            _positions.Add(position);
        }
    }

    private protected override void Draw(CameraDrawContext context)
    {
        var count = _positions.Count;
        // One point has no direction, and the division by count - 1 below needs at least two.
        if (count < 2)
        {
            return;
        }

        if (_strip.Length < count * 2)
        {
            _strip = new Vertex[count * 4];
            _indices = new int[count * 12];
        }

        // Widening happens after this transform, so the object's scale moves the points but leaves
        // the width alone.
        var toCamera = UseWorldSpace ? context.WorldToCamera : DrawingMatrix * context.WorldToCamera;
        var material = DrawingMaterial;
        var previous = Vector3.Transform(_positions[0], toCamera);
        var current = previous;
        for (var i = 0; i < count; i++)
        {
            var next = i + 1 < count ? Vector3.Transform(_positions[i + 1], toCamera) : current;
            // Runs from the previous point to the next, so both segments at a joint share one
            // edge. At either end the missing neighbour is the point itself, leaving the only
            // segment there.
            var direction = new Vector2(next.X - previous.X, next.Y - previous.Y);
            // Coinciding points, or a line running along the view axis, give almost no direction;
            // normalizing zero would yield NaN.
            var across = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-direction.Y, direction.X)) : Vector2.UnitY;
            var t = (float)i / (count - 1);
            var half = float.Lerp(StartWidth, EndWidth, t) * WidthMultiplier / 2f;
            var color = (Color.Lerp(StartColor, EndColor, t) * material.Color).ToColor32();
            var offset = new Vector3(across * half, 0f);
            _strip[i * 2] = new Vertex(current - offset, color, new Vector2(t, 0f));
            _strip[(i * 2) + 1] = new Vertex(current + offset, color, new Vector2(t, 1f));
            previous = current;
            current = next;
        }

        for (var i = 0; i + 1 < count; i++)
        {
            // For i = 1 the quad uses vertices 2 to 5, as triangles 2, 3, 5 and 5, 4, 2.
            var a = i * 2;
            var at = i * 6;
            _indices[at] = a;
            _indices[at + 1] = a + 1;
            _indices[at + 2] = a + 3;
            _indices[at + 3] = a + 3;
            _indices[at + 4] = a + 2;
            _indices[at + 5] = a;
        }

        var state = context.StateFor(UsableTextures.Of(DrawingMainTexture(material), this), material, DefaultMaterial, DrawingProperties);
        // The arrays can be longer than this line needs, so only the part just written is passed.
        context.DrawCameraSpace(state, _strip.AsSpan(0, count * 2), _indices.AsSpan(0, (count - 1) * 6));
    }
}
