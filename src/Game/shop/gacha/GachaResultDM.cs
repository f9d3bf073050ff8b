namespace Tolvane.DM;

/// <summary>The result screen's fixed picture and its card-overflow warning.</summary>
public static partial class GachaResultDM
{
    /// <summary>The result screen's background picture.</summary>
    public static string GetBackgroundImageAssetPath() => "Textures/Background/UI/ui_bg_0001_12";

    public static string? GetGachaResultCardOverflowTitle() => LocaleDM.GetText("gacha", "ui_View_Gacha_GachaResult_1");

    public static string? GetGachaResultCardOverflowMessage() => LocaleDM.GetText("gacha", "m_gacha_send_card_to_present_box");
}
