using Engine.Rendering;
using Engine.UI;
using Tolvane.Loader;

namespace Tolvane.View.Notice;

/// <summary>The header banner of the notice dialogs: hidden without a path, else shown across the given width at its own aspect.</summary>
internal static class NoticeHeaderBanner
{
    /// <summary>Starts the banner's load; null when there is none to load.</summary>
    public static IAsyncOperation? Load(RawImage? image, LayoutElement? layout, string? path, Func<float> width)
    {
        if (string.IsNullOrEmpty(path))
        {
            image?.Texture = null;
            image?.SceneObject.SetActive(false);
            return null;
        }

        return AssetLoader.LoadAsync<Texture2D>(path, texture =>
        {
            if (image is null)
                return;
            var size = new System.Numerics.Vector2(width(), width() / texture.Width * texture.Height);
            image.Texture = texture;
            image.SceneObject.SetActive(true);
            image.RectTransform.SizeDelta = size;
            layout?.PreferredWidth = size.X;
            layout?.PreferredHeight = size.Y;
        });
    }

    /// <summary>The parts' and banner's loads as one operation; null when there is nothing to load.</summary>
    public static IAsyncOperation? Together(params IAsyncOperation?[] loads) =>
        loads.Any(load => load is not null) ? new MixedAsyncOperation(loads.OfType<IAsyncOperation>()) : null;
}
