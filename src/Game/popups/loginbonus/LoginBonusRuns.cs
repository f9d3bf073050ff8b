using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The reward runs of a card: the adjacent entries of one step or day, more than one making a chance run.</summary>
internal static class LoginBonusRuns
{
    /// <summary>The runs in list order; entries without a reward item are left out, since there is nothing to show or pay for them.</summary>
    public static List<(int Key, List<Item> Rewards)> Of<T>(IEnumerable<T?>? entries, Func<T, int> key, Func<T, Item?> item)
        where T : class
    {
        List<(int Key, List<Item> Rewards)> runs = [];
        foreach (var entry in (entries ?? []).OfType<T>())
        {
            if (item(entry) is not { } reward)
            {
                continue;
            }

            if (runs.Count > 0 && runs[^1].Key == key(entry))
            {
                runs[^1].Rewards.Add(reward);
            }
            else
            {
                runs.Add((key(entry), [reward]));
            }
        }

        return runs;
    }
}
