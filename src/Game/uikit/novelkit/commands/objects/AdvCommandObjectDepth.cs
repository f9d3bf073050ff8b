/*
 * Parses the depth word into a number and an offset flag when the command is built, and applies it
 * to 2D objects at each run.
 */
namespace Sulvex.NovelKit;

/// <summary>Sets a 2D object's drawing order, absolute or relative; other objects are left alone.</summary>
public class AdvCommandObjectDepth : AdvObjectCommandBase
{
    private readonly ValueInfoInt _depth = new();

    public AdvCommandObjectDepth(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (IsValid && !_depth.Parse(DepthParam))
        {
            Fail("値の指定が不正です。");
        }
    }

    public override int MinParameterCount => IsSub ? 5 : 4;

    public override int MaxParameterCount => IsSub ? 5 : 4;

    protected virtual string DepthParam => P(1);

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        if (obj is AdvObject2DBase flat)
        {
            // From depth 5, an offset of 3 gives 8 and a second run gives 11, while an absolute 3
            // gives 3 however often it runs.
            flat.Depth = _depth.IsOffset ? flat.Depth + _depth.Value : _depth.Value;
        }
    }
}
