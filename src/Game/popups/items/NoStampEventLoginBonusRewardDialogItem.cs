using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.Loader;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A special login bonus without a stamp sheet: today's reward under the bonus's own title picture.</summary>
public sealed class NoStampEventLoginBonusRewardDialogItem : LoginBonusRewardDialogItemBase<NoStampEventLoginBonusReward>
{
    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => Info?.OpenSE;

    /// <inheritdoc/>
    public override string UIEffectTitleImageHierarchy => TitleImageHierarchy;

    /// <inheritdoc/>
    public override float MessageAnchoredDistance => 113f;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        string.IsNullOrEmpty(Info?.TitleImageAssetPath)
            ? null
            : AssetLoader.LoadAsync<Texture2D>(Info.TitleImageAssetPath, texture =>
                TitleImage = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero));

    /// <inheritdoc/>
    public override void OnClose()
    {
        base.OnClose();
        TitleImage = null;
    }
}
