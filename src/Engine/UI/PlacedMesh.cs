using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A graphic's mesh as last placed on the screen, kept turned, scaled and tinted but not yet moved. A frame that places
/// it alike, or only moves it (a scrolled list, a carousel's page), writes each vertex straight into the draw list with
/// the placement's translation added, so it neither transforms nor tints a vertex again.
/// </summary>
/// <remarks>
/// A placement's translation is added last, after the turned and scaled terms are summed, so a moved vertex comes out
/// bit for bit as a full transform would place it, and moves never drift.
/// </remarks>
internal sealed class PlacedMesh
{
    // The vertices turned and scaled, tinted, without the translation, while they are kept (see _kept).
    private Vertex[] _turned = [];
    private MeshBuilder? _mesh;
    private int _meshVersion;
    private int _count;

    // The rows the kept vertices were turned under; none (a NaN, which equals nothing) when they were not kept.
    private Matrix4x4 _linear;
    private Color _tint;
    private float _alpha;
    private bool _tinted;
    private Vector2 _turnedMin;
    private Vector2 _turnedMax;

    // The rows last placed under, whether the vertices turned under them were kept, and whether that placement turned
    // them anew. A mesh turned anew frame after frame (a cell rescaled by its closeness) writes them only moved, as a
    // kept copy would only be written over; the first placement under the same rows again turns them once more and
    // keeps them.
    private Matrix4x4 _rows;
    private bool _kept;
    private bool _turnedAnew;

    // Every kept vertex is of this colour (in the fourth lane), whatever its own colour's bytes hold: a mesh of one
    // colour fading every frame is written moved in the colour instead of being kept in it vertex by vertex first.
    private Vector128<float> _keptColour;
    private bool _keptInOneColour;

    /// <summary>Writes the mesh's vertices on the screen under <paramref name="world"/> into <paramref name="into"/>, their colours tinted unless the tint is white and opaque.</summary>
    /// <param name="mesh">The mesh, in local space.</param>
    /// <param name="world">The local-to-screen matrix.</param>
    /// <param name="tint">The material's colour.</param>
    /// <param name="alpha">The groups' opacity.</param>
    /// <param name="into">Where the placed vertices go, as many as the mesh has.</param>
    /// <param name="min">The smallest placed corner, on the screen's axes.</param>
    /// <param name="max">The largest placed corner.</param>
    [SkipLocalsInit]
    public void Place(MeshBuilder mesh, in Matrix4x4 world, Color tint, float alpha, Span<Vertex> into, out Vector2 min, out Vector2 max)
    {
        // The rows are compared in place, the kept ones' translation being zero: a copy of the matrix with its
        // translation zeroed is stored in parts and read back whole, which waits on the stores.
        var translation = world.Translation;
        var tinted = tint != Color.White || alpha != 1f;
        var count = mesh.VertexCount;
        var retinted = tinted != _tinted || (tinted && (tint != _tint || alpha != _alpha));
        var alike = ReferenceEquals(mesh, _mesh) && count == _count;
        var turnedBefore = _turnedAnew;
        _turnedAnew = false;
        var one = OneColor(mesh, out var recolored);
        if (alike && PlacementMath.SameLinear(world, _linear) && Whole && InPlace(mesh, recolored, out var touchedFrom, out var touchedTo))
        {
            if (one is { } color && touchedFrom == touchedTo)
            {
                // Positions as placed and every vertex of one colour, maybe a new one or newly tinted: written moved in
                // it.
                if (retinted || mesh.Version != _meshVersion)
                {
                    (_keptColour, _keptInOneColour) = (new OneColour(color, tint, alpha, tinted).Colour, true);
                    (_tint, _alpha, _tinted, _meshVersion) = (tint, alpha, tinted, mesh.Version);
                    mesh.ForgetTouched();
                }

                Move(into[..count], translation);
            }
            else if (retinted || mesh.Version != _meshVersion)
            {
                // Positions and colours as placed, some vertices changed in place or the tint changed: one pass brings
                // the kept copy up to date and writes it moved.
                SettleKeptColour();
                CatchUpWhole(mesh, tint, alpha, tinted, retinted, one, touchedFrom, touchedTo, into[..count], translation);
            }
            else
            {
                Move(into[..count], translation);
            }

            var shift = new Vector2(translation.X, translation.Y);
            min = _turnedMin + shift;
            max = _turnedMax + shift;
            return;
        }

        SettleKeptColour();

        if (alike && PlacementMath.SameLinear(world, _linear) && (mesh.Version == _meshVersion || CaughtUp(mesh)))
        {
            // Placed alike but tinted otherwise (a group's fade, a material's colour): the turned positions stand.
            if (retinted)
            {
                Retint(mesh, tint, alpha, tinted);
            }

            Move(into[..count], translation);
            var flat = new Vector2(translation.X, translation.Y);
            min = _turnedMin + flat;
            max = _turnedMax + flat;
            return;
        }

        // Turned or scaled otherwise (a cell rescaled by its closeness) with the mesh as placed and tinted alike, the
        // kept colours stand; turned anew again, otherwise than last placed, it is written only moved, not kept.
        var linear = world with { M41 = 0f, M42 = 0f, M43 = 0f };
        var keep = !alike || !turnedBefore || linear == _rows || !Whole;
        Turn(mesh, linear, tint, alpha, tinted, alike && _kept && mesh.Version == _meshVersion && !retinted, keep, one, into[..count], translation, out min, out max);
    }

    // Whether a vertex fills one 256-bit vector and its source the first 24 bytes of one, so whole vertices are placed
    // in registers.
    private static bool Whole => Vector256.IsHardwareAccelerated && Unsafe.SizeOf<Vertex>() == Vector256<byte>.Count && Unsafe.SizeOf<UIVertex>() == 24;

    // The one colour every vertex of the mesh is of, if so, and whether that colour is all that changed since it was
    // placed (or caught up).
    private Color32? OneColor(MeshBuilder mesh, out bool recolored)
    {
        if (!mesh.TryGetOneColor(out var color, out var since))
        {
            recolored = false;
            return null;
        }

        recolored = ReferenceEquals(mesh, _mesh) && mesh.Version != _meshVersion && _meshVersion - since >= 0;
        return color;
    }

    // The kept vertices take the one colour they are of into their own bytes, so they can be read as they stand.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SettleKeptColour()
    {
        if (_keptInOneColour)
        {
            WriteKeptColour();
        }
    }

    private void WriteKeptColour()
    {
        _keptInOneColour = false;
        var bits = _keptColour.AsUInt32().GetElement(3);
        foreach (ref var vertex in _turned.AsSpan(0, _count))
        {
            vertex = vertex with { Color = Unsafe.BitCast<uint, Color32>(bits) };
        }
    }

    // Whether the mesh is as placed but for the vertices from and to changed in place since (none when it is as placed,
    // or only recoloured whole since).
    private bool InPlace(MeshBuilder mesh, bool recolored, out int from, out int to)
    {
        if (mesh.Version == _meshVersion || recolored)
        {
            (from, to) = (0, 0);
            return true;
        }

        return mesh.TryGetTouchedSince(_meshVersion, out from, out to);
    }

    private static Color32 Tint(Color32 color, Color tint, float alpha) => new(
        (byte)(color.R * tint.R),
        (byte)(color.G * tint.G),
        (byte)(color.B * tint.B),
        (byte)(color.A * tint.A * alpha));

    private static Vertex Turned(in UIVertex vertex, in Matrix4x4 linear, Color tint, float alpha, bool tinted) =>
        new(Vector3.Transform(vertex.Position, linear), tinted ? Tint(vertex.Color, tint, alpha) : vertex.Color, vertex.Uv);

    // One pass turns each vertex, keeps it unless told not to, writes it moved and finds the box over the turned ones in
    // order, so the result is bit for bit what turning, boxing and moving one after the other gives.
    private void Turn(MeshBuilder mesh, in Matrix4x4 linear, Color tint, float alpha, bool tinted, bool keepColours, bool keep, Color32? one, Span<Vertex> into, Vector3 translation, out Vector2 min, out Vector2 max)
    {
        var count = into.Length;
        if (keep && _turned.Length < count)
        {
            _turned = new Vertex[Math.Max(count, _turned.Length * 2)];
        }

        Vector2 low, high;
        if (Whole)
        {
            (low, high) = keep ? TurnWhole(mesh.ShapeSpan[..count], linear, tint, alpha, tinted, keepColours, one, _turned.AsSpan(0, count), into, translation, default(Keeping))
                : TurnWhole(mesh.ShapeSpan[..count], linear, tint, alpha, tinted, false, one, into, into, translation, default(Passing));
        }
        else
        {
            var turned = _turned.AsSpan(0, count);
            var source = mesh.VertexSpan[..count];
            (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = 0; i < turned.Length; i++)
            {
                ref readonly var from = ref source[i];
                var position = Vector3.Transform(from.Position, linear);
                var colour = keepColours ? turned[i].Color : tinted ? Tint(from.Color, tint, alpha) : from.Color;
                var vertex = new Vertex(position, colour, from.Uv);
                turned[i] = vertex;
                into[i] = vertex with { Position = position + translation };
                var flat = new Vector2(position.X, position.Y);
                low = Vector2.Min(low, flat);
                high = Vector2.Max(high, flat);
            }
        }

        (_mesh, _count, _rows, _kept, _turnedAnew) = (mesh, count, linear, keep, true);
        _linear = keep ? linear : new Matrix4x4 { M11 = float.NaN };
        (_tint, _alpha, _tinted) = (tint, alpha, tinted);
        (_turnedMin, _turnedMax, _meshVersion) = (low, high, mesh.Version);
        mesh.ForgetTouched();
        var moved = new Vector2(translation.X, translation.Y);
        min = low + moved;
        max = high + moved;
    }

    // The full turn with each vertex held in registers and stored whole, kept and moved: a vertex put together field by
    // field in memory and copied would wait on its own stores. The position is summed as Vector3.Transform sums it, the
    // colour's bytes ride in a float's lane untouched, and the box is found by two running minima and maxima (every
    // other vertex each), which order cannot change. A mesh of one colour has it tinted once, its vertices' own colours
    // (which may not be written yet) unread. Rows that only scale are tried first: if every vertex comes out finite, its
    // position is the full sum's (see Scaling); if not, the full sum writes every vertex again.
    [SkipLocalsInit]
    private static (Vector2 Low, Vector2 High) TurnWhole<TKeeping>(ReadOnlySpan<UIVertex> source, in Matrix4x4 linear, Color tint, float alpha, bool tinted, bool keepColours, Color32? one, Span<Vertex> turned, Span<Vertex> into, Vector3 translation, TKeeping keeping)
        where TKeeping : struct, IKeeping
    {
        var rows = new Rows(linear, translation);
        var kept = MemoryMarshal.Cast<Vertex, Vector256<float>>(turned);
        var to = MemoryMarshal.Cast<Vertex, Vector256<float>>(into);
        if (Scaling.Fits(linear))
        {
            var (low, high) = TurnAll(rows, source, kept, to, tint, alpha, tinted, keepColours, one, keeping, default(Scaling));
            if (Scaling.Finite(low) && Scaling.Finite(high))
            {
                return (low.AsVector2(), high.AsVector2());
            }
        }

        var (fullLow, fullHigh) = TurnAll(rows, source, kept, to, tint, alpha, tinted, keepColours, one, keeping, default(Summing));
        return (fullLow.AsVector2(), fullHigh.AsVector2());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector128<float> Low, Vector128<float> High) TurnAll<TKeeping, TForm>(in Rows rows, ReadOnlySpan<UIVertex> source, Span<Vector256<float>> kept, Span<Vector256<float>> to, Color tint, float alpha, bool tinted, bool keepColours, Color32? one, TKeeping keeping, TForm form)
        where TKeeping : struct, IKeeping
        where TForm : struct, IForm
    {
        return keepColours ? rows.TurnAll(source, kept, to, default(KeptColours), keeping, form)
            : one is { } color ? rows.TurnAll(source, kept, to, new OneColour(color, tint, alpha, tinted), keeping, form)
            : tinted ? rows.TurnAll(source, kept, to, new TintedColours(tint, alpha), keeping, form)
            : rows.TurnAll(source, kept, to, default(SourceColours), keeping, form);
    }

    // How a vertex's position is found from the rows: summed in full, or by its scale alone.
    private interface IForm
    {
        bool Scales { get; }
    }

    private readonly struct Summing : IForm
    {
        public bool Scales => false;
    }

    // Rows with nothing but zeros off the diagonal (a scale, no turn or skew): each coordinate times its scale, rounded,
    // then the zero translation added, is bit for bit the full sum wherever the vertex and the scales are finite. There,
    // each term off the diagonal is a zero of one sign or the other, exactly, so adding it leaves the scaled term as it
    // is unless that is a zero too, when at most its sign could differ, and the zero translation added last makes every
    // zero positive in both. Never fused: a product rounding to a zero must keep its sign until that add, as in the full
    // sum. A coordinate or scale that is infinite or NaN makes its scaled term infinite or NaN, so a turn whose every
    // vertex came out finite met neither; otherwise it is summed in full again.
    private readonly struct Scaling : IForm
    {
        public bool Scales => true;

        public static bool Fits(in Matrix4x4 linear) =>
            linear.M12 == 0f && linear.M13 == 0f && linear.M21 == 0f && linear.M23 == 0f && linear.M31 == 0f && linear.M32 == 0f
            && float.IsFinite(linear.M11) && float.IsFinite(linear.M22) && float.IsFinite(linear.M33);

        // Whether the position's lanes of a running minimum or maximum are finite (the minima and maxima keep a NaN).
        public static bool Finite(Vector128<float> bound) =>
            (Vector128.ExtractMostSignificantBits(Vector128.LessThan(Vector128.Abs(bound), Vector128.Create(float.PositiveInfinity))) & 0b111) == 0b111;
    }

    // Whether a turn keeps each vertex as well as writing it moved.
    private interface IKeeping
    {
        bool Keeps { get; }
    }

    private readonly struct Keeping : IKeeping
    {
        public bool Keeps => true;
    }

    // The vertices written only moved: what stands in for the kept ones is where they go.
    private readonly struct Passing : IKeeping
    {
        public bool Keeps => false;
    }

    // The vertices changed in place turned again, the others tinted afresh when the tint changed, each kept and written
    // moved in the same pass; the box is found again over the kept positions when the mesh changed, so it is the one a
    // full turn finds. A mesh of one colour has it tinted once, its vertices' own colours (which may not be written
    // yet) unread.
    [SkipLocalsInit]
    private void CatchUpWhole(MeshBuilder mesh, Color tint, float alpha, bool tinted, bool retinted, Color32? one, int from, int to, Span<Vertex> into, Vector3 translation)
    {
        var rows = new Rows(_linear, translation);
        var source = mesh.ShapeSpan[..into.Length];
        var kept = MemoryMarshal.Cast<Vertex, Vector256<float>>(_turned.AsSpan(0, into.Length));
        var moved = MemoryMarshal.Cast<Vertex, Vector256<float>>(into);
        var scales = Scaling.Fits(_linear);
        var (low, high) = one is { } color ? rows.CatchUp(source, kept, moved, from, to, retinted, scales, new OneColour(color, tint, alpha, tinted))
            : tinted ? rows.CatchUp(source, kept, moved, from, to, retinted, scales, new TintedColours(tint, alpha))
            : rows.CatchUp(source, kept, moved, from, to, retinted, scales, default(SourceColours));
        (_tint, _alpha, _tinted) = (tint, alpha, tinted);
        if (mesh.Version != _meshVersion)
        {
            (_turnedMin, _turnedMax, _meshVersion) = (low, high, mesh.Version);
            mesh.ForgetTouched();
        }
    }

    // Where a turned vertex's colour comes from: given the vertex's first 16 bytes (its position, then its colour's
    // bytes) and the kept vertex, a vector whose fourth lane holds the colour's bytes.
    private interface IColours
    {
        // Whether the colour may differ from the kept one.
        bool Recolours { get; }

        // Whether the colour is taken from the vertex's own.
        bool ReadsSource { get; }

        Vector128<float> Of(Vector128<float> head, in Vector256<float> kept);
    }

    private readonly struct KeptColours : IColours
    {
        public bool Recolours => false;

        public bool ReadsSource => false;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<float> Of(Vector128<float> head, in Vector256<float> kept) => kept.GetLower();
    }

    private readonly struct SourceColours : IColours
    {
        public bool Recolours => true;

        public bool ReadsSource => true;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<float> Of(Vector128<float> head, in Vector256<float> kept) => head;
    }

    // Each channel times the tint's, the alpha's times the groups' opacity after, taken to a whole number and its low
    // byte, as the one-channel-at-a-time tint takes it.
    private readonly struct TintedColours(Color tint, float alpha) : IColours
    {
        private readonly Vector128<float> _tint = Vector128.Create(tint.R, tint.G, tint.B, tint.A);
        private readonly Vector128<float> _fade = Vector128.Create(1f, 1f, 1f, alpha);

        public bool Recolours => true;

        public bool ReadsSource => true;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<float> Of(Vector128<float> head, in Vector256<float> kept)
        {
            var channels = Vector128.Shuffle(head.AsByte(), Vector128.Create((byte)12, 0xFF, 0xFF, 0xFF, 13, 0xFF, 0xFF, 0xFF, 14, 0xFF, 0xFF, 0xFF, 15, 0xFF, 0xFF, 0xFF));
            var whole = Vector128.ConvertToInt32(Vector128.ConvertToSingle(channels.AsInt32()) * _tint * _fade);
            return Vector128.Shuffle(whole.AsByte(), Vector128.Create((byte)0, 4, 8, 12, 0, 4, 8, 12, 0, 4, 8, 12, 0, 4, 8, 12)).AsSingle();
        }
    }

    // Every vertex of one colour, tinted once as each would be on its own.
    private readonly struct OneColour : IColours
    {
        public OneColour(Color32 color, Color tint, float alpha, bool tinted)
        {
            var head = Vector128.Create(0u, 0u, 0u, Unsafe.BitCast<Color32, uint>(color)).AsSingle();
            Colour = tinted ? new TintedColours(tint, alpha).Of(head, default) : head;
        }

        // The tinted colour's bytes in the fourth lane.
        public Vector128<float> Colour { get; }

        public bool Recolours => true;

        public bool ReadsSource => false;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<float> Of(Vector128<float> head, in Vector256<float> kept) => Colour;
    }

    // The rows of a full turn and the move, held in registers across the loop.
    private readonly struct Rows(in Matrix4x4 linear, Vector3 translation)
    {
        private readonly Vector128<float> _x = linear.X.AsVector128();
        private readonly Vector128<float> _y = linear.Y.AsVector128();
        private readonly Vector128<float> _z = linear.Z.AsVector128();
        private readonly Vector128<float> _w = linear.W.AsVector128();
        private readonly Vector128<float> _offset = Vector128.Create(translation.X, translation.Y, translation.Z, 0f);
        private readonly Vector128<float> _scale = Vector128.Create(linear.M11, linear.M22, linear.M33, 0f);

        // The lanes of a vertex's first half, read as floats, that hold its position; the fourth holds its colour.
        private static Vector128<float> PositionLanes => Vector128.Create(-1, -1, -1, 0).AsSingle();

        public (Vector128<float> Low, Vector128<float> High) TurnAll<TColours, TKeeping, TForm>(ReadOnlySpan<UIVertex> source, Span<Vector256<float>> kept, Span<Vector256<float>> to, TColours colours, TKeeping keeping, TForm form)
            where TColours : struct, IColours
            where TKeeping : struct, IKeeping
            where TForm : struct, IForm
        {
            ref var first = ref MemoryMarshal.GetReference(source);
            var (lowA, lowB) = (Vector128.Create(float.MaxValue), Vector128.Create(float.MaxValue));
            var (highA, highB) = (Vector128.Create(float.MinValue), Vector128.Create(float.MinValue));
            var i = 0;
            for (; i + 1 < kept.Length; i += 2)
            {
                var a = Turn(ref Unsafe.Add(ref first, i), ref kept[i], ref to[i], colours, keeping, form);
                var b = Turn(ref Unsafe.Add(ref first, i + 1), ref kept[i + 1], ref to[i + 1], colours, keeping, form);
                (lowA, highA) = (Vector128.Min(lowA, a), Vector128.Max(highA, a));
                (lowB, highB) = (Vector128.Min(lowB, b), Vector128.Max(highB, b));
            }

            if (i < kept.Length)
            {
                var a = Turn(ref Unsafe.Add(ref first, i), ref kept[i], ref to[i], colours, keeping, form);
                (lowA, highA) = (Vector128.Min(lowA, a), Vector128.Max(highA, a));
            }

            return (Vector128.Min(lowA, lowB), Vector128.Max(highA, highB));
        }

        // The vertices from and to turned again in the colours given (by their scale alone first when the rows only
        // scale, as a full turn tries them), the rest moved as kept or, when recoloured, in the colours given; gives the
        // box over every kept position.
        public (Vector2 Low, Vector2 High) CatchUp<TColours>(ReadOnlySpan<UIVertex> source, Span<Vector256<float>> kept, Span<Vector256<float>> to, int from, int until, bool recolour, bool scales, TColours colours)
            where TColours : struct, IColours
        {
            var (low, high) = (Vector128.Create(float.MaxValue), Vector128.Create(float.MinValue));
            if (from < until)
            {
                var turned = source[from..until];
                var keptPart = kept[from..until];
                var movedPart = to[from..until];
                (low, high) = scales ? TurnAll(turned, keptPart, movedPart, colours, default(Keeping), default(Scaling)) : (low, high);
                if (!scales || !Scaling.Finite(low) || !Scaling.Finite(high))
                {
                    (low, high) = TurnAll(turned, keptPart, movedPart, colours, default(Keeping), default(Summing));
                }
            }

            ref var first = ref MemoryMarshal.GetReference(source);
            if (recolour)
            {
                (low, high) = ShiftAll(ref first, kept, to, 0, from, colours, low, high);
                (low, high) = ShiftAll(ref first, kept, to, until, kept.Length, colours, low, high);
            }
            else
            {
                (low, high) = ShiftAll(ref first, kept, to, 0, from, default(KeptColours), low, high);
                (low, high) = ShiftAll(ref first, kept, to, until, kept.Length, default(KeptColours), low, high);
            }

            return (low.AsVector2(), high.AsVector2());
        }

        // Writes the kept vertices from start to end moved, each recoloured first unless its kept colour stands, and
        // gives the box taken over their positions too. The box is handed in and out by value, so it stays in registers
        // across the loop instead of each vertex's fold waiting on the last one's store.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private (Vector128<float> Low, Vector128<float> High) ShiftAll<TColours>(ref UIVertex first, Span<Vector256<float>> kept, Span<Vector256<float>> to, int start, int end, TColours colours, Vector128<float> low, Vector128<float> high)
            where TColours : struct, IColours
        {
            for (var i = start; i < end; i++)
            {
                var was = kept[i];
                var position = was.GetLower();
                var head = colours.ReadsSource ? Vector128.LoadUnsafe(ref Unsafe.As<UIVertex, float>(ref Unsafe.Add(ref first, i))) : position;
                var colour = colours.Of(head, was);
                if (colours.Recolours)
                {
                    kept[i] = Vector256.Create(Vector128.ConditionalSelect(PositionLanes, position, colour), was.GetUpper());
                }

                to[i] = Vector256.Create(Vector128.ConditionalSelect(PositionLanes, position + _offset, colour), was.GetUpper());
                (low, high) = (Vector128.Min(low, position), Vector128.Max(high, position));
            }

            return (low, high);
        }

        // Turns the vertex, keeps it if told to and writes it moved; gives its turned position.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector128<float> Turn<TColours, TKeeping, TForm>(ref UIVertex from, ref Vector256<float> kept, ref Vector256<float> to, TColours colours, TKeeping keeping, TForm form)
            where TColours : struct, IColours
            where TKeeping : struct, IKeeping
            where TForm : struct, IForm
        {
            var head = Vector128.LoadUnsafe(ref Unsafe.As<UIVertex, float>(ref from));
            var position = form.Scales ? (head * _scale) + _w
                : Vector128.MultiplyAddEstimate(_z, Vector128.Create(head.GetElement(2)), Vector128.MultiplyAddEstimate(_y, Vector128.Create(head.GetElement(1)), _x * head.GetElement(0))) + _w;
            var colour = colours.Of(head, kept);
            var uv = Vector128.CreateScalar(Unsafe.BitCast<Vector2, double>(from.Uv)).AsSingle();
            if (keeping.Keeps)
            {
                kept = Vector256.Create(Vector128.ConditionalSelect(PositionLanes, position, colour), uv);
            }

            to = Vector256.Create(Vector128.ConditionalSelect(PositionLanes, position + _offset, colour), uv);
            return position;
        }
    }

    // The vertices as last caught up take the new tint; those the mesh changed since are turned again after.
    private void Retint(MeshBuilder mesh, Color tint, float alpha, bool tinted)
    {
        var source = mesh.VertexSpan;
        var turned = _turned.AsSpan(0, _count);
        for (var i = 0; i < turned.Length; i++)
        {
            turned[i] = turned[i] with { Color = tinted ? Tint(source[i].Color, tint, alpha) : source[i].Color };
        }

        (_tint, _alpha, _tinted) = (tint, alpha, tinted);
    }

    // A mesh changed only in place since it was placed (a fill moving one edge, a colour) turns just the vertices
    // that changed under the tint as placed (a new tint is taken after); the rest are as placed. A mesh that cannot
    // tell what changed is turned whole.
    private bool CaughtUp(MeshBuilder mesh)
    {
        if (!mesh.TryGetTouchedSince(_meshVersion, out var from, out var to))
        {
            return false;
        }

        var source = mesh.VertexSpan;
        for (var i = from; i < to; i++)
        {
            _turned[i] = Turned(source[i], _linear, _tint, _alpha, _tinted);
        }

        Caught(mesh);
        return true;
    }

    // The box is found again over every vertex, in the same order, so it is the one a full turn finds.
    private void Caught(MeshBuilder mesh)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var vertex in _turned.AsSpan(0, _count))
        {
            var flat = new Vector2(vertex.Position.X, vertex.Position.Y);
            min = Vector2.Min(min, flat);
            max = Vector2.Max(max, flat);
        }

        (_turnedMin, _turnedMax) = (min, max);
        _meshVersion = mesh.Version;
        mesh.ForgetTouched();
    }

    // One pass over the kept vertices: the position moved, colour, UV and the rest copied as they are (the colour, when
    // all are of one, taken from it). A vertex fills one 256-bit vector, so whole vertices are moved at a time, the sum
    // taken only into the position's lanes (the colour's bytes, read as a float, could be a NaN that an addition would
    // change).
    private void Move(Span<Vertex> into, Vector3 translation)
    {
        var turned = _turned.AsSpan(0, into.Length);
        if (Vector256.IsHardwareAccelerated && Unsafe.SizeOf<Vertex>() == Vector256<byte>.Count)
        {
            var offset = Vector256.Create(translation.X, translation.Y, translation.Z, 0f, 0f, 0f, 0f, 0f);
            var position = Vector256.Create(-1, -1, -1, 0, 0, 0, 0, 0).AsSingle();
            var from = MemoryMarshal.Cast<Vertex, Vector256<float>>(turned);
            var to = MemoryMarshal.Cast<Vertex, Vector256<float>>(into);
            if (_keptInOneColour)
            {
                var colour = Vector256.Create(_keptColour, Vector128<float>.Zero);
                var colourLane = Vector256.Create(0, 0, 0, -1, 0, 0, 0, 0).AsSingle();
                for (var i = 0; i < from.Length; i++)
                {
                    var vertex = from[i];
                    to[i] = Vector256.ConditionalSelect(position, vertex + offset, Vector256.ConditionalSelect(colourLane, colour, vertex));
                }

                return;
            }

            for (var i = 0; i < from.Length; i++)
            {
                var vertex = from[i];
                to[i] = Vector256.ConditionalSelect(position, vertex + offset, vertex);
            }

            return;
        }

        for (var i = 0; i < into.Length; i++)
        {
            ref readonly var vertex = ref turned[i];
            into[i] = vertex with { Position = vertex.Position + translation };
        }
    }
}
