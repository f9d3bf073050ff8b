/*
 * Supplies the card scene's headings and messages by looking up a fixed key for each screen in one
 * dictionary, and makes the scene's background theme. The getters come in title and message pairs,
 * and each passes its key to the private Text helper, which does the lookup and replaces a missing
 * text with an empty string. Nothing is cached here, so every call asks LocaleDM again.
 */
namespace Tolvane.DM;

/// <summary>The titles and detail lines of the card scene's screens, from the "card" dictionary, and the scene's background.</summary>
public static class CardTopDM
{
    /// <summary>
    /// The dictionary that Text searches; changing it redirects every title and message here at
    /// once.
    /// </summary>
    private const string Tag = "card";

    public static string GetCardTopTitle() => Text("ui_View_Card_EntryPoint_1");

    public static string GetCardTopMessage() => Text("ui_View_Card_EntryPoint_2");

    public static string GetCardDetailTitle() => Text("ui_View_Card_EntryPoint_3");

    public static string GetCardDetailMessage() => Text("ui_View_Card_EntryPoint_4");

    public static string GetCardLessonBaseTitle() => Text("ui_View_Card_EntryPoint_5");

    public static string GetCardLessonBaseMessage() => Text("ui_View_Card_EntryPoint_6");

    public static string GetCardLessonTitle() => Text("ui_View_Card_EntryPoint_7");

    public static string GetCardLessonMessage() => Text("ui_View_Card_EntryPoint_8");

    public static string GetCardSpecialLessonBaseTitle() => Text("ui_View_Card_EntryPoint_9");

    public static string GetCardSpecialLessonBaseMessage() => Text("ui_View_Card_EntryPoint_10");

    public static string GetCardSpecialLessonTitle() => Text("ui_View_Card_EntryPoint_11");

    public static string GetCardSpecialLessonMessage() => Text("ui_View_Card_EntryPoint_12");

    public static string GetCardMedalTitle() => Text("ui_View_Card_EntryPoint_13");

    public static string GetCardMedalMessage() => Text("ui_View_Card_EntryPoint_14");

    public static string GetCardDeckEditTitle() => Text("ui_View_Card_EntryPoint_15");

    public static string GetCardDeckEditMessage() => Text("ui_View_Card_EntryPoint_16");

    public static string GetCardDeckSelectTitle() => Text("ui_View_Card_EntryPoint_17");

    public static string GetCardDeckSelectMessage() => Text("ui_View_Card_EntryPoint_18");

    /// <summary>
    /// The key numbers jump from 18 to 21 here, so a key can't be worked out from a getter's
    /// position.
    /// </summary>
    public static string GetCardDeckBulkSelectTitle() => Text("ui_View_Card_EntryPoint_21");

    public static string GetCardDeckBulkSelectMessage() => Text("ui_View_Card_EntryPoint_22");

    /// <summary>
    /// From here on the keys carry the getter's name instead of a number, but they are plain
    /// literals: renaming a getter must leave its key as it is.
    /// </summary>
    public static string GetContentboardTitle() => Text("ui_View_Card_GetContentboardTitle");

    public static string GetContentboardMessage() => Text("ui_View_Card_GetContentboardMessage");

    public static string GetCrownChallengeCardSelectTitle() => Text("ui_View_Card_GetCrownChallengeCardSelectTitle");

    public static string GetCrownChallengeCardSelectMessage() => Text("ui_View_Card_GetCrownChallengeCardSelectMessage");

    public static string GetCrownChallengeTitle() => Text("ui_View_Card_GetCrownChallengeTitle");

    public static string GetCrownChallengeMessage() => Text("ui_View_Card_GetCrownChallengeMessage");

    /// <summary>The favourite idol's background, not forced to the system picture.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>
    /// A null from the lookup becomes an empty string, so callers get a non-null text and a missing
    /// entry shows as blank.
    /// </summary>
    private static string Text(string key) => LocaleDM.GetText(Tag, key) ?? string.Empty;
}
