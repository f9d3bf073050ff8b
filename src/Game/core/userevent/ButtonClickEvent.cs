using System.Globalization;

namespace Tolvane.UserEvent;

/// <summary>A tap on a button: where the button sits in the scene and what it showed.</summary>
public sealed class ButtonClickEvent(string? sceneName, IReadOnlyList<string>? hierarchy, string? text, string? image)
    : Event(EventType.ButtonClick)
{
    public string? SceneName { get; } = sceneName;

    /// <summary>The names of the button's object and its ancestors, the root first.</summary>
    public IReadOnlyList<string> Hierarchy { get; } = hierarchy ?? [];

    public string? Text { get; } = text;

    public string? Image { get; } = image;

    public override string ToString() => string.Format(
        CultureInfo.CurrentCulture,
        "[ButtonClickEvent: SceneName={0}, Hierarchy={1}, Text={2}, Image={3}, DateTime={4}, FrameCount={5}]",
        SceneName,
        string.Join("/", Hierarchy),
        Text,
        Image,
        DateTime,
        FrameCount);
}
