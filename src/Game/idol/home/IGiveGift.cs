namespace Tolvane.DM;

/// <summary>A gift the player gives an idol: the item shown, and which idols have received theirs.</summary>
public interface IGiveGift
{
    /// <summary>The gift item as the screen shows it.</summary>
    IItem Gift { get; }

    /// <summary>Per idol id, whether she has received her gift.</summary>
    Dictionary<int, bool> RecieveGiftState { get; }
}
