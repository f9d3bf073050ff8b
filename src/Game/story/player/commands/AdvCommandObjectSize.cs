/*
 * Accepts the word "screen" in place of the two size numbers by adjusting the word count, the
 * parsing and the execution together; other lines go through the engine's command unchanged.
 */
using Sulvex.NovelKit;
using Tolvane.Extends;

namespace Tolvane.View.Story;

/// <summary>The story's size line: the engine's width and height, or "screen" for the clamped screen resolution on a 2D object.</summary>
public class AdvCommandObjectSize : Sulvex.NovelKit.AdvCommandObjectSize
{
    public static readonly string ScreenKeyward = "screen";

    public AdvCommandObjectSize(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
    }

    /// <summary>
    /// "screen" stands for both width and height, so the line is one word shorter: 4 instead of 5,
    /// or 5 instead of 6 for a sub line.
    /// </summary>
    public override int MinParameterCount => (IsSub ? 6 : 5) - (IsScreen ? 1 : 0);

    public override int MaxParameterCount => MinParameterCount;

    private bool IsScreen => Param.Length > FirstParamIndex && P(1) == ScreenKeyward;

    /// <summary>
    /// A screen line has no numbers, so the engine's parsing is bypassed.
    /// </summary>
    protected override string? ParseSize() => IsScreen ? null : base.ParseSize();

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        if (!IsScreen)
        {
            base.CommandProcess(engine, obj);
        }
        else if (obj is AdvObject2DBase flat)
        {
            flat.Size = AspectUtility.ClampedScreenResolution;
        }
    }
}
