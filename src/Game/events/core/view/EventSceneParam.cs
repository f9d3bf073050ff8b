using System.Globalization;

namespace Tolvane.View;

/// <summary>The event id an event scene is opened with.</summary>
public static class EventSceneParam
{
    /// <summary>The id the parameter holds: an int, or a text of a decimal number; false for none and for any other parameter.</summary>
    /// <remarks>A text that is no decimal number is logged, as a caller passed a wrong id; the scene then opens as without one.</remarks>
    public static bool TryGetId(object? param, out int id)
    {
        switch (param)
        {
            case int value:
                id = value;
                return true;
            case string text when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id):
                return true;
            case string text:
                TnLogger.Warn($"The event scene's parameter \"{text}\" is no event id; the scene opens as without one.");
                break;
        }

        id = 0;
        return false;
    }
}
