/*
 * Narrows the supporter list by the filters of a query. FilterLiveSupporters passes the list
 * through one helper per kind it handles, each working on what the one before kept, so a supporter
 * has to satisfy every such kind but only one of the conditions within it. Other kinds change
 * nothing, and the order of the list is kept throughout.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.DM;

public static partial class LiveSupporterSelectDM
{
    /// <summary>
    /// The supporters the query's filters keep, in their order and without empty entries, followed by one empty
    /// entry. The card-attribute filter applies only while the rental cards are closed, as the tabs do its work
    /// when they are open.
    /// </summary>
    /// <exception cref="NotImplementedException">A card-attribute condition is none this list knows.</exception>
    public static List<LiveSupporter?> FilterLiveSupporters(LiveIdentifer identifier, FilterSorterQuery query, List<LiveSupporter?> list)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(list);
        // OfType drops null as well, so the helpers never meet an empty entry.
        IEnumerable<LiveSupporter> kept = [.. list.OfType<LiveSupporter>()];
        foreach (var (kind, conditions) in query.Filters)
        {
            kept = kind switch
            {
                FilterCondType.Idol => ByIdol(kept, conditions),
                FilterCondType.CardAttribute when !IsOpenSelectRentalCards() => ByCardAttribute(kept, conditions, identifier),
                FilterCondType.LeaderSkill => ByLeaderSkill(kept, conditions),
                _ => kept,
            };
        }

        // Added after filtering, so a query that nobody passes gives a list of just the empty
        // entry.
        return [.. kept, null];
    }

    private static List<LiveSupporter> ByIdol(IEnumerable<LiveSupporter> supporters, List<IFilterSorterCondition> conditions)
    {
        // Without an idol condition the set is empty and nobody is kept; the other two helpers
        // keep everybody in that case.
        var idols = conditions.OfType<IdolFilterCondition>().Select(condition => condition.IdolId).ToHashSet();
        return [.. supporters.Where(supporter => idols.Contains(supporter.LeaderIdolId))];
    }

    private static List<LiveSupporter> ByCardAttribute(IEnumerable<LiveSupporter> supporters, List<IFilterSorterCondition> conditions, LiveIdentifer identifier)
    {
        var chosen = conditions.OfType<CardAttributeFilterCondition>().Select(condition => condition.Condition).ToList();
        // All outweighs the rest: All together with Attribute1 still keeps everybody.
        if (chosen.Count == 0 || chosen.Contains(CardAttributeFilterCond.All))
        {
            return [.. supporters];
        }

        // MusicAttribute becomes the live's own attribute, so for a live of Attribute2 the choices
        // MusicAttribute and Attribute2 merge into one. ToHashSet runs the mapping at once, so an
        // unknown condition throws even when there are no supporters.
        var attributes = chosen.Select(condition => condition switch
        {
            CardAttributeFilterCond.Attribute1 => LiveAttribute.Attribute1,
            CardAttributeFilterCond.Attribute2 => LiveAttribute.Attribute2,
            CardAttributeFilterCond.Attribute3 => LiveAttribute.Attribute3,
            CardAttributeFilterCond.MusicAttribute => AttributeOf(identifier),
            _ => throw new NotImplementedException($"Unsuppported Filter Condition: {condition}"),
        }).ToHashSet();
        return [.. supporters.Where(supporter => attributes.Contains(supporter.LiveAttribute))];
    }

    private static List<LiveSupporter> ByLeaderSkill(IEnumerable<LiveSupporter> supporters, List<IFilterSorterCondition> conditions)
    {
        var chosen = conditions.OfType<LeaderSkillFilterCondition>().Select(condition => (int)condition.Condition).ToHashSet();
        if (chosen.Count == 0)
        {
            return [.. supporters];
        }

        var groups = SkillEffectMaps.Leader(false);
        // Each step can drop the supporter: no leader skill on the card, no row for the skill at
        // this level, an effect type outside the map, or a group that was not chosen. The card is
        // asked for its skill because LeaderSkillLevel is 1 for a card without one too.
        return [.. supporters.Where(supporter =>
            CardStatusDM.Card(supporter.LeaderCardThumbnail.CardId).LeaderSkillId is { } skill
            && CardLeaderSkillMaster.Get(skill, supporter.LeaderSkillLevel) is { } row
            && groups.TryGetValue(row.EffectType, out var group)
            && chosen.Contains(group))];
    }
}
