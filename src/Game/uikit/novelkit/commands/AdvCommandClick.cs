/*
 * Turns the line's switch word into a flag at construction and passes that flag to the UI manager
 * at each run.
 */
namespace Sulvex.NovelKit;

/// <summary>Lets screen clicks through, or blocks them.</summary>
public class AdvCommandClick : AdvCommandBase
{
    public const string Enable = "enable";
    public const string Disable = "disable";

    /// <summary>
    /// Keeps this value when Become refuses the line, because the constructor then returns before
    /// it reads the word.
    /// </summary>
    private readonly bool _isEnable = true;

    public AdvCommandClick(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        _isEnable = ReadSwitch(Param[1], otherwise: true);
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
