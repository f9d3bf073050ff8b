namespace Tolvane.DM;

public static partial class WhiteDayDM
{
    public sealed partial class WhiteDayInfo
    {
        /// <summary>One idol's White Day performance: its model, its line, the background and the gift it returns.</summary>
        public sealed class IdolData(int idolId, Suit suit, VoiceMotion idolVoiceMotion, VoiceMotion waitMotion, BackgroundTheme backgroundTheme, IItem presentInfo)
        {
            public int IdolId { get; } = idolId;

            public Suit Suit { get; } = suit;

            public VoiceMotion IdolVoiceMotion { get; } = idolVoiceMotion;

            public VoiceMotion WaitMotion { get; } = waitMotion;

            public BackgroundTheme BackgroundTheme { get; } = backgroundTheme;

            public IItem PresentInfo { get; } = presentInfo;
        }
    }
}
