/*
 * Looks up the background change screen's texts in LocaleDM, each by a tag and a key. The
 * properties hold no text: a read asks LocaleDM again. For a background kind the switch picks the
 * key first, so an unknown kind throws before the lookup.
 */
namespace Tolvane.DM;

public static partial class HomeBackgroundDM
{
    /// <summary>
    /// A key's prefix does not tell its tag: ui_View_Idol_BackgroundChange_1 and _2 are read under
    /// this one, _3 under the other, so keep each pair together when changing either.
    /// </summary>
    private const string IdolTag = "idol";
    private const string BackgroundTag = "background_image";

    public static string? BackgroundChangeSceneTitle => LocaleDM.GetText(IdolTag, "ui_View_Idol_BackgroundChange_1");

    public static string? BackgroundChangeSceneDetail => LocaleDM.GetText(IdolTag, "ui_View_Idol_BackgroundChange_2");

    public static string? BackgroundHintTitle => LocaleDM.GetText(BackgroundTag, "ui_View_Idol_BackgroundChange_3");

    public static string? BackgroundChangeConfirmDialogTitle => LocaleDM.GetText(IdolTag, "ui_View_Idol_BackgroundChangeConfirmDialogItem_1");

    public static string? BackgroundChangeConfirmDialogCostomButonText => LocaleDM.GetText(BackgroundTag, "ui_View_Idol_BackgroundChange_Dialog_Costom_Button_Text");

    public static string? BackgroundTypeChangeDialogMessage => LocaleDM.GetText(BackgroundTag, "ui_View_Idol_BackgroundType_Change_Message");

    /// <summary>
    /// The name is handed on as the text's argument without a check here, null included.
    /// </summary>
    public static string? GetBackgroundChangeConfirmDialogMessage(string? idolName) =>
        LocaleDM.GetText(BackgroundTag, "ui_View_Idol_BackgroundChange_Dialog_MessageFormat", idolName);

    /// <exception cref="ArgumentOutOfRangeException">The kind is not normal, time or random.</exception>
    public static string? GetBackgroundTypeName(Dbapi.BackgroundType type) => LocaleDM.GetText(BackgroundTag, type switch
    {
        Dbapi.BackgroundType.Normal => "ui_View_Idol_BackgroundType_1",
        Dbapi.BackgroundType.Time => "ui_View_Idol_BackgroundType_2",
        Dbapi.BackgroundType.Random => "ui_View_Idol_BackgroundType_3",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "A background kind is normal, time or random."),
    });
}
