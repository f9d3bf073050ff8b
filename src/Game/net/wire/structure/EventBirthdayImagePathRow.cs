namespace Wendrel.Structure;

/// <summary>The images of one idol in one flower-stand event.</summary>
public sealed class EventBirthdayImagePathRow : IDeserializable
{
    /// <summary>Id of the row (the client orders the rows by it).</summary>
    public int Id { get; set; }

    /// <summary>The flower-stand event.</summary>
    public int EventId { get; set; }

    /// <summary>The idol.</summary>
    public int IdolId { get; set; }

    /// <summary>Background of the event screens while this idol is the chosen main colour; empty: the event's BackgroundAssetPath.</summary>
    public string? ImagePath { get; set; }

    /// <summary>Icon of the step-up popup.</summary>
    public string? InfotriggerImagePath { get; set; }

    /// <summary>UI effect of the step-up and accessory-unlock popups.</summary>
    public string? InfotriggerUIEffectPath { get; set; }
}
