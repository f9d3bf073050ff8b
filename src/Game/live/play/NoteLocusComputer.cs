using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>Computes the lanes of a live: a fan of evenly spaced angles from the first to the last lane's button angle.</summary>
/// <remarks>Its centres, radii and angles are authoring data of its template.</remarks>
public sealed class NoteLocusComputer : Component
{
    private const float RadiansPerDegree = 0.017453292f;

    private float _alpha;
    private float _beta;

    /// <summary>Centre of the circle on which the capturers lie.</summary>
    public Vector2 ButtonCenter { get; set; }

    /// <summary>Centre of the circle on which notes are spawned.</summary>
    public Vector2 NoteSpawnCenter { get; set; }

    public float NoteSpawnRadius { get; set; }

    /// <summary>Radius of the capturer circle.</summary>
    public float NoteTapRadius { get; set; }

    /// <summary>Angle in degrees of the first lane.</summary>
    public float RightButtonDegree { get; set; }

    /// <summary>Angle in degrees of the last lane.</summary>
    public float LeftButtonDegree { get; set; }

    /// <summary>(r·cos theta, r·sin theta).</summary>
    public static Vector2 ConvertPolar2Cartesian(float r, float theta) => new(r * MathF.Cos(theta), r * MathF.Sin(theta));

    /// <summary>The paths of <paramref name="numTracks"/> lanes, first lane at the right button angle; none for fewer than one.</summary>
    public NoteLocus[] GetNoteLoci(int numTracks)
    {
        if (numTracks < 1)
        {
            return [];
        }

        var loci = new NoteLocus[numTracks];
        for (var i = 0; i < numTracks; i++)
        {
            var theta = AngleOf(i, numTracks);
            var direction = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            loci[i] = new NoteLocus(NoteSpawnCenter + (NoteSpawnRadius * direction), ButtonCenter + (NoteTapRadius * direction));
        }

        return loci;
    }

    protected override void Awake()
    {
        _alpha = RightButtonDegree * RadiansPerDegree;
        _beta = LeftButtonDegree * RadiansPerDegree;
    }

    private float AngleOf(int index, int count)
    {
        if (count == 1)
        {
            return _alpha;
        }

        // The last lane lands exactly on the left angle, whatever the rounding of the steps before it.
        return index == count - 1 ? _beta : float.Lerp(_alpha, _beta, Math.Clamp(1f / (count - 1) * index, 0f, 1f));
    }
}
