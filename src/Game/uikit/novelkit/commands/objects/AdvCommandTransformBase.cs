using System.Numerics;

namespace Sulvex.NovelKit;

/// <summary>The base of the transform commands and tweens: x, and optionally y and z, each absolute or, written with "/", relative.</summary>
public abstract class AdvCommandTransformBase : AdvObjectCommandBase
{
    private readonly ValueInfoFloat _x = new();
    private readonly ValueInfoFloat _y = new();
    private readonly ValueInfoFloat _z = new();

    protected AdvCommandTransformBase(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : this(command, objectType, isSub, parseNow: true)
    {
    }

    /// <summary>For subclasses that check words of their own first and then call <see cref="ParseTransformValues"/>.</summary>
    protected AdvCommandTransformBase(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub, bool parseNow)
        : base(command, objectType, isSub)
    {
        if (parseNow && IsValid)
        {
            ParseTransformValues(report: true);
        }
    }

    public override int VariableEnableIndex => 3;

    public override int MinParameterCount => IsSub ? 5 : 4;

    public override int MaxParameterCount => IsSub ? 7 : 6;

    protected virtual string XParam => P(1);

    protected virtual string YParam => P(2);

    protected virtual string ZParam => P(3);

    protected bool IsExistY => Param.Length > MinParameterCount;

    protected bool IsExistZ => Param.Length >= MinParameterCount + 2;

    /// <summary>Parses the numbers again once the player has put in the variables' values; false when one no longer parses.</summary>
    public override bool UpdateByVariable() => ParseTransformValues(report: false);

    /// <summary>The target per axis: x always, y and z when given, each added to the current value when relative.</summary>
    protected Vector3 CalculateValue(Vector3 current) => new(
        Apply(_x, current.X),
        IsExistY ? Apply(_y, current.Y) : current.Y,
        IsExistZ ? Apply(_z, current.Z) : current.Z);

    /// <summary>Parses x, then y and z when present; with <paramref name="report"/> a failure makes the command an error.</summary>
    protected bool ParseTransformValues(bool report)
    {
        var failure = !_x.Parse(XParam) ? "x値の指定が不正です。"
            : IsExistY && !_y.Parse(YParam) ? "y値の指定が不正です。"
            : IsExistZ && !_z.Parse(ZParam) ? "z値の指定が不正です。"
            : null;
        if (failure is not null && report)
        {
            Fail(failure);
        }

        return failure is null;
    }

    private static float Apply(ValueInfoFloat value, float current) => value.IsOffset ? current + value.Value : value.Value;
}
