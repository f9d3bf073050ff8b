/*
 * Shows one step of a stamp card and answers the card's questions about it. Setup fills in the
 * number and either the reward's thumbnail and amount or the chance frame, then creates the cell's
 * own stamp. While StampCard plays, it reads the cell's position, reward, message and detail, and
 * calls KeepStamp when its shared stamp moves on. Until Setup has run, the getters give neutral
 * values such as 0, false, null or an empty string.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Item;
using static Tolvane.DM.StampLoginBonusDM;

namespace Tolvane.View;

/// <summary>One step of a stamp card: its number, its reward (or the chance frame) and its own stamp.</summary>
public sealed class StampLoginBonusItem : ViewBase
{
    public const float ItemSizeScale = 80f;

    public const float StampSizeScale = 78f;

    /// <summary>The stamp's states: landed and resting, and not stamped.</summary>
    public const string StampLoop = "loop";

    public const string StampOff = "off";

#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _itemFrame;
    private SceneObject? _bonusFrame;
    private LocalizedText? _step;
    private Transform? _stampEffectContainer;
    private Transform? _nextEffectContainer;
    private Transform? _stampContainer;
    private Transform? _itemContainer;
    private LocalizedText? _amount;
#pragma warning restore CS0649

    [NonSerialized]
    private ItemElement? _item;

    [NonSerialized]
    private StampLoginBonusStamp? _stamp;

    [NonSerialized]
    private ChanceRewardsDetail? _recieveDetail;

    [NonSerialized]
    private Animator? _stampAnimator;

    /// <summary>
    /// Where the card puts both its landing stamp and its marker; the cell's own position stands in
    /// when the template sets no container.
    /// </summary>
    public Vector3 StampEffectPosition => _stampEffectContainer?.Position ?? Transform.Position;

    public Vector3 NextEffectPosition => _nextEffectContainer?.Position ?? Transform.Position;

    /// <summary>The cell's own stamp.</summary>
    public Animator? StampAnimator => _stampAnimator;

    public StampLoginBonusStamp? Stamp => _stamp;

    public void Setup(StampLoginBonusStamp stamp, SceneObjectTemplate itemThumbnailTemplate, SceneObjectTemplate stampEffectTemplate, ChanceRewardsDetail? recieveDetail)
    {
        ArgumentNullException.ThrowIfNull(stamp);
        ArgumentNullException.ThrowIfNull(itemThumbnailTemplate);
        ArgumentNullException.ThrowIfNull(stampEffectTemplate);
        _stamp = stamp;
        _recieveDetail = recieveDetail;
        _step?.Text = stamp.Step.ToString(CultureInfo.InvariantCulture);
        _bonusFrame?.SetActive(stamp.IsChance);
        _itemFrame?.SetActive(!stamp.IsChance);
        // A chance step gets no thumbnail, so _item stays null and OnFinish passes a null for it.
        if (!stamp.IsChance)
        {
            _item = LoginBonusCellParts.Thumbnail(itemThumbnailTemplate, _itemContainer ?? Transform, stamp.Item, ItemSizeScale);
            _amount?.Text = _item?.GetAmountText() ?? string.Empty;
            // The amount has just been copied to the cell's own label, so the thumbnail's is
            // switched off to avoid showing it twice.
            _item?.SetActiveAmount(false);
        }

        // The last argument is true only for a step stamped by an earlier login. A step with
        // status Receive passes false, and KeepStamp later switches its stamp to the loop.
        _stampAnimator = LoginBonusCellParts.Stamp(stampEffectTemplate, _stampEffectContainer ?? Transform, _stampContainer, StampSizeScale, stamp.Status == LoginBonusStatus.Received);
    }

    public void KeepStamp() => _stampAnimator?.Play(StampLoop);

    public bool IsChance() => _stamp?.IsChance == true;

    public int GetStep() => _stamp?.Step ?? 0;

    /// <summary>The step's reward: its own, or the received candidate of a chance step; none for a chance step without its detail.</summary>
    public IItem? GetItem() => _stamp?.Item ?? (_recieveDetail is { } detail ? detail.ChanceRewardList[detail.RecievedIndex] : null);

    /// <summary>
    /// Prefers the step's own item and then the detail, in the same order as GetItem, so that the
    /// message and the reward shown together have the same source.
    /// </summary>
    public string GetRewardMessage() => _stamp?.Item is not null ? _stamp.RewardMessage : _recieveDetail?.RewardMessage ?? string.Empty;

    /// <summary>The chance step's detail, or none.</summary>
    public ChanceRewardsDetail? Detail => _recieveDetail;

    protected override void OnFinish() => LoginBonusCellParts.Destroy(_item?.SceneObject, _stampAnimator?.SceneObject);
}
