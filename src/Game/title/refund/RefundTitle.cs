using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.RefundTitle;

/// <summary>What remains of the title once the service has ended: the refund notice opens at once, and a tap anywhere opens it again.</summary>
/// <remarks>
/// Main thread only. The balance is asked for once; later taps reopen the notice with it and send nothing. While the
/// request is out (or never answered) taps do nothing.
/// </remarks>
public sealed class RefundTitle : SubSceneBase
{
    private RefundTitleDM.UserRefundInfo? _info;
    private bool _isOpend;

    public SimpleButton? TapToStartButton { get; set; }

    public LocalizedText? AppVersionText { get; set; }

    public LocalizedText? PlayerIdText { get; set; }

    /// <summary>The music-rights licence line of the one platform; never written here.</summary>
    public LocalizedText? TressidNumberIosText { get; set; }

    /// <summary>The music-rights licence line of the other platform; never written here.</summary>
    public LocalizedText? TressidNumberAndroidText { get; set; }

    public SceneObject? Particle { get; set; }

    /// <summary>The balance once fetched.</summary>
    public RefundTitleDM.UserRefundInfo? RefundInfo => _info;

    /// <summary>Whether a tap is being handled: the balance is asked for or the notice is opening.</summary>
    public bool IsOpend => _isOpend;

    /// <summary>Wires the tap, fills the version and id lines, shows the particles and opens the notice.</summary>
    public override void Setup(object? param)
    {
        TapToStartButton?.AddEvent(InputEventType.OnClick, OnClickScreen);
        AppVersionText?.Text = TitleDM.GetAppVersionString() ?? string.Empty;
        PlayerIdText?.Text = TitleDM.GetUserIDString() ?? string.Empty;
        Particle?.SetActive(true);
        OnClickScreen();
    }

    /// <summary>Opens the notice, asking for the balance first when it is not known yet.</summary>
    public void OnClickScreen()
    {
        if (_isOpend)
        {
            return;
        }

        _isOpend = true;
        if (_info is { } info)
        {
            Open(info);
            return;
        }

        RefundTitleDM.FetchRefundInfo(fetched =>
        {
            _info = fetched;
            Open(fetched);
        });
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        TapToStartButton?.DisableColor = Color.Clear;
    }

    private void Open(RefundTitleDM.UserRefundInfo info)
    {
        CommonDialog.Open(AssetPath.RefundMoneyDialogItemPath, RefundMoneyDialogItem.CreateParameter(info));
        _isOpend = false;
    }
}
