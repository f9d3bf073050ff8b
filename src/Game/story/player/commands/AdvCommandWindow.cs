/*
 * Chooses one action from the line's second word while constructing, so that running the command
 * only has to invoke it. Showing and hiding share static delegates, while each shake gets its own,
 * holding its seconds. A refused line fails in the constructor and keeps no action.
 */
using System.Globalization;
using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>Shows, hides or shakes the story's message window; a shake lasts the seconds of a third word, else one second, and the story goes on meanwhile.</summary>
public class AdvCommandWindow : Sulvex.NovelKit.AdvCommandWindow
{
    public const string Shake = "shake";

    public static readonly float DefaultShakeSeconds = 1f;

    private static readonly Action<AdvMainEngine> ShowAction = engine => engine.UIManager.ShowWindow();
    private static readonly Action<AdvMainEngine> HideAction = engine => engine.UIManager.HideWindow();

    /// <summary>
    /// Stays null when the line is refused, which Execute tolerates.
    /// </summary>
    private readonly Action<AdvMainEngine>? _executeAction;

    public AdvCommandWindow(AdvCommandBase command)
        : base(command, CommandType.Command)
    {
        if (Type == CommandType.ErrorCommand)
        {
            return;
        }

        switch (Param[1])
        {
            case Show:
                _executeAction = ShowAction;
                break;
            case Hide:
                _executeAction = HideAction;
                break;
            // Must come before the cases that follow, since it keeps Param[2] from being read when
            // absent: "shake" alone gives 1 second, "shake", "0.5" gives half a second.
            case Shake when Param.Length < 3:
                _executeAction = ShakeAction(DefaultShakeSeconds);
                break;
            case Shake when float.TryParse(Param[2], NumberStyles.Float, CultureInfo.CurrentCulture, out var seconds):
                _executeAction = ShakeAction(seconds);
                break;
            case Shake:
                Fail("時間の指定が不正です。");
                break;
            default:
                Fail("表示状態の指定が不正です。");
                break;
        }
    }

    public override int MaxParameterCount => 3;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _executeAction?.Invoke(engine);
        return true;
    }

    /// <summary>
    /// The UI manager is looked up at run time; one of another type leaves the window unshaken.
    /// </summary>
    private static Action<AdvMainEngine> ShakeAction(float seconds) => engine => (engine.UIManager as AdvUIManager)?.ShakeWindow(seconds);
}
