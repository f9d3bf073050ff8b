/*
 * Writes the user panel, the birthday input and the birthday confirmation into a bundle. AddTo
 * first adds one flat sprite per entry of Looks, then registers the three builder methods, which
 * fill the root object they are given. Each builder creates and places the children, then attaches
 * the view component that refers to them. Panel names its button sprites by the same strings AddTo
 * writes them under, so Looks and Art tie the two together. The small helpers at the end give the
 * labels, fields and buttons their common settings.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Common.UserBasic;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Social;

/// <summary>
/// The user panel with its three extra-button looks, and the birthday input and confirmation.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public sealed class SocialFamily : IBuiltInFamily
{
    /// <summary>The user panel's size.</summary>
    public static readonly Vector2 PanelSize = new(540f, 150f);

    private const string Art = "Default/Textures/UI/UserBasic/";
    private const int TextSize = 22;
    private const float LineHeight = 32f;
    /// <summary>
    /// Used for the space around dialog content and between its rows, and the dialog heights are
    /// computed from it, so a change moves the parts and resizes the dialogs together.
    /// </summary>
    private const float Margin = 24f;
    private const float FieldWidth = 120f;
    private const float FieldHeight = 64f;

    /// <summary>
    /// Anchors run from 0 to 1 with y upwards, so offsets from this corner go right with positive x
    /// and down with negative y.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Face = new(0.97f, 0.97f, 0.99f, 0.95f);
    private static readonly Color FriendMark = new(1f, 0.62f, 0.2f);
    private static readonly Color Love = new(1f, 0.45f, 0.6f);
    /// <summary>
    /// The order matters: UserBasicUniqueButtonSprite receives the sprites in this order, and the
    /// first entry is also the panel button's starting look and the colour of the dialog buttons.
    /// </summary>
    private static readonly (string Name, Color Colour)[] Looks =
    [
        ("Blue", new Color(0.2f, 0.55f, 0.9f)),
        ("Red", new Color(0.9f, 0.34f, 0.46f)),
        ("White", new Color(0.95f, 0.95f, 0.97f)),
    ];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The name goes into both the texture path and the sprite name, and Panel builds the same
        // Art + name string to refer to the sprite. A look added to the list is therefore written
        // and offered to the panel without further changes.
        foreach (var (name, colour) in Looks)
        {
            writer.AddTexture(Art + name + ".png", Packs.DemoPicture.Flat(4, 4, colour))
                .AddSprite(Art + name, Art + name + ".png", new Rect(0, 0, 4, 4), Centre);
        }

        writer.AddGuidedTemplate(AssetPath.UserBasicPath, Panel)
            .AddTemplate(AssetPath.BirthDayInputDialogItemPath, BirthdayInput)
            .AddTemplate(AssetPath.BirthDayConfirmDialogItemPath, BirthdayConfirm);
    }

    /// <summary>
    /// Builds the panel from back to front: the face with its own button, the user's details, the
    /// two marks and the extra button. The UserBasic component comes last because it refers to the
    /// parts made before it.
    /// </summary>
    private static void Panel(TemplateObject root)
    {
        root.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(PanelSize));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
        root.AddComponent<SimpleButtonTransition>();
        // This button belongs to the root, so the whole panel can be tapped. The labels are made
        // with raycasts off and so do not block it.
        var baseButton = root.AddComponent<SimpleButton>();

        var thumbnail = root.AddChild("ThumbnailContainer");
        // The picture is 94 wide and starts at 16, so it ends at x 110, and the text lines begin
        // at 124.
        Place(thumbnail, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(94f, 94f));
        var sticker = root.AddChild("StickerContainer");
        Place(sticker, new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(64f, 64f));
        // The three text lines are 32 high at a step of 36, from y -12 to -116. The second line is
        // shared: level from x 124 to 244, last login from 250 to 390, then the love icon from
        // 400.
        var name = Line(root, "UserName", new Vector2(124f, -12f), new Vector2(260f, LineHeight), TextAnchor.MiddleLeft);
        var level = Line(root, "UserLevel", new Vector2(124f, -48f), new Vector2(120f, LineHeight), TextAnchor.MiddleLeft);
        var lastLogin = Line(root, "LastLogin", new Vector2(250f, -48f), new Vector2(140f, LineHeight), TextAnchor.MiddleLeft);
        var skill = Line(root, "LeaderSkill", new Vector2(124f, -84f), new Vector2(260f, LineHeight), TextAnchor.MiddleLeft);

        var love = root.AddChild("LoveIcon");
        Place(love, TopLeft, new Vector2(400f, -48f), new Vector2(48f, LineHeight));
        var heart = love.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Love));
        var loveLevel = love.AddChild("Level");
        Stretch(loveLevel);
        // Repeats the settings of the Text helper by hand, since that helper adds a Label and this
        // one has to be a LocalizedText. The colour is white instead of the ink, to stand out on
        // the pink icon.
        var loveText = loveLevel.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(TextSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The fields are named by plain strings, so the compiler will not notice if they are
        // renamed in LoveIcon. The first is an array and needs its one image wrapped.
        var loveIcon = love.AddComponent<LoveIcon>()
            .Set("_images", TemplateValue.Array(TemplateValue.Reference(heart)))
            .Set("_text", TemplateValue.Reference(loveText));

        // Added after the thumbnail so that it draws over the picture's upper left corner, where
        // the two overlap.
        var friend = root.AddChild("FriendIcon");
        Place(friend, TopLeft, new Vector2(8f, -8f), new Vector2(72f, LineHeight));
        friend.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(FriendMark));
        var friendText = friend.AddChild("Label");
        Stretch(friendText);
        // The four full-width characters need about 88 units at size 22 but the mark is 72 wide,
        // so best fit lets the text shrink, no further than the smallest label size of the
        // dialogs.
        Text(friendText, TextAnchor.MiddleCenter)
            .Set(nameof(Label.Text), TemplateValue.Of("フレンド"))
            .Set(nameof(Label.BestFit), TemplateValue.Of(true))
            .Set(nameof(Label.BestFitMinSize), TemplateValue.Of(Common.DialogFamily.MinLabelSize))
            .Set(nameof(Label.BestFitMaxSize), TemplateValue.Of(TextSize));

        var unique = root.AddChild("UniqueButton");
        Place(unique, new Vector2(1f, 0f), new Vector2(-12f, 12f), new Vector2(140f, 48f));
        // Starts with the first look. The image, the text and the outline are handed to the sprite
        // switcher below, so that a look can change them together.
        var uniqueImage = unique.AddComponent<Image>().Set(nameof(Image.Sprite), TemplateValue.Asset(Art + Looks[0].Name));
        unique.AddComponent<SimpleButtonTransition>();
        var uniqueLabel = unique.AddChild("Label");
        Stretch(uniqueLabel);
        var uniqueText = Text(uniqueLabel, TextAnchor.MiddleCenter);
        // The outline sits on the label's own object because it works on the graphic beside it.
        var outline = uniqueLabel.AddComponent<Outline>();
        var uniqueButton = unique.AddComponent<SimpleButton>().Set(nameof(SimpleButton.Text), TemplateValue.Reference(uniqueText));
        var looks = unique.AddComponent<UserBasicUniqueButtonSprite>()
            .Set(nameof(UserBasicUniqueButtonSprite.Sprites), TemplateValue.Array([.. Looks.Select(look => TemplateValue.Asset(Art + look.Name))]))
            .Set(nameof(UserBasicUniqueButtonSprite.ButtonImage), TemplateValue.Reference(uniqueImage))
            .Set(nameof(UserBasicUniqueButtonSprite.ButtonText), TemplateValue.Reference(uniqueText))
            .Set(nameof(UserBasicUniqueButtonSprite.TextOutline), TemplateValue.Reference(outline));

        // Containers go in as transforms, the friend mark as a whole object and the rest as
        // components. Keep the kind of reference when changing a part, since the field's type
        // depends on it.
        root.AddComponent<UserBasic>()
            .Set(nameof(UserBasic.ThumbnailContainer), TemplateValue.Reference(thumbnail.Transform))
            .Set(nameof(UserBasic.StickerContainer), TemplateValue.Reference(sticker.Transform))
            .Set(nameof(UserBasic.UserName), TemplateValue.Reference(name))
            .Set(nameof(UserBasic.UserLevel), TemplateValue.Reference(level))
            .Set(nameof(UserBasic.LastLogin), TemplateValue.Reference(lastLogin))
            .Set(nameof(UserBasic.LeaderSkill), TemplateValue.Reference(skill))
            .Set(nameof(UserBasic.LoveIcon), TemplateValue.Reference(loveIcon))
            .Set(nameof(UserBasic.BaseButton), TemplateValue.Reference(baseButton))
            .Set(nameof(UserBasic.UniqueButton), TemplateValue.Reference(uniqueButton))
            .Set(nameof(UserBasic.FriendIcon), TemplateValue.Reference(friend))
            .Set(nameof(UserBasic.UniqueButtonSprite), TemplateValue.Reference(looks));
    }

    private static void BirthdayInput(TemplateObject root)
    {
        root.Active = false;
        // The height holds a row of fields, a row of the same height for the buttons and a margin
        // above, between and below: 2 x 64 + 3 x 24 = 200.
        Place(root, Centre, Vector2.Zero, new Vector2(Frame.SmallWidth - (2 * Margin), (2 * FieldHeight) + (3 * Margin)));
        var month = Field(root, "MonthInput", new Vector2(40f, -Margin));
        // The unit starts where the field ends, at x 160 for the month. The extra 16 is half the
        // difference between the field's 64 and the line's 32, which centres the unit on the
        // field.
        Line(root, "MonthUnit", new Vector2(40f + FieldWidth, -Margin - 16f), new Vector2(60f, LineHeight), TextAnchor.MiddleCenter).Set(nameof(Label.Text), TemplateValue.Of("月"));
        var day = Field(root, "DayInput", new Vector2(260f, -Margin));
        Line(root, "DayUnit", new Vector2(260f + FieldWidth, -Margin - 16f), new Vector2(60f, LineHeight), TextAnchor.MiddleCenter).Set(nameof(Label.Text), TemplateValue.Of("日"));
        // The x anchors of 0.25 and 0.75 put the buttons in the middle of the left and right
        // halves, so they follow the dialog's width.
        var no = Button(root, "NoButton", new Vector2(0.25f, 0f), "いいえ");
        var yes = Button(root, "YesButton", new Vector2(0.75f, 0f), "はい");
        root.AddComponent<BirthDayInputDialogItem>()
            .Set(nameof(BirthDayInputDialogItem.MonthInput), TemplateValue.Reference(month))
            .Set(nameof(BirthDayInputDialogItem.DayInput), TemplateValue.Reference(day))
            .Set(nameof(BirthDayInputDialogItem.NoButton), TemplateValue.Reference(no))
            .Set(nameof(BirthDayInputDialogItem.YesButton), TemplateValue.Reference(yes));
    }

    /// <summary>
    /// Builds a single centred label, high enough for two lines of 32 and two margins, 112 in all.
    /// The text is not set here and no buttons are made, so both have to come from elsewhere.
    /// </summary>
    private static void BirthdayConfirm(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(Frame.SmallWidth - (2 * Margin), (2 * LineHeight) + (2 * Margin)));
        var label = root.AddChild("BirthdayLabel");
        Stretch(label);
        var text = Text(label, TextAnchor.MiddleCenter);
        root.AddComponent<BirthDayConfirmDialogItem>().Set(nameof(BirthDayConfirmDialogItem.BirthdayLabel), TemplateValue.Reference(text));
    }

    /// <summary>
    /// Makes a white box with a stretched label and an input that writes into that label. Two
    /// characters are enough for 12 or 31; the limit is on length alone, so a value such as 45
    /// still fits and the range is not checked here.
    /// </summary>
    private static TemplateComponent Field(TemplateObject root, string name, Vector2 position)
    {
        var field = root.AddChild(name);
        Place(field, TopLeft, position, new Vector2(FieldWidth, FieldHeight));
        field.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.White));
        var text = field.AddChild("Text");
        Stretch(text);
        var label = Text(text, TextAnchor.MiddleCenter);
        return field.AddComponent<InputField>()
            .Set(nameof(InputField.TextComponent), TemplateValue.Reference(label))
            .Set(nameof(InputField.CharacterLimit), TemplateValue.Of(2))
            .Set(nameof(InputField.LineType), TemplateValue.Of(InputLineType.SingleLine));
    }

    private static TemplateComponent Button(TemplateObject root, string name, Vector2 anchor, string text)
    {
        var button = root.AddChild(name);
        Place(button, anchor, new Vector2(0f, Margin), new Vector2(Common.DialogFamily.ButtonWidth, Common.DialogFamily.ButtonHeight));
        // Moves the pivot to the middle of the lower edge, so the button is centred on its anchor
        // and its bottom stands one margin above the dialog's. It is set after Place so that this
        // value is the one that stays.
        button.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 0f)));
        button.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Looks[0].Colour));
        button.AddComponent<SimpleButtonTransition>();
        var label = button.AddChild("Label");
        Stretch(label);
        // The white set here replaces the dark ink the Text helper gives, since the button's face
        // is the first look's strong colour.
        var ink = Text(label, TextAnchor.MiddleCenter).Set(nameof(Label.Text), TemplateValue.Of(text)).Set(nameof(Graphic.Color), TemplateValue.Of(Color.White));
        return button.AddComponent<SimpleButton>().Set(nameof(SimpleButton.Text), TemplateValue.Reference(ink));
    }

    /// <summary>
    /// Places a label measured from the parent's upper left corner and leaves it empty. Callers
    /// with a fixed text, such as the month and day units, set it on the returned component.
    /// </summary>
    private static TemplateComponent Line(TemplateObject parent, string name, Vector2 position, Vector2 size, TextAnchor alignment)
    {
        var node = parent.AddChild(name);
        Place(node, TopLeft, position, size);
        return Text(node, alignment);
    }

    /// <summary>
    /// Gives the labels of this class one size and colour. Raycasts are off so that taps pass to
    /// the button or field the label lies on.
    /// </summary>
    private static TemplateComponent Text(TemplateObject node, TextAnchor alignment) =>
        node.AddComponent<Label>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(TextSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
}
