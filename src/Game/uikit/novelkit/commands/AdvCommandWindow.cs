namespace Sulvex.NovelKit;

/// <summary>Shows or hides the message window with its buttons.</summary>
public class AdvCommandWindow : AdvCommandBase
{
    public const string Show = "show";
    public const string Hide = "hide";

    private readonly bool _isShow;

    public AdvCommandWindow(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        switch (Param[1])
        {
            case Show:
                _isShow = true;
                break;
            case Hide:
                break;
            default:
                Fail("表示状態の指定が不正です。");
                break;
        }
    }

    /// <summary>A copy of the line of the kind, for a host's window command that reads its words itself.</summary>
    protected AdvCommandWindow(AdvCommandBase command, CommandType type)
        : base(command) => Become(type);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_isShow)
        {
            engine.UIManager.ShowWindow();
        }
        else
        {
            engine.UIManager.HideWindow();
        }

        return true;
    }
}
