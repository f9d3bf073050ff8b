using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The ticker's speeds and pause, in canvas units per frame and seconds.</summary>
public static class TextScrollerDM
{
    public static float GetTextScrollSpeed() => Constant.TextScrollSpeedJP;

    public static float GetTextScrollWaitTime() => Constant.TextScrollWaitTimeJP;

    public static float GetTextScrollResetSpeed() => Constant.TextScrollResetSpeedJP;
}
