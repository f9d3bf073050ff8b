using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Engine;
using Mirrane;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>The eighteen kinds kept in the device's local storage, with their keys.</summary>
    private static readonly FrozenDictionary<InfoTrigger, (Func<string?> Get, Action<string?> Set)> LocalKeys = new Dictionary<InfoTrigger, (Func<string?> Get, Action<string?> Set)>
    {
        [InfoTrigger.LivePermanentUnlock] = (() => TnLocalStorage.InfoTriggerLivePermanentUnlock, text => TnLocalStorage.InfoTriggerLivePermanentUnlock = text),
        [InfoTrigger.StoryMainChapterUnlock] = (() => TnLocalStorage.InfoTriggerStoryMainChapterUnlock, text => TnLocalStorage.InfoTriggerStoryMainChapterUnlock = text),
        [InfoTrigger.MissionReward] = (() => TnLocalStorage.InfoTriggerMissionReward, text => TnLocalStorage.InfoTriggerMissionReward = text),
        [InfoTrigger.EventMissionRewardItem] = (() => TnLocalStorage.InfoTriggerEventMissionReward, text => TnLocalStorage.InfoTriggerEventMissionReward = text),
        [InfoTrigger.TotalEventMissionReward] = (() => TnLocalStorage.InfoTriggerTotalEventMissionReward, text => TnLocalStorage.InfoTriggerTotalEventMissionReward = text),
        [InfoTrigger.WeeklyMissionReward] = (() => TnLocalStorage.InfoTriggerWeeklyMissionReward, text => TnLocalStorage.InfoTriggerWeeklyMissionReward = text),
        [InfoTrigger.EventMissionRewardStory] = (() => TnLocalStorage.InfoTriggerEventMissionRewardStory, text => TnLocalStorage.InfoTriggerEventMissionRewardStory = text),
        [InfoTrigger.MonthlyMissionReward] = (() => TnLocalStorage.InfoTriggerMonthlyMissionReward, text => TnLocalStorage.InfoTriggerMonthlyMissionReward = text),
        [InfoTrigger.FlowerStandLevelUp] = (() => TnLocalStorage.InfoTriggerFlowerStandLevelUp, text => TnLocalStorage.InfoTriggerFlowerStandLevelUp = text),
        [InfoTrigger.FlowerStandAccessoryUnlock] = (() => TnLocalStorage.InfoTriggerFlowerStandAccessoryUnlock, text => TnLocalStorage.InfoTriggerFlowerStandAccessoryUnlock = text),
        [InfoTrigger.EventMapReward] = (() => TnLocalStorage.InfoTriggerEventMapReward, text => TnLocalStorage.InfoTriggerEventMapReward = text),
        [InfoTrigger.EventMapStoryReward] = (() => TnLocalStorage.InfoTriggerEventMapStoryReward, text => TnLocalStorage.InfoTriggerEventMapStoryReward = text),
        [InfoTrigger.EventMapMissionReward] = (() => TnLocalStorage.InfoTriggerEventMapMissionReward, text => TnLocalStorage.InfoTriggerEventMapMissionReward = text),
        [InfoTrigger.EventMapMissionBonusEffectReward] = (() => TnLocalStorage.InfoTriggerEventMapMissionBonusEffectReward, text => TnLocalStorage.InfoTriggerEventMapMissionBonusEffectReward = text),
        [InfoTrigger.EventMapMapMissionClear] = (() => TnLocalStorage.InfoTriggerEventMapMapMissionClear, text => TnLocalStorage.InfoTriggerEventMapMapMissionClear = text),
        [InfoTrigger.EventMapRemainingLifeBonus] = (() => TnLocalStorage.InfoTriggerEventMapRemainingLifeBonus, text => TnLocalStorage.InfoTriggerEventMapRemainingLifeBonus = text),
        [InfoTrigger.NormalMissionExtensionReward] = (() => TnLocalStorage.InfoTriggerNormalMissionExtensionReward, text => TnLocalStorage.InfoTriggerNormalMissionExtensionReward = text),
        [InfoTrigger.ExtraMissionRelease] = (() => TnLocalStorage.InfoTriggerReleaseExtraMission, text => TnLocalStorage.InfoTriggerReleaseExtraMission = text),
    }.ToFrozenDictionary();

    /// <summary>The six map-event keys, in the order they are cleared.</summary>
    private static readonly ImmutableArray<InfoTrigger> EventMapKinds =
    [
        InfoTrigger.EventMapReward, InfoTrigger.EventMapStoryReward, InfoTrigger.EventMapMissionReward,
        InfoTrigger.EventMapMissionBonusEffectReward, InfoTrigger.EventMapMapMissionClear, InfoTrigger.EventMapRemainingLifeBonus,
    ];

    /// <summary>The kinds whose damaged stored text was already logged in this login.</summary>
    private static readonly LoopLocal<HashSet<InfoTrigger>> LoggedDamage = new(GameScopes.Login, static () => []);

    /// <summary>Replaces the kind's pending values with the list: the local key, or the state-map entry.</summary>
    public static void SaveValuesOverwrite(List<int> values, InfoTriggerSettingMaster.Row setting)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(setting);
        WriteText(setting.InfoTrigger, Format(values));
    }

    /// <summary>Puts the kind's stored values after the caller's list (which is extended) and stores the whole list.</summary>
    public static void SaveValuesAppend(List<int> values, InfoTriggerSettingMaster.Row setting)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(setting);
        ParseInto(setting.InfoTrigger, ReadText(setting.InfoTrigger), values);
        SaveValuesOverwrite(values, setting);
    }

    /// <summary>The kind's pending values, ascending; only the smallest when <paramref name="single"/>.</summary>
    /// <remarks>Derived kinds are read from the client state's records and ignore <paramref name="single"/>; kinds 5 and 35 hold 64-bit values and read empty here.</remarks>
    public static List<int> GetValues(InfoTriggerSettingMaster.Row setting, bool single)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var kind = setting.InfoTrigger;
        if (kind is InfoTrigger.UserLevelUp or InfoTrigger.HappyBoxLoginBonusReward)
        {
            return [];
        }

        if (TryGetDerivedValues(kind) is { } derived)
        {
            return derived;
        }

        EnsureAccount();
        var values = new List<int>();
        ParseInto(kind, ReadText(kind), values);
        values.Sort();
        return single && values.Count > 1 ? [values[0]] : values;
    }

    /// <summary>The 64-bit pending values: kind 5's stored value, kind 35's happy-box stamps; empty for any other kind.</summary>
    public static List<long> GetLongValues(InfoTriggerSettingMaster.Row setting, bool single)
    {
        ArgumentNullException.ThrowIfNull(setting);
        switch (setting.InfoTrigger)
        {
            case InfoTrigger.UserLevelUp:
                var values = new List<long>();
                ParseInto(InfoTrigger.UserLevelUp, ReadText(InfoTrigger.UserLevelUp), values);
                values.Sort();
                return single && values.Count > 1 ? [values[0]] : values;
            case InfoTrigger.HappyBoxLoginBonusReward:
                return [.. (Wendrel.State.Inst?.HomeState?.HappyBoxLoginBonusList ?? []).OfType<Wendrel.Structure.HappyBoxLoginBonus>().Select(bonus => bonus.CreatedNsec)];
            default:
                return [];
        }
    }

    /// <summary>Removes the smallest pending value (every value for kind 15) and stores the rest in ascending order.</summary>
    public static void DeleteValues(InfoTriggerSettingMaster.Row setting)
    {
        var values = GetValues(setting, single: false);
        if (values.Count == 0)
        {
            return;
        }

        if (setting.InfoTrigger == InfoTrigger.StoryFirstReadReward)
        {
            values.Clear();
        }
        else
        {
            values.RemoveAt(0);
        }

        SaveValuesOverwrite(values, setting);
    }

    /// <summary>Removes one stored value of the kind; a kind read from the client state keeps its source.</summary>
    public static void DeleteValue(InfoTriggerSettingMaster.Row setting, int value)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (TryGetDerivedValues(setting.InfoTrigger) is not null)
        {
            return;
        }

        var values = GetValues(setting, single: false);
        if (values.Remove(value))
        {
            SaveValuesOverwrite(values, setting);
        }
    }

    /// <summary>Drops kind 5's pending value; nothing for any other kind.</summary>
    public static void DeleteLongValues(InfoTriggerSettingMaster.Row setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (setting.InfoTrigger == InfoTrigger.UserLevelUp)
        {
            Wendrel.State.Inst?.InfoTriggerState.Remove(InfoTrigger.UserLevelUp);
        }
    }

    /// <summary>Empties the six map-event keys, in their order.</summary>
    public static void ClearEventMapInfoTriggerValues()
    {
        foreach (var kind in EventMapKinds)
        {
            LocalKeys[kind].Set(string.Empty);
        }
    }

    /// <summary>
    /// Clears the local keys when they were recorded for another account than the one logged in, then marks them as
    /// this account's.
    /// </summary>
    /// <remarks>The keys are the device's; without this, one account's pending pop-ups would show to the next.</remarks>
    private static void EnsureAccount()
    {
        var userId = UserDM.UserId;
        if (TnLocalStorage.InfoTriggerUserId == userId)
        {
            return;
        }

        if (TnLocalStorage.InfoTriggerUserId is not null)
        {
            foreach (var (_, key) in LocalKeys)
            {
                key.Set(null);
            }
        }

        TnLocalStorage.InfoTriggerUserId = userId;
    }

    /// <summary>The kind's stored text: its local key, or its state-map entry; null when absent.</summary>
    private static string? ReadText(InfoTrigger kind)
    {
        if (LocalKeys.TryGetValue(kind, out var key))
        {
            return key.Get();
        }

        return Wendrel.State.Inst?.InfoTriggerState.GetValueOrDefault(kind);
    }

    private static void WriteText(InfoTrigger kind, string text)
    {
        if (LocalKeys.TryGetValue(kind, out var key))
        {
            key.Set(text);
            return;
        }

        var state = Wendrel.State.Inst ?? throw new InvalidOperationException($"Info trigger {(int)kind} is kept in the client state, and no user is logged in.");
        state.InfoTriggerState[kind] = text;
    }

    private static string Format<T>(List<T> values)
        where T : IFormattable =>
        string.Join(Delimiter, values.Select(value => value.ToString(null, CultureInfo.InvariantCulture)));

    /// <summary>Adds the text's values to the list; a damaged piece is left out and logged once per kind.</summary>
    /// <remarks>
    /// The keys outlive app versions, so one damaged value would otherwise fail detection after every response; the
    /// well-formed values stay, and the next write of the kind stores them without the damage.
    /// </remarks>
    private static void ParseInto<T>(InfoTrigger kind, string? text, List<T> values)
        where T : IBinaryInteger<T>
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var damaged = false;
        foreach (var range in text.AsSpan().Split(Delimiter))
        {
            if (T.TryParse(text.AsSpan(range), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                values.Add(value);
            }
            else
            {
                damaged = true;
            }
        }

        if (damaged)
        {
            LogDamage(kind, text);
        }
    }

    private static void LogDamage(InfoTrigger kind, string text)
    {
        if (LoggedDamage.Value.Add(kind))
        {
            TnLogger.Error("The stored values \"{0}\" of info trigger {1} hold a piece that is not a number; the others are kept.", text, (int)kind);
        }
    }
}
