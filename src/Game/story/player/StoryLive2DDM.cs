namespace Tolvane.DM;

/// <summary>The suits and voice-motions of the story's idols.</summary>
public static class StoryLive2DDM
{
    /// <summary>A new suit of the id.</summary>
    /// <exception cref="InvalidDataException">The suit table has no row of the id.</exception>
    public static Suit GetSuit(int suitId) => new(suitId);

    /// <summary>The voice-motion of the id.</summary>
    /// <exception cref="InvalidDataException">The voice-motion or one of its patterns has no row.</exception>
    public static VoiceMotion GetVoiceMotion(string voiceMotionId) => VoiceMotion.WendrelCreate(voiceMotionId);
}
