using System.Runtime.InteropServices;
using Engine;
using Engine.Diagnostics;

namespace Sulvex.Components;

/// <summary>The entries of a variable-size list in order, with the number of entries per template.</summary>
/// <remarks>Every entry's index equals its position; a template is in the set exactly while some entry uses it.</remarks>
public class VariableListCellInfoModel
{
    private readonly List<VariableListCellInfo> _cellInfos = [];
    private readonly Dictionary<int, int> _cellCounts = [];
    private readonly List<VariableListCell> _cellPrefabs = [];

    // Each entry's centre as the walk from entry 0 sums it, for the padding they were summed from; the first ones
    // stay valid until a length at or before them, the entries before them or the padding change.
    private readonly List<float> _centers = [];
    private float _centersPadding;

    // Each entry's back edge as the scroll lookup's walk from entry 0 sums it, kept the same way; while none falls
    // behind the one before (a negative length or gap, or no number), the first edge past a position is searched.
    private readonly List<float> _backEdges = [];
    private float _backEdgesPadding;
    private int _firstFallingEdge = int.MaxValue;

    // The walk's total length, kept until any length changes.
    private float _totalSize;
    private bool _isTotalSizeKept;

    public virtual void UpdateCellInfo(VariableListCell template)
    {
        var hash = template.GetInstanceId();
        if (_cellCounts.TryGetValue(hash, out var count))
        {
            _cellCounts[hash] = count + 1;
            return;
        }

        _cellCounts[hash] = 1;
        _cellPrefabs.Add(template);
    }

    public virtual void RemoveCellInfo(VariableListCell template)
    {
        var hash = template.GetInstanceId();
        if (!_cellCounts.TryGetValue(hash, out var count))
        {
            return;
        }

        if (count > 1)
        {
            _cellCounts[hash] = count - 1;
            return;
        }

        _cellCounts.Remove(hash);
        _cellPrefabs.Remove(template);
    }

    public virtual void Add(VariableListCell template) => Insert(Count(), template);

    /// <exception cref="ArgumentOutOfRangeException">The index is below 0 or above the count.</exception>
    public virtual void Insert(int index, VariableListCell template)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, _cellInfos.Count);
        _cellInfos.Insert(index, new VariableListCellInfo(index, template) { Owner = this });
        Renumber(index + 1, 1);
        ForgetCentersFrom(index);
        UpdateCellInfo(template);
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the entries.</exception>
    public virtual void Remove(int index)
    {
        var info = Get(index);
        var template = info.CellPrefab;
        info.Owner = null;
        _cellInfos.RemoveAt(index);
        Renumber(index, -1);
        ForgetCentersFrom(index);
        RemoveCellInfo(template);
    }

    public virtual void Clear()
    {
        foreach (var info in _cellInfos)
        {
            info.Owner = null;
        }

        _cellInfos.Clear();
        ForgetCentersFrom(0);
        _cellCounts.Clear();
        _cellPrefabs.Clear();
    }

    public virtual int Count() => _cellInfos.Count;

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the entries.</exception>
    public virtual VariableListCellInfo Get(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _cellInfos.Count);
        return _cellInfos[index];
    }

    public virtual IReadOnlyList<VariableListCellInfo> GetCellInfos() => _cellInfos;

    /// <summary>The templates in use, in order of first use.</summary>
    public virtual IReadOnlyList<VariableListCell> GetCellPrefabs() => _cellPrefabs;

    /// <summary>The number of entries of a template; 0, with an error logged, for one not in use.</summary>
    public virtual int CellCountByPrefab(VariableListCell template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_cellCounts.TryGetValue(template.GetInstanceId(), out var count))
        {
            return count;
        }

        EngineLog.Error("invalid args");
        return 0;
    }

    public virtual List<VariableListCellInfo> CellInfosByPrefab(VariableListCell template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var hash = template.GetInstanceId();
        return _cellInfos.FindAll(info => info.PrefabHash == hash);
    }

    /// <summary>The smallest size among a template's entries; the largest float when it has none.</summary>
    public virtual float MinimumCellSizeByPrefab(VariableListCell template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var hash = template.GetInstanceId();
        var minimum = float.MaxValue;
        foreach (var info in _cellInfos)
        {
            if (info.PrefabHash == hash)
            {
                minimum = Math.Min(minimum, info.Size);
            }
        }

        return minimum;
    }

    /// <summary>The length of every entry and the gaps between them; 0 when empty.</summary>
    public virtual float TotalSize()
    {
        if (_isTotalSizeKept || _cellInfos.Count == 0)
        {
            return _cellInfos.Count == 0 ? 0f : _totalSize;
        }

        var total = _cellInfos[0].Size;
        for (var i = 1; i < _cellInfos.Count; i++)
        {
            total += Gap(i) + _cellInfos[i].Size;
        }

        _totalSize = total;
        _isTotalSizeKept = true;
        return total;
    }

    /// <summary>
    /// The first entry whose back edge, behind <paramref name="paddingFront"/>, lies past the scroll position; 0 when
    /// none does or there are no entries.
    /// </summary>
    /// <remarks>The edges are the walk's own sums, so the entry found is the one the walk would stop at.</remarks>
    public int FirstIndexAt(float scrollPosition, float paddingFront)
    {
        if (_cellInfos.Count == 0)
        {
            return 0;
        }

        var edges = BackEdges(paddingFront);
        if (_firstFallingEdge == int.MaxValue)
        {
            var past = UpperBound(edges, scrollPosition);
            return past == edges.Length ? 0 : past;
        }

        for (var i = 0; i < edges.Length; i++)
        {
            if (edges[i] > scrollPosition)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The distance of the entry's centre from the content's front edge, behind <paramref name="paddingFront"/>.</summary>
    /// <remarks>
    /// The centres are summed in the order of a walk from entry 0, so each comes out bit for bit as that walk gives
    /// it; they are kept, and only those from the first changed entry on are summed again.
    /// </remarks>
    /// <exception cref="ArgumentOutOfRangeException">The index is outside the entries.</exception>
    public float CenterDistance(int index, float paddingFront)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _cellInfos.Count);
        if (_centersPadding != paddingFront)
        {
            _centers.Clear();
            _centersPadding = paddingFront;
        }

        if (_centers.Count == 0)
        {
            _centers.Add(paddingFront + (_cellInfos[0].Size / 2f));
        }

        for (var i = _centers.Count; i <= index; i++)
        {
            _centers.Add(_centers[i - 1] + (_cellInfos[i - 1].Size / 2f) + Gap(i) + (_cellInfos[i].Size / 2f));
        }

        return _centers[index];
    }

    /// <summary>Drops the kept centres and back edges from entry <paramref name="index"/> on, and the total.</summary>
    internal void ForgetCentersFrom(int index)
    {
        if (index < _centers.Count)
        {
            _centers.RemoveRange(index, _centers.Count - index);
        }

        if (index < _backEdges.Count)
        {
            _backEdges.RemoveRange(index, _backEdges.Count - index);
        }

        if (_firstFallingEdge >= index)
        {
            _firstFallingEdge = int.MaxValue;
        }

        _isTotalSizeKept = false;
    }

    /// <summary>The gap before entry <paramref name="index"/>: the larger of the two wishes, which do not add up.</summary>
    public float Gap(int index) => Math.Max(_cellInfos[index - 1].SpacingBack, _cellInfos[index].SpacingFront);

    /// <summary>Every entry's back edge behind the padding, summed on from the last one kept.</summary>
    private ReadOnlySpan<float> BackEdges(float paddingFront)
    {
        if (_backEdgesPadding != paddingFront)
        {
            _backEdges.Clear();
            _firstFallingEdge = int.MaxValue;
            _backEdgesPadding = paddingFront;
        }

        if (_backEdges.Count == 0)
        {
            _backEdges.Add(paddingFront + _cellInfos[0].Size);
        }

        for (var i = _backEdges.Count; i < _cellInfos.Count; i++)
        {
            var before = _backEdges[i - 1];
            var edge = before + (Gap(i) + _cellInfos[i].Size);
            _backEdges.Add(edge);
            if (!(edge >= before) && _firstFallingEdge == int.MaxValue)
            {
                _firstFallingEdge = i;
            }
        }

        return CollectionsMarshal.AsSpan(_backEdges);
    }

    /// <summary>The first of the rising edges past the position; their count when none is.</summary>
    private static int UpperBound(ReadOnlySpan<float> edges, float position)
    {
        var low = 0;
        var high = edges.Length;
        while (low < high)
        {
            var middle = low + ((high - low) >> 1);
            if (edges[middle] > position)
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return low;
    }

    private void Renumber(int from, int change)
    {
        for (var i = from; i < _cellInfos.Count; i++)
        {
            _cellInfos[i].Index += change;
        }
    }
}
