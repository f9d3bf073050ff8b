using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>The small picture inside a message window.</summary>
public class AdvThumbnailViewController : Component
{
    public Image? Image { get; set; }

    /// <summary>Shows the picture at the path; a missing picture keeps the old one.</summary>
    public virtual void LoadResource(IAdvResourceLoader loader, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (Image is not null && loader.Load<Sprite>(resourcePath) is { } sprite)
        {
            Image.Sprite = sprite;
        }
    }

    public virtual void Show()
    {
        if (Image?.SceneObject is { ActiveSelf: false } picture)
        {
            picture.SetActive(true);
        }
    }

    public virtual void Hide()
    {
        if (Image?.SceneObject is { ActiveSelf: true } picture)
        {
            picture.SetActive(false);
        }
    }
}
