using System.Numerics;
using Engine;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Scroll;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Tolvane.View.Idol;

/// <summary>
/// What the background change screen's three cells share: the thumbnail with the button that clicks the bound row,
/// the black mask and lock of a background not owned, the effect icon and the selected mark.
/// </summary>
/// <remarks>Main thread only. A disabled cell keeps its colours: only the mark tells a chosen background.</remarks>
public abstract class BackgroundThumbnailBase : AsyncImage, ICell, IRefreshEvent
{
    private SelectableAdaptor<HomeBackgroundContent>? _adaptor;

    public SceneObject? LockContainer { get; set; }

    public SceneObject? UnlockContainer { get; set; }

    public SceneObject? Selected { get; set; }

    /// <summary>Shown with scale one over a background not owned, hidden with scale zero.</summary>
    public SceneObject? BlackMask { get; set; }

    public SimpleButton? Button { get; set; }

    public SceneObject? IsEffectIcon { get; set; }

    public SceneObject? IsLockIcon { get; set; }

    /// <summary>The row the cell shows; none before the first binding.</summary>
    public SelectableAdaptor<HomeBackgroundContent>? Adaptor => _adaptor;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as SelectableAdaptor<HomeBackgroundContent>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (_adaptor is not { ValueObject: { } background } adaptor)
        {
            return;
        }

        BlackMask?.Transform.LocalScale = background.Owned ? Vector3.Zero : Vector3.One;
        IsLockIcon?.SetActive(!background.Owned);
        LockContainer?.SetActive(false);
        UnlockContainer?.SetActive(true);
        ShowSelected(adaptor.SelectedMark, background);
        Button?.Clickable = IsClickable(adaptor.SelectedMark);
        LoadImage(background.ThumbnailAssetPath);
        IsEffectIcon?.SetActive(background.EffectAssetPath.Length > 0);
    }

    public void OnRefreshCell() => OnUpdateCell();

    /// <summary>Shows the mark of a chosen background.</summary>
    protected virtual void ShowSelected(bool isMarked, HomeBackgroundContent background) => Selected?.SetActive(isMarked);

    /// <summary>Whether the cell takes a click; a chosen background does not.</summary>
    protected virtual bool IsClickable(bool isMarked) => !isMarked;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        Button?.DisableColor = Color.White;
        base.OnAwake();
    }
}
