using System.Collections.Frozen;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tolvane.View.Common.UserBasic;

/// <summary>The three looks of the user panel's extra button: its sprite, its text colour and its text's outline colour.</summary>
public sealed class UserBasicUniqueButtonSprite : ViewBase
{
    private static readonly Color White = new(1f, 1f, 1f);

    private static readonly FrozenDictionary<SpriteType, (Color Text, Color Outline)> Inks = new Dictionary<SpriteType, (Color Text, Color Outline)>
    {
        [SpriteType.Blue] = (White, new Color(0f, 0.6f, 0.8f)),
        [SpriteType.Red] = (White, new Color(230f / 255f, 86f / 255f, 117f / 255f)),
        [SpriteType.White] = (new Color(0f, 0.4f, 0.6f), White),
    }.ToFrozenDictionary();

    private Dictionary<SpriteType, Sprite>? _spriteByType;

    public enum SpriteType
    {
        Blue = 0,
        Red = 1,
        White = 2,
    }

    /// <summary>The sprites in the order Blue, Red, White.</summary>
    public Sprite[]? Sprites { get; set; }

    public Image? ButtonImage { get; set; }

    public Label? ButtonText { get; set; }

    public Shadow? TextOutline { get; set; }

    /// <summary>Gives the button the look; a missing sprite is logged and keeps the look it had.</summary>
    /// <returns>Whether the look changed.</returns>
    public bool Apply(SpriteType type)
    {
        if (Sprites is null)
        {
            Mirrane.Logger.Get(nameof(UserBasicUniqueButtonSprite)).Error("UserBasicUniqueButton: Sprites is not set.");
            return false;
        }

        _spriteByType ??= Sprites.Select((sprite, index) => (Sprite: sprite, Type: (SpriteType)index))
            .Where(pair => pair.Sprite is not null && Enum.IsDefined(pair.Type))
            .ToDictionary(pair => pair.Type, pair => pair.Sprite);
        if (!_spriteByType.TryGetValue(type, out var chosen))
        {
            Mirrane.Logger.Get(nameof(UserBasicUniqueButtonSprite)).Error($"UserBasicUniqueButton: A sprite type of {type} is note set");
            return false;
        }

        ButtonImage?.Sprite = chosen;
        var (text, outline) = Inks[type];
        ButtonText?.Color = text;
        TextOutline?.EffectColor = outline;
        return true;
    }
}
