using System.Numerics;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A login bonus that ends in one reward picture inside its effect, a message and a tap anywhere to close.</summary>
/// <typeparam name="TInfo">The record the dispatcher gives the popup.</typeparam>
/// <remarks>The effects stand at the frame's centre, and the reward goes into the UI effect's item slot.</remarks>
public abstract class LoginBonusRewardDialogItemBase<TInfo> : InfoTriggerMessageDialogItemBase
    where TInfo : InfoRecord
{
    public const string ItemHierarchy = "root/motion/item";

    /// <summary>Where the title picture of a special or happy-box bonus goes inside the UI effect.</summary>
    public const string TitleImageHierarchy = "root/motion/login_bonus";

    /// <summary>The shown record, once set up.</summary>
    protected TInfo? Info => Record as TInfo;

    /// <inheritdoc/>
    public override Vector2 AuraEffectLocalPosition => Vector2.Zero;

    /// <inheritdoc/>
    public override Vector2 UIEffectLocalPosition => Vector2.Zero;

    /// <inheritdoc/>
    public override string UIEffectImageHierarchy => ItemHierarchy;
}
