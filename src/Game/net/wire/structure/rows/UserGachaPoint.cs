namespace Wendrel.Structure;

/// <summary>Gacha points of one kind. The row has no id member; the map key is the item id of the gacha point kind.</summary>
public sealed class UserGachaPoint : BaseUserModelElement
{
    /// <summary>Points held, free part.</summary>
    public int FreeAmount { get; set; }

    /// <summary>Points bought through the Apple store.</summary>
    public int AppleAmount { get; set; }

    /// <summary>Points bought through the Google store.</summary>
    public int GoogleAmount { get; set; }
}
