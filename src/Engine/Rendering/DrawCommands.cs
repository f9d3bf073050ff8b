using System.Collections;

namespace Engine.Rendering;

/// <summary>The commands of a draw list, kept in their slots from frame to frame.</summary>
/// <remarks>
/// A frame that batches as the one before writes, for each run, only where it begins and how long it is: a slot whose
/// state is the new run's, reference for reference, keeps it, so the state is neither built nor copied again. Slots a
/// frame no longer fills are cleared at the next reset, so no command's references outlive the frame after it.
/// </remarks>
internal sealed class DrawCommands : IReadOnlyList<DrawCommand>
{
    private DrawCommand[] _slots = [];
    private int _count;

    // Past the last slot that holds a command of this frame or the one before.
    private int _filled;

    public int Count => _count;

    /// <summary>The frame's commands, valid until the next change.</summary>
    public Span<DrawCommand> Span => _slots.AsSpan(0, _count);

    public DrawCommand this[int index] => (uint)index < (uint)_count ? _slots[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_count} commands.");

    /// <summary>Empties the list for a new frame, keeping the last frame's commands in their slots to be reused.</summary>
    public void Reset()
    {
        Array.Clear(_slots, _count, _filled - _count);
        _filled = _count;
        _count = 0;
    }

    public void Add(in DrawCommand command) => Next() = command;

    /// <summary>Adds a run of triangles drawn with the state of these parts, reusing the slot's state when it holds the same.</summary>
    public void AddRun(Texture2D? texture, BlendMode blend, in Rect? clip, Material? material, RenderTexture? target, int pass, in StencilState? stencil, MaterialPropertyBlock? properties, int firstIndex, int count)
    {
        var reuses = _count < _filled;
        ref var slot = ref Next();
        if (reuses && ReferenceEquals(slot.State.Properties, properties) && slot.Joins(texture, blend, clip, material, target, pass, stencil, properties))
        {
            slot.Rerun(firstIndex, count);
            return;
        }

        slot = new DrawCommand(new DrawState(texture, blend, clip, material, target, pass, stencil, properties), firstIndex, count);
    }

    public IEnumerator<DrawCommand> GetEnumerator()
    {
        for (var i = 0; i < _count; i++)
        {
            yield return _slots[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ref DrawCommand Next()
    {
        if (_count == _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(16, _slots.Length * 2));
        }

        _filled = Math.Max(_filled, _count + 1);
        return ref _slots[_count++];
    }
}
