using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.BailoutShop;

/// <summary>One group's banner on the bailout shop's side: a tap selects its group.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class BailoutShopBanner : ViewBase
{
    private Action? _clickEvent;

    public SimpleButton? Button { get; set; }

    public Image? BannerImage { get; set; }

    public void Setup(string assetPath, Action? clickEvent)
    {
        _clickEvent = clickEvent;
        if (BannerImage is { } image && !string.IsNullOrEmpty(assetPath))
        {
            AssetLoader.LoadAsync<Sprite>(assetPath, sprite => image.Sprite = sprite);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, () => _clickEvent?.Invoke());
    }
}
