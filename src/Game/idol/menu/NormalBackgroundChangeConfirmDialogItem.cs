/*
 * Routes a confirmed normal background to one of two HomeBackgroundDM updates. The parameter is
 * built wholly by the base class, and SendChange hands onSuccess on without invoking it itself.
 */
using Mirrane;
using Tolvane.DM;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Tolvane.View.Idol;

/// <summary>The confirmation of the one background of an idol of the normal kind.</summary>
public sealed class NormalBackgroundChangeConfirmDialogItem : BackgroundChangeConfirmDialogItemBase
{
    /// <inheritdoc cref="BackgroundChangeConfirmDialogItemBase.CreateParameterBase"/>
    public static IMemory CreateParameter(HomeBackgroundContent background, string message, DM.Idol idol, Action applyAction) =>
        CreateParameterBase(background, message, idol, applyAction);

    /// <inheritdoc/>
    protected override void SendChange(int idolId, bool isAllIdols, HomeBackgroundContent background, Action? onSuccess)
    {
        // The flag decides the scope: when true, idolId is not used and the update gets only the
        // background and callback.
        if (isAllIdols)
        {
            HomeBackgroundDM.UpdateAllIdolHomeNormalBackground(background, onSuccess);
        }
        else
        {
            HomeBackgroundDM.UpdateHomeNormalBackground(idolId, background, onSuccess);
        }
    }
}
