using System.Text;

namespace Engine.Desktop;

/// <summary>Where the window's keys come from: each press, repeat and release in the order it arrived, and the characters typed.</summary>
/// <remarks>The host reads it once before each frame, on the main thread.</remarks>
internal interface IKeySource
{
    /// <summary>Appends what arrived since the last read: the transitions oldest first, the typed characters in order.</summary>
    void Read(List<KeyTransition> transitions, StringBuilder typed);
}
