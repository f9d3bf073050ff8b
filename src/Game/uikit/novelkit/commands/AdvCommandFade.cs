/*
 * Reads direction, position, time, colour and the "+" at construction, in an else-if chain that
 * stops at the first bad word. The time and the "+" are stored only when the whole chain passes.
 * Execute starts the fade, then decides whether the player has to wait for it.
 */
using System.Globalization;
using Engine;

namespace Sulvex.NovelKit;

/// <summary>A front or back fade in or out over a time, with an optional colour; the script waits for it unless the line ends with "+".</summary>
public class AdvCommandFade : AdvCommandBase
{
    public const string FadeInParameter = "in";
    public const string FadeOutParameter = "out";
    public const string FrontPositionParameter = "front";
    public const string BackPositionParameter = "back";

    private readonly bool _isFadeIn = true;
    private readonly bool _isPositionFront = true;
    private readonly float _time;
    /// <summary>
    /// Used when the line has no fifth word.
    /// </summary>
    private readonly Color _color = Color.Black;
    private readonly bool _isContinual;

    public AdvCommandFade(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Fade))
        {
            return;
        }

        _isFadeIn = Param[1] == FadeInParameter;
        _isPositionFront = Param[2] == FrontPositionParameter;
        if (Param[1] is not (FadeInParameter or FadeOutParameter))
        {
            Fail("フェードの種類の指定が不正です。");
        }
        else if (Param[2] is not (FrontPositionParameter or BackPositionParameter))
        {
            Fail("フェードさせる位置の指定が不正です。");
        }
        else if (float.TryParse(Param[3], NumberStyles.Float, CultureInfo.CurrentCulture, out var time) && time < 0f)
        {
            // Reached only by a word that parses to a number below 0, such as "-1".
            Fail("時間の指定が不正です。");
        }
        else if (Param.Length > 4 && !ColorUtility.TryParseHtmlString(Param[4], out _color))
        {
            Fail("色の指定が不正です。");
        }
        else
        {
            // A time word that is not a number counts as 0.
            _time = Math.Max(0f, time);
            // The "+" counts only as the sixth word, so a continual fade has to name its colour
            // too.
            _isContinual = Param.Length > 5 && Param[5] == ContinualCommandParameter;
        }
    }

    public override int MinParameterCount => 4;

    public override int MaxParameterCount => 6;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var time = GetScaledTime(engine, _time);
        engine.FadeManager.BeginFade(time, _color, _isFadeIn, _isPositionFront);
        if (_isContinual)
        {
            return true;
        }

        // A scaled time of 0 sets no timed wait, but the method still returns false, unlike a
        // continual fade, which returns true.
        if (time > 0f)
        {
            engine.StatusManager.State.WaitTime(time);
        }

        return false;
    }
}
