using System.Collections.Immutable;
using Engine;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePrepare;

/// <summary>The difficulty badge: one frame per difficulty, in the difficulties' declaration order.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class DifficultyIcon : ViewBase
{
    private static readonly ImmutableArray<LiveDifficulty> Difficulties = [.. Enum.GetValues<LiveDifficulty>()];

    public SceneObject?[] DifficultyFrames { get; set; } = [];

    /// <summary>Lights the frame of the difficulty; frames beyond the difficulties are left alone.</summary>
    public void Setup(LiveDifficulty difficulty)
    {
        for (var i = 0; i < DifficultyFrames.Length && i < Difficulties.Length; i++)
        {
            DifficultyFrames[i]?.SetActive(Difficulties[i] == difficulty);
        }
    }
}
