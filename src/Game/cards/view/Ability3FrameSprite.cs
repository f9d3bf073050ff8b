using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tolvane.View.Card;

/// <summary>The third ability label's frame: the whole frame texture as a centred sliced sprite at 100 pixels per unit.</summary>
public static class Ability3FrameSprite
{
    /// <summary>Makes the frame sprite of the loaded texture and, when there is a label, shows it there sliced.</summary>
    public static Sprite Create(Texture2D texture, Image? label)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, CardDetailDialogItem.Ability3FrameBorder);
        if (label is not null)
        {
            label.Sprite = sprite;
            label.Type = ImageType.Sliced;
        }

        return sprite;
    }
}
