using SampleFacts;

namespace ContentBuilder.Master;

/// <summary>The present box's downloaded texts ("present") and the shop sale's message ("shop"); its filter kinds' names are the framework's.</summary>
public static class PresentBoxSample
{
    public const string PresentTag = "present";

    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [HomeBadgeFacts.ShopTag] = new() { [HomeBadgeFacts.SaleMessageKey] = "期間限定セール開催中" },
        [PresentTag] = new()
        {
            ["ui_View_PresentBox_PresentBoxDialogItem_1"] = "プレゼントボックス",
            ["ui_View_PresentBox_PresentBoxDialogItem_2"] = "プレゼントはありません",
            ["ui_View_PresentBox_PresentBoxDialogItem_3"] = "条件に合うプレゼントはありません",
        },
    };
}
