using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Card;

namespace Tolvane.View.Common.Card;

/// <summary>
/// What every card thumbnail draws: the blank slot, the rarity frame, the attribute, the value under the card, the
/// grade marks or crown, the grey cover, the selection mark and the card's picture, trimmed when a trim is set.
/// </summary>
/// <remarks>
/// Main thread only. Marks that change from card to card while a list scrolls show and hide by scale (one or zero), so
/// the nodes stay active and the layout keeps still. The nodes come from the template; optional ones may be missing.
/// </remarks>
public abstract class CardThumbnailBase : AsyncImage
{
    /// <summary>The size of the value under a card.</summary>
    public const TextStyle.FontSizeType CardInfoDefaultFontSize = TextStyle.FontSizeType.SIZE16;

    /// <summary>The outline of the value under a card.</summary>
    public const TextStyle.OutlineColorType CardInfoDefaultOutlineColor = TextStyle.OutlineColorType.RGB0B3458;

    /// <summary>The message of an info type that has no drawing.</summary>
    public const string UnknownInfoTypeMessage = "サムネ情報タイプに応じた表示更新が未実装です";

    private const string CommonTag = "common";
    private const string LiteLevelKey = "ui_View_Common_Card_CardThumbnailBase_1";
    private const string LiteGradeKey = "ui_View_Common_Card_CardThumbnailBase_2";
    private const string GradeKey = "ui_View_Common_Card_CardThumbnailBase_4";

    private readonly CardNumberText _liteLevel = new(CommonTag, LiteLevelKey);
    private readonly CardNumberText _liteGrade = new(CommonTag, LiteGradeKey);
    private readonly CardNumberText _grade = new(CommonTag, GradeKey);

    // The value label's style, found on the label's first write rather than on every bind.
    private Label? _styledInfo;
    private TextStyle? _infoStyle;
    private bool _infoStyled;

    /// <summary>The blank slot, with a label child for its text.</summary>
    public SceneObject? BlankNode { get; set; }

    public SceneObject? ContentNode { get; set; }

    /// <summary>The value under the card.</summary>
    public Label? Info { get; set; }

    public SceneObject? Rank { get; set; }

    public Label? RankText { get; set; }

    public SceneObject? MaxRank { get; set; }

    public CrownIcon? Crown { get; set; }

    public Image? GrayCover { get; set; }

    public SceneObject? SelectedMark { get; set; }

    public SimpleButton? Button { get; set; }

    /// <summary>The picture behind the card; it shows the second picture of a load.</summary>
    public RawImage? Background { get; set; }

    /// <summary>The rarity frame, with the looks of normal, rare, super-rare and ultra-rare in this order.</summary>
    public ImageVariants? RarityFrame { get; set; }

    /// <summary>The attribute mark, with the looks of attributes 1, 2 and 3 in this order.</summary>
    public ImageVariants? AttributeMark { get; set; }

    /// <summary>Where the picture sits in its frame; none shows it untrimmed.</summary>
    public CardImageTrimInfo? ImageTrimInfo { get; set; }

    /// <summary>The width the trim material lays the picture out in.</summary>
    public virtual float UIWidth => 118f;

    /// <summary>The height the trim material lays the picture out in.</summary>
    public virtual float UIHeight => 210f;

    /// <summary>The blank slot's text.</summary>
    public virtual string BlankNodeText
    {
        set
        {
            if (BlankNode?.GetComponentInChildren<Label>() is { } label)
            {
                label.Text = value;
            }
        }
    }

    /// <summary>Draws the card's marks by the object's layout; a blank slot takes <paramref name="blankNodeText"/> unless it is none.</summary>
    /// <exception cref="NotImplementedException">The value under the card is of a type without a drawing.</exception>
    public void ApplyValueObject(CardThumbnailObject valueObject, bool grayOut, bool selected, string? blankNodeText)
    {
        ArgumentNullException.ThrowIfNull(valueObject);
        if (valueObject.Data is not { } data)
        {
            if (blankNodeText is not null)
            {
                BlankNodeText = blankNodeText;
            }

            ScaleShow(BlankNode, true);
            ScaleShow(ContentNode, false);
            return;
        }

        ScaleShow(BlankNode, false);
        ScaleShow(ContentNode, true);
        ScaleShow(GrayCover?.SceneObject, grayOut);
        ScaleShow(SelectedMark, selected);
        KeepCoverAndMarkOnTop();

        UpdateFrame(data.Rarity, valueObject.ShowRarity);
        UpdateAttribute(data.Attribute, valueObject.ShowAttribute);

        // Each mark is scaled once, to where it ends: hiding and showing it again would change the drawn tree twice.
        var infoShown = false;
        SceneObject? rankShown = null;
        switch (data)
        {
            case CardThumbnailLite lite:
                infoShown = valueObject.ShowInfo && ShowInfo(_liteLevel.Format(lite.Level), CardInfoDefaultFontSize, CardInfoDefaultOutlineColor);
                rankShown = ShowRank(valueObject.ShowRank, lite.Crown, lite.IsMaxGrade, lite.Grade, _liteGrade);
                break;
            case Tolvane.DM.CardThumbnail full:
                infoShown = ShowFullInfo(valueObject.ShowInfo, full.Info);
                rankShown = ShowRank(valueObject.ShowRank, full.Crown, full.IsMaxGrade, full.Grade, _grade);
                break;
        }

        ScaleShow(Info?.SceneObject, infoShown);
        ScaleShow(Rank, rankShown is not null && rankShown == Rank);
        ScaleShow(MaxRank, rankShown is not null && rankShown == MaxRank);
        ScaleShow(Crown?.SceneObject, rankShown is not null && rankShown == Crown?.SceneObject);
    }

    /// <summary>Shows the frame of the rarity (normal for any other value) when <paramref name="showRarity"/>; else none.</summary>
    public void UpdateFrame(CardRarity rarity, bool showRarity)
    {
        ShowLook(RarityFrame, showRarity ? rarity switch
        {
            CardRarity.Rare => 1,
            CardRarity.SuperRare => 2,
            CardRarity.UltraRare => 3,
            _ => 0,
        } : -1);
    }

    /// <summary>Shows the mark of the attribute (the first for any other value) when <paramref name="showAttribute"/>; else none.</summary>
    public void UpdateAttribute(LiveAttribute attribute, bool showAttribute)
    {
        ShowLook(AttributeMark, showAttribute ? (int)attribute switch
        {
            2 => 1,
            3 => 2,
            _ => 0,
        } : -1);
    }

    public void HideAttribute() => ShowLook(AttributeMark, -1);

    /// <summary>Shows or hides a node by its scale, leaving it active; a node already so is left untouched.</summary>
    protected static void ScaleShow(SceneObject? node, bool visible)
    {
        var scale = visible ? Vector3.One : Vector3.Zero;
        if (node is { } shown && shown.Transform.LocalScale != scale)
        {
            shown.Transform.LocalScale = scale;
        }
    }

    /// <summary>Runs when the thumbnail is tapped.</summary>
    protected virtual void OnClick()
    {
    }

    /// <summary>Runs when the thumbnail is held.</summary>
    protected virtual void OnLongPress()
    {
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        GrayCover?.Color = UIColor.ColorType.DisableGray.GetColor();
        Button?.AddEvent(InputEventType.OnClick, OnClick);
        Button?.AddEvent(InputEventType.OnLongPress, OnLongPress);
    }

    /// <inheritdoc/>
    /// <remarks>The background takes the second picture; a trim gives the picture its own material with the trim's placement.</remarks>
    protected override void LoadSuccess(Action? success, Texture2D[] texs)
    {
        ArgumentNullException.ThrowIfNull(texs);
        if (Background is { } background && texs.Length >= 2)
        {
            background.Texture = texs[1];
        }

        if (ImageTrimInfo is { } trim && Image is { } image)
        {
            TrimMaterial.Apply(image, texs[0], trim, UIWidth, UIHeight);
        }

        base.LoadSuccess(success, texs);
    }

    private static bool IsLastChild(SceneObject node, int fromEnd) =>
        node.Parent is { } parent && parent.Children.Count > fromEnd && parent.GetChild(parent.Children.Count - 1 - fromEnd) == node;

    // One node takes the look of the kind shown, so a list moving from card to card leaves the drawn tree as it is.
    private static void ShowLook(ImageVariants? mark, int index)
    {
        if (mark is null)
        {
            return;
        }

        mark.Select(index);
        ScaleShow(mark.SceneObject, index >= 0);
    }

    // The grey cover and the selection mark go over the rest, the mark over the cover; a bind mostly finds them there already,
    // and moving a node even to where it is re-marks the layout.
    private void KeepCoverAndMarkOnTop()
    {
        var cover = GrayCover?.SceneObject;
        var mark = SelectedMark;
        var markInPlace = mark is null || IsLastChild(mark, 0);
        var coverInPlace = cover is null || IsLastChild(cover, 0) || (mark is not null && markInPlace && mark.Parent == cover.Parent && IsLastChild(cover, 1));
        if (markInPlace && coverInPlace)
        {
            return;
        }

        cover?.SetAsLastSibling();
        mark?.SetAsLastSibling();
    }

    private bool ShowFullInfo(bool show, ICardThumbnailInfo? info)
    {
        if (info is null)
        {
            return false;
        }

        var type = info.GetCardThumbnailInfoType();
        var (size, outline) = type switch
        {
            CardThumbnailInfoType.Ability1 => (CardInfoDefaultFontSize, TextStyle.OutlineColorType.RGBF57C9D),
            CardThumbnailInfoType.Ability2 => (CardInfoDefaultFontSize, TextStyle.OutlineColorType.RGB38D8C0),
            CardThumbnailInfoType.Ability3 => (CardInfoDefaultFontSize, TextStyle.OutlineColorType.RGBFFB22B),
            CardThumbnailInfoType.Acquired => (TextStyle.FontSizeType.SIZE14, CardInfoDefaultOutlineColor),
            >= CardThumbnailInfoType.Level and <= CardThumbnailInfoType.SubSkillLevel => (CardInfoDefaultFontSize, CardInfoDefaultOutlineColor),
            _ => throw new NotImplementedException(UnknownInfoTypeMessage),
        };
        if (!show)
        {
            return false;
        }

        var text = info switch
        {
            ICardThumbnailInfoValue<int> value => value.GetValueString(),
            ICardThumbnailInfoValue<long> value => value.GetValueString(),
            _ => string.Empty,
        };
        return ShowInfo(text, size, outline);
    }

    // Writes the value under the card; whether it is there to show.
    private bool ShowInfo(string? text, TextStyle.FontSizeType size, TextStyle.OutlineColorType outline)
    {
        if (Info is not { } info)
        {
            return false;
        }

        info.Text = text ?? string.Empty;
        if (!ReferenceEquals(_styledInfo, info))
        {
            _styledInfo = info;
            _infoStyle = info.GetComponent<TextStyle>();
            _infoStyled = false;
        }

        // Most binds keep the style: setting it again would read the outline's colour out of its name each time.
        if (_infoStyle is { IsDestroyed: false } style && (style.FontSize != size || style.OutlineColor != outline || !_infoStyled))
        {
            style.FontSize = size;
            style.OutlineColor = outline;
            _infoStyled = true;
        }

        return true;
    }

    // A crown wins over the highest grade, the highest grade over a plain grade; the grade mark to show, none for none.
    private SceneObject? ShowRank(bool show, CrownType? crown, bool isMaxGrade, int grade, CardNumberText gradeText)
    {
        if (!show)
        {
            return null;
        }

        if (crown is { } type)
        {
            Crown?.Setup(type);
            return Crown?.SceneObject;
        }

        if (isMaxGrade)
        {
            return MaxRank;
        }

        if (grade > 0)
        {
            RankText?.Text = gradeText.Format(grade) ?? string.Empty;
            return Rank;
        }

        return null;
    }
}
