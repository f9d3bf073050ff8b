using Engine.Rendering;
using Engine.UI;

namespace Tolvane.View;

/// <summary>The full-screen background picture of a scene.</summary>
/// <remarks>Main thread only. Shows the picture in the raw image of its own object; blurring, cropping and theme loads are not built yet.</remarks>
public class BackgroundController : ViewBase
{
    private RawImage? _image;

    /// <summary>The picture's image, found on the same object on first use.</summary>
    public RawImage? Image => _image ??= GetComponent<RawImage>();

    /// <summary>Shows a picture; a null texture keeps the current one.</summary>
    public void SetImage(Texture2D? texture)
    {
        if (texture is not null && Image is { } image)
        {
            image.Texture = texture;
        }
    }
}
