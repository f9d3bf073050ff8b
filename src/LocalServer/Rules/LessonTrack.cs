namespace LocalServer.Rules;

/// <summary>A track of levels with the exp total each starts at: card levels, skill levels or sub-skill levels.</summary>
internal static class LessonTrack
{
    /// <summary>The exp after a gain, held at the cap level's total (never lowered), and the highest level it reaches up to the cap.</summary>
    /// <exception cref="InvalidDataException">The track has no row of the cap level.</exception>
    public static (long Exp, int Level) Raise(IReadOnlyList<(int Level, long Exp)> track, int capLevel, long exp, long gained)
    {
        var cap = track.Where(row => row.Level == capLevel).Select(row => (long?)row.Exp).FirstOrDefault()
            ?? throw new InvalidDataException($"The level track has no row of its cap level {capLevel}.");
        var after = Math.Max(exp, Math.Min(exp + gained, cap));
        var level = track.Where(row => row.Exp <= after && row.Level <= capLevel).Select(row => row.Level).DefaultIfEmpty(0).Max();
        return (after, level);
    }
}
