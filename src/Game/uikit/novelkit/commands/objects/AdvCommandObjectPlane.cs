/*
 * Parses the plane level when the command is built and hands the object to that level's plane at
 * each run.
 */
using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>Moves an object onto the plane of a level; a level without a plane does nothing.</summary>
public class AdvCommandObjectPlane : AdvObjectCommandBase
{
    private readonly int _level = 1;

    public AdvCommandObjectPlane(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (IsValid && !int.TryParse(PlaneLevelParam, NumberStyles.Integer, CultureInfo.InvariantCulture, out _level))
        {
            Fail("プレーンのレベルが不正です。");
        }
    }

    public override int MinParameterCount => 4;

    public override int MaxParameterCount => 4;

    /// <summary>
    /// The line has exactly four words whether or not IsSub is set, so the level is read at a fixed
    /// index.
    /// </summary>
    protected string PlaneLevelParam => Param[3];

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(obj);
        // The plane is looked up at run time, so a level without one is no parse error and leaves
        // the object where it is.
        if (engine.PlaneManager.TryGetPlane(_level, out var plane))
        {
            plane.SetObject(obj);
        }
    }
}
