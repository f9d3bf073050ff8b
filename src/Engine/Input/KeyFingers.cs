using System.Numerics;

namespace Engine.Input;

/// <summary>A row of keys that serve as further fingers: a key placed on a screen point holds a touch there while it is held.</summary>
/// <remarks>
/// The row is the keyboard's home row, <see cref="Row"/>. Points are placed left to right on the keys in the middle of
/// the row (five points take D F G H J, six S D F G H J); keys outside them, and every key while nothing is placed,
/// do nothing. A pressed key puts a touch down at its point with the lowest id from 1 that no pointer holds, as a touch
/// screen numbers its fingers, and lifts it on its release; placing new points or clearing them cancels the touches
/// still down. The touches go through the input state as any touch does. Main thread only; pressing and releasing
/// allocates nothing.
/// </remarks>
public sealed class KeyFingers
{
    /// <summary>The keys, left to right, as upper-case letters.</summary>
    public const string Row = "ASDFGHJKL";

    private readonly InputState _input;
    private readonly Vector2[] _points = new Vector2[Row.Length];
    private readonly int[] _touchIds = new int[Row.Length];
    private int _first;
    private int _count;

    internal KeyFingers(InputState input) => _input = input;

    /// <summary>The keys that now stand on points, left to right; empty when nothing is placed.</summary>
    public string PlacedKeys => Row.Substring(_first, _count);

    /// <summary>Puts the middle keys of the row on the points, left to right, in place of any placed before.</summary>
    /// <exception cref="ArgumentException">There are more points than keys.</exception>
    public void Place(ReadOnlySpan<Vector2> points)
    {
        if (points.Length > Row.Length)
        {
            throw new ArgumentException($"The row has {Row.Length} keys for {points.Length} points.", nameof(points));
        }

        Clear();
        _first = (Row.Length - points.Length) / 2;
        _count = points.Length;
        points.CopyTo(_points.AsSpan(_first));
    }

    /// <summary>Takes the keys off their points, cancelling the touches still down.</summary>
    public void Clear()
    {
        for (var k = 0; k < Row.Length; k++)
        {
            if (_touchIds[k] != 0)
            {
                _input.PointerCancel(_touchIds[k], _input.PointerClock);
                _touchIds[k] = 0;
            }
        }

        _count = 0;
    }

    /// <summary>A key went down: a placed key's touch goes down at its point; a key already down stays as it is.</summary>
    /// <param name="key">The key's letter, either case.</param>
    /// <param name="timestamp">When, on the host's pointer clock.</param>
    public void KeyPressed(char key, double timestamp)
    {
        if (Placed(key) is not { } k || _touchIds[k] != 0)
        {
            return;
        }

        var id = 1;
        while (_input.IsPointerTracked(id))
        {
            id++;
        }

        _touchIds[k] = id;
        _input.PointerDown(id, _points[k], timestamp);
    }

    /// <summary>A key came up: its touch lifts at its point.</summary>
    /// <param name="key">The key's letter, either case.</param>
    /// <param name="timestamp">When, on the host's pointer clock.</param>
    public void KeyReleased(char key, double timestamp)
    {
        if (Placed(key) is { } k && _touchIds[k] != 0)
        {
            _input.PointerUp(_touchIds[k], _points[k], timestamp);
            _touchIds[k] = 0;
        }
    }

    private int? Placed(char key)
    {
        var k = Row.IndexOf(char.ToUpperInvariant(key), StringComparison.Ordinal);
        return k >= _first && k < _first + _count ? k : null;
    }
}
