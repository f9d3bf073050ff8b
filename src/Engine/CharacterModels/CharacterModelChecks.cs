/*
 * Walks a character model's data once and throws `InvalidDataException` at the first broken rule,
 * so a normal return means every test here passed. `Check` takes the parameters, parts, deformers
 * and drawables in that order, handing the larger records to `CheckDeformer` and `CheckDrawable`,
 * which share the small helpers for indices, opacities, grids and finite points. Parent indices
 * are tested before the loop search that follows them. The helpers keep no state and change
 * nothing in the data; each gets a subject text that grows from model to item and opens the error
 * message.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>The rules a read model must keep before the runtime touches it: indices in range, ids unique, trees without cycles, grids that match their keyforms, finite numbers.</summary>
internal static class CharacterModelChecks
{
    /// <exception cref="InvalidDataException">A rule is broken; the message starts with <paramref name="subject"/>.</exception>
    public static void Check(CharacterModelData data, string subject)
    {
        var parameters = data.Parameters;
        // Ids are compared only within their own kind, so a part and a drawable may share one.
        Unique(parameters.Select(p => p.Id), subject, "parameter");
        Unique(data.Parts.Select(p => p.Id), subject, "part");
        Unique(data.Deformers.Select(d => d.Id), subject, "deformer");
        Unique(data.Drawables.Select(d => d.Id), subject, "drawable");
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            // The finite tests are needed beside the comparisons, since every comparison with NaN
            // is false and would let it through. A minimum equal to the maximum is accepted, with
            // the default equal to both.
            if (!float.IsFinite(p.Minimum) || !float.IsFinite(p.Maximum) || !float.IsFinite(p.Default) || p.Minimum > p.Maximum || p.Default < p.Minimum || p.Default > p.Maximum)
            {
                Fail(string.Create(CultureInfo.InvariantCulture, $"{subject} parameter {i} ('{p.Id}') has the range {p.Minimum} to {p.Maximum} and default {p.Default}, which are not finite and ordered"));
            }
        }

        for (var i = 0; i < data.Parts.Count; i++)
        {
            var part = data.Parts[i];
            Index(part.Parent, data.Parts.Count, true, $"{subject} part {i} ('{part.Id}')", "parent part");
            Opacity(part.Opacity, $"{subject} part {i} ('{part.Id}')");
        }

        // Must follow the loop above, which proves each parent is -1 or a real part.
        // `CharacterModel` orders parts by climbing to their roots, and on a loop that climb would
        // never end.
        Acyclic(data.Parts.Count, i => data.Parts[i].Parent, $"{subject} part", i => data.Parts[i].Id);
        for (var i = 0; i < data.Deformers.Count; i++)
        {
            CheckDeformer(data, i, $"{subject} deformer {i} ('{data.Deformers[i].Id}')");
        }

        Acyclic(data.Deformers.Count, i => data.Deformers[i].Parent, $"{subject} deformer", i => data.Deformers[i].Id);
        for (var i = 0; i < data.Drawables.Count; i++)
        {
            CheckDrawable(data, i, $"{subject} drawable {i} ('{data.Drawables[i].Id}')");
        }
    }

    private static void CheckDeformer(CharacterModelData data, int index, string subject)
    {
        var deformer = data.Deformers[index];
        Index(deformer.Parent, data.Deformers.Count, true, subject, "parent deformer");
        Grid(deformer.Grid, deformer.Keyforms.Length, data.Parameters.Count, subject);
        var isWarp = deformer.Kind == DeformerKind.Warp;
        // A warp needs 1 to 64 cells each way; any other kind must state 0 by 0.
        if (isWarp ? deformer.Columns < 1 || deformer.Rows < 1 || deformer.Columns > 64 || deformer.Rows > 64 : deformer.Columns != 0 || deformer.Rows != 0)
        {
            Fail($"{subject} has a lattice of {deformer.Columns} by {deformer.Rows} cells, which its kind {deformer.Kind} cannot have");
        }

        // Points sit on the cell corners, one more than the cells each way: 2 columns by 3 rows
        // need 3 * 4 = 12. Other kinds need an empty lattice.
        var latticePoints = isWarp ? (deformer.Columns + 1) * (deformer.Rows + 1) : 0;
        foreach (var keyform in deformer.Keyforms)
        {
            if (keyform.Lattice.Length != latticePoints)
            {
                Fail($"{subject} has a keyform of {keyform.Lattice.Length} lattice points; it needs {latticePoints}");
            }

            if (!float.IsFinite(keyform.Angle) || !float.IsFinite(keyform.Scale) || !Finite(keyform.Origin) || !Finite(keyform.Lattice))
            {
                Fail($"{subject} has a keyform value that is not a finite number");
            }
        }
    }

    private static void CheckDrawable(CharacterModelData data, int index, string subject)
    {
        var drawable = data.Drawables[index];
        // A part is required, because the model multiplies the drawable's opacity by its part's;
        // the deformer may be -1 for none.
        Index(drawable.Part, data.Parts.Count, false, subject, "part");
        Index(drawable.Deformer, data.Deformers.Count, true, subject, "deformer");
        if (drawable.Texture < 0)
        {
            Fail($"{subject} names the texture {drawable.Texture}");
        }

        var vertices = drawable.Uvs.Length;
        if (vertices > CharacterModelFormat.MaxVertices)
        {
            Fail($"{subject} has {vertices} vertices; 16-bit indices reach {CharacterModelFormat.MaxVertices}");
        }

        // With at least three indices demanded here, a drawable without vertices fails the next
        // loop, as no index is below 0.
        if (drawable.Indices.Length < 3 || drawable.Indices.Length % 3 != 0)
        {
            Fail($"{subject} has {drawable.Indices.Length} vertex indices; it needs at least one triangle, three indices each");
        }

        foreach (var vertex in drawable.Indices)
        {
            if (vertex >= vertices)
            {
                Fail($"{subject} has the vertex index {vertex} outside its {vertices} vertices");
            }
        }

        foreach (var mask in drawable.Masks)
        {
            // The cast turns a negative index into a huge one, so one comparison covers both ends.
            if (mask == index || (uint)mask >= (uint)data.Drawables.Count)
            {
                Fail($"{subject} is masked by drawable {mask}, which is not another drawable of the model");
            }
        }

        if (!Finite(drawable.Uvs))
        {
            Fail($"{subject} has a texture coordinate that is not a finite number");
        }

        Grid(drawable.Grid, drawable.Keyforms.Length, data.Parameters.Count, subject);
        foreach (var keyform in drawable.Keyforms)
        {
            // The model blends keyform positions vertex by vertex into a buffer sized by the
            // texture coordinates, so the lengths must agree.
            if (keyform.Positions.Length != vertices)
            {
                Fail($"{subject} has a keyform of {keyform.Positions.Length} positions for its {vertices} vertices");
            }

            if (!Finite(keyform.Positions))
            {
                Fail($"{subject} has a keyform position that is not a finite number");
            }

            Opacity(keyform.Opacity, subject);
        }
    }

    private static void Grid(KeyformAxis[] grid, int keyforms, int parameterCount, string subject)
    {
        // The product of the key counts, one keyform per combination: axes of 3 and 2 keys need 6.
        // No axes leave 1, a single fixed keyform. It is a long because a few long axes could
        // exceed an int.
        var expected = 1L;
        foreach (var axis in grid)
        {
            Index(axis.Parameter, parameterCount, false, subject, "keyform parameter");
            if (axis.Keys.Length == 0)
            {
                Fail($"{subject} has a keyform axis without keys");
            }

            for (var k = 0; k < axis.Keys.Length; k++)
            {
                // Equal neighbours are refused too, so the gap between two keys is never zero.
                if (!float.IsFinite(axis.Keys[k]) || (k > 0 && axis.Keys[k] <= axis.Keys[k - 1]))
                {
                    Fail($"{subject} has keyform keys that are not finite and strictly increasing");
                }
            }

            expected *= axis.Keys.Length;
        }

        if (keyforms != expected)
        {
            Fail($"{subject} has {keyforms} keyforms; its grid needs {expected}");
        }
    }

    private static void Index(int value, int count, bool noneAllowed, string subject, string what)
    {
        // As unsigned, -1 becomes 4294967295 and fails the range test, then passes only where none
        // is allowed; -2 fails everywhere.
        if ((uint)value >= (uint)count && !(noneAllowed && value == -1))
        {
            Fail($"{subject} names the {what} {value}, outside the model's {count}");
        }
    }

    private static void Opacity(float opacity, string subject)
    {
        // Written as a negated range so that NaN, for which both comparisons are false, is
        // refused.
        if (!(opacity >= 0f && opacity <= 1f))
        {
            Fail(string.Create(CultureInfo.InvariantCulture, $"{subject} has the opacity {opacity}, outside 0 to 1"));
        }
    }

    private static void Unique(IEnumerable<string> ids, string subject, string what)
    {
        // Ordinal comparison makes ids differing only in case distinct.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            if (!seen.Add(id))
            {
                Fail($"{subject} has two {what}s with the id '{id}'");
            }
        }
    }

    // Parent indices are checked first, so every walk stays in range. Each walk stops at a node an earlier walk
    // cleared; meeting a node of its own walk again means a loop. Every node is walked once, so a long tree stays cheap.
    private static void Acyclic(int count, Func<int, int> parent, string subject, Func<int, string> id)
    {
        // Holds 0 for a node not yet visited, otherwise the number of the walk that reached it,
        // counted from 1 so the first walk differs from 0.
        var walk = new int[count];
        for (var i = 0; i < count; i++)
        {
            var at = i;
            while (at != -1 && walk[at] == 0)
            {
                walk[at] = i + 1;
                at = parent(at);
            }

            // With parents 1, 2, 1 the first walk marks nodes 0, 1 and 2, then meets node 1
            // carrying its own number, so node 1 is reported. A smaller number belongs to an
            // earlier walk that found no loop.
            if (at != -1 && walk[at] == i + 1)
            {
                Fail($"{subject} {at} ('{id(at)}') hangs under itself through its parents");
            }
        }
    }

    private static bool Finite(Vector2 point) => float.IsFinite(point.X) && float.IsFinite(point.Y);

    /// <summary>
    /// True for an empty array, so the empty lattice of a deformer that is no warp passes.
    /// </summary>
    private static bool Finite(Vector2[] points) => Array.TrueForAll(points, Finite);

    /// <summary>
    /// Always throws, and callers rely on it: code after a failed test assumes the rule holds. It
    /// adds the full stop, so messages are passed without one.
    /// </summary>
    private static void Fail(string fault) => throw new InvalidDataException(fault + ".");
}
