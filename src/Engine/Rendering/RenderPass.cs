namespace Engine.Rendering;

/// <summary>Builds a frame's draw list from the render sources and hands it to the renderer.</summary>
internal sealed class RenderPass
{
    private readonly List<IRenderSource> _sources = [];
    private readonly List<IRenderSource> _ordered = [];
    private readonly IRenderer _renderer;

    public RenderPass(IRenderer renderer)
    {
        _renderer = renderer;
    }

    public Color ClearColor { get; set; } = Color.Black;

    public string DeviceName => _renderer.DeviceName;

    public DrawList DrawList { get; } = new();

    public void Add(IRenderSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    public void Remove(IRenderSource source) => _sources.Remove(source);

    public void Render(ScreenState screen, Action<Exception> onException)
    {
        DrawList.Clear();
        DrawList.ClearColor = ClearColor;
        _ordered.Clear();
        _ordered.AddRange(_sources);
        SortStable(_ordered);
        foreach (var source in _ordered)
        {
            try
            {
                source.Draw(DrawList);
            }
            catch (Exception ex)
            {
                onException(ex);
            }
        }

        _renderer.Render(DrawList, screen.Width, screen.Height);
    }

    // Insertion sort: stable and allocation-free, and there are few sources.
    private static void SortStable(List<IRenderSource> sources)
    {
        for (var i = 1; i < sources.Count; i++)
        {
            var item = sources[i];
            var j = i - 1;
            while (j >= 0 && sources[j].SortOrder > item.SortOrder)
            {
                sources[j + 1] = sources[j];
                j--;
            }

            sources[j + 1] = item;
        }
    }
}
