using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The header parts most scenes share: the scene title with its scrolling detail line, and the back button.</summary>
/// <remarks>Laid out on the 1136 x 640 reference, both anchored at the upper left.</remarks>
public sealed class SceneHeaderFamily : IBuiltInFamily
{
    public const string SceneTitlePath = "Default/Prefabs/2DGUI/Common/SceneTitle";
    public const string BackButtonPath = "Default/Prefabs/2DGUI/Common/Button/BackButton";

    /// <summary>The width of the detail line's frame; a longer line scrolls.</summary>
    public const float DetailFrameWidth = 420f;

    private const float TitleWidth = 460f;
    private const float TitleHeight = 76f;
    private const int TitleSize = 30;
    private const int DetailSize = 20;
    private const float ButtonSize = 72f;

    private static readonly Vector2 UpperLeft = new(0f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color Plate = new(0.1f, 0.12f, 0.2f, 0.85f);
    private static readonly Color Rule = new(0.98f, 0.55f, 0.72f);
    private static readonly Color ButtonFace = new(0.98f, 0.55f, 0.72f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(SceneTitlePath, root => SceneTitleTemplate(root))
            .AddTemplate(BackButtonPath, BackButtonTemplate);
    }

    /// <summary>A dark plate with a pink rule: the title above, the detail line in a clipping frame below; returns the title view.</summary>
    internal static TemplateComponent AuthorSceneTitle(TemplateObject root)
    {
        root.Active = false;
        Place(root, UpperLeft, new Vector2(ButtonSize + 8f, -8f), new Vector2(TitleWidth, TitleHeight));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Plate)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var rule = root.AddChild("Rule");
        Place(rule, Vector2.Zero, Vector2.Zero, new Vector2(TitleWidth, 3f));
        rule.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Rule)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var title = root.AddChild("Title");
        Place(title, UpperLeft, new Vector2(16f, -6f), new Vector2(TitleWidth - 32f, 38f));
        var titleText = title.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(TitleSize))

            // The font's line at this size is a little taller than the row; a truncating label would show no line at all.
            .Set(nameof(Label.VerticalOverflow), TemplateValue.Of(VerticalWrapMode.Overflow))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var frame = root.AddChild("DetailFrame");
        Place(frame, UpperLeft, new Vector2(16f, -46f), new Vector2(DetailFrameWidth, 26f));
        frame.AddComponent<RectMask>();
        var detail = frame.AddChild("Detail");
        Place(detail, Left, Vector2.Zero, new Vector2(DetailFrameWidth, 26f));
        var detailText = DialogFamily.TextView(detail, DetailSize, Color.White)
            .Set(nameof(TextView.Alignment), TemplateValue.Of(Sulvex.TextView.TextAlign.Left))
            .Set(nameof(TextView.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Overflow));

        return root.AddComponent<SceneTitle>()
            .Set("_title", TemplateValue.Reference(titleText))
            .Set("_detail", TemplateValue.Reference(detailText))
            .Set("_detailFrame", TemplateValue.Reference(frame));
    }

    private static void SceneTitleTemplate(TemplateObject root) => AuthorSceneTitle(root);

    private static void BackButtonTemplate(TemplateObject root) => AuthorBackButtonView(root);

    /// <summary>Makes <paramref name="root"/> the inactive back button; returns its view.</summary>
    internal static TemplateComponent AuthorBackButtonView(TemplateObject root)
    {
        root.Active = false;
        var button = AuthorBackButton(root);
        return root.AddComponent<BackButton>().Set("_backButton", TemplateValue.Reference(button));
    }

    /// <summary>Makes <paramref name="root"/> a square pink button with a chevron at the upper left; returns its button.</summary>
    internal static TemplateComponent AuthorBackButton(TemplateObject root)
    {
        Place(root, UpperLeft, new Vector2(4f, -8f), new Vector2(ButtonSize, ButtonSize));
        var face = root.AddChild("Button");
        Stretch(face);
        face.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(ButtonFace));
        face.AddComponent<SimpleButtonTransition>();
        var button = face.AddComponent<SimpleButton>();
        var chevron = face.AddChild("Chevron");
        Stretch(chevron);
        chevron.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of("<"))
            .Set(nameof(Label.FontSize), TemplateValue.Of(44))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return button;
    }
}
