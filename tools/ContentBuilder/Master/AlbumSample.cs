/*
 * Builds the album and sticker texts as a dictionary of tags, each holding its own dictionary of
 * text keys and Japanese strings, some of them composite format strings.
 */
namespace ContentBuilder.Master;

/// <summary>The card album's and the sticker choice's texts, by tag.</summary>
public static class AlbumSample
{
    /// <summary>
    /// Each call builds new dictionaries, so changing one result leaves the next untouched. A key
    /// repeated within a tag silently replaces the earlier text. "No.{0}" with 12 gives "No.12";
    /// the acquired date's {0} needs a date value for its year, month and day pattern.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["album"] = new()
        {
            ["ui_View_Album_EntryPoint_1"] = "アルバム",
            ["ui_View_Album_EntryPoint_2"] = "これまでに登場したカードの一覧です",
            ["album_album_no"] = "No.{0}",
            ["ui_View_Album_AlbumDetailDialogItem_1"] = "アルバム",
            ["ui_View_Album_AlbumDetailDialogItem_2"] = "カードの詳細です",
            ["ui_View_Album_CardInfo_1"] = "リーダースキルはありません",
            ["ui_View_Album_CardInfo_2"] = "サブスキルは未解放です",
            ["ui_View_Album_CardInfo_3"] = "サブスキルはありません",
            ["ui_View_Album_CardInfo_4"] = "追加コンテンツの解放後に表示されます",
            ["album_first_acquired_date"] = "初入手 {0:yyyy/MM/dd}",
        },
        ["sticker"] = new()
        {
            ["ui_View_Sticker_StickerSelectDialogItem_1"] = "ステッカー変更",
            ["ui_View_Sticker_StickerChangeConfirmDialogItem_1"] = "このステッカーに変更しますか？",
        },
    };
}
