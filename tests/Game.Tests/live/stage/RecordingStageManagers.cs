/*
 * Provides test doubles for the spot, laser and PAR light managers that move no light and only
 * append a line of text per call. To check the order of calls across managers, a test assigns one
 * list to the Log of several of them.
 */
using Engine;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>Light managers that write every call into one shared log, as "kind call argument".</summary>
internal static class RecordingStageManagers
{
    public sealed class Spot : Component, ISpotLightManager
    {
        /// <summary>
        /// A new component starts with a list of its own; the log is shared only after the same
        /// list has been assigned to the others.
        /// </summary>
        public List<string> Log { get; set; } = [];

        /// <summary>
        /// The time scale offset is left out of the entry, so a test on this log cannot tell two
        /// offsets apart.
        /// </summary>
        public void Play(SpotLightCategory category, string triggerName, float timeScaleOffset) => Log.Add($"spot play {category} {triggerName}");

        /// <summary>
        /// Only the category is written; the contents of the parameter do not reach the log.
        /// </summary>
        public void PlayRandom(SpotLightCategory category, SpotLightRandomParameter parameter) => Log.Add($"spot random {category}");

        public void PlayRoundTrip(SpotLightCategory category, SpotLightRoundTripParameter parameter) => Log.Add($"spot roundtrip {category}");

        public void Pause(SpotLightCategory category) => Log.Add($"spot pause {category}");

        public void Resume(SpotLightCategory category) => Log.Add($"spot resume {category}");

        public void Stop(SpotLightCategory category, int fadeOutTime) => Log.Add($"spot stop {category} {fadeOutTime}");
    }

    public sealed class Laser : Component, ILaserLightManager
    {
        public List<string> Log { get; set; } = [];

        public void Play(LaserLightCategory category, string triggerName, float timeScaleOffset) => Log.Add($"laser play {category} {triggerName}");

        /// <summary>
        /// Unlike the spot version, this call receives a time, and it ends the entry.
        /// </summary>
        public void PlayRandom(LaserLightCategory category, LaserLightRandomParameter parameter, int time) => Log.Add($"laser random {category} {time}");

        public void PlayRoundTrip(LaserLightCategory category, LaserLightRoundTripParameter parameter, int time) => Log.Add($"laser roundtrip {category} {time}");

        public void Pause(LaserLightCategory category) => Log.Add($"laser pause {category}");

        public void Resume(LaserLightCategory category) => Log.Add($"laser resume {category}");

        public void Stop(LaserLightCategory category, int fadeOutTime) => Log.Add($"laser stop {category} {fadeOutTime}");
    }

    public sealed class Par : Component, IPARLightManager
    {
        public List<string> Log { get; set; } = [];

        /// <summary>
        /// Colours are logged as a count and disableFlash is omitted: two colours in pattern Two
        /// with a 500 ms fade give "par play Two 2 500".
        /// </summary>
        public void Play(PARLightColorPattern pattern, IReadOnlyList<Color> colors, int fadeTime, bool disableFlash) => Log.Add($"par play {pattern} {colors.Count} {fadeTime}");

        public void Pause() => Log.Add("par pause");

        public void Resume() => Log.Add("par resume");

        public void Stop() => Log.Add("par stop");

        /// <summary>
        /// Presets get their own wording, so they cannot be mistaken for a plain play in a
        /// comparison.
        /// </summary>
        public void PlayPreset(PARLightPresetPattern presetPattern, PARLightColorPattern colorPattern, IReadOnlyList<Color> colors) =>
            Log.Add($"par preset {presetPattern} {colorPattern} {colors.Count}");
    }
}
