namespace ContentBuilder.Master;

/// <summary>The global menu's badge texts: the "common" new and event badges and the "global_menu" gacha messages.</summary>
public static class GlobalMenuSample
{
    public const string DictionaryTag = "global_menu";

    /// <summary>The badge texts of the "common" dictionary.</summary>
    public static Dictionary<string, string> CommonTexts() => new()
    {
        ["ui_View_Common_Menu_GlobalMenu_1"] = "NEW",
        ["ui_View_Common_Menu_GlobalMenu_2"] = "イベント開催中",
        ["ui_View_Common_Menu_GlobalMenu_Using_SupportItem"] = "{0}使用中",
    };

    /// <summary>The gacha badge's messages by kind.</summary>
    public static Dictionary<string, string> Texts() => new()
    {
        ["global_menu_drawable_subscription_pre_day_gacha"] = "本日分無料",
        ["global_menu_drawable_free_multiple_gacha"] = "10連無料",
        ["global_menu_drawable_free_single_gacha"] = "単発無料",
        ["global_menu_drawable_free_stepup_gacha"] = "ステップ無料",
        ["global_menu_drawable_free_stepup_limit_gacha"] = "本日ステップ無料",
        ["global_menu_gacha"] = "NEW",
        ["global_menu_drawable_subscription_point_gacha"] = "ポイント獲得",
    };
}
