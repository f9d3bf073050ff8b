using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Particles;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.View.Gacha;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Gacha;

/// <summary>
/// The result screen's effects of the high rarities: a tinted shimmer laid over the card, and a burst of sparks
/// around it in the effect container, gold for super-rare and pink for ultra-rare cards.
/// </summary>
/// <remarks>The shimmer is twice a small card's size, so the grid's half scale covers a small card exactly.</remarks>
public sealed class GachaResultEffectsFamily : IBuiltInFamily
{
    private const string Spark = "Effects/Gacha/Art/ResultSpark";

    private static readonly Vector2 ShimmerSize = Card.CardPictureFamily.SmallCardSize * 2f;

    private static readonly Dictionary<CardRarity, Color> Tints = new()
    {
        [CardRarity.SuperRare] = new Color(1f, 0.85f, 0.35f),
        [CardRarity.UltraRare] = new Color(1f, 0.5f, 0.8f),
    };

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddMaterial(Spark, "Sprites/Default", Color.White);
        foreach (var (rarity, tint) in Tints)
        {
            writer.AddTemplate(GachaResult.UIEffectPaths[rarity], root => Shimmer(root, tint))
                .AddTemplate(GachaResult.ParticleEffectPaths[rarity], root => Sparks(root, tint));
        }
    }

    private static void Shimmer(TemplateObject root, Color tint)
    {
        Place(root, Centre, Vector2.Zero, ShimmerSize);
        root.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(tint with { A = 0.25f }))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    private static void Sparks(TemplateObject root, Color tint)
    {
        root.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Spark));
        root.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(24f))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(0.8f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(30f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(10f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(tint))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Box))
            .Set(nameof(ParticleSystem.ShapeScale), TemplateValue.Of(new Vector3(ShimmerSize.X / 2f, ShimmerSize.Y / 2f, 0f)));
    }
}
