using System.Numerics;

namespace Tolvane.View.LivePerformance;

/// <summary>The hit sector of one capturer on screen: its direction from the circle's centre and the two edge directions.</summary>
public readonly struct NoteCapturerRegionParam
{
    public NoteCapturerRegionParam(Vector2 orbitDirection, Vector2 orbitLeftLimit, Vector2 orbitRightLimit)
    {
        OrbitDirection = Vector2.Normalize(orbitDirection);
        OrbitLeftLimit = orbitLeftLimit;
        OrbitRightLimit = orbitRightLimit;
    }

    /// <summary>Unit vector from the screen centre of the circle to the capturer.</summary>
    public Vector2 OrbitDirection { get; }

    public Vector2 OrbitLeftLimit { get; }

    public Vector2 OrbitRightLimit { get; }

    /// <summary>
    /// Whether <paramref name="fromCenter"/> (a touch less the circle's centre) lies in the sector, edges included, and
    /// strictly between the squared inner and outer bounds along the capturer's direction.
    /// </summary>
    public bool Contains(Vector2 fromCenter, float sqrUpperTapDistance, float sqrLowerTapDistance)
    {
        if (Cross(OrbitLeftLimit, fromCenter) > 0f || Cross(OrbitRightLimit, fromCenter) < 0f)
        {
            return false;
        }

        var along = Vector2.Dot(fromCenter, OrbitDirection);
        var square = along * along;
        return sqrUpperTapDistance < square && square < sqrLowerTapDistance;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
