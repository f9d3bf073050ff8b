using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Common.Card;

/// <summary>
/// The idol tile of idol lists: her picture with her name, the favourite label and her love level, or in the side-story
/// menu her picture with her name and the mark of an unread story.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolThumbnailMedium : AsyncImage
{
    private Action<IIdol>? _onClick;

    public SimpleButton? Button { get; set; }

    /// <summary>What the idol list shows: the name, the favourite label and the love icon.</summary>
    public SceneObject? IdolTopNode { get; set; }

    public Label? IdolTopName { get; set; }

    public RawImage? FavoriteIcon { get; set; }

    public LoveIcon? LoveIcon { get; set; }

    /// <summary>What the side-story menu shows: the name and the unread mark.</summary>
    public SceneObject? SideStoryNode { get; set; }

    public Label? SideStoryName { get; set; }

    public SceneObject? NewIcon { get; set; }

    /// <summary>The NEW mark copied under <see cref="NewIcon"/> when the widget is created.</summary>
    public SceneObject? NewIconTemplate { get; set; }

    /// <summary>The idol shown; none before the first setup.</summary>
    public IIdol? Idol { get; private set; }

    /// <summary>Shows the idol as the idol list does; the tile takes taps only with a handler, and its button only when enabled.</summary>
    /// <exception cref="ArgumentNullException">No idol.</exception>
    public void Setup(IIdol idol, Action<IIdol>? onClick, bool enableButton)
    {
        ArgumentNullException.ThrowIfNull(idol);
        Idol = idol;
        _onClick = onClick;
        if (Button is { } button)
        {
            button.Clickable = onClick is not null;
            button.Enabled = enableButton;
        }

        IdolTopNode?.SetActive(true);
        SideStoryNode?.SetActive(false);
        LoadImage(idol.DefaultIdolThumbnail.ThumbnailMediumAssetPath);
        IdolTopName?.Text = idol.Name ?? string.Empty;
        AssetLoader.LoadAsync<Texture2D>(idol.DefaultIdolThumbnail.FavoriteLabelAssetPath, ShowFavoriteLabel, null, Scheduler.WorkerLifeTime.Default);
        LoveIcon?.Setup(idol.LoveLevel.ToString(CultureInfo.InvariantCulture), idol.ThemeColor);
    }

    /// <summary>Shows the idol as the side-story menu does, with the unread mark when she has an unread story; the tap handler is kept, the clickability left as it is.</summary>
    /// <exception cref="ArgumentNullException">No idol.</exception>
    public void SetupSideStory(IIdol idol, bool hasUnreadStory, Action<IIdol>? onClick)
    {
        ArgumentNullException.ThrowIfNull(idol);
        Idol = idol;
        _onClick = onClick;
        IdolTopNode?.SetActive(false);
        SideStoryNode?.SetActive(true);
        LoadImage(idol.DefaultIdolThumbnail.ThumbnailMediumAssetPath);
        SideStoryName?.Text = idol.Name ?? string.Empty;
        NewIcon?.SetActive(hasUnreadStory);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, OnClick);
        NewIconMark.Place(NewIconTemplate, NewIcon);
    }

    private void OnClick()
    {
        if (Idol is { } idol)
        {
            _onClick?.Invoke(idol);
        }
    }

    // The label is the same for every idol, so the idol shown when it arrives decides whether it shows.
    private void ShowFavoriteLabel(Texture2D texture)
    {
        if (FavoriteIcon is not { } icon || !SceneObject.IsAlive(icon.SceneObject))
        {
            return;
        }

        icon.Texture = texture;
        icon.SceneObject.SetActive(Idol?.IsFavorite ?? false);
    }
}
