/*
 * Writes three templates: a translucent glow box, and a full-screen card page that Detail builds
 * twice, once plain and once as the status variant. Detail lays out the nodes first, then adds the
 * item component to the root and points its properties at those nodes. Most text rows are
 * collected in a dictionary on the way, each key being both the node's name and the property's
 * name. The variants part at the end: the status page gets a pair of tabs, the plain page its
 * lock, picture switch and lesson buttons. Page, Zoom and StarRow keep no state and work on the
 * nodes passed to them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Card;
using Tolvane.View.Common;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The card detail and its status variant, full screen: the picture on the left, name, level, gauge, abilities, grade
/// stars and skills on the right, the lock, picture switch and lesson buttons below; the picture-change effect and the
/// third ability's frame.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public sealed class CardDetailFamily : IBuiltInFamily
{
    /// <summary>The stars the grade row holds, as many as the highest grade of any rarity.</summary>
    public const int StarCount = 5;

    /// <summary>
    /// Width of one of the info panel's two columns. The panel is 2 * 280 + 20 = 580 wide; rows
    /// centre on -140 and 140 and are 270 wide, so they span -275 to -5 and 5 to 275, leaving 10
    /// units between them.
    /// </summary>
    private const float Column = 280f;
    private const float LineHeight = 30f;
    private const int FontSize = 20;

    private static readonly Color Panel = new(0.97f, 0.97f, 0.99f, 0.92f);
    private static readonly Color Gauge = new(0.3f, 0.7f, 1f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(Tolvane.DM.CardDetailDialogDM.CardChangeEffectPath, root => Box(root, "Glow", Vector2.Zero, new Vector2(520f, 300f), new Color(1f, 1f, 1f, 0.35f)))
            .AddTemplate(AssetPath.CardDetailDialogItemPath, root => Detail(root, false))
            .AddTemplate(AssetPath.CardStatusDetailDialogItemPath, root => Detail(root, true));
    }

    /// <summary>
    /// Builds either page on the given root. What both variants share is set before the isStatus
    /// branch, so the status item must accept the same property names as the plain one.
    /// </summary>
    private static void Detail(TemplateObject root, bool isStatus)
    {
        // Called before any other child is added, so the background is the root's first child and
        // the later ones draw over it.
        var background = Page(root);

        var card = Holder(root, "CardContainer", new Vector2(-300f, 20f), new Vector2(320f, 448f));
        var info = Box(root, "Info", new Vector2(250f, 20f), new Vector2((2 * Column) + 20f, 460f), Panel);
        var rows = new Dictionary<string, TemplateComponent>();
        // The name is used twice, as the label's node name and as the property set on the item
        // further down, so renaming a row here means renaming the item's member too. A repeated
        // name would replace the earlier entry and leave its label in the panel with nothing
        // referring to it.
        void Row(string name, float x, float y) => rows[name] = Text(info.Owner, name, new Vector2(x, y), new Vector2(Column - 10f, LineHeight), FontSize, TextAnchor.MiddleLeft);
        Row("CardNameText", -Column / 2f, 200f);
        Row("LevelText", Column / 2f, 200f);
        // Filled horizontally, so the bar can be shown in part without resizing its 270-unit box.
        var gauge = Box(info.Owner, "ExpGauge", new Vector2(-Column / 2f, 165f), new Vector2(Column - 10f, 14f), Gauge)
            .Set(nameof(Image.Type), TemplateValue.Of(ImageType.Filled))
            .Set(nameof(Image.FillMethod), TemplateValue.Of(FillMethod.Horizontal));
        Row("ExpUpToNextLevel", Column / 2f, 165f);
        Row("TotalAbilityText", -Column / 2f, 125f);
        Row("TotalAbilityContentText", Column / 2f, 125f);
        // Each ability drops one line below the total at 125: the three rows lie at 95, 65 and 35,
        // which leaves the line at 0 for the grade stars.
        for (var i = 1; i <= 3; i++)
        {
            Row($"Ability{i}Text", -Column / 2f, 125f - (i * LineHeight));
            Row($"Ability{i}ContentText", Column / 2f, 125f - (i * LineHeight));
        }

        var stars = info.Owner.AddChild("GradeStar");
        Place(stars, Centre, new Vector2(-Column / 2f, 0f), new Vector2(Column - 10f, LineHeight));
        var gradeStar = StarRow(stars, StarCount);
        Row("GradeNoneText", Column / 2f, 0f);
        Row("SkillLevel", -Column / 2f, -40f);
        Row("LeaderSkillDetail", Column / 2f, -40f);
        // Spans both columns and two lines, so it bypasses Row but still joins the dictionary to
        // be wired with the rest. Centred at -90 and 60 high it covers -60 to -120, between the
        // level rows at -40 and -140.
        rows["SkillDetail"] = Text(info.Owner, "SkillDetail", new Vector2(0f, -90f), new Vector2((2 * Column) - 10f, 2 * LineHeight), FontSize, TextAnchor.UpperLeft);
        Row("SubSkillLevel", -Column / 2f, -140f);
        rows["SubSkillDetail"] = Text(info.Owner, "SubSkillDetail", new Vector2(0f, -185f), new Vector2((2 * Column) - 10f, 2 * LineHeight), FontSize, TextAnchor.UpperLeft);
        // Sits at y = 125 - 90 = 35, the third ability's row, so it must move with that row if the
        // line height or the loop changes.
        var ability3Label = Box(info.Owner, "Ability3Label", new Vector2(-Column + 10f, 125f - (3 * LineHeight)), new Vector2(12f, LineHeight - 6f), Color.White);

        // Both header containers stay empty here; the item receives each one together with the
        // asset path of the prefab that belongs to it.
        var titleContainer = root.AddChild("SceneTitleContainer");
        Place(titleContainer, new Vector2(0f, 1f), new Vector2(0f, -10f), new Vector2(600f, 60f));
        var statusContainer = root.AddChild("UserStatusContainer");
        Place(statusContainer, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(480f, 60f));
        var zoom = Zoom(root, card);

        var item = isStatus ? root.AddComponent<CardStatusDetailDialogItem>() : root.AddComponent<CardDetailDialogItem>();
        // Sets each collected label on the property of the same name. The keys are plain strings,
        // so the compiler does not catch one that no longer matches a member.
        foreach (var (name, label) in rows)
        {
            item.Set(name, TemplateValue.Reference(label));
        }

        // CardContainer takes the node itself, while the zoom above was given the component that
        // sits on it; the two kinds of reference are not interchangeable.
        item.Set(nameof(CardDetailDialogItem.CardContainer), TemplateValue.Reference(card.Owner))
            .Set(nameof(CardDetailDialogItem.SceneTitlePrefab), TemplateValue.Asset(SceneHeaderFamily.SceneTitlePath))
            .Set(nameof(CardDetailDialogItem.SceneTitleContainer), TemplateValue.Reference(titleContainer))
            .Set(nameof(CardDetailDialogItem.UserStatusPrefab), TemplateValue.Asset(UserStatusFamily.Path))
            .Set(nameof(CardDetailDialogItem.UserStatusContainer), TemplateValue.Reference(statusContainer))
            .Set(nameof(CardDetailDialogItem.Zoom), TemplateValue.Reference(zoom))
            .Set(nameof(CardDetailDialogItem.ExpGauge), TemplateValue.Reference(gauge))
            .Set(nameof(CardDetailDialogItem.GradeStar), TemplateValue.Reference(gradeStar))
            .Set(nameof(CardDetailDialogItem.BackgroundController), TemplateValue.Reference(background))
            .Set(nameof(CardDetailDialogItem.Ability3Label), TemplateValue.Reference(ability3Label));
        // The tabs take the same bottom strip as the plain page's controls, so the status page
        // returns before those are made, and its lock, switch and lesson button properties stay
        // unset.
        if (isStatus)
        {
            var (group, tabs) = Tabs(root);
            item.Set(nameof(CardStatusDetailDialogItem.TabGroup), TemplateValue.Reference(group))
                .Set(nameof(CardStatusDetailDialogItem.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]));
            return;
        }

        // The three buttons are 160 wide and centred 180 apart, at 60, 240 and 420, which leaves
        // gaps of 20. The last ends at 500, inside the strip's right edge at 550.
        var controls = root.AddChild("Controls");
        Place(controls, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1100f, 60f));
        Text(controls, "LockLabel", new Vector2(-470f, 0f), new Vector2(120f, LineHeight), FontSize, TextAnchor.MiddleRight, "ロック");
        var lockToggle = FilterDialogFamily.Switch(controls, "LockToggle", new Vector2(-370f, 0f));
        Text(controls, "SwitchLabel", new Vector2(-230f, 0f), new Vector2(140f, LineHeight), FontSize, TextAnchor.MiddleRight, "イラスト");
        var cardSwitch = FilterDialogFamily.Switch(controls, "CardSwitch", new Vector2(-120f, 0f));
        item.Set(nameof(CardDetailDialogItem.LockToggle), TemplateValue.Reference(lockToggle))
            .Set(nameof(CardDetailDialogItem.CardSwitch), TemplateValue.Reference(cardSwitch))
            .Set(nameof(CardDetailDialogItem.LevelupButton), TemplateValue.Reference(Button(controls, "LevelupButton", new Vector2(60f, 0f), new Vector2(160f, 50f), "レッスン")))
            .Set(nameof(CardDetailDialogItem.GradeupButton), TemplateValue.Reference(Button(controls, "GradeupButton", new Vector2(240f, 0f), new Vector2(160f, 50f), "特別レッスン")))
            .Set(nameof(CardDetailDialogItem.ContentBoardButton), TemplateValue.Reference(Button(controls, "ContentBoardButton", new Vector2(420f, 0f), new Vector2(160f, 50f), "ボード")));
    }

    /// <summary>A full-screen page, hidden until opened, over its own background picture; returns the background's controller.</summary>
    internal static TemplateComponent Page(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var backdrop = root.AddChild("Background");
        Stretch(backdrop);
        // Takes no raycasts, so the picture behind the page does not catch taps.
        backdrop.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return backdrop.AddComponent<BackgroundController>();
    }

    // The zoom lays a backdrop over the whole page and turns the picture into the zoom area; the backdrop takes the tap back out.
    internal static TemplateComponent Zoom(TemplateObject root, TemplateComponent card)
    {
        // The ImageZoom sits on this outer node, which stays active, while the fade beneath it
        // starts inactive; the component can therefore run before the fade is shown.
        var node = root.AddChild("Zoom");
        Stretch(node);
        var area = node.AddChild("ZoomRect");
        var areaRect = Stretch(area);
        var fade = area.AddChild("Fade");
        fade.Active = false;
        Stretch(fade);
        var fadeImage = fade.AddComponent<RawImage>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0.8f)));
        // Shares a node with the fade image, so the button can be tapped just while the fade is
        // active.
        var button = fade.AddComponent<SimpleButton>();
        return node.AddComponent<ImageZoom>()
            .Set(nameof(ImageZoom.Fade), TemplateValue.Reference(fadeImage))
            .Set(nameof(ImageZoom.Target), TemplateValue.Reference(card))
            .Set(nameof(ImageZoom.ZoomRect), TemplateValue.Reference(areaRect))
            .Set(nameof(ImageZoom.BackgroundButton), TemplateValue.Reference(button));
    }

    /// <summary>
    /// Returns the tabs in the order the item's array keeps them, initial status first and max
    /// status second. Swapping them changes what each index means.
    /// </summary>
    private static (TemplateComponent Group, TemplateComponent[] Tabs) Tabs(TemplateObject root)
    {
        var tabs = root.AddChild("Tabs");
        Place(tabs, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(600f, 60f));
        var initial = FilterDialogFamily.Switch(tabs, "InitialStatus", new Vector2(-120f, 0f));
        var max = FilterDialogFamily.Switch(tabs, "MaxStatus", new Vector2(120f, 0f));
        return (tabs.AddComponent<Sulvex.Components.ToggleGroup>(), [initial, max]);
    }

    /// <summary>A star row on <paramref name="stars"/>: each place holds its blank, active, max and preview stars, one over another.</summary>
    internal static TemplateComponent StarRow(TemplateObject stars, int count)
    {
        // The order matters twice: it fixes the index each look has in the lists below, and later
        // looks are added over earlier ones. The blank star is 26 wide against 22, so a rim of 2
        // shows around the star on top.
        var looks = new (string Name, Color Color, float Side)[]
        {
            ("Blank", new Color(0.55f, 0.55f, 0.6f, 0.6f), 26f), ("Active", new Color(1f, 0.82f, 0.2f), 22f),
            ("Max", new Color(1f, 0.45f, 0.8f), 22f), ("Preview", new Color(1f, 0.7f, 0.85f), 22f),
        };
        // Stars step 40 units from -100, so five lie at -100, -60, -20, 20 and 60. ToArray is
        // essential: the projection creates nodes, and left lazy it would run again for each look
        // and make a new set of places every time. A count of zero gives an empty row; a negative
        // one throws.
        var places = Enumerable.Range(0, count).Select(i => Holder(stars, $"Star{i}", new Vector2(-100f + (i * 40f), 0f), new Vector2(26f, 26f)).Owner).ToArray();
        // Indexed by look, then by place: lists[1][2] is the active star of the third place.
        var lists = looks.Select(look => places.Select(place => Box(place, look.Name, Vector2.Zero, new Vector2(look.Side, look.Side), look.Color).Owner).ToArray()).ToArray();
        return stars.AddComponent<GradeupStar>()
            .Set(nameof(GradeupStar.BlankStars), TemplateValue.Array([.. lists[0].Select(TemplateValue.Reference)]))
            .Set(nameof(GradeupStar.ActiveStars), TemplateValue.Array([.. lists[1].Select(TemplateValue.Reference)]))
            .Set(nameof(GradeupStar.MaxStars), TemplateValue.Array([.. lists[2].Select(TemplateValue.Reference)]))
            .Set(nameof(GradeupStar.PreviewStars), TemplateValue.Array([.. lists[3].Select(TemplateValue.Reference)]));
    }
}
