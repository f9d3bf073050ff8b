using SampleFacts;

namespace ContentBuilder.Master;

/// <summary>The present box's downloaded texts ("present"), the names of its filter kinds ("filter_sorter_cond") and the shop sale's message ("shop").</summary>
public static class PresentBoxSample
{
    public const string PresentTag = "present";

    public const string FilterSorterTag = "filter_sorter_cond";

    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [HomeBadgeFacts.ShopTag] = new() { [HomeBadgeFacts.SaleMessageKey] = "期間限定セール開催中" },
        [PresentTag] = new()
        {
            ["ui_View_PresentBox_PresentBoxDialogItem_1"] = "プレゼントボックス",
            ["ui_View_PresentBox_PresentBoxDialogItem_2"] = "プレゼントはありません",
            ["ui_View_PresentBox_PresentBoxDialogItem_3"] = "条件に合うプレゼントはありません",
        },
        [FilterSorterTag] = new()
        {
            ["ui_present_box_filter_cond_ur_card"] = "URカード",
            ["ui_present_box_filter_cond_sns_coin"] = "スターコイン",
            ["ui_present_box_filter_cond_sr_card"] = "SRカード",
            ["ui_present_box_filter_cond_live_point"] = "ライブポイント",
            ["ui_present_box_filter_cond_r_card"] = "Rカード",
            ["ui_present_box_filter_cond_other"] = "その他",
        },
    };
}
