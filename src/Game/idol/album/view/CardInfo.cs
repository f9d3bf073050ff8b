using System.Globalization;
using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.Album;

/// <summary>The album detail's statistics of one card: name, copies, lives, the three top-level abilities with their sum, and the three skill texts.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CardInfo : ViewBase
{
    private AlbumDetailDialogItem? _entryPoint;

    public Label? NameLabel { get; set; }

    public Label? AmountLabel { get; set; }

    public Label? LiveCountLabel { get; set; }

    public Label? AbilityTotalLabel { get; set; }

    public Label? Attribute1StatusLabel { get; set; }

    public Label? Attribute2StatusLabel { get; set; }

    public Label? Attribute3StatusLabel { get; set; }

    public Label? PassiveSkillInfoLabel { get; set; }

    public Label? LeaderSkillInfoLabel { get; set; }

    public Label? SubSkillInfoLabel { get; set; }

    /// <summary>The detail the view belongs to; none before it bound this view.</summary>
    public AlbumDetailDialogItem? EntryPoint => _entryPoint;

    public void BindEntryPoint(AlbumDetailDialogItem entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
    }

    /// <summary>Shows the card's statistics; numbers as plain decimal integers.</summary>
    public void UpdateInfo(AlbumDM.AlbumCard albumCard)
    {
        ArgumentNullException.ThrowIfNull(albumCard);
        NameLabel?.Text = albumCard.Name;
        AmountLabel?.Text = Format(albumCard.Amount);
        LiveCountLabel?.Text = Format(albumCard.LiveCount);
        Attribute1StatusLabel?.Text = Format(albumCard.Ability1);
        Attribute2StatusLabel?.Text = Format(albumCard.Ability2);
        Attribute3StatusLabel?.Text = Format(albumCard.Ability3);
        AbilityTotalLabel?.Text = Format(albumCard.Ability1 + albumCard.Ability2 + albumCard.Ability3);
        PassiveSkillInfoLabel?.Text = albumCard.SkillDetail;
        LeaderSkillInfoLabel?.Text = albumCard.LeaderSkillDetail;
        SubSkillInfoLabel?.Text = albumCard.SubSkillDetail;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
