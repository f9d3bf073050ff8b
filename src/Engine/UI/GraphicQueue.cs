namespace Engine.UI;

/// <summary>The graphics waiting for their loop's graphics phase, each once, in the order they were first marked.</summary>
/// <remarks>
/// A graphic carries whether it waits, so a mark made while it already waits costs one test; a graphic marked while
/// the taken ones are worked through waits for the next phase. Main thread only.
/// </remarks>
internal sealed class GraphicQueue
{
    private Waiting[] _waiting = new Waiting[16];
    private Waiting[] _taken = new Waiting[16];
    private int _count;
    private int _takenCount;

    public int Count => _count;

    public void Add(Graphic graphic)
    {
        if (graphic.IsQueued)
        {
            return;
        }

        graphic.IsQueued = true;
        if (_count == _waiting.Length)
        {
            Array.Resize(ref _waiting, _count * 2);
        }

        _waiting[_count++] = new Waiting(graphic);
    }

    /// <summary>Hands out the waiting graphics and starts the queue afresh; the span holds until <see cref="Release"/>.</summary>
    public ReadOnlySpan<Waiting> Take()
    {
        (_waiting, _taken) = (_taken, _waiting);
        (_takenCount, _count) = (_count, 0);
        var taken = _taken.AsSpan(0, _takenCount);
        foreach (var waiting in taken)
        {
            waiting.Graphic.IsQueued = false;
        }

        return taken;
    }

    /// <summary>Lets go of the graphics <see cref="Take"/> handed out, so that none is kept alive by the queue.</summary>
    public void Release()
    {
        Array.Clear(_taken, 0, _takenCount);
        _takenCount = 0;
    }

    /// <summary>One waiting graphic; a struct, so that storing a graphic of any type skips the array's type check.</summary>
    internal readonly struct Waiting(Graphic graphic)
    {
        public Graphic Graphic { get; } = graphic;
    }
}
