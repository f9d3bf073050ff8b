/*
 * Reads the window number once, at construction, where a word that is no integer or is below 1
 * fails the line; Execute then only hands the stored number to the window manager.
 */
using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>Makes another message window, by its 1-based index, the active one; an index past the windows does nothing.</summary>
public class AdvCommandChangeWindow : AdvCommandBase
{
    private readonly int _index;

    public AdvCommandChangeWindow(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        // A failed parse also leaves 0 here, but the branches are exclusive, so a line reports one
        // error.
        if (!int.TryParse(Param[1], NumberStyles.Integer, CultureInfo.CurrentCulture, out _index))
        {
            Fail("ウィンドウインデックスの指定が不正です。");
        }
        else if (_index <= 0)
        {
            Fail("インデックスに0以下の値を設定することはできません。");
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.UIManager.WindowManager.ChangeActive(_index);
        return true;
    }
}
