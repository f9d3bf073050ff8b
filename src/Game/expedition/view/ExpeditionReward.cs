using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Tolvane.View.Expedition;

/// <summary>
/// The reward panel of the result: one slot per reward line, in the answer's order, revealed one after the other in its
/// rarity's effect and sound, then the bonus effect when the return carried a bonus.
/// </summary>
/// <remarks>
/// Main thread only. Lines beyond the slots are not shown. A skip during the reveal stops the running wait, which
/// starts the next slot's at once, and so on: every remaining slot and the bonus show in the same frame.
/// </remarks>
public sealed class ExpeditionReward : ViewBase, IUIAnimation
{
    public const float SlideAnimationDuration = 0.15f;

    public const float RewardEffectDuration = 0.5f;

    public const string DummyItemImagePath = "root/motion_item/item";

    /// <summary>How far left of its place the panel waits, and how far right it leaves.</summary>
    public static readonly Vector3 SlideInOffset = new(-600f, 0f, 0f);

    public static readonly Vector3 SlideOutOffset = new(1200f, 0f, 0f);

    private readonly Dictionary<ItemRarity, SoundCueInfo?> _seCueInfo = [];
    private readonly Dictionary<string, Sprite> _rewardTypeSprites = [];
    private readonly List<ExpeditionRewardItem> _rewardItemList = [];
    private readonly List<SceneObject> _rewardItemObjectList = [];
    private List<ExpeditionDM.RewardItem> _items = [];
    private Animator?[] _effectAnimators = [];
    private List<IScheduleWorker>? _rewardSchedulerList;
    private Vector3 _slideInStartPos;
    private Vector3 _displayPos;
    private Vector3 _slideOutEndPos;
    private TweenVector3? _slide;

    /// <summary>The inactive template of one reward item.</summary>
    public SceneObject? ExpeditionRewardItemCell { get; set; }

    /// <summary>One child per slot, each with an image for the line's frame picture.</summary>
    public Transform? Container { get; set; }

    /// <summary>The rarity effect's template; its first child's first child holds the item.</summary>
    public SceneObject? OrigianlEffect { get; set; }

    public SceneObject? Bonus { get; set; }

    public TextView? BonusValue { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>The slots whose reveal has started.</summary>
    public int RevealedSlots { get; private set; }

    public IReadOnlyList<ExpeditionRewardItem> RewardItems => _rewardItemList;

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        EntryPoint = entryPoint;
        _seCueInfo[ItemRarity.Premier] = SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerItemPremium);
        _seCueInfo[ItemRarity.Rare] = SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerItemRare);
        _seCueInfo[ItemRarity.Normal] = SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerItemNormal);
    }

    /// <summary>Loads the lines' frame pictures in one request; none when no line has one.</summary>
    public IAsyncOperation? LoadAssets()
    {
        _items = ExpeditionDM.GetRewardItem();
        string[] paths = [.. _items.Select(static line => line.RewardTypeImageAssetPath).Where(static path => !string.IsNullOrEmpty(path)).Distinct()];
        if (paths.Length == 0)
        {
            return null;
        }

        return AssetLoader.LoadAllAsync<Sprite>(paths, sprites =>
        {
            for (var i = 0; i < paths.Length && i < sprites.Length; i++)
            {
                _rewardTypeSprites[paths[i]] = sprites[i];
            }
        });
    }

    /// <summary>Moves the panel to its slide-in start and fills one slot per line; the bonus label waits hidden.</summary>
    public void Setup()
    {
        _displayPos = Transform.LocalPosition;
        _slideInStartPos = _displayPos + SlideInOffset;
        _slideOutEndPos = _displayPos + SlideOutOffset;
        Transform.LocalPosition = _slideInStartPos;
        RevealedSlots = 0;
        _effectAnimators = new Animator?[_items.Count];
        _rewardItemList.Clear();
        var slots = Container?.SceneObject.Children.ToArray() ?? [];
        for (var k = 0; k < slots.Length; k++)
        {
            var slot = slots[k];
            slot.SetActive(k < _items.Count);
            if (k < _items.Count)
            {
                FillSlot(slot, k, _items[k]);
            }
        }

        BonusValue?.Text = ExpeditionDM.GetBonusText();
        Bonus?.SetActive(false);
    }

    /// <summary>Reveals the slots one after the other, then the bonus; completes after the bonus effect.</summary>
    public ICompleter PlayRewardEffect() => new Completer(done =>
    {
        _rewardSchedulerList = [];
        var list = _rewardSchedulerList;
        var count = Math.Min(SlotCount, _items.Count);
        void Reveal(int k)
        {
            if (k >= count)
            {
                PlayBonusEffect();
                done();
                return;
            }

            RevealedSlots = k + 1;
            _effectAnimators[k]?.SetTrigger(_items[k].Rarity.ToString().ToLowerInvariant());
            Sound.Instance.Play(_seCueInfo.GetValueOrDefault(_items[k].Rarity));
            list.Add(Scheduler.DelaySeconds(RewardEffectDuration, () => Reveal(k + 1)));
        }

        Reveal(0);
    });

    /// <summary>Ends the running reveal at once: every remaining slot and the bonus show now.</summary>
    public void SkipRewardEffect()
    {
        if (_rewardSchedulerList is not { } list)
        {
            return;
        }

        // Stopping a wait reveals the next slot, which adds its own wait to this list: walk it by index as it grows.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].State != Scheduler.WorkerState.Done)
            {
                Scheduler.StopWithAction(list[i]);
            }
        }

        list.Clear();
        _rewardSchedulerList = null;
    }

    /// <inheritdoc/>
    public ICompleter PlayShowAnimation() => Slide(_slideInStartPos, _displayPos);

    /// <inheritdoc/>
    public ICompleter PlayHideAnimation() => Slide(_displayPos, _slideOutEndPos);

    /// <summary>Lets go of what <see cref="Setup"/> built.</summary>
    public void RewardReset()
    {
        _rewardTypeSprites.Clear();
        _rewardItemList.Clear();
        foreach (var made in _rewardItemObjectList)
        {
            made.Destroy();
        }

        _rewardItemObjectList.Clear();
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _slide?.Kill();

    private int SlotCount => Container?.SceneObject.Children.Count ?? 0;

    private void FillSlot(SceneObject slot, int k, ExpeditionDM.RewardItem line)
    {
        if (slot.GetComponent<Image>() is { } frame && _rewardTypeSprites.TryGetValue(line.RewardTypeImageAssetPath, out var sprite))
        {
            frame.Sprite = sprite;
        }

        if (OrigianlEffect is not { } template)
        {
            return;
        }

        var effect = SceneObject.Instantiate(template, slot);
        effect.SetActive(true);
        effect.SetAsFirstSibling();
        _effectAnimators[k] = effect.GetComponentInChildren<Animator>(true);
        _rewardItemObjectList.Add(effect);
        var holder = effect.Children.Count > 0 && effect.GetChild(0).Children.Count > 0 ? effect.GetChild(0).GetChild(0) : effect;
        if (ExpeditionRewardItemCell is { } cellTemplate)
        {
            var cell = SceneObject.Instantiate(cellTemplate, holder);
            cell.SetActive(true);
            if (cell.GetComponent<ExpeditionRewardItem>() is { } item)
            {
                item.Setup(line);
                _rewardItemList.Add(item);
            }
        }

        if (effect.FindChild(DummyItemImagePath) is { } dummy)
        {
            TnLogger.Assert(!dummy.ActiveSelf, "Active dummy image object");
        }
    }

    private void PlayBonusEffect()
    {
        if (!ExpeditionDM.IsBonusCard)
        {
            return;
        }

        Bonus?.SetActive(true);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerBoostLabel));
        foreach (var item in _rewardItemList)
        {
            item.PlayAnim();
        }

        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerItemBoost));
    }

    private Completer Slide(Vector3 from, Vector3 to) => new(done =>
    {
        _slide?.Kill();
        var tween = new TweenVector3 { Begin = from, Final = to, Duration = SlideAnimationDuration, EasingType = EasingType.EaseOut };
        tween.OnUpdate(step => Transform.LocalPosition = step.Value);
        tween.OnComplete(step =>
        {
            Transform.LocalPosition = step.Final;
            done();
        });
        _slide = tween;
        tween.Start();
    });
}
