using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;

namespace Tolvane.Extends;

/// <summary>Chooses a per-language sprite, scale and offset for an effect picture, on a UI image or else a sprite renderer.</summary>
/// <remarks>The fields are scene data, set before the component is created; creating it applies the current language's set.</remarks>
public sealed class EffectSpriteLocalizer : Component
{
    /// <summary>Logged when neither target is set.</summary>
    public const string DebugMsgImg = "SpriteLocalizerのImageとSpriteRendererの両方がnullです。必ず一方を設定して下さい。";

    /// <summary>Logged when a language's sprite is missing.</summary>
    public const string DebugMsgSprite = "SpriteLocalizerの各言語用Spriteがnullです。必ずすべて設定して下さい。";

    private Vector3 _defaultScale;

    public Image? Image { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public Sprite? SpriteJa { get; set; }

    public Vector2 ScaleJa { get; set; } = Vector2.One;

    public Vector2 OffsetJa { get; set; }

    public Sprite? SpriteEn { get; set; }

    public Vector2 ScaleEn { get; set; } = Vector2.One;

    public Vector2 OffsetEn { get; set; }

    public Sprite? SpriteZh { get; set; }

    public Vector2 ScaleZh { get; set; } = Vector2.One;

    public Vector2 OffsetZh { get; set; }

    /// <summary>The language whose set is shown: always "ja".</summary>
    public static string GetCurrentLangauge() => EffectSpriteLocalizerDM.GetCurrentLanguage();

    /// <summary>Logs each missing setting as an error.</summary>
    public void CheckSerializeFields()
    {
        if (Image is null && SpriteRenderer is null)
        {
            TnLogger.Error(DebugMsgImg);
        }

        if (SpriteJa is null || SpriteEn is null || SpriteZh is null)
        {
            TnLogger.Error(DebugMsgSprite);
        }
    }

    /// <summary>Shows the set of a language: "ja" Japanese, "en" English, anything else Chinese; on the image when set, else on the sprite renderer.</summary>
    public void UpdateSprite(string lang)
    {
        var (sprite, scale, offset) = lang switch
        {
            "ja" => (SpriteJa, ScaleJa, OffsetJa),
            "en" => (SpriteEn, ScaleEn, OffsetEn),
            _ => (SpriteZh, ScaleZh, OffsetZh),
        };
        Transform target;
        if (Image is not null)
        {
            Image.Sprite = sprite;
            target = Image.Transform;
        }
        else if (SpriteRenderer is not null)
        {
            SpriteRenderer.Sprite = sprite;
            target = SpriteRenderer.Transform;
        }
        else
        {
            return;
        }

        target.LocalScale = new Vector3(_defaultScale.X * scale.X, _defaultScale.Y * scale.Y, _defaultScale.Z);
        target.LocalPosition += new Vector3(offset, 0f);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        CheckSerializeFields();
        _defaultScale = Transform.LocalScale;
        UpdateSprite(GetCurrentLangauge());
    }
}
