using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Gacha;

/// <summary>One group's tab on the top screen: its picture and the new-arrival mark; a tap runs the action the screen gave.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class GachaTab : ViewBase
{
    private Action? _onClick;
    private string? _requestedImagePath;
    private Sprite? _loadedSprite;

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
        if (TabImage is { } image && !string.IsNullOrEmpty(tab.TabImageAssetPath) && !IsShownOrComing(image, tab.TabImageAssetPath))
        {
            var path = tab.TabImageAssetPath;
            _requestedImagePath = path;
            _loadedSprite = null;
            AssetLoader.LoadAsync<Sprite>(path, Tag.GetTag(Tag.TagType.AsyncImage), sprite => OnImageLoaded(image, path, sprite), nameof(GachaTab));
        }

        NewIcon?.SetActive(tab.IsNewArrival);
    }

    // A kind's tabs are set again on each turn between kinds: the picture asked for last is not asked for again while
    // it is still coming or still shown.
    private bool IsShownOrComing(Image image, string path) =>
        string.Equals(path, _requestedImagePath, StringComparison.Ordinal) && (_loadedSprite is null || ReferenceEquals(image.Sprite, _loadedSprite));

    // A picture asked for before another arrives late and is dropped.
    private void OnImageLoaded(Image image, string path, Sprite sprite)
    {
        if (string.Equals(path, _requestedImagePath, StringComparison.Ordinal))
        {
            image.Sprite = sprite;
            _loadedSprite = sprite;
        }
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
