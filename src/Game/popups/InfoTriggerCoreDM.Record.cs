using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>Appends the values to the dispatched kind when there are any.</summary>
    private static void Append(List<int> values, InfoTriggerSettingMaster.Row setting)
    {
        if (values.Count > 0)
        {
            SaveValuesAppend(values, setting);
        }
    }

    /// <summary>Appends the values to a kind recorded beside the dispatched one; a kind the setting table does not switch on keeps nothing.</summary>
    private static void AppendSecondary(List<int> values, InfoTrigger kind)
    {
        if (values.Count > 0 && InfoTriggerSettingMaster.Get(kind) is { } setting)
        {
            SaveValuesAppend(values, setting);
        }
    }

    /// <summary>
    /// Adds low + high × coefficient to the list when it decodes back to the same two numbers in 32 bits; a value that
    /// does not fit is logged and left out, since it would decode as another pop-up.
    /// </summary>
    private static void AddComposite(List<int> values, InfoTrigger kind, int low, long high, long coefficient)
    {
        if (TryCompose(kind, low, high, coefficient, int.MaxValue) is { } value)
        {
            values.Add((int)value);
        }
    }

    /// <summary>low + high × coefficient when 0 ≤ low &lt; coefficient, high ≥ 0 and the sum is at most the limit; else logged and null.</summary>
    private static long? TryCompose(InfoTrigger kind, long low, long high, long coefficient, long limit)
    {
        if (low >= 0 && low < coefficient && high >= 0 && high <= (limit - low) / coefficient)
        {
            return low + (high * coefficient);
        }

        TnLogger.Error("Info trigger {0}: {1} + {2} x {3} does not fit its value and is not stored.", (int)kind, low, high, coefficient);
        return null;
    }

    /// <summary>The rows of the current table whose key the before table also holds, both present.</summary>
    private static IEnumerable<(TKey Key, TRow Before, TRow Now)> Both<TKey, TRow>(Dictionary<TKey, TRow?>? before, Dictionary<TKey, TRow?>? now)
        where TKey : notnull
        where TRow : class
    {
        if (before is null || now is null)
        {
            yield break;
        }

        foreach (var (key, row) in now)
        {
            if (row is not null && before.GetValueOrDefault(key) is { } old)
            {
                yield return (key, old, row);
            }
        }
    }

    /// <summary>The user's status row of the model; a model without one cannot be compared.</summary>
    private static UserStatus StatusOf(UserModel model) =>
        model.UserStatus ?? throw new InvalidOperationException("The user model has no status row.");
}
