namespace Tolvane.DM.Dbapi;

/// <summary>The category of a sound cue; it chooses the player that plays the cue.</summary>
public enum SoundCategory
{
    Music = 1,
    Se = 2,
    Vox = 3,
    LiveMusic = 4,
    LiveSe = 5,
    LiveTapSe = 6,
    LiveVox = 7,
    StorySe = 8,
}
