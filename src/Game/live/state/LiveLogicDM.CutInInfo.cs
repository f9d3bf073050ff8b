namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>One planned cut-in: the card shown and the voice it says.</summary>
    public sealed class CutInInfo(CardInfo card, SoundCueInfo voice)
    {
        public CardInfo Card { get; set; } = card;

        public SoundCueInfo Voice { get; set; } = voice;
    }
}
