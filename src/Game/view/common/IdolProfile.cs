/*
 * Reads an idol's master row once, at construction, and keeps its values in get-only properties,
 * so later reads do not go back to the master.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The profile of one idol, copied from its idol master row.</summary>
public sealed class IdolProfile
{
    /// <exception cref="ArgumentException">The idol master has no row of that id.</exception>
    public IdolProfile(int idolId)
    {
        // The lookup comes before the assignments and throws on a missing row, so no partly filled
        // profile is ever handed out.
        var row = IdolMaster.Get(idolId) ?? throw new ArgumentException($"The idol master has no idol {idolId}.", nameof(idolId));
        IdolId = row.Id;
        Name = row.Name;
        CharactorVoiceActor = row.CharactorVoiceActor;
        Description = row.Description;
        Height = row.Height;
        Weight = row.Weight;
        BloodType = row.BloodType;
        Birthday = row.Birthday;
        Constellation = row.Constellation;
        Instruments = row.Instruments;
        Hobby = row.Hobby;
        Hometown = row.Hometown;
    }

    public int IdolId { get; }

    /// <summary>
    /// The texts are copied as the row holds them, without a fallback, so readers must handle null.
    /// </summary>
    public string? Name { get; }

    public string? CharactorVoiceActor { get; }

    public string? Description { get; }

    public string? Height { get; }

    public string? Weight { get; }

    public string? BloodType { get; }

    public string? Birthday { get; }

    public string? Constellation { get; }

    public string? Instruments { get; }

    public string? Hobby { get; }

    public string? Hometown { get; }
}
