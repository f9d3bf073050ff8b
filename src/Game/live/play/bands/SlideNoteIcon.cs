using Engine;
using Engine.Rendering;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The arrow of a slide note or a long tail; left arrows are the right ones mirrored.</summary>
/// <remarks>Note objects are pooled, so every spawn sets the icon again.</remarks>
public class SlideNoteIcon : Component
{
    public Sprite? HeadRightIconImage { get; set; }

    public Sprite? HeadCenterIconImage { get; set; }

    public Sprite? TailRightIconImage { get; set; }

    public Sprite? TailCenterIconImage { get; set; }

    /// <summary>The renderer showing the icon.</summary>
    public SpriteRenderer? IconSprite { get; set; }

    /// <summary>Shows the icon of a slide direction.</summary>
    public void SetIcon(LiveSlideNoteIconType iconType)
    {
        if (IconSprite is not { } icon)
        {
            return;
        }

        var (mirror, sprite) = iconType switch
        {
            LiveSlideNoteIconType.Blank => ((bool?)null, (Sprite?)null),
            LiveSlideNoteIconType.HeadLeft => (true, HeadRightIconImage),
            LiveSlideNoteIconType.HeadRight => (false, HeadRightIconImage),
            LiveSlideNoteIconType.HeadCenter => (null, HeadCenterIconImage),
            LiveSlideNoteIconType.TailLeft => (true, TailRightIconImage),
            LiveSlideNoteIconType.TailRight => (false, TailRightIconImage),
            LiveSlideNoteIconType.TailCenter => (null, TailCenterIconImage),
            _ => (false, icon.Sprite),
        };
        if (mirror is { } mirrored)
        {
            var scale = icon.Transform.LocalScale;
            icon.Transform.LocalScale = scale with { X = mirrored ? -Math.Abs(scale.X) : Math.Abs(scale.X) };
        }

        icon.Sprite = sprite;
    }

    /// <summary>Replaces the four icon sprites.</summary>
    public void SetSprites(Sprite? headRightIconImage, Sprite? headCenterIconImage, Sprite? tailRightIconImage, Sprite? tailCenterIconImage) =>
        (HeadRightIconImage, HeadCenterIconImage, TailRightIconImage, TailCenterIconImage) = (headRightIconImage, headCenterIconImage, tailRightIconImage, tailCenterIconImage);
}
