using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.UI;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using LiveCard = Tolvane.View.LiveResult.Card;

namespace ContentBuilder.BuiltIn.LiveResult;

/// <summary>The card views of the result screens: a slot's thumbnail, its experience and bond panels, their gauges, effects and sparkles.</summary>
/// <remarks>The live's and the expedition's card views share their members; the expedition's gauges are gauge images.</remarks>
public static class ResultCardLayout
{
    /// <summary>How a card view's gauges fill.</summary>
    public enum Gauges
    {
        /// <summary>Images of the filled kind, by fill amount.</summary>
        Filled,

        /// <summary>Gauge images, by value.</summary>
        GaugeImages,
    }

    // The idols whose bond sparkles sit beside the experience sparkle.
    private const int IdolParticles = 11;

    private static readonly Color Padding = new(0.75f, 0.75f, 0.8f);
    private static readonly Color Accent = new(0.95f, 0.42f, 0.62f);

    /// <summary>Where a slot's gained experience is written, for a label laid over it.</summary>
    public static readonly Vector2 GainSpot = new(0f, 14f);

    /// <summary>Where a slot's gained bond is written.</summary>
    public static readonly Vector2 LoveSpot = new(26f, 14f);

    /// <summary>Writes the machine of the card effects under <paramref name="prefix"/>, the template path of the screen the cards are laid out on.</summary>
    public static void AddMachines(AssetBundleWriter writer, string prefix)
    {
        ArgumentNullException.ThrowIfNull(writer);
        string[] triggers = [LiveCard.EffectTriggerOn, LiveCard.EffectTriggerOff, .. Tolvane.DM.SoundDM.GetIdolNameList()];
        writer.AddAnimationStateMachine(Common.TriggerPulseMachine.Create(EffectMachine(prefix), triggers));
    }

    /// <summary>
    /// One inactive slot of <typeparamref name="TCard"/>, a result card view: the thumbnail on top, the experience panel
    /// and the bond panel in the same place under it. Returns the slot, its view and the two panels.
    /// </summary>
    public static (TemplateObject Card, TemplateComponent View, TemplateObject ExpPanel, TemplateObject LovePanel) CardBase<TCard>(TemplateObject parent, Vector2 cardSize, Gauges gauges, string machinePrefix)
        where TCard : Component
    {
        var card = Holder(parent, "CardBase", Vector2.Zero, cardSize).Owner;
        card.Active = false;
        var thumbnail = Holder(card, "Thumbnail", new Vector2(0f, 30f), new Vector2(cardSize.X, cardSize.Y - 60f));
        var levelUp = Text(card, "LevelUpIcon", new Vector2(0f, 120f), new Vector2(cardSize.X, 26f), 18, TextAnchor.MiddleCenter, "LEVEL UP!", Accent).Owner;
        levelUp.Active = false;
        var levelUpEffect = levelUp.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(EffectMachine(machinePrefix)));

        var expPanel = Holder(card, "CardExp", new Vector2(0f, -(cardSize.Y / 2f) + 20f), new Vector2(cardSize.X, 56f)).Owner;
        expPanel.Active = false;
        // The panels sit under the thumbnail on the dark backdrop: their plain figures are drawn light.
        var expText = Text(expPanel, "Exp", GainSpot, new Vector2(cardSize.X, 26f), 16, TextAnchor.MiddleCenter, string.Empty, Paper);
        var (expGauge, expFrame) = CardGauge(expPanel, "ExpGauge", cardSize, gauges);
        var expEffect = expGauge.Owner.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(EffectMachine(machinePrefix)));
        var particle = expGauge.Owner.AddChild("Particles");
        var expParticle = Particle(particle, "Exp");
        for (var idol = 1; idol <= IdolParticles; idol++)
        {
            Particle(particle, idol.ToString("00", CultureInfo.InvariantCulture));
        }

        var lovePanel = Holder(card, "LovePoint", new Vector2(0f, -(cardSize.Y / 2f) + 20f), new Vector2(cardSize.X, 56f)).Owner;
        lovePanel.Active = false;
        var loveIcon1 = Box(lovePanel, "LoveIcon1", new Vector2(-48f, 14f), new Vector2(18f, 18f), Accent);
        var loveIcon2 = Box(lovePanel, "LoveIcon2", new Vector2(48f, -12f), new Vector2(10f, 10f), Accent);
        var loveLevel = Text(lovePanel, "LoveLevel", new Vector2(-22f, 14f), new Vector2(36f, 26f), 16, TextAnchor.MiddleCenter, string.Empty, Paper);
        var lovePoint = Text(lovePanel, "LovePoint", LoveSpot, new Vector2(70f, 26f), 16, TextAnchor.MiddleCenter, string.Empty, Paper);
        var (loveGauge, loveFrame) = CardGauge(lovePanel, "LoveGauge", cardSize, gauges);
        var loveEffect = lovePanel.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(EffectMachine(machinePrefix)));

        var view = card.AddComponent<TCard>()
            .Set(nameof(LiveCard.ThumbnailContainer), TemplateValue.Reference(thumbnail))
            .Set(nameof(LiveCard.CardExpObject), TemplateValue.Reference(expPanel))
            .Set(nameof(LiveCard.ExpText), TemplateValue.Reference(expText))
            .Set(nameof(LiveCard.ExpGauge), TemplateValue.Reference(expGauge))
            .Set(nameof(LiveCard.ExpGaugeFrame), TemplateValue.Reference(expFrame))
            .Set(nameof(LiveCard.LovePointObject), TemplateValue.Reference(lovePanel))
            .Set(nameof(LiveCard.LoveIcon1), TemplateValue.Reference(loveIcon1))
            .Set(nameof(LiveCard.LoveIcon2), TemplateValue.Reference(loveIcon2))
            .Set(nameof(LiveCard.LoveLevelText), TemplateValue.Reference(loveLevel))
            .Set(nameof(LiveCard.LovePointText), TemplateValue.Reference(lovePoint))
            .Set(nameof(LiveCard.IdolLovePointGauge), TemplateValue.Reference(loveGauge))
            .Set(nameof(LiveCard.IdolLovePointGaugeFrame), TemplateValue.Reference(loveFrame))
            .Set(nameof(LiveCard.LevelUpIcon), TemplateValue.Reference(levelUp))
            .Set(nameof(LiveCard.LoveUpEffect), TemplateValue.Reference(loveEffect))
            .Set(nameof(LiveCard.ExpGaugeEffect), TemplateValue.Reference(expEffect))
            .Set(nameof(LiveCard.LevelUpGaugeEffect), TemplateValue.Reference(levelUpEffect))
            .Set(nameof(LiveCard.ExpGaugeEffectParticle), TemplateValue.Reference(expParticle));
        return (card, view, expPanel, lovePanel);
    }

    private static string EffectMachine(string prefix) => prefix + "/CardEffect";

    /// <summary>The row the card views are made in, in slot order: it places them and leaves their size.</summary>
    public static TemplateComponent CardRow(TemplateObject deckNode, Vector2 size, float spacing)
    {
        var container = Holder(deckNode, "Cards", Vector2.Zero, size);
        container.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalOrVerticalLayoutGroup.Spacing), TemplateValue.Of(spacing))
            .Set(nameof(LayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        return container;
    }

    // The frame fills a little paler behind the gauge, both horizontally.
    private static (TemplateComponent Gauge, TemplateComponent Frame) CardGauge(TemplateObject panel, string name, Vector2 cardSize, Gauges gauges)
    {
        var size = new Vector2(cardSize.X - 8f, 12f);
        Box(panel, name + "Back", new Vector2(0f, -14f), size, Padding);
        var frame = Gauge(panel, name + "Frame", size + new Vector2(0f, 4f), Paper, gauges);
        var gauge = Gauge(panel, name, size, Accent, gauges);
        return (gauge, frame);
    }

    private static TemplateComponent Gauge(TemplateObject panel, string name, Vector2 size, Color color, Gauges gauges) => gauges == Gauges.Filled
        ? Box(panel, name, new Vector2(0f, -14f), size, color)
            .Set(nameof(Image.Type), TemplateValue.Of(ImageType.Filled))
            .Set(nameof(Image.FillMethod), TemplateValue.Of(FillMethod.Horizontal))
        : Place(panel.AddChild(name), Centre, new Vector2(0f, -14f), size).Owner.AddComponent<GaugeImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(color))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    // The sparkles stay still until an effect plays them.
    private static TemplateComponent Particle(TemplateObject parent, string name) => parent.AddChild(name).AddComponent<ParticleSystem>()
        .Set(nameof(ParticleSystem.PlayOnAwake), TemplateValue.Of(false))
        .Set(nameof(ParticleSystem.Looping), TemplateValue.Of(false))
        .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(0f));
}
