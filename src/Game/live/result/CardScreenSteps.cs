using Tolvane.AsyncRunner;

namespace Tolvane.View.LiveResult;

/// <summary>
/// The steps a result's card screen goes through on next: experience (0), love (1), the screen's notices (2) and its
/// last step (3), which leaves. Each step is entered once; next is ignored while a step is being entered and while the
/// notices are open.
/// </summary>
/// <remarks>Main thread only.</remarks>
/// <param name="toLove">Enters the love step.</param>
/// <param name="toNotices">Enters the notices' step; the routine it returns holds the next step back until it completes.</param>
/// <param name="toLast">Enters the last step.</param>
public sealed class CardScreenSteps(Action toLove, Func<Runner> toNotices, Action toLast)
{
    public const int Exp = 0;
    public const int Love = 1;
    public const int Notices = 2;
    public const int Last = 3;

    private Runner? _notices;
    private bool _canGoOn = true;

    /// <summary>The step shown now.</summary>
    public int Step { get; private set; }

    /// <summary>Back to the experience step.</summary>
    public void Reset()
    {
        Step = Exp;
        _canGoOn = true;
        _notices = null;
    }

    /// <summary>Goes on one step, when the screen may.</summary>
    public void Next()
    {
        if (!_canGoOn)
        {
            return;
        }

        _canGoOn = false;
        switch (Step)
        {
            case Exp:
                Step = Love;
                toLove();
                break;
            case Love:
                Step = Notices;
                _notices = toNotices();
                break;
            case Notices when _notices is null or { IsCompleted: true }:
                Step = Last;
                toLast();
                break;
        }

        _canGoOn = true;
    }
}
