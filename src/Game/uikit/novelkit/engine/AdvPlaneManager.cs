using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Sulvex.NovelKit;

/// <summary>The drawing planes of the engine by level: the ordinary ones from 1, and the optional one at 999.</summary>
public class AdvPlaneManager : Component
{
    public static readonly int PlaneLevelLow = 1;

    public static readonly int OptionalPlaneLevel = 999;

    /// <summary>The ordinary planes in level order; set in the scene.</summary>
    public AdvPlaneController[] Planes { get; set; } = [];

    /// <summary>The UI canvas's plane; set in the scene, unused by the engine itself.</summary>
    public AdvPlaneController? Ui { get; set; }

    public AdvPlaneController? OptionalPlane { get; set; }

    /// <summary>The plane of the level; none for a level not held, and for 999 while no optional plane is set.</summary>
    public virtual AdvPlaneController? GetPlane(int level)
    {
        if (!IsValidLevel(level))
        {
            return null;
        }

        return level == OptionalPlaneLevel ? OptionalPlane : Planes[level - 1];
    }

    /// <summary>Whether the level names an ordinary plane, or is the optional level.</summary>
    public virtual bool IsValidLevel(int level) => (level >= PlaneLevelLow && level <= Planes.Length) || level == OptionalPlaneLevel;

    /// <summary>The plane of a valid level that has one; the optional level without an optional plane counts as not held.</summary>
    public bool TryGetPlane(int level, [NotNullWhen(true)] out AdvPlaneController? plane)
    {
        plane = IsValidLevel(level) ? GetPlane(level) : null;
        return plane is not null;
    }

    /// <summary>Replaces the optional plane; its level is left as it is.</summary>
    public void SetOptionalPlane(AdvPlaneController plane) => OptionalPlane = plane;

    protected override void Awake()
    {
        for (var i = 0; i < Planes.Length; i++)
        {
            Planes[i].Level = i + 1;
        }
    }
}
