namespace Engine.Text;

/// <summary>The default font and the rebuilt listeners of one loop, or of one thread where no loop runs.</summary>
/// <remarks>Main thread only. Dropped with its loop, which disposes the default font made for it.</remarks>
internal sealed class FontContext : IDisposable
{
    private static readonly LoopLocal<FontContext> Loops = new(LoopScope.Application, static () => new FontContext());

    // Where no loop runs (tools, layout code tried alone) a font belongs to the thread that uses it.
    [ThreadStatic]
    private static FontContext? _thread;

    private Font? _default;

    /// <summary>The calling thread's loop's context, or the thread's own where no loop runs.</summary>
    public static FontContext Current => EngineLoop.CurrentOrNull is { } loop ? Loops.In(loop) : _thread ??= new FontContext();

    public Font Default => _default ??= Font.FromResources(
        "Default", "NotoSans-Regular.ttf", "NotoSansArabic-Regular.ttf", "NotoSansThai-Regular.ttf", "DroidSansFallbackFull.ttf", "DejaVuSans.ttf");

    // Every label enabled or disabled subscribes or leaves: a list, unlike a combined delegate, copies nothing then.
    private readonly List<Action<Font>> _rebuilt = [];

    /// <summary>Adds a listener of <see cref="Font.TextureRebuilt"/> here, heard after those before it.</summary>
    public void AddRebuilt(Action<Font>? listener)
    {
        if (listener is not null)
        {
            _rebuilt.Add(listener);
        }
    }

    /// <summary>Removes the last addition of the listener, as leaving a delegate does; one never added changes nothing.</summary>
    public void RemoveRebuilt(Action<Font>? listener)
    {
        var index = listener is null ? -1 : _rebuilt.LastIndexOf(listener);
        if (index >= 0)
        {
            _rebuilt.RemoveAt(index);
        }
    }

    /// <summary>Tells the listeners of the moment, in the order they came; one that comes or leaves meanwhile counts from the next rebuild.</summary>
    public void RaiseRebuilt(Font font)
    {
        if (_rebuilt.Count == 0)
        {
            return;
        }

        foreach (var listener in _rebuilt.ToArray())
        {
            listener(font);
        }
    }

    public void Dispose()
    {
        _rebuilt.Clear();
        _default?.Dispose();
    }
}
