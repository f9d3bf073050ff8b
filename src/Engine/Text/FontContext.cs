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
    public static FontContext Current => EngineLoop.CurrentOrNull is null ? _thread ??= new FontContext() : Loops.Value;

    public Font Default => _default ??= Font.FromResources(
        "Default", "NotoSans-Regular.ttf", "NotoSansArabic-Regular.ttf", "NotoSansThai-Regular.ttf", "DroidSansFallbackFull.ttf", "DejaVuSans.ttf");

    /// <summary>The listeners of <see cref="Font.TextureRebuilt"/> here.</summary>
    public Action<Font>? Rebuilt { get; set; }

    public void Dispose()
    {
        Rebuilt = null;
        _default?.Dispose();
    }
}
