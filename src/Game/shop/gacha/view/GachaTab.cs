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
            LoadPicture(image, tab.TabImageAssetPath);
        }

        NewIcon?.SetActive(tab.IsNewArrival);
    }

    // Apart from the set-up, whose every call would otherwise make the callback's holder, loaded or not.
    private void LoadPicture(Image image, string path) => _picture.Track(AssetLoader.LoadAsync<Sprite>(
        path,
        Tag.GetTag(Tag.TagType.AsyncImage),
        sprite =>
        {
            if (_picture.Take(path, sprite))
            {
                image.Sprite = sprite;
            }
        },
        nameof(GachaTab)));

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
