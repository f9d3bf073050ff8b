namespace Engine.Rendering.Immediate;

/// <summary>Something that draws immediate-mode elements once per frame.</summary>
public interface IImmediateGuiDrawer
{
    /// <summary>Called once per frame while drawing, on the main thread; draw through <paramref name="gui"/>.</summary>
    void OnImmediateGui(ImmediateGui gui);
}
