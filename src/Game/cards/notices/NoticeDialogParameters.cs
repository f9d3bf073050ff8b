using Engine;
using Mirrane;
using Tolvane.DM;

namespace Tolvane.View.Notice;

/// <summary>
/// The parameters of the notice dialogs, made by the dialogs themselves, which sit with the social screens above the
/// shop and the home that open them.
/// </summary>
/// <remarks>Main thread only. The start-up's composition hands the makers in; held for the application.</remarks>
public static class NoticeDialogParameters
{
    private static readonly LoopValue<Func<NoticeDM.Notice, IMemory>?> DetailGiven = new(LoopScope.Application, null);
    private static readonly LoopValue<Func<NoticeDM.AppealNotice, bool, IMemory>?> AppealGiven = new(LoopScope.Application, null);

    /// <summary>Makes the notice detail dialog's parameter showing a notice.</summary>
    public static Func<NoticeDM.Notice, IMemory>? DetailMaker
    {
        get => DetailGiven.Value;
        set => DetailGiven.Value = value;
    }

    /// <summary>Makes the appeal notice dialog's parameter showing an appeal notice, with or without its do-not-show-again button.</summary>
    public static Func<NoticeDM.AppealNotice, bool, IMemory>? AppealMaker
    {
        get => AppealGiven.Value;
        set => AppealGiven.Value = value;
    }

    /// <summary>The notice detail dialog's parameter showing <paramref name="notice"/>.</summary>
    /// <exception cref="InvalidOperationException">No maker is given.</exception>
    public static IMemory Detail(NoticeDM.Notice notice) => (DetailMaker ?? throw new InvalidOperationException("no notice detail dialog is given"))(notice);

    /// <summary>The appeal notice dialog's parameter showing <paramref name="notice"/>, with its do-not-show-again button when <paramref name="isShowDisableButton"/>.</summary>
    /// <exception cref="InvalidOperationException">No maker is given.</exception>
    public static IMemory Appeal(NoticeDM.AppealNotice notice, bool isShowDisableButton) =>
        (AppealMaker ?? throw new InvalidOperationException("no appeal notice dialog is given"))(notice, isShowDisableButton);
}
