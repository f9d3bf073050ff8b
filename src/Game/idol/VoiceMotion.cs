namespace Tolvane.DM;

/// <summary>One voice-motion entry of an idol model.</summary>
public sealed class VoiceMotion;
