using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Gacha;

/// <summary>One group's tab on the top screen: its picture and the new-arrival mark; a tap runs the action the screen gave.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class GachaTab : ViewBase
{
    private readonly GachaPictureRequest<Sprite> _picture = new();
    private Action? _onClick;

    public SimpleButton? Button { get; set; }

    /// <summary>The toggle the screen's tab group switches; on while the tab's group is shown.</summary>
    public BasicToggle? Toggle { get; set; }

    public Image? TabImage { get; set; }

    public Label? NameLabel { get; set; }

    /// <summary>The holder of the new-arrival mark.</summary>
    public SceneObject? NewIcon { get; set; }

    /// <summary>The mark copied once under <see cref="NewIcon"/>.</summary>
    public SceneObject? NewIconTemplate { get; set; }

    public void Setup(GachaTopDM.GachaTab tab, Action? clickEvent)
    {
        ArgumentNullException.ThrowIfNull(tab);
        _onClick = clickEvent;
        NameLabel?.Text = tab.Name;
        // A kind's tabs are set again on each turn between kinds.
        if (TabImage is { } image && !string.IsNullOrEmpty(tab.TabImageAssetPath) && _picture.Ask(tab.TabImageAssetPath, image.Sprite))
        {
            _picture.Load(tab.TabImageAssetPath, image, static (view, sprite) => view.Sprite = sprite, nameof(GachaTab));
        }

        NewIcon?.SetActive(tab.IsNewArrival);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, () => _onClick?.Invoke());
        if (NewIconTemplate is { } mark && NewIcon is { } holder)
        {
            SceneObject.Instantiate(mark, holder).SetActive(true);
        }
    }
}
