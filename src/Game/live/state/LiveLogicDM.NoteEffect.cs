using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The hit effect and sound of one note-effect kind of the live.</summary>
    /// <remarks>Two effects are equal when their paths (ordinal) and their cue names are.</remarks>
    public sealed class NoteEffect : IEquatable<NoteEffect>
    {
        public NoteEffect(LiveNoteEffectMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            EffectPath = row.EffectAssetPath;
            SE = SoundCueInfo.WendrelCreate(row.CueName);
        }

        public string EffectPath { get; }

        public SoundCueInfo SE { get; }

        public bool Equals(NoteEffect? other) =>
            other is not null && string.Equals(EffectPath, other.EffectPath, StringComparison.Ordinal) && SE.Equals(other.SE);

        public override bool Equals(object? obj) => Equals(obj as NoteEffect);

        public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(EffectPath) ^ SE.GetHashCode();
    }
}
