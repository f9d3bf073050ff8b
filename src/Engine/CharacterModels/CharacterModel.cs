using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.CharacterModels;

/// <summary>A runtime model made from held <see cref="CharacterModelData"/>: writable parameter values and part opacities, deformed drawables.</summary>
/// <remarks>
/// <para>Its arrays are spans over buffers the model owns, indexed by parameter, part or drawable: write values into
/// <see cref="ParameterValues"/> and <see cref="PartOpacities"/>, call <see cref="Update"/>, read the drawables back.
/// An update and a record refresh allocate nothing.</para>
/// <para>An update blends each deformer's and drawable's keyforms at the parameter values, moves the vertices through
/// the drawable's deformers, multiplies part opacities down the part tree into the drawables', and ranks the drawables
/// by draw order (ties by index). Its change flags compare with the update before; the update made at creation counts
/// everything as changed. Main thread only; after <see cref="Release"/> its arrays, updates and refreshes throw.</para>
/// </remarks>
public sealed class CharacterModel
{
    private readonly float[] _parameterDefaults;
    private readonly float[] _parameterMinimums;
    private readonly float[] _parameterMaximums;
    private readonly float[] _parameterValues;
    private readonly float[] _partOpacities;
    private readonly float[] _partShown;
    private readonly int[] _partParents;
    private readonly int[] _partOrder;
    private readonly ModelDrawable[] _drawables;
    private readonly int[] _textureIndices;
    private readonly int[] _vertexCounts;
    private readonly int[] _indexCounts;
    private readonly int[] _maskCounts;
    private readonly byte[] _flags;
    private readonly int[] _vertexStart;
    private readonly int[] _indexStart;
    private readonly int[] _maskStart;
    private Vector2[] _positions;
    private Vector2[] _previousPositions;
    private readonly Vector2[] _uvs;
    private readonly ushort[] _indices;
    private readonly int[] _masks;
    private readonly float[] _opacities;
    private readonly float[] _previousOpacities;
    private readonly int[] _previousRenderOrders;
    private readonly float[] _drawOrders;
    private readonly int[] _renderOrders;
    private readonly int[] _ranked;
    private readonly byte[] _changes;
    private readonly DeformerStates _deformers;
    private readonly KeyformBlends _blends;
    private bool _released;
    private bool _isRanked;

    private CharacterModel(CharacterModelData data)
    {
        Data = data;
        var parameters = data.Parameters;
        ParameterIds = [.. parameters.Select(p => p.Id)];
        _parameterDefaults = [.. parameters.Select(p => p.Default)];
        _parameterMinimums = [.. parameters.Select(p => p.Minimum)];
        _parameterMaximums = [.. parameters.Select(p => p.Maximum)];
        _parameterValues = [.. _parameterDefaults];
        PartIds = [.. data.Parts.Select(p => p.Id)];
        _partOpacities = [.. data.Parts.Select(p => p.Opacity)];
        _partParents = [.. data.Parts.Select(p => p.Parent)];
        _partShown = new float[_partOpacities.Length];
        _partOrder = ParentsFirst(_partParents);
        _drawables = [.. data.Drawables];
        DrawableIds = [.. _drawables.Select(d => d.Id)];
        _textureIndices = [.. _drawables.Select(d => d.Texture)];
        _vertexCounts = [.. _drawables.Select(d => d.Uvs.Length)];
        _indexCounts = [.. _drawables.Select(d => d.Indices.Length)];
        _maskCounts = [.. _drawables.Select(d => d.Masks.Length)];
        _flags = [.. _drawables.Select(d => d.Flags)];
        _vertexStart = Starts(_vertexCounts);
        _indexStart = Starts(_indexCounts);
        _maskStart = Starts(_maskCounts);
        _uvs = [.. _drawables.SelectMany(d => d.Uvs)];
        _indices = [.. _drawables.SelectMany(d => d.Indices)];
        _masks = [.. _drawables.SelectMany(d => d.Masks)];
        _positions = new Vector2[_uvs.Length];
        _previousPositions = new Vector2[_uvs.Length];
        _opacities = new float[_drawables.Length];
        _previousOpacities = new float[_drawables.Length];
        _previousRenderOrders = new int[_drawables.Length];
        _drawOrders = new float[_drawables.Length];
        _renderOrders = new int[_drawables.Length];
        _ranked = [.. Enumerable.Range(0, _drawables.Length)];
        _changes = new byte[_drawables.Length];
        _deformers = new DeformerStates(data.Deformers);
        // The deformers' grids first, then the drawables'.
        _blends = new KeyformBlends([.. data.Deformers.Select(d => d.Grid), .. _drawables.Select(d => d.Grid)]);
        Deform();
        Array.Fill(_changes, (byte)(Change.Opacity | Change.Positions | Change.Other));
    }

    [Flags]
    private enum Change : byte
    {
        Opacity = 1,
        Positions = 2,
        Other = 4,
    }

    /// <summary>The data the model was made from.</summary>
    public CharacterModelData Data { get; }

    public IReadOnlyList<string> ParameterIds { get; }

    public ReadOnlySpan<float> ParameterDefaultValues => Live(_parameterDefaults);

    public ReadOnlySpan<float> ParameterMinimumValues => Live(_parameterMinimums);

    public ReadOnlySpan<float> ParameterMaximumValues => Live(_parameterMaximums);

    /// <summary>The values the next update deforms by; writable, starting at the defaults. Values beyond a parameter's range act as its end.</summary>
    public Span<float> ParameterValues => Live(_parameterValues);

    public IReadOnlyList<string> PartIds { get; }

    /// <summary>The parts' own opacities, 0 to 1; writable.</summary>
    public Span<float> PartOpacities => Live(_partOpacities);

    /// <summary>The index of the part each part hangs under, or -1.</summary>
    public ReadOnlySpan<int> PartParentIndices => Live(_partParents);

    public IReadOnlyList<string> DrawableIds { get; }

    public ReadOnlySpan<int> DrawableTextureIndices => Live(_textureIndices);

    public ReadOnlySpan<int> DrawableVertexCounts => Live(_vertexCounts);

    public ReadOnlySpan<int> DrawableIndexCounts => Live(_indexCounts);

    public ReadOnlySpan<int> DrawableMaskCounts => Live(_maskCounts);

    /// <summary>One byte of <see cref="DrawableFlags"/> per drawable.</summary>
    public ReadOnlySpan<byte> DrawableConstantFlags => Live(_flags);

    /// <summary>The drawables' opacities after the last update, their parts' included.</summary>
    public ReadOnlySpan<float> DrawableOpacities => Live(_opacities);

    /// <summary>The drawables' places in the drawing order after the last update.</summary>
    public ReadOnlySpan<int> DrawableRenderOrders => Live(_renderOrders);

    /// <summary>Makes a runtime model, deformed once at the defaults.</summary>
    /// <exception cref="InvalidOperationException">The data is not held.</exception>
    public static CharacterModel Create(CharacterModelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.IsAcquired)
        {
            throw new InvalidOperationException($"The character model '{data.Name}' is not held; acquire its data before making a model of it.");
        }

        return new CharacterModel(data);
    }

    /// <summary>A drawable's deformed vertex positions after the last update, in model space.</summary>
    public ReadOnlySpan<Vector2> DrawableVertexPositions(int drawable) => Live(_positions).AsSpan(_vertexStart[drawable], _vertexCounts[drawable]);

    /// <summary>A drawable's texture coordinates, origin at the picture's top left.</summary>
    public ReadOnlySpan<Vector2> DrawableVertexUvs(int drawable) => Live(_uvs).AsSpan(_vertexStart[drawable], _vertexCounts[drawable]);

    /// <summary>A drawable's triangles, three vertex indices each.</summary>
    public ReadOnlySpan<ushort> DrawableIndices(int drawable) => Live(_indices).AsSpan(_indexStart[drawable], _indexCounts[drawable]);

    /// <summary>The indices of the drawables that clip a drawable.</summary>
    public ReadOnlySpan<int> DrawableMasks(int drawable) => Live(_masks).AsSpan(_maskStart[drawable], _maskCounts[drawable]);

    /// <summary>Deforms the model from the current parameter values and part opacities.</summary>
    public void Update()
    {
        // The last positions become the previous ones; every position is written anew.
        (_previousPositions, _positions) = (Live(_positions), _previousPositions);
        _opacities.CopyTo(_previousOpacities, 0);
        _renderOrders.CopyTo(_previousRenderOrders, 0);
        Deform();
        for (var i = 0; i < _drawables.Length; i++)
        {
            var change = _opacities[i] != _previousOpacities[i] ? Change.Opacity : 0;
            var (start, count) = (_vertexStart[i], _vertexCounts[i]);
            // Bit for bit, which compares many at once: a vertex that moved changed its bits.
            if (!MemoryMarshal.AsBytes(_positions.AsSpan(start, count)).SequenceEqual(MemoryMarshal.AsBytes(_previousPositions.AsSpan(start, count))))
            {
                change |= Change.Positions;
            }

            if (_renderOrders[i] != _previousRenderOrders[i])
            {
                change |= Change.Other;
            }

            _changes[i] = (byte)change;
        }
    }

    private void Deform()
    {
        foreach (var part in _partOrder)
        {
            var parent = _partParents[part];
            _partShown[part] = Math.Clamp(_partOpacities[part], 0f, 1f) * (parent == -1 ? 1f : _partShown[parent]);
        }

        _blends.Update(_parameterValues);
        _deformers.Blend(_blends);
        var reorder = !_isRanked;
        _isRanked = true;
        var firstGrid = _blends.GridCount - _drawables.Length;
        for (var i = 0; i < _drawables.Length; i++)
        {
            var (drawable, grid) = (_drawables[i], firstGrid + i);
            var positions = _positions.AsSpan(_vertexStart[i], _vertexCounts[i]);
            var (opacity, order) = (0f, 0f);
            for (var k = 0; k < _blends.Count(grid); k++)
            {
                var keyform = drawable.Keyforms[_blends.Index(grid, k)];
                var weight = _blends.Weight(grid, k);
                opacity += keyform.Opacity * weight;
                order += keyform.DrawOrder * weight;
            }

            Blend(positions, drawable.Keyforms, grid);

            _deformers.ToModel(drawable.Deformer, positions);

            _opacities[i] = Math.Clamp(opacity, 0f, 1f) * _partShown[drawable.Part];
            var rounded = MathF.Round(order);
            reorder |= rounded != _drawOrders[i];
            _drawOrders[i] = rounded;
        }

        // The ranking only moves when a draw order did.
        if (reorder)
        {
            Rank();
        }
    }

    // A single keyform weighs exactly 1, so it is copied; more are summed in keyform order, the first two in one pass.
    private void Blend(Span<Vector2> target, DrawableKeyform[] keyforms, int grid)
    {
        var first = keyforms[_blends.Index(grid, 0)].Positions;
        if (_blends.Count(grid) == 1)
        {
            first.AsSpan(0, target.Length).CopyTo(target);
            return;
        }

        PointMaps.Blend(target, first, _blends.Weight(grid, 0), keyforms[_blends.Index(grid, 1)].Positions, _blends.Weight(grid, 1));
        for (var k = 2; k < _blends.Count(grid); k++)
        {
            PointMaps.Blend(target, target, 1f, keyforms[_blends.Index(grid, k)].Positions, _blends.Weight(grid, k));
        }
    }

    // Insertion sort by draw order, ties by index: from last update's ranking it is nearly sorted, so cheap.
    private void Rank()
    {
        for (var i = 1; i < _ranked.Length; i++)
        {
            var item = _ranked[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _ranked[j]))
            {
                _ranked[j + 1] = _ranked[j];
                j--;
            }

            _ranked[j + 1] = item;
        }

        for (var rank = 0; rank < _ranked.Length; rank++)
        {
            _renderOrders[_ranked[rank]] = rank;
        }
    }

    private bool Before(int a, int b) => _drawOrders[a] < _drawOrders[b] || (_drawOrders[a] == _drawOrders[b] && a < b);

    /// <summary>One record per drawable, in index order, filled from the last update; refresh them with <see cref="RefreshDrawableRecords"/>.</summary>
    public DrawableRecord[] CreateDrawableRecords()
    {
        var records = new DrawableRecord[_drawables.Length];
        for (var i = 0; i < records.Length; i++)
        {
            records[i] = new DrawableRecord(_vertexCounts[i]);
        }

        RefreshDrawableRecords(records);
        return records;
    }

    /// <summary>Rewrites records made by <see cref="CreateDrawableRecords"/> from the last update.</summary>
    /// <exception cref="ArgumentException">The records are not this model's.</exception>
    public void RefreshDrawableRecords(DrawableRecord[] records)
    {
        ArgumentNullException.ThrowIfNull(records);
        Live(_positions);
        if (records.Length != _drawables.Length)
        {
            throw new ArgumentException($"The character model '{Data.Name}' has {_drawables.Length} drawables; {records.Length} records were given.", nameof(records));
        }

        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i];
            var target = record.VertexPositions;
            if (target.Length != _vertexCounts[i])
            {
                throw new ArgumentException($"Record {i} has {target.Length} vertices; drawable '{DrawableIds[i]}' has {_vertexCounts[i]}.", nameof(records));
            }

            var source = _positions.AsSpan(_vertexStart[i], target.Length);
            for (var v = 0; v < target.Length; v++)
            {
                target[v] = CharacterModelConversions.ToMeshPosition(source[v]);
            }

            var change = (Change)_changes[i];
            record.Opacity = _opacities[i];
            record.RenderOrder = _renderOrders[i];
            record.IsVisible = _opacities[i] > 0f;
            record.OpacityChanged = (change & Change.Opacity) != 0;
            record.VertexPositionsChanged = (change & Change.Positions) != 0;
            record.AnythingChanged = change != 0;
        }
    }

    /// <summary>Ends the model; later use of it throws.</summary>
    public void Release() => _released = true;

    /// <summary>Whether <see cref="Release"/> has ended the model.</summary>
    public bool IsReleased => _released;

    public override string ToString() => Data.Name;

    private static int[] Starts(int[] counts)
    {
        var starts = new int[counts.Length];
        for (var i = 1; i < counts.Length; i++)
        {
            starts[i] = starts[i - 1] + counts[i - 1];
        }

        return starts;
    }

    // An order of the nodes in which every parent comes before its children. The data has no loops; each node's depth
    // is found once, from the nearest ancestor already measured.
    private static int[] ParentsFirst(int[] parents)
    {
        var depth = new int[parents.Length];
        Array.Fill(depth, -1);
        var path = new Stack<int>();
        for (var i = 0; i < parents.Length; i++)
        {
            var at = i;
            while (at != -1 && depth[at] < 0)
            {
                path.Push(at);
                at = parents[at];
            }

            var known = at == -1 ? -1 : depth[at];
            while (path.TryPop(out var node))
            {
                depth[node] = ++known;
            }
        }

        return [.. Enumerable.Range(0, parents.Length).OrderBy(i => depth[i])];
    }

    private T[] Live<T>(T[] buffer)
    {
        ObjectDisposedException.ThrowIf(_released, this);
        return buffer;
    }
}
