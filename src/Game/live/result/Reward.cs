using Engine;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>The clear rewards of the reward screen: one per slot, each with its rarity effect and sound in turn, then the boost.</summary>
/// <remarks>Main thread only. Rewards beyond the slots get none; slots beyond the rewards are hidden. A skip fires every reward still waiting at once.</remarks>
public sealed class Reward : ViewBase
{
    public const float RewardEffectDuration = 0.5f;

    private List<IScheduleWorker>? _rewardSchedulerList;
    private List<LiveResultDM.RewardItem> _items = [];

    public LiveRewardItem[] Slots { get; set; } = [];

    /// <summary>The boost line, shown by the boost effect.</summary>
    public SceneObject? Bonus { get; set; }

    /// <summary>How many rewards have had their effect.</summary>
    public int Played { get; private set; }

    /// <summary>Whether the run of effects has reached its end.</summary>
    public bool IsRunEnded { get; private set; }

    /// <summary>Whether the boost effect has run.</summary>
    public bool IsBoostShown { get; private set; }

    /// <summary>Fills one slot per reward and hides the rest.</summary>
    public void ShowContainers()
    {
        _items = LiveResultDM.GetRewardItem();
        Played = 0;
        IsRunEnded = false;
        IsBoostShown = false;
        Bonus?.SetActive(false);
        for (var i = 0; i < Slots.Length; i++)
        {
            var shown = i < _items.Count;
            Slots[i].SceneObject.SetActive(shown);
            if (shown)
            {
                Slots[i].Setup(_items[i]);
            }
        }
    }

    /// <summary>Plays the rewards' effects in turn, then the boost; completes after the boost.</summary>
    public ICompleter PlayRewardEffect() => new Completer(RewardRunner);

    /// <summary>Fires every reward still waiting and the boost at once; later calls do nothing.</summary>
    public void SkipRewardEffect()
    {
        if (_rewardSchedulerList is not { } pending)
        {
            return;
        }

        // Each stopped delay starts the next reward at once, whose delay joins the list and is stopped in turn.
        for (var i = 0; i < pending.Count; i++)
        {
            Scheduler.StopWithAction(pending[i]);
        }

        pending.Clear();
        _rewardSchedulerList = null;
    }

    /// <summary>The boosted rewards show their final amounts with the boost line and sounds; unboosted, nothing.</summary>
    public ICompleter PlayBoostEffect() => ResultSteps.Now(() =>
    {
        if (!LiveResultDM.IsBoosted)
        {
            return;
        }

        IsBoostShown = true;
        Bonus?.SetActive(true);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerBoostLabel));
        for (var i = 0; i < Math.Min(Slots.Length, _items.Count); i++)
        {
            Slots[i].PlayAnim();
        }

        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerItemBoost));
    });

    private static SoundEvent RaritySound(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Premier => SoundEvent.LiveResultPlayerItemPremium,
        ItemRarity.Rare => SoundEvent.LiveResultPlayerItemRare,
        _ => SoundEvent.LiveResultPlayerItemNormal,
    };

    private void RewardRunner(Action callback)
    {
        _rewardSchedulerList = [];
        PlayFrom(0, callback);
    }

    // A delay stopped after it fired runs its action again: a step already taken is not taken twice.
    private void PlayFrom(int index, Action callback)
    {
        if (index != Played || IsRunEnded)
        {
            return;
        }

        if (index >= Slots.Length || index >= _items.Count)
        {
            IsRunEnded = true;
            var boost = PlayBoostEffect();
            boost.RunTask();
            callback();
            return;
        }

        var rarity = _items[index].Rarity;
        Slots[index].PlayEffect(rarity);
        Played = index + 1;
        Sound.Instance.Play(SoundDM.GetCueInfo(RaritySound(rarity)));
        var delay = Scheduler.DelaySeconds(RewardEffectDuration, () => PlayFrom(index + 1, callback));
        _rewardSchedulerList?.Add(delay);
    }
}
