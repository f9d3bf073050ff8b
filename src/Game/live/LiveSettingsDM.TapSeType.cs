namespace Tolvane.DM;

public static partial class LiveSettingsDM
{
    /// <summary>One choosable tap sound: its name, value, description and the cue of its perfect tap.</summary>
    public sealed class TapSeType(string? name, Dbapi.TapSeType tapSeTypeValue, string? detail, SoundCueInfo cueInfo)
    {
        public string? Name { get; } = name;

        public Dbapi.TapSeType TapSeTypeValue { get; } = tapSeTypeValue;

        public string? Detail { get; } = detail;

        public SoundCueInfo CueInfo { get; } = cueInfo;
    }
}
