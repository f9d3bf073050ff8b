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

    /// <summary>The frames of normal, rare, super-rare and ultra-rare, in this order.</summary>
    public SceneObject?[] RarityFrames { get; set; } = [];

    /// <summary>The marks of attributes 1, 2 and 3, in this order.</summary>
    public SceneObject?[] Attributes { get; set; } = [];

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
        ScaleShow(Info?.SceneObject, false);
        ScaleShow(Rank, false);
        ScaleShow(MaxRank, false);
        ScaleShow(Crown?.SceneObject, false);
        switch (data)
        {
            case CardThumbnailLite lite:
                ShowInfo(valueObject.ShowInfo, LocaleDM.GetText(CommonTag, LiteLevelKey, lite.Level), CardInfoDefaultFontSize, CardInfoDefaultOutlineColor);
                ShowRank(valueObject.ShowRank, lite.Crown, lite.IsMaxGrade, lite.Grade, LiteGradeKey);
                break;
            case Tolvane.DM.CardThumbnail full:
                ShowFullInfo(valueObject.ShowInfo, full.Info);
                ShowRank(valueObject.ShowRank, full.Crown, full.IsMaxGrade, full.Grade, GradeKey);
                break;
        }
    }

    /// <summary>Shows the frame of the rarity (normal for any other value) when <paramref name="showRarity"/>; else none.</summary>
    public void UpdateFrame(CardRarity rarity, bool showRarity)
    {
        ShowOnly(RarityFrames, showRarity ? rarity switch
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
        ShowOnly(Attributes, showAttribute ? (int)attribute switch
        {
            2 => 1,
            3 => 2,
            _ => 0,
        } : -1);
    }

    public void HideAttribute() => ShowOnly(Attributes, -1);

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
            var texture = texs[0];
            var material = new Material(image.Material);
            material.SetTexture("_MainTex", texture);
            material.SetFloat("_UIWidth", UIWidth);
            material.SetFloat("_UIHeight", UIHeight);
            material.SetFloat("_TextureWidth", texture.Width);
            material.SetFloat("_TextureHeight", texture.Height);
            material.SetFloat("_PivotX", trim.PositionX);
            material.SetFloat("_PivotY", trim.PositionY);
            material.SetFloat("_Scale", trim.Scale);
            material.SetFloat("_Rotate", trim.Rotate);
            image.Material = material;
        }

        base.LoadSuccess(success, texs);
    }

    private static bool IsLastChild(SceneObject node, int fromEnd) =>
        node.Parent is { } parent && parent.Children.Count > fromEnd && parent.GetChild(parent.Children.Count - 1 - fromEnd) == node;

    private static void ShowOnly(SceneObject?[] nodes, int index)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            ScaleShow(nodes[i], i == index);
        }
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

    private void ShowFullInfo(bool show, ICardThumbnailInfo? info)
    {
        if (info is null)
        {
            return;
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
        var text = info switch
        {
            ICardThumbnailInfoValue<int> value => value.GetValueString(),
            ICardThumbnailInfoValue<long> value => value.GetValueString(),
            _ => string.Empty,
        };
        ShowInfo(show, text, size, outline);
    }

    private void ShowInfo(bool show, string? text, TextStyle.FontSizeType size, TextStyle.OutlineColorType outline)
    {
        if (!show || Info is not { } info)
        {
            return;
        }

        ScaleShow(info.SceneObject, true);
        info.Text = text ?? string.Empty;
        if (info.GetComponent<TextStyle>() is { } style)
        {
            style.FontSize = size;
            style.OutlineColor = outline;
        }
    }

    // A crown wins over the highest grade, the highest grade over a plain grade.
    private void ShowRank(bool show, CrownType? crown, bool isMaxGrade, int grade, string gradeKey)
    {
        if (!show)
        {
            return;
        }

        if (crown is { } type && Crown is { } icon)
        {
            ScaleShow(icon.SceneObject, true);
            icon.Setup(type);
        }
        else if (crown is null && isMaxGrade)
        {
            ScaleShow(MaxRank, true);
        }
        else if (crown is null && grade > 0)
        {
            ScaleShow(Rank, true);
            RankText?.Text = LocaleDM.GetText(CommonTag, gradeKey, grade) ?? string.Empty;
        }
    }
}
