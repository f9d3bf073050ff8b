using System.Numerics;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The path of one lane: where its notes are first shown and where they are to be hit.</summary>
public readonly struct NoteLocus
{
    private const float DegreesPerRadian = 57.29578f;
    private const float RadiansPerDegree = 0.017453292f;

    /// <summary>A path from <paramref name="source"/> to <paramref name="target"/>; with note design 4 its notes lean half the lane's angle off the vertical.</summary>
    public NoteLocus(Vector2 source, Vector2 target)
        : this(source, target, LiveLogicDM.CurNoteDesignType)
    {
    }

    /// <summary>The path as the note design of the live gives it.</summary>
    public NoteLocus(Vector2 source, Vector2 target, NoteDesignType design)
    {
        Source = source;
        Target = target;
        Length = Vector2.Distance(source, target);
        RotationValue = design == NoteDesignType.Type4 ? LeanOf(source, target) : Quaternion.Identity;
    }

    /// <summary>Where a note of the lane is first shown.</summary>
    public Vector2 Source { get; }

    /// <summary>Where the note is to be hit: the lane's capturer.</summary>
    public Vector2 Target { get; }

    public float Length { get; }

    /// <summary>The rotation given to notes and capturers of the lane.</summary>
    public Quaternion RotationValue { get; }

    private static Quaternion LeanOf(Vector2 source, Vector2 target)
    {
        var degrees = MathF.Atan2(-(source.X - target.X), source.Y - target.Y) * DegreesPerRadian;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees / 2f * RadiansPerDegree);
    }
}
