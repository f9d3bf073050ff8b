using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Gacha;

/// <summary>One idol of the idol choice: the picture, a dimming mask and the selected mark; an inactive idol stays dimmed.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class GachaIdolSelectCell : ViewBase
{
    /// <summary>The mask of an active idol: white at 60 % opacity.</summary>
    public static readonly Color DefaultMaskColor = new(1f, 1f, 1f, 0.6f);

    private GachaSelectIdol? _idol;
    private Action<GachaSelectIdol>? _callback;

    public Image? IdolImage { get; set; }

    public Image? Mask { get; set; }

    public SceneObject? SelectedMark { get; set; }

    public SimpleButton? Button { get; set; }

    public GachaSelectIdol? Idol => _idol;

    public void Setup(GachaSelectIdol idol, Action<GachaSelectIdol> callback)
    {
        ArgumentNullException.ThrowIfNull(idol);
        _idol = idol;
        _callback = callback;
        if (IdolImage is { } image)
        {
            AssetLoader.LoadAsync<Sprite>(idol.IdolImageAssetPath, sprite => image.Sprite = sprite);
        }

        SelectedMark?.SetActive(false);
        if (Mask is { } mask)
        {
            mask.SceneObject.SetActive(!idol.IsActive);
            mask.Color = idol.IsActive ? DefaultMaskColor : UIColor.ColorType.DisableGray.GetColor();
        }
    }

    /// <summary>An active idol shows its mark when selected and is dimmed otherwise; an inactive one does not change.</summary>
    public void SelectCell(bool select)
    {
        if (_idol is not { IsActive: true })
        {
            return;
        }

        Mask?.SceneObject.SetActive(!select);
        SelectedMark?.SetActive(select);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, () =>
        {
            if (_idol is { } idol)
            {
                _callback?.Invoke(idol);
            }
        });
    }
}
