using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Card;

/// <summary>The crown a card wears: the sprite of its crown type with the glint over it.</summary>
/// <remarks>Main thread only. The sprites come from the template, in the order silver, gold, premier.</remarks>
public sealed class CrownIcon : ViewBase
{
    /// <summary>The crown's picture.</summary>
    public Image? Icon { get; set; }

    /// <summary>The glint drawn over the crown; optional.</summary>
    public Image? Glint { get; set; }

    /// <summary>The crown sprites of silver, gold and premier.</summary>
    public Sprite?[] CrownSprites { get; set; } = [];

    /// <summary>The glint sprites of silver, gold and premier.</summary>
    public Sprite?[] GlintSprites { get; set; } = [];

    /// <summary>The crown type shown last; none before the first <see cref="Setup"/>.</summary>
    public CrownType? Shown { get; private set; }

    /// <summary>Seconds since the last set-up, which is where the glint's timing starts.</summary>
    public float AnimationTime { get; private set; }

    /// <summary>Shows the crown type and restarts the glint; a type that is no crown keeps the sprite.</summary>
    public void Setup(CrownType crown)
    {
        AnimationTime = 0f;
        if (IndexOf(crown) is not { } index)
        {
            return;
        }

        Shown = crown;
        Icon?.Sprite = Pick(CrownSprites, index, Icon.Sprite);
        Glint?.Sprite = Pick(GlintSprites, index, Glint.Sprite);
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => AnimationTime += Engine.Time.DeltaTime;

    private static int? IndexOf(CrownType crown) => crown switch
    {
        CrownType.Silver => 0,
        CrownType.Gold => 1,
        CrownType.Premier => 2,
        _ => null,
    };

    private static Sprite? Pick(Sprite?[] sprites, int index, Sprite? current) => index < sprites.Length ? sprites[index] : current;
}
