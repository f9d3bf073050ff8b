namespace Sulvex.NovelKit;

/// <summary>Lets screen clicks through, or blocks them.</summary>
public class AdvCommandClick : AdvCommandBase
{
    public const string Enable = "enable";
    public const string Disable = "disable";

    private readonly bool _isEnable = true;

    public AdvCommandClick(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        switch (Param[1])
        {
            case Enable:
                break;
            case Disable:
                _isEnable = false;
                break;
            default:
                Fail("有効、無効の指定が不正です。");
                break;
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.UIManager.SetTouchEnable(_isEnable);
        return true;
    }
}
