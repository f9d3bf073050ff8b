using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The popup of a song unlocked for good; its transition button leads to the song selection.</summary>
public sealed class LiveMusicUnlockDialogItem : InfoTriggerCommonFamilyDialogItemBase<LiveMusicUnLockInfo>
{
    /// <summary>The name the frame's dialog object takes, which the tutorial's guide looks up.</summary>
    public const string DialogObjectName = "LiveMusicUnLockDialog";

    /// <inheritdoc/>
    public override string TransitionText => LocaleDM.GetText("common", "ui_View_Common_InfoTrigger_LiveMusicUnlockDialogItem_1") ?? string.Empty;

    /// <inheritdoc/>
    /// <remarks>Closing every dialog drops the popups still queued; their dropped actions let the waiting push go on.</remarks>
    public override Action? OnTransitionClick => static () =>
        InfoTriggerTransitions.Leave(SceneInfo.LivePrepare, static () => Transition.LoadSceneRemoveStack(SceneInfo.LivePrepare));
}
