namespace Engine.Audio;

/// <summary>The output path of a player's sounds.</summary>
/// <remarks>Both paths go through the software mixer here; the choice is kept for callers that set it.</remarks>
public enum SoundRendererType
{
    Native,
    Mixer,
}
