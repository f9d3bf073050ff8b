/*
 * Shows a love level-up by filling in the UI effect when the popup opens. The inherited Setup
 * stores the record and supplies the message; OnOpen then reads that record, tints both stars and
 * writes the two levels. Setup must therefore run before OnOpen, and the UI effect must exist by
 * then.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The love level-up popup: two stars in the idol's colour carry the level before and after over the message.</summary>
/// <remarks>A star or number the UI effect lacks is left out.</remarks>
public sealed class LoveLevelUpDialogItem : InfoTriggerMessageDialogItemBase
{
    /// <summary>
    /// These paths are searched from the UI effect's root, so they must match its hierarchy
    /// exactly; a renamed node is skipped without an error.
    /// </summary>
    public const string BeforeStarHierarchy = "root/motion_star/before/star_base";
    public const string BeforeNumberHierarchy = "root/motion_star/before/star_base/number";
    public const string AfterStarHierarchy = "root/motion_star/after/star_base_2";
    public const string AfterNumberHierarchy = "root/motion_star/after/star_base_2/number";

    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => SoundDM.GetCueInfo(SoundEvent.CommonIdolLoveUp);

    /// <inheritdoc/>
    public override float MessageAnchoredDistance => 95f;

    /// <inheritdoc/>
    public override void OnOpen()
    {
        // The base keeps any InfoRecord, so the type is checked here; on a mismatch the stars stay
        // untouched while the message still shows.
        if (Record is not LoveLevelUpInfo info || UIEffect is not { } effect)
        {
            return;
        }

        var color = new Color(info.IdolColor.R, info.IdolColor.G, info.IdolColor.B, info.IdolColor.A);
        Paint(effect, BeforeStarHierarchy, color);
        Paint(effect, AfterStarHierarchy, color);
        Write(effect, BeforeNumberHierarchy, info.BeforeRank);
        Write(effect, AfterNumberHierarchy, info.AfterRank);
    }

    private static void Paint(SceneObject effect, string path, Color color) => effect.FindChild(path)?.GetComponent<Image>()?.Color = color;

    /// <summary>
    /// Invariant formatting keeps the text independent of the device's culture: level 12 is written
    /// as "12".
    /// </summary>
    private static void Write(SceneObject effect, string path, int level) =>
        effect.FindChild(path)?.GetComponent<Label>()?.Text = level.ToString(CultureInfo.InvariantCulture);
}
