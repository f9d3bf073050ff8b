/*
 * Paints one colour toggle: Setup fills in icon and name and paints the initial state, and the
 * toggle's event then repaints through the same handler.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.View.EventFlowerStand;

/// <summary>One idol's colour in the colour choice: her icon and first name, framed when chosen, whitened when not.</summary>
public sealed class FlowerStandColorSelectToggle : ViewBase
{
    private bool _isMainColorSelect;

    public BasicToggle? Toggle { get; set; }

    public Image? ColorIcon { get; set; }

    public Label? IdolNameText { get; set; }

    public SceneObject? MainSelectedFrame { get; set; }

    public SceneObject? SubSelectedFrame { get; set; }

    public SceneObject? WhiteoutCover { get; set; }

    public void Setup(Sprite? iconSprite, string idolName, bool isMainColor)
    {
        _isMainColorSelect = isMainColor;
        ColorIcon?.Sprite = iconSprite;
        IdolNameText?.Text = idolName;
        // Painted by hand so the look matches before any event; the group flag must be set by now,
        // and a missing toggle counts as off.
        OnValueChanged(Toggle?.IsOn ?? false);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Toggle?.AddEvent(OnValueChanged);
    }

    private void OnValueChanged(bool isOn)
    {
        // A chosen sub colour (isOn true, flag false) shows only the sub frame; unchosen, both
        // frames hide and the cover shows.
        MainSelectedFrame?.SetActive(isOn && _isMainColorSelect);
        SubSelectedFrame?.SetActive(isOn && !_isMainColorSelect);
        WhiteoutCover?.SetActive(!isOn);
    }
}
