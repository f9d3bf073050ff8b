using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Item;

namespace Tolvane.View;

/// <summary>One day of an event or comeback login bonus: its label, its reward or the chance frame, and its own stamp.</summary>
/// <remarks>Main thread only. The reward's waits run on the game scheduler's default lifetime, through the dialogs that open and close.</remarks>
public abstract class LoginBonusDayItem : ViewBase
{
    public const string InvalidChanceMessage = "Chance detail info in special login bonus is invalid";

#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _date;
    private Transform? _stampEffectContainer;
    private Transform? _itemContainer;
    private Transform? _stampContainer;
    private SceneObject? _nomalFrame;
    private SceneObject? _chanceFrame;
#pragma warning restore CS0649

    [NonSerialized]
    private ItemElement? _item;

    [NonSerialized]
    private LoginBonusDayStamp? _loginBonus;

    [NonSerialized]
    private Animator? _stampAnimator;

    public Vector3 StampEffectPosition => _stampEffectContainer?.Position ?? Transform.Position;

    public LoginBonusDayStamp? LoginBonus => _loginBonus;

    /// <summary>The day's own stamp.</summary>
    public Animator? StampAnimator => _stampAnimator;

    /// <summary>The reward's thumbnail of a normal day.</summary>
    public ItemElement? Item => _item;

    public string DateText => _date?.Text ?? string.Empty;

    /// <summary>The width the thumbnail is scaled to; none keeps its own.</summary>
    protected virtual float? ItemSizeScale => null;

    /// <summary>The width the stamp's holder is scaled to; none keeps its own.</summary>
    protected virtual float? StampSizeScale => null;

    public void Setup(LoginBonusDayStamp loginBonus, SceneObjectTemplate itemThumbnailTemplate, SceneObjectTemplate stampEffectTemplate)
    {
        ArgumentNullException.ThrowIfNull(loginBonus);
        ArgumentNullException.ThrowIfNull(itemThumbnailTemplate);
        ArgumentNullException.ThrowIfNull(stampEffectTemplate);
        _loginBonus = loginBonus;
        _date?.Text = loginBonus.Day;
        if (!loginBonus.IsChance)
        {
            _item = LoginBonusCellParts.Thumbnail(itemThumbnailTemplate, _itemContainer ?? Transform, loginBonus.Item, ItemSizeScale);
        }

        _stampAnimator = LoginBonusCellParts.Stamp(stampEffectTemplate, _stampEffectContainer ?? Transform, _stampContainer, StampSizeScale, loginBonus.Status == LoginBonusStatus.Received);
        _nomalFrame?.SetActive(!loginBonus.IsChance);
        _chanceFrame?.SetActive(loginBonus.IsChance);
    }

    /// <summary>Plays the day's reward, the roulette first on a chance day, and calls back once the reward dialog has closed.</summary>
    /// <remarks>A chance day without its detail, or a day without a reward, logs and calls back at once, so the page still ends on its tap button.</remarks>
    public void AfterStampEffect(LoginBonusDayChanceRewards? detail, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_loginBonus is not { } day)
        {
            callback();
        }
        else if (day.IsChance)
        {
            PlayChanceEffect(detail, callback);
        }
        else if (day.Item is { } item)
        {
            LoginBonusRewardPlayer.PlayItemReward(day.RewardMessage, item, callback, null);
        }
        else
        {
            TnLogger.Warn("The login-bonus day {0} has no reward to show.", day.Day);
            callback();
        }
    }

    protected override void OnFinish() => LoginBonusCellParts.Destroy(_item?.SceneObject, _stampAnimator?.SceneObject);

    private static void PlayChanceEffect(LoginBonusDayChanceRewards? detail, Action callback)
    {
        if (detail is null)
        {
            TnLogger.Error(InvalidChanceMessage);
            callback();
            return;
        }

        LoginBonusRewardPlayer.PlayChance(detail.ChanceRewardList, detail.RecievedIndex, detail.RewardMessage, callback);
    }
}
