using System.Collections.Immutable;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.DM;

public static partial class LiveSupporterSelectDM
{
    /// <summary>The attribute a live without one is asked for and ordered by.</summary>
    public const LiveAttribute AttributeOfLiveWithout = LiveAttribute.Attribute1;

    private static readonly ImmutableArray<LiveAttribute> Attributes = [LiveAttribute.Attribute1, LiveAttribute.Attribute2, LiveAttribute.Attribute3];

    /// <summary>
    /// Asks the server for the supporters of the live's attribute and calls back with all of them, ordered, and with
    /// the list of each attribute; every list ends with the empty entry (null) that stands for playing without one.
    /// During the main-play tutorial nothing is asked: the list is the tutorial guest and the empty entry, and no table.
    /// </summary>
    /// <remarks>Returns at once. A failed request is handled by the request layer and calls nothing back.</remarks>
    public static void FetchLiveSupporters(
        LiveIdentifer identifier,
        bool isGuestReset,
        Action<List<LiveSupporter?>, Dictionary<LiveAttribute, List<LiveSupporter?>>?>? callback)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        if (TutorialMainPlayDM.IsTutorial())
        {
            callback?.Invoke([LiveSupporter.TutorialGuest(), null], null);
            return;
        }

        var attribute = AttributeOf(identifier);
        new Wendrel.SVAPI.FetchLiveSupporters().Send(new FetchLiveSupportersRequest((int)attribute, isGuestReset), response =>
        {
            if (callback is null)
            {
                return;
            }

            var (all, table) = Group(response.Supporters?.OfType<Wendrel.Structure.LiveSupporter>() ?? [], attribute, IsOpenSelectRentalCards());
            callback(all, table);
        });
    }

    /// <summary>
    /// The offered supporters of the candidates in answer order, all ordered by the live's attribute priority and each
    /// attribute's list on its own; a favourite card without a leader skill is not offered, rental cards only when open.
    /// </summary>
    internal static (List<LiveSupporter?> All, Dictionary<LiveAttribute, List<LiveSupporter?>> Table) Group(
        IEnumerable<Wendrel.Structure.LiveSupporter> candidates,
        LiveAttribute liveAttribute,
        bool rentalsOpen)
    {
        var withoutSkill = CardMaster.Select("WHERE leader_skill_id IS NULL").Select(card => card.Id).ToHashSet();
        var all = new List<LiveSupporter>();
        var table = Attributes.ToDictionary(attribute => attribute, _ => new List<LiveSupporter>());
        foreach (var candidate in candidates)
        {
            if (candidate.FavoriteCard is { } favorite && !withoutSkill.Contains(favorite.CardId))
            {
                var supporter = new LiveSupporter(candidate, favorite);
                all.Add(supporter);
                table[supporter.LiveAttribute].Add(supporter);
            }

            if (!rentalsOpen)
            {
                continue;
            }

            LiveSupporterCardInfo?[] rentals = [candidate.Attribute1Card, candidate.Attribute2Card, candidate.Attribute3Card];
            for (var slot = 0; slot < rentals.Length; slot++)
            {
                if (rentals[slot] is { } rental)
                {
                    var supporter = new LiveSupporter(candidate, rental);
                    all.Add(supporter);
                    table[Attributes[slot]].Add(supporter);
                }
            }
        }

        return (Ordered(all, Priority(liveAttribute)), table.ToDictionary(entry => entry.Key, entry => Ordered(entry.Value, [])));
    }

    /// <summary>The attributes in the order a live of the attribute lists them.</summary>
    internal static LiveAttribute[] Priority(LiveAttribute liveAttribute) => liveAttribute switch
    {
        LiveAttribute.Attribute2 => [LiveAttribute.Attribute2, LiveAttribute.Attribute1, LiveAttribute.Attribute3],
        LiveAttribute.Attribute3 => [LiveAttribute.Attribute3, LiveAttribute.Attribute2, LiveAttribute.Attribute1],
        _ => [LiveAttribute.Attribute1, LiveAttribute.Attribute2, LiveAttribute.Attribute3],
    };

    /// <summary>
    /// The supporters by the priority's attribute order (none given: all alike), then friends first, then higher
    /// effect value, then higher rarity; ties keep their order. The empty entry is appended.
    /// </summary>
    internal static List<LiveSupporter?> Ordered(IEnumerable<LiveSupporter> supporters, LiveAttribute[] priority) =>
        [.. supporters.OrderBy(supporter => OrderKey(supporter, priority)), null];

    /// <summary>
    /// The four order keys packed into one, most significant first, so that the sort compares once per pair: the
    /// attribute's place in the priority (2 bits, an attribute outside it first), not a friend (1 bit), the effect
    /// value and the rarity, both reversed (32 and 8 bits).
    /// </summary>
    private static long OrderKey(LiveSupporter supporter, LiveAttribute[] priority)
    {
        long place = Array.IndexOf(priority, supporter.LiveAttribute) + 1;
        long stranger = supporter.IsFriend ? 0 : 1;
        long lessEffect = ~((uint)supporter.LeaderSkillEffectValue ^ 0x8000_0000u);
        long lessRare = byte.MaxValue - Math.Clamp((int)supporter.Rarity, 0, byte.MaxValue);
        return (place << 41) | (stranger << 40) | (lessEffect << 8) | lessRare;
    }

    /// <summary>The live's attribute; a live without one is asked for and ordered as <see cref="AttributeOfLiveWithout"/>.</summary>
    internal static LiveAttribute AttributeOf(LiveIdentifer identifier)
    {
        if (identifier.Live?.Attribute is { } attribute)
        {
            return attribute;
        }

        TnLogger.Warn($"The live {identifier.Live?.LiveId} has no attribute; its supporters are asked for as attribute {(int)AttributeOfLiveWithout}.");
        return AttributeOfLiveWithout;
    }
}
