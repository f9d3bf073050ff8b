/*
 * Parses the id of the sub-object to blend in when the command is built, and passes it to Mix on
 * an AdvObjectMix2D target at each run.
 */
using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>Blends a sub-object into a mixable object's picture; other objects are left alone.</summary>
public class AdvCommandObjectMix : AdvObjectCommandBase
{
    /// <summary>
    /// The 1 remains only on a line the base class rejected; parsing overwrites it, with 0 on
    /// failure.
    /// </summary>
    private readonly int _targetId = 1;

    public AdvCommandObjectMix(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (IsValid && !int.TryParse(TargetIdParam, NumberStyles.Integer, CultureInfo.InvariantCulture, out _targetId))
        {
            Fail("IDの指定が不正です。");
        }
    }

    public override int MinParameterCount => 4;

    public override int MaxParameterCount => 4;

    /// <summary>
    /// The line has exactly four words whether or not IsSub is set, so the index is fixed.
    /// </summary>
    protected string TargetIdParam => Param[3];

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj) => (obj as AdvObjectMix2D)?.Mix(_targetId);
}
