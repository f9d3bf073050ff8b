using Engine;

namespace Sulvex.NovelKit;

/// <summary>Puts an object with a render layer of its own on the named layer; others are left alone.</summary>
public class AdvCommandObjectLayer : AdvObjectCommandBase
{
    private readonly int _layer;

    public AdvCommandObjectLayer(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (IsValid && (_layer = LayerMask.NameToLayer(LayerNameParam)) < 0)
        {
            Fail("存在しないレイヤー名(" + LayerNameParam + ")が指定されました。");
        }
    }

    public override int MinParameterCount => IsSub ? 5 : 4;

    public override int MaxParameterCount => IsSub ? 5 : 4;

    protected string LayerNameParam => P(1);

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        if (obj is IAdvObjectLayer layered)
        {
            layered.Layer = _layer;
        }
    }
}
