using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The popup of a song unlocked for good; its transition button leads to the song selection.</summary>
public sealed class LiveMusicUnlockDialogItem : InfoTriggerCommonDialogItemBase
{
    /// <summary>The name the frame's dialog object takes, which the tutorial's guide looks up.</summary>
    public const string DialogObjectName = "LiveMusicUnLockDialog";

    [NonSerialized]
    private LiveMusicUnLockInfo? _info;

    /// <inheritdoc/>
    public override string? DialogName => DialogObjectName;

    /// <inheritdoc/>
    public override bool EnableTransitionButton => true;

    /// <inheritdoc/>
    public override string TransitionText => LocaleDM.GetText("common", "ui_View_Common_InfoTrigger_LiveMusicUnlockDialogItem_1") ?? string.Empty;

    /// <inheritdoc/>
    /// <remarks>Closing every dialog drops the popups still queued; their dropped actions let the waiting push go on.</remarks>
    public override Action? OnTransitionClick => static () =>
    {
        Base.CloseAll();
        Transition.LoadSceneRemoveStack(SceneInfo.LivePrepare);
    };

    /// <inheritdoc/>
    public override string UIEffectImageHierarchy => "root/motion_icon/jacket";

    /// <inheritdoc/>
    public override string Message => _info?.Message ?? string.Empty;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter) => _info = parameter?.Get<LiveMusicUnLockInfo?>(InfoParamKey);
}
