using Engine.Rendering;
using Engine.UI;
using Tolvane.Loader;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>One reward of a happy box, under the box's title picture where its effect has the slot.</summary>
/// <remarks>It keeps the frame's common open sound.</remarks>
public sealed class HappyBoxLoginBonusDialogItem : LoginBonusRewardDialogItemBase<HappyBoxLoginBonusReward>
{
    [NonSerialized]
    private Sprite? _titleSprite;

    /// <summary>The loaded title picture, or none.</summary>
    public Sprite? TitleSprite => _titleSprite;

    /// <inheritdoc/>
    public override float MessageAnchoredDistance => 100f;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        string.IsNullOrEmpty(Info?.TitleImagePath) ? null : AssetLoader.LoadAsync<Sprite>(Info.TitleImagePath, sprite => _titleSprite = sprite);

    /// <inheritdoc/>
    public override void OnOpen()
    {
        if (UIEffect?.FindChild(TitleImageHierarchy)?.GetComponent<Image>() is { } title)
        {
            title.Sprite = _titleSprite;
        }
    }
}
