using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The clips one pattern plays, in their order.</summary>
public sealed class MotionPattern
{
    /// <summary>Builds the pattern of the id from the motion tables.</summary>
    /// <exception cref="InvalidDataException">The pattern table has no row of the id.</exception>
    public MotionPattern(string id)
        : this(MotionsOf(id))
    {
    }

    public MotionPattern(List<Motion> motions) => Motions = motions;

    /// <summary>The clips in order; a mouth clip with its mouth row is a <see cref="MouthMotion"/>.</summary>
    public List<Motion> Motions { get; set; }

    private static List<Motion> MotionsOf(string id)
    {
        _ = MotionPatternMaster.Get(id) ?? throw MissingRow.Of("m_motion_pattern", "id", id);
        var motions = MotionMaster.Select("WHERE motion_pattern_id = ? ORDER BY order_no", id).Select(static row => new Motion(row)).ToList();
        for (var i = 0; i < motions.Count; i++)
        {
            var motion = motions[i];
            if (motion.Type != MotionType.Mouth)
            {
                continue;
            }

            if (MouthMotionMaster.Get(id, motion.Order) is { } mouth)
            {
                motions[i] = new MouthMotion(motion.Order, motion.Time, motion.FadeTime, motion.Path, motion.IsLoop, motion.IsFitPrevious, motion.Type, mouth.IgnoreLipSync);
            }
            else
            {
                // The timeline still plays it as a mouth clip, only without the lip-sync switch.
                TnLogger.Error("No mouth motion data found with MotionPatternId: {0} and Order: {1}.", id, motion.Order);
            }
        }

        return motions;
    }
}
