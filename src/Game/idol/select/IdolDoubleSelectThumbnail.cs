using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Common.Idol;

/// <summary>One idol of the two-idol picker: as the single picker's, with the mark of the second choice and the favourite's mark.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolDoubleSelectThumbnail : IdolSelectThumbnailBase
{
    /// <summary>The mark of the second choice.</summary>
    public SceneObject? SelectedNode2 { get; set; }

    /// <summary>The mark of the user's favourite idol.</summary>
    public RawImage? FavoriteIcon { get; set; }

    /// <inheritdoc/>
    /// <remarks>The favourite's mark loads for the user's favourite idol and hides for the others.</remarks>
    public override void Setup(IIdol idol, SelectedState selectedState, Action<IIdol>? onClick)
    {
        base.Setup(idol, selectedState, onClick);
        if (!idol.IsFavorite)
        {
            FavoriteIcon?.SceneObject.SetActive(false);
            return;
        }

        AssetLoader.LoadAsync<Texture2D>(idol.DefaultIdolThumbnail.FavoriteLabelAssetPath, ShowFavoriteIcon, null, Scheduler.WorkerLifeTime.Default);
    }

    /// <inheritdoc/>
    public override void SetSelectedState(SelectedState state)
    {
        base.SetSelectedState(state);
        SelectedNode2?.SetActive(state == SelectedState.Selected2);
    }

    private void ShowFavoriteIcon(Texture2D texture)
    {
        if (FavoriteIcon is not { } icon || !SceneObject.IsAlive(icon.SceneObject))
        {
            return;
        }

        texture.WrapMode = TextureWrapMode.Clamp;
        icon.Texture = texture;
        icon.SceneObject.SetActive(true);
    }
}
