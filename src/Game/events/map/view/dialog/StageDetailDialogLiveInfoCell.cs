using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.EventMap;

/// <summary>One live of a stage's set list: jacket, attribute, the event's bonus ability, name, best score, its place and whether it is next.</summary>
public sealed class StageDetailDialogLiveInfoCell : ViewBase
{
    public RawImage? JacketImage { get; set; }

    public SceneObject? Attribute1 { get; set; }

    public SceneObject? Attribute2 { get; set; }

    public SceneObject? Attribute3 { get; set; }

    public RawImage? Ability1 { get; set; }

    public RawImage? Ability2 { get; set; }

    public RawImage? Ability3 { get; set; }

    public TextView? NameText { get; set; }

    public TextView? ScoreLabel { get; set; }

    public TextView? ScoreText { get; set; }

    public TextView? IndexText { get; set; }

    public SceneObject? NextFrame { get; set; }

    public TextView? NextLabel { get; set; }

    public void Setup(EventMapDM.StageLiveInfo live, Texture2D? jacket, Texture2D? iconActTexture, CardAbilityType? bonusAbilityType)
    {
        ArgumentNullException.ThrowIfNull(live);
        var detail = EventMapDM.GetStageLiveDetail(live.LiveId);
        ShowLive(jacket, detail.Attribute, bonusAbilityType, iconActTexture, detail.Name, live.Score);
        IndexText?.Text = live.LiveNo.ToString(CultureInfo.InvariantCulture);
        NextLabel?.Text = EventMapDM.GetStageDetailDialogLiveNextLabel();
        NextFrame?.SetActive(live.IsPlaying);
    }

    /// <summary>
    /// Shows the live: its jacket, its attribute's mark, the icon of the event's bonus ability (the third takes the
    /// loaded picture), its name and the best score.
    /// </summary>
    public void ShowLive(Texture2D? jacket, LiveAttribute attribute, CardAbilityType? bonusAbilityType, Texture2D? iconActTexture, string name, int score)
    {
        JacketImage?.Texture = Clamped(jacket);
        Attribute1?.SetActive(attribute == LiveAttribute.Attribute1);
        Attribute2?.SetActive(attribute == LiveAttribute.Attribute2);
        Attribute3?.SetActive(attribute == LiveAttribute.Attribute3);
        Ability1?.SceneObject.SetActive(bonusAbilityType == CardAbilityType.Ability1);
        Ability2?.SceneObject.SetActive(bonusAbilityType == CardAbilityType.Ability2);
        Ability3?.Texture = Clamped(iconActTexture);
        Ability3?.SceneObject.SetActive(bonusAbilityType == CardAbilityType.Ability3);
        NameText?.Text = name;
        ScoreLabel?.Text = EventMapDM.GetStageDetailDialogLiveScoreLabel();
        ScoreText?.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    private static Texture2D? Clamped(Texture2D? texture)
    {
        texture?.WrapMode = TextureWrapMode.Clamp;
        return texture;
    }
}
