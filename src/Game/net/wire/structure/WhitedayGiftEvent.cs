namespace Wendrel.Structure;

/// <summary>The White Day gift event now running.</summary>
public sealed class WhitedayGiftEvent : IDeserializable
{
    /// <summary>Id of the gift event.</summary>
    public int Id { get; set; }

    /// <summary>Start of the event.</summary>
    public long StartAt { get; set; }

    /// <summary>End of the event.</summary>
    public long EndAt { get; set; }

    /// <summary>Ids of the idols whose returned gift the user has not taken yet; for these the idol's White Day performance is a first performance.</summary>
    public List<int>? GiftReturnIdolIdList { get; set; }

    /// <summary>Ids of every idol that returns a gift.</summary>
    public List<int>? GiftAllIdolIdList { get; set; }

    /// <summary>Image of the event logo (the client does not read it).</summary>
    public string? LogoAssetPath { get; set; }

    /// <summary>Image of the event's home entrance.</summary>
    public string? HomeImageAssetPath { get; set; }

    /// <summary>Background of each idol's White Day scene.</summary>
    public List<BackgroundIdolSet?>? BackgroundIdolSet { get; set; }
}
