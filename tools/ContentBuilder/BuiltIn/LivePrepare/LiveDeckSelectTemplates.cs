/*
 * Builds the node tree of the deck step and wires it to the step's component. Screen gets a node
 * that already has its title and song header, adds the remaining controls at fixed positions, and
 * adds the component of the requested kind last, when the parts it refers to exist. CenterPanel
 * serves both centre-skill panels and hands back the heading as well, because one of the two
 * headings is not fixed here.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>
/// The deck step: the title, the song header, the deck's name over the deck carousel, the centre-skill panels of the
/// deck and the supporter, the ability gauge with the detail button, the live points with the boost button, the auto
/// toggle, the start button and the live and movie settings buttons.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public static class LiveDeckSelectTemplates
{
    /// <summary>
    /// Translucent, so the backdrop shows through the centre-skill panels.
    /// </summary>
    private static readonly Color PanelFace = new(0f, 0f, 0f, 0.4f);
    private static readonly Color StartFace = new(0.95f, 0.45f, 0.65f);

    // Left of the global menu's button, which sits at the screen's right edge.
    private static readonly Vector2 StartSize = new(180f, 90f);

    /// <summary>The step's screen of the kind given under its sub-scene node, with the song header given.</summary>
    public static TemplateComponent Screen(TemplateObject node, TemplateComponent title, TemplateComponent header, Type kind)
    {
        ArgumentNullException.ThrowIfNull(node);
        // Both names sit at the same spot, and their order here is their order in DeckNameList.
        // ToArray creates the texts now; a lazy Select would create them only while the component
        // is being wired, after the other nodes.
        var names = new[] { "UserDeckName", "RecommendDeckName" }
            .Select(name => Text(node, name, new Vector2(0f, 163f), new Vector2(600f, 32f), 22, TextAnchor.MiddleCenter, ink: Paper)).ToArray();
        var carousel = Card.DeckScreensLayout.AuthorCarousel(node, new Vector2(0f, 35f));
        // The heading is fixed, so its reference is dropped. The supporter's heading starts empty
        // and goes to the component as SupporterCenterTitle.
        var (userCenter, _) = CenterPanel(node, "UserCenterCard", new Vector2(-330f, -160f), new Vector2(400f, 76f), "センタースキル");
        var (supporterCenter, supporterTitle) = CenterPanel(node, "SupporterCenterCard", new Vector2(80f, -160f), new Vector2(330f, 76f), string.Empty);
        var boostText = Text(node, "ConsumeLivePointBoostText", new Vector2(-250f, -245f), new Vector2(420f, 30f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var boost = Button(node, "ConsumeLivePointButton", new Vector2(100f, -245f), new Vector2(220f, 48f), string.Empty);
        // The button's own label is left empty and this text lies over its whole face, because the
        // component needs a reference to the text for ConsumeLivePointTextList.
        var boostLabel = Text(boost.Owner, "BoostLabel", Vector2.Zero, new Vector2(220f, 48f), 20, TextAnchor.MiddleCenter, ink: Paper);
        // Automatic updating is switched off for this toggle only; the auto mode toggle below
        // keeps the component's default.
        var boostToggle = boost.Owner.AddComponent<SimpleToggle>().Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false));
        var autoArea = Holder(node, "AutoModeArea", new Vector2(300f, -245f), new Vector2(140f, 48f)).Owner;
        var auto = Button(autoArea, "AutoModeToggle", Vector2.Zero, new Vector2(140f, 48f), "オート");
        var autoToggle = auto.Owner.AddComponent<SimpleToggle>();
        // The face lies in a holder of the same size, which leaves the holder's transform separate
        // from that of the button.
        var startHolder = Holder(node, "LiveStartButton Animator", new Vector2(365f, -165f), StartSize).Owner;
        var start = Box(startHolder, "LiveStartButton", Vector2.Zero, StartSize, StartFace).Owner;
        start.AddComponent<SimpleButtonTransition>();
        Text(start, "Label", Vector2.Zero, StartSize, 30, TextAnchor.MiddleCenter, "スタート", Paper);
        // Right of the song header, one over the other.
        var settings = Button(node, "LiveSettingsButton", new Vector2(460f, 232f), new Vector2(180f, 40f), "ライブ設定");
        var movie = Button(node, "EffectSettingButton", new Vector2(460f, 186f), new Vector2(180f, 40f), "演出設定");
        // The start face is assembled by hand from a box, a transition and a SimpleButton, and
        // LiveStartButton sits on the same node and refers to that button. StartButton below takes
        // this wrapper, not the SimpleButton.
        var startButton = start.AddComponent<LiveStartButton>().Set(nameof(LiveStartButton.Button), TemplateValue.Reference(start.AddComponent<SimpleButton>()));
        var indicator = LiveAbilityIndicatorTemplate.Indicator(node, new Vector2(-110f, -72f), 700f, Paper);
        var detail = Button(node, "DetailButton", new Vector2(390f, -72f), new Vector2(150f, 44f), "詳細");
        // The members are set by the names LiveDeckSelect declares, so a kind passed in must have
        // them too, as a class derived from it does.
        return node.AddComponent(kind)
            .Set(nameof(LiveDeckSelect.Title), TemplateValue.Reference(title))
            .Set(nameof(LiveDeckSelect.LiveInfo), TemplateValue.Reference(header))
            .Set(nameof(LiveDeckSelect.DeckNameList), TemplateValue.Array([.. names.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveDeckSelect.DeckComponent), TemplateValue.Reference(carousel))
            .Set(nameof(LiveDeckSelect.UserCenterCard), TemplateValue.Reference(userCenter))
            .Set(nameof(LiveDeckSelect.SupporterCenterCard), TemplateValue.Reference(supporterCenter))
            .Set(nameof(LiveDeckSelect.SupporterCenterTitle), TemplateValue.Reference(supporterTitle))
            .Set(nameof(LiveDeckSelect.ConsumeLivePointBoostText), TemplateValue.Reference(boostText))
            .Set(nameof(LiveDeckSelect.ConsumeLivePointButton), TemplateValue.Reference(boost))
            .Set(nameof(LiveDeckSelect.ConsumeLivePointToggle), TemplateValue.Reference(boostToggle))
            .Set(nameof(LiveDeckSelect.ConsumeLivePointTextList), TemplateValue.Array(TemplateValue.Reference(boostLabel)))
            .Set(nameof(LiveDeckSelect.AutoModeArea), TemplateValue.Reference(autoArea))
            .Set(nameof(LiveDeckSelect.AutoModeToggle), TemplateValue.Reference(autoToggle))
            .Set(nameof(LiveDeckSelect.StartButton), TemplateValue.Reference(startButton))
            .Set(nameof(LiveDeckSelect.LiveSettingsButton), TemplateValue.Reference(settings))
            .Set(nameof(LiveDeckSelect.EffectSettingButton), TemplateValue.Reference(movie))
            .Set(nameof(LiveDeckSelect.AbilityIndicator), TemplateValue.Reference(indicator))
            .Set(nameof(LiveDeckSelect.DetailButton), TemplateValue.Reference(detail));
    }

    // A dark panel with its heading over the skill's text.
    private static (TemplateComponent Info, TemplateComponent Heading) CenterPanel(TemplateObject node, string name, Vector2 position, Vector2 size, string heading)
    {
        // The vertical offsets are constants that suit the height of 76 both callers pass: the
        // title spans 9 to 35 and the skill text -34 to 10, within a panel from -38 to 38. Only
        // the widths follow the size, with 10 left free on either side.
        var panel = Box(node, name, position, size, PanelFace).Owner;
        var title = Text(panel, "Title", new Vector2(0f, 22f), new Vector2(size.X - 20f, 26f), 18, TextAnchor.MiddleLeft, heading, Paper);
        var skill = Text(panel, "SkillText", new Vector2(0f, -12f), new Vector2(size.X - 20f, 44f), 16, TextAnchor.MiddleLeft, ink: Paper);
        return (panel.AddComponent<CenterCardInfo>().Set(nameof(CenterCardInfo.SkillText), TemplateValue.Reference(skill)), title);
    }
}
