/*
 * Turns a caption line into stored values once, in the constructor, and hands them to the window
 * manager when the command runs. The word count decides which optional values are read, and one
 * unreadable word fails the whole line. Values left out keep their defaults: no outline, a clear
 * outline colour and a zero fade.
 */
using System.Globalization;
using Engine;
using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>Shows a caption that fades in, stays and fades out: text, font colour, then an optional outline colour, the seconds it stays and optional seconds of each fade.</summary>
/// <remarks>The story goes on while the caption shows.</remarks>
public class AdvCommandTitle : AdvCommandBase
{
    private readonly bool _enableOutline;
    private readonly float _time;
    private readonly float _fadeTime;
    private readonly Color _color;
    private readonly Color _outlineColor = Color.Clear;

    public AdvCommandTitle(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Command))
        {
            return;
        }

        // Length counts the command name too. Five words are ambiguous, so the fourth is tried as
        // a number first: "3", "0.5" stays 3 seconds with 0.5 second fades, while "#000000", "3"
        // gives a black outline and 3 seconds.
        var read = ColorUtility.TryParseHtmlString(Param[2], out _color) && Param.Length switch
        {
            4 => TryTime(Param[3], out _time),
            5 when TryTime(Param[3], out _time) => TryTime(Param[4], out _fadeTime),
            5 => (_enableOutline = ColorUtility.TryParseHtmlString(Param[3], out _outlineColor)) && TryTime(Param[4], out _time),
            _ => (_enableOutline = ColorUtility.TryParseHtmlString(Param[3], out _outlineColor)) && TryTime(Param[4], out _time) && TryTime(Param[5], out _fadeTime),
        };
        if (!read)
        {
            Fail("タイトルのパラメータ形式が不正です。");
        }
    }

    public override int MinParameterCount => 4;

    public override int MaxParameterCount => 6;

    public bool EnableOutline => _enableOutline;

    public float Time => _time;

    public float FadeTime => _fadeTime;

    public Color Color => _color;

    public Color OutlineColor => _outlineColor;

    /// <summary>
    /// Shows nothing if the window manager is another type, yet still returns true.
    /// </summary>
    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        (engine.UIManager.WindowManager as AdvWindowManager)?.SetTitle(Param[1], _enableOutline, _color, _outlineColor, _time, _fadeTime);
        return true;
    }

    private static bool TryTime(string word, out float seconds) => float.TryParse(word, NumberStyles.Float, CultureInfo.CurrentCulture, out seconds);
}
