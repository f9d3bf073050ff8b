using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;

namespace Tolvane.View.Card;

/// <summary>One half of the swap dialog: a card, or an empty side, with its abilities, arrows against the other half, and its skills.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class SwapDeckCardPreview : ViewBase
{
    private Sprite? _ability3Sprite;

    public RectTransform? ThumbnailContainer { get; set; }

    public Label? SkillDetail { get; set; }

    /// <summary>The leader skill text; its parent is the leader skill block.</summary>
    public Label? CenterSkillDetail { get; set; }

    public Label? SubSkillDetail { get; set; }

    public Label? TotalAbilityText { get; set; }

    public SwapArrow? TotalArrow { get; set; }

    public Label? Attribute1AbilityText { get; set; }

    public SwapArrow? Attribute1Arrow { get; set; }

    public Label? Attribute2AbilityText { get; set; }

    public SwapArrow? Attribute2Arrow { get; set; }

    public Image? Attribute3Label { get; set; }

    public Label? Attribute3AbilityText { get; set; }

    public SwapArrow? Attribute3Arrow { get; set; }

    /// <summary>The card thumbnail made under the container.</summary>
    public Common.Card.CardThumbnail? Thumbnail { get; private set; }

    /// <summary>Shows a side; <paramref name="before"/> is the other side the arrows compare with, none for the side itself.</summary>
    public void SetValueObject(CardSwapInfo info, bool isCenterCard, CardSwapInfo? before)
    {
        ArgumentNullException.ThrowIfNull(info);
        var shown = CardThumbnailObject.Generate(info.Thumbnail, CardThumbnailPattern.Basic)!;
        Thumbnail?.ApplyValueObject(shown, false, false, SwapDeckCardPreviewDM.GetBlankNodeText(info, before), false);
        SetParameter(before, info);
        SkillDetail?.Text = info.SkillDetail ?? string.Empty;
        CenterSkillDetail?.Text = info.LeaderSkillDetail ?? string.Empty;
        CenterSkillDetail?.SceneObject.Parent?.SetActive(isCenterCard);
        SubSkillDetail?.Text = info.SubSkillDetail ?? string.Empty;
    }

    /// <summary>Shows the abilities of <paramref name="info"/> with arrows against <paramref name="before"/>.</summary>
    public void SetParameter(CardSwapInfo? before, CardSwapInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var against = before ?? info;
        TotalAbilityText?.Text = Format(info.TotalAbility);
        Attribute1AbilityText?.Text = Format(info.Ability1);
        Attribute2AbilityText?.Text = Format(info.Ability2);
        Attribute3AbilityText?.Text = Format(info.Ability3);
        TotalArrow?.ShowArrow(against.TotalAbility, info.TotalAbility);
        Attribute1Arrow?.ShowArrow(against.Ability1, info.Ability1);
        Attribute2Arrow?.ShowArrow(against.Ability2, info.Ability2);
        Attribute3Arrow?.ShowArrow(against.Ability3, info.Ability3);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Thumbnail = DisplayCardThumbnail.Create(ThumbnailContainer ?? (Transform as RectTransform), Transform);
        if (Attribute3Label is not null)
        {
            AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityFrameAssetPath, texture => _ability3Sprite = Ability3FrameSprite.Create(texture, Attribute3Label));
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _ability3Sprite = null;

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
