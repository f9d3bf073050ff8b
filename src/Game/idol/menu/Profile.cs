/*
 * Fills the profile tab's labels from one idol's profile record. Setup fetches the record by idol
 * id and overwrites each assigned label, so it can run again for another idol without clearing
 * first.
 */
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Idol;

/// <summary>The board's profile tab: the idol's voice actor, description and personal data.</summary>
public sealed class Profile : ViewBase
{
    public LocalizedText? VoiceActor { get; set; }

    public LocalizedText? ProfileText { get; set; }

    public LocalizedText? ProfileHeight { get; set; }

    public LocalizedText? ProfileWeight { get; set; }

    public LocalizedText? ProfileBloodType { get; set; }

    public LocalizedText? ProfileBirthday { get; set; }

    public LocalizedText? ProfileConstellation { get; set; }

    public LocalizedText? ProfileInstruments { get; set; }

    public LocalizedText? ProfileHobby { get; set; }

    /// <summary>
    /// Shows the profile's Hometown value, whatever the label's name suggests.
    /// </summary>
    public LocalizedText? ProfileGraduate { get; set; }

    /// <exception cref="InvalidDataException">The idol master has no row of the idol.</exception>
    public void Setup(int idolId)
    {
        // Fetched before any label is written, so a throw here leaves the earlier texts in place.
        var profile = IdolTopDM.GetIdolProfile(idolId);
        // An unassigned label is skipped, and a null field becomes an empty string so the previous
        // idol's text does not linger.
        VoiceActor?.Text = profile.CharactorVoiceActor ?? string.Empty;
        ProfileText?.Text = profile.Description ?? string.Empty;
        ProfileHeight?.Text = profile.Height ?? string.Empty;
        ProfileWeight?.Text = profile.Weight ?? string.Empty;
        ProfileBloodType?.Text = profile.BloodType ?? string.Empty;
        ProfileBirthday?.Text = profile.Birthday ?? string.Empty;
        ProfileConstellation?.Text = profile.Constellation ?? string.Empty;
        ProfileInstruments?.Text = profile.Instruments ?? string.Empty;
        ProfileHobby?.Text = profile.Hobby ?? string.Empty;
        ProfileGraduate?.Text = profile.Hometown ?? string.Empty;
    }
}
