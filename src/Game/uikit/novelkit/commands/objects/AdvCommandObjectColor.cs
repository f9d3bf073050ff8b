/*
 * Parses the HTML colour word once, when the command is built, and assigns the result at each run
 * to a target that implements IAdvObjectColor.
 */
using Engine;

namespace Sulvex.NovelKit;

/// <summary>Sets the colour of an object with a colour; others are left alone.</summary>
public class AdvCommandObjectColor : AdvObjectCommandBase
{
    private readonly Color _color = Color.White;

    public AdvCommandObjectColor(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        // The colour word is read only on a line the base class accepted; a bad one fails here,
        // before play.
        if (IsValid && !ColorUtility.TryParseHtmlString(ColorParam, out _color))
        {
            Fail("色の指定が不正です。");
        }
    }

    /// <summary>
    /// A line for a sub-object is one word longer.
    /// </summary>
    public override int MinParameterCount => IsSub ? 5 : 4;

    public override int MaxParameterCount => IsSub ? 5 : 4;

    protected string ColorParam => P(1);

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        if (obj is IAdvObjectColor coloured)
        {
            coloured.Color = _color;
        }
    }
}
