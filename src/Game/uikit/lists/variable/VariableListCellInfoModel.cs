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
        _cellInfos.Insert(index, new VariableListCellInfo(index, template));
        Renumber(index + 1, 1);
        UpdateCellInfo(template);
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the entries.</exception>
    public virtual void Remove(int index)
    {
        var template = Get(index).CellPrefab;
        _cellInfos.RemoveAt(index);
        Renumber(index, -1);
        RemoveCellInfo(template);
    }

    public virtual void Clear()
    {
        _cellInfos.Clear();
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
        if (_cellInfos.Count == 0)
        {
            return 0f;
        }

        var total = _cellInfos[0].Size;
        for (var i = 1; i < _cellInfos.Count; i++)
        {
            total += Gap(i) + _cellInfos[i].Size;
        }

        return total;
    }

    /// <summary>The gap before entry <paramref name="index"/>: the larger of the two wishes, which do not add up.</summary>
    public float Gap(int index) => Math.Max(_cellInfos[index - 1].SpacingBack, _cellInfos[index].SpacingFront);

    private void Renumber(int from, int change)
    {
        for (var i = from; i < _cellInfos.Count; i++)
        {
            _cellInfos[i].Index += change;
        }
    }
}
