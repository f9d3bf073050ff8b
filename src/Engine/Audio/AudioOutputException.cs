/*
 * Adds no state to the base exception, so handlers tell it apart by type alone.
 */
namespace Engine.Audio;

/// <summary>A sound device failed or disappeared.</summary>
public sealed class AudioOutputException : Exception
{
    public AudioOutputException(string message)
        : base(message)
    {
    }

    /// <summary>
    /// Keeps the causing failure readable through InnerException.
    /// </summary>
    public AudioOutputException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
