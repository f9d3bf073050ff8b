using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Card;

/// <summary>The roulette's crown frame and its glow, in the colour of the crown drawn.</summary>
public sealed class CrownChallengeRouletteFrame : ViewBase
{
    public Image? Image { get; set; }

    public Image? GrowImage { get; set; }

    public Sprite? SilverSprite { get; set; }

    public Sprite? GoldSprite { get; set; }

    public Sprite? PremierSprite { get; set; }

    /// <summary>Takes the sprite of the crown type; another type leaves both pictures.</summary>
    public void Setup(CrownType crownType)
    {
        if (CrownIcon.SpriteOf(crownType, SilverSprite, GoldSprite, PremierSprite) is not { } sprite)
        {
            return;
        }

        Image?.Sprite = sprite;
        GrowImage?.Sprite = sprite;
    }
}
