/*
 * Looks up the tutorial pause texts and makes the parameter object of each live dialog. Each read
 * or call does its work anew, so a dialog gets the texts, coin figures and live state of that
 * moment and callers share no instance they could change for one another.
 */
namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    private const string TutorialTextCategory = "live";

    public static string? TutoriapPauseDialogTitleText => LocaleDM.GetText(TutorialTextCategory, "ui_View_Tutorial_PauseDialog_title");

    public static string? TutoriapPauseDialogMessageText => LocaleDM.GetText(TutorialTextCategory, "ui_View_Tutorial_PauseDialog_message");

    public static string? TutoriapPauseDialogYesText => LocaleDM.GetText(TutorialTextCategory, "ui_View_Tutorial_PauseDialog_yesbutton");

    public static PanseDialogParam GetPauseDialogParam() => new();

    public static GameOverDialogParam GetGameOverDialogParam() => new();

    public static GiveupDialogParam GetGiveupDialogParam() => new();

    public static RetireConfirmDialogParam GetRetireConfirmDialogParam() => new();

    public static ContinueDialogParam GetContinueDialogParam() => new();

    public static PrismChageDialogParam GetPrismChageDialogParam() => new();
}
