namespace Wendrel;

/// <summary>The idol chosen on the gift screen.</summary>
public sealed class GiveGiftState(int idolId)
{
    public int GifgIdol { get; set; } = idolId;
}
