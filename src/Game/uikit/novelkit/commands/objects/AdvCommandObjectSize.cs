/*
 * Parses the width and height words when the command is built and again through UpdateByVariable,
 * keeping the results in two fields. CommandProcess later combines those fields with the size the
 * object has at that moment, so a relative side adds up each time the command runs.
 */
using System.Numerics;

namespace Sulvex.NovelKit;

/// <summary>Sets a 2D object's size, each side absolute or relative; other objects are left alone.</summary>
public class AdvCommandObjectSize : AdvObjectCommandBase
{
    private readonly ValueInfoFloat _width = new();
    private readonly ValueInfoFloat _height = new();

    public AdvCommandObjectSize(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (IsValid && ParseSize() is { } failure)
        {
            Fail(failure);
        }
    }

    public override int VariableEnableIndex => 3;

    public override int MinParameterCount => IsSub ? 6 : 5;

    public override int MaxParameterCount => IsSub ? 6 : 5;

    protected string WidthParam => P(1);

    protected string HeightParam => P(2);

    public override bool UpdateByVariable() => ParseSize() is null;

    /// <summary>Parses both sides; the reason of the first that fails, or none.</summary>
    protected virtual string? ParseSize() =>
        !_width.Parse(WidthParam) ? "横幅の指定が不正です。" : !_height.Parse(HeightParam) ? "縦幅の指定が不正です。" : null;

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        if (obj is not AdvObject2DBase flat)
        {
            return;
        }

        var size = flat.Size;
        // With a size of 100 by 50, a relative width of 20 and an absolute height of 80 give 120
        // by 80.
        flat.Size = new Vector2(_width.IsOffset ? size.X + _width.Value : _width.Value, _height.IsOffset ? size.Y + _height.Value : _height.Value);
    }
}
