/*
 * Copies one delivered structure row into a get-only object field by field, so reassigning the
 * source row's properties afterwards does not show here; a null row throws ArgumentNullException,
 * while null paths are carried through as null.
 */
namespace Tolvane.DM;

/// <summary>The images of one idol in one flower-stand event, as the server delivered them.</summary>
public sealed class EventBirthdayImagePathRow
{
    public EventBirthdayImagePathRow(Wendrel.Structure.EventBirthdayImagePathRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        EventId = row.EventId;
        IdolId = row.IdolId;
        ImagePath = row.ImagePath;
        InfotriggerImagePath = row.InfotriggerImagePath;
        InfotriggerUIEffectPath = row.InfotriggerUIEffectPath;
    }

    public int Id { get; }

    public int EventId { get; }

    public int IdolId { get; }

    public string? ImagePath { get; }

    public string? InfotriggerImagePath { get; }

    public string? InfotriggerUIEffectPath { get; }
}
