namespace Engine.Rendering;

/// <summary>Builds a frame's draw list from the render sources and hands it to the renderer.</summary>
/// <remarks>
/// Draws made during the frame, before the render step (camera renders on request, blits, clears), go into the draw
/// list being built, ahead of what the sources add. Two lists take turns, so the latest rendered one stays readable
/// while the next one fills.
/// </remarks>
internal sealed class RenderPass
{
    private readonly List<IRenderSource> _sources = [];
    private readonly List<IRenderSource> _ordered = [];
    private readonly IRenderer _renderer;
    private DrawList _building = new();

    public RenderPass(IRenderer renderer)
    {
        _renderer = renderer;
    }

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The loop's <see cref="RenderTexture.Active"/>, kept here because blits set it several times a frame.</summary>
    public RenderTexture? ActiveTarget { get; set; }

    public string DeviceName => _renderer.DeviceName;

    public string DeviceVersion => _renderer.DeviceVersion;

    /// <summary>The draw list of the latest rendered frame.</summary>
    public DrawList DrawList { get; private set; } = new();

    /// <summary>The draw list of the frame being built, for draws made before the render step.</summary>
    public DrawList Building => _building;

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
        var drawList = _building;
        drawList.ClearColor = ClearColor;
        _ordered.Clear();
        _ordered.AddRange(_sources);
        SortStable(_ordered);
        foreach (var source in _ordered)
        {
            try
            {
                source.Draw(drawList);
            }
            catch (Exception ex)
            {
                onException(ex);
            }
        }

        _renderer.Render(drawList, screen.Width, screen.Height);
        _building = DrawList;
        _building.Clear();
        DrawList = drawList;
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
