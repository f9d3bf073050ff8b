using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

/// <summary>The shop appeal icon on the home top: its picture and text, opening the shop at its category.</summary>
/// <remarks>Main thread only. Hidden while no appeal is given; a click then does nothing.</remarks>
public sealed class ShopIcon : AsyncImage
{
    private DM.HomeDM.ShopIcon? _shopIcon;

    public SimpleButton? ShopIconButton { get; set; }

    public TextView? Label { get; set; }

    /// <summary>Shows the appeal, or hides the icon without one.</summary>
    public void Setup(DM.HomeDM.ShopIcon? shopIcon)
    {
        _shopIcon = shopIcon;
        SceneObject.SetActive(shopIcon is not null);
        if (shopIcon is null)
        {
            return;
        }

        Label?.Text = shopIcon.Text ?? string.Empty;
        LoadImage(shopIcon.ImagePath);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ShopIconButton?.AddEvent(InputEventType.OnClick, () =>
        {
            if (_shopIcon is { } icon)
            {
                FeatureProviders.OpenShop(icon.Category, null, null, false);
            }
        });
    }
}
