namespace Engine.Rendering;

/// <summary>The frame's drawing set-up: the clear colour and the sources that fill the draw list.</summary>
public static class RenderSettings
{
    private static RenderPass Pass => EngineLoop.Current.RenderPass;

    /// <summary>The colour the screen is cleared to before anything is drawn.</summary>
    public static Color ClearColor
    {
        get => Pass.ClearColor;
        set => Pass.ClearColor = value;
    }

    /// <summary>The draw list of the latest rendered frame.</summary>
    public static DrawList LastDrawList => Pass.DrawList;

    public static void AddSource(IRenderSource source) => Pass.Add(source);

    public static void RemoveSource(IRenderSource source) => Pass.Remove(source);
}
