/*
 * Builds one stamp card and plays the stamps of this login. Setup makes a cell per step, collects
 * the cells to be stamped now in _receiveItems, remembers the next login's cell and creates one
 * shared landing stamp and one marker, both hidden. Play then runs StepForward over the collected
 * cells, where each step's callback starts the next one, and PlayNextEffect ends the chain with
 * the marker and the caller's callback. Setup has to come before Play, which otherwise finds
 * nothing to stamp and calls back at once. OnFinish destroys the cells and both effects.
 */
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>One stamp card: its steps as cells, the stamp that lands on each step stamped by this login, and the marker on the next login's step.</summary>
/// <remarks>
/// Main thread only. The sequence moves on through dialog closes and scheduler delays on the default lifetime, never
/// the dialog scope, which every closing dialog stops.
/// </remarks>
public sealed class StampCard : ViewBase
{
    /// <summary>
    /// Equal to StampLoginBonusItem.StampSizeScale, because the cell's own stamp takes over from
    /// the shared one; change both together or the stamp changes size at the handover.
    /// </summary>
    public const float StampSizeScale = 78f;

    /// <summary>
    /// Seconds PlayStamp waits before each landing, so three stamped steps spend 1.5 seconds on it
    /// besides their dialogs.
    /// </summary>
    public const float StampDelay = 0.5f;

    /// <summary>
    /// Seconds from the marker's appearance to the callback given to Play; not waited when there is
    /// no marker to show.
    /// </summary>
    public const float NextStampDelay = 1.0f;

    private const string OnState = "on";

#pragma warning disable CS0649 // Set by the template.
    private CanvasGroup? _canvasGroup;
    private RawImage? _background;
    private SceneObject? _itemCellTemplate;
    private Transform? _stampGroup;
    private Transform? _stampEffectContainer;
    private Transform? _nextEffectContainer;
    private Transform? _stampContainer;
    private LocalizedText? _nextGradeLabel;
#pragma warning restore CS0649

    /// <summary>
    /// One instance serves the whole card and is moved from cell to cell, which is why StepForward
    /// calls KeepStamp on the cell it leaves.
    /// </summary>
    [NonSerialized]
    private Animator? _stampEffect;

    [NonSerialized]
    private Animator? _nextEffect;

    [NonSerialized]
    private readonly List<StampLoginBonusItem> _cellList = [];

    /// <summary>
    /// The cells with status Receive, in the order of StampList; StepForward walks them by index.
    /// </summary>
    [NonSerialized]
    private List<StampLoginBonusItem> _receiveItems = [];

    /// <summary>
    /// Null when no step has the status NextReceive, in which case PlayNextEffect goes straight to
    /// the callback.
    /// </summary>
    [NonSerialized]
    private StampLoginBonusItem? _nextReceiveItem;

    [NonSerialized]
    private StampLoginBonusDM.StampCard? _cardInfo;

    /// <summary>The cells, in step order.</summary>
    public IReadOnlyList<StampLoginBonusItem> Cells => _cellList;

    /// <summary>The card's single landing stamp.</summary>
    public Animator? StampEffect => _stampEffect;

    /// <summary>The marker of the next login's step.</summary>
    public Animator? NextEffect => _nextEffect;

    public LocalizedText? NextGradeLabelText => _nextGradeLabel;

    public float Alpha => _canvasGroup?.Alpha ?? 1f;

    public void Setup(StampLoginBonusDM.StampCard cardInfo, Texture2D? backgroundTexture, SceneObjectTemplate stampEffectTemplate, SceneObjectTemplate nextEffectTemplate, SceneObjectTemplate itemTemplate)
    {
        ArgumentNullException.ThrowIfNull(cardInfo);
        ArgumentNullException.ThrowIfNull(stampEffectTemplate);
        ArgumentNullException.ThrowIfNull(nextEffectTemplate);
        // Stored before SetupStampCells runs, since that method reads the card from this field and
        // builds no cells without it.
        _cardInfo = cardInfo;
        _background?.Texture = backgroundTexture;
        SetupStampCells(itemTemplate, stampEffectTemplate);
        _stampEffect = Effect(stampEffectTemplate, _stampEffectContainer);
        if (_stampContainer is { } stamps)
        {
            LoginBonusCellParts.ScaleTo(stamps, StampSizeScale);
        }

        _nextEffect = Effect(nextEffectTemplate, _nextEffectContainer);
        // A card of the top grade has no grade after it, so its label is emptied and hidden.
        var open = cardInfo.Grade != StampLoginBonusDM.GetMaxStampGrade;
        _nextGradeLabel?.Text = open ? cardInfo.NextGradeLabel : string.Empty;
        _nextGradeLabel?.SceneObject.SetActive(open);
    }

    /// <summary>Plays this login's stamps, then the next-step marker, then calls back; the first card's first stamp comes without the banner.</summary>
    public void Play(bool isFirstCard, Action callback) => StepForward(0, isFirstCard, () => PlayNextEffect(callback));

    public void SetAlpha(float value) => _canvasGroup?.Alpha = value;

    protected override void OnFinish()
    {
        LoginBonusCellParts.Destroy([.. _cellList.Select(cell => cell.SceneObject), _stampEffect?.SceneObject, _nextEffect?.SceneObject]);
        _cellList.Clear();
    }

    /// <summary>
    /// The instance starts inactive, so nothing shows until PlayStamp or PlayNextEffect places and
    /// activates it. The result is null when the instance has no Animator; playback then skips that
    /// animation but still reaches its callback.
    /// </summary>
    private static Animator? Effect(SceneObjectTemplate template, Transform? container)
    {
        var effect = template.Instantiate(container);
        effect.SetActive(false);
        return effect.GetComponent<Animator>();
    }

    private void SetupStampCells(SceneObjectTemplate itemTemplate, SceneObjectTemplate stampEffectTemplate)
    {
        _receiveItems = [];
        if (_itemCellTemplate is not { } template || _cardInfo is not { } card)
        {
            return;
        }

        foreach (var stamp in card.StampList)
        {
            var cell = SceneObject.Instantiate(template, (_stampGroup ?? Transform).SceneObject);
            cell.SetActive(true);
            if (cell.GetComponent<StampLoginBonusItem>() is not { } item)
            {
                continue;
            }

            _cellList.Add(item);
            // A step without an entry in ChanceRewardsDetail gets a null detail, which a chance
            // step later answers by skipping its roulette.
            item.Setup(stamp, itemTemplate, stampEffectTemplate, card.ChanceRewardsDetail.GetValueOrDefault(stamp.Step));
            // Only Receive and NextReceive matter to the playback; a step already Received shows
            // its stamp from the cell's own Setup.
            if (stamp.Status == LoginBonusStatus.Receive)
            {
                _receiveItems.Add(item);
            }
            else if (stamp.Status == LoginBonusStatus.NextReceive)
            {
                _nextReceiveItem = item;
            }
        }

        // The layout is forced now because the stamp and the marker are placed by the cells'
        // positions, which have to be final before Play reads them.
        if (_stampGroup is RectTransform group)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        }
    }

    /// <summary>
    /// Plays the step at the index and passes on a callback that plays the one after it. With two
    /// cells on the first card: index 0 stamps without the banner, index 1 keeps the first cell's
    /// stamp, opens the banner and stamps, and index 2 equals the count and ends the chain.
    /// </summary>
    private void StepForward(int index, bool skipBonusEffect, Action callback)
    {
        if (index >= _receiveItems.Count)
        {
            callback();
            return;
        }

        // The shared stamp is about to leave the previous cell, so that cell's own stamp takes its
        // place. The last cell gets no such call, as the shared stamp stays on it.
        if (index > 0)
        {
            _receiveItems[index - 1].KeepStamp();
        }

        var item = _receiveItems[index];
        // Passes false, so only the very first step can go without the banner.
        Action next = () => StepForward(index + 1, false, callback);
        Action step = item.IsChance() ? () => PlayChanceStamp(item, next) : () => PlayNormalStamp(item, next);
        if (skipBonusEffect)
        {
            step();
        }
        else
        {
            StampBonusEffectDialog.Open(step);
        }
    }

    /// <summary>
    /// Calls back as soon as the landing animation has been started, without waiting for its end.
    /// Without a stamp animator the sound and the callback still come, so the chain goes on.
    /// </summary>
    private void PlayStamp(StampLoginBonusItem item, Action callback) => Scheduler.DelaySeconds(StampDelay, () =>
    {
        if (_stampEffect is { } stamp)
        {
            // Moved before it is activated, so that it does not appear at its old place first.
            stamp.Transform.Position = item.StampEffectPosition;
            stamp.SceneObject.SetActive(true);
            stamp.Play(OnState);
        }

        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonLoginBonusStamp));
        callback();
    });

    private void PlayNormalStamp(StampLoginBonusItem item, Action callback) => PlayStamp(item, () => PlayItemReward(item, callback));

    /// <summary>A chance step's stamp, its roulette and its reward; a step stamped without a detail (between two stamped ones) only lands, logged.</summary>
    private void PlayChanceStamp(StampLoginBonusItem item, Action callback) => PlayStamp(item, () =>
    {
        if (item.Detail is not { } detail)
        {
            TnLogger.Warn("The chance step {0} of the stamp card has no received reward; it is stamped without its roulette.", item.GetStep());
            callback();
            return;
        }

        LoginBonusRewardPlayer.PlayChance(detail.ChanceRewardList, detail.RecievedIndex, item.GetRewardMessage(), callback);
    });

    /// <summary>
    /// A step without a reward calls back directly; otherwise the sequence would stop here and Play
    /// would never report its end.
    /// </summary>
    private static void PlayItemReward(StampLoginBonusItem item, Action callback)
    {
        if (item.GetItem() is { } reward)
        {
            LoginBonusRewardPlayer.PlayItemReward(item.GetRewardMessage(), reward, callback, null);
        }
        else
        {
            callback();
        }
    }

    /// <summary>
    /// Reached after the last stamp, and also when this login stamps nothing on the card.
    /// </summary>
    private void PlayNextEffect(Action callback)
    {
        if (_nextReceiveItem is not { } next || _nextEffect is not { } marker)
        {
            callback();
            return;
        }

        marker.Transform.Position = next.StampEffectPosition;
        marker.SceneObject.SetActive(true);
        marker.Play(OnState);
        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.StampCardNext));
        Scheduler.DelaySeconds(NextStampDelay, callback);
    }
}
