using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.LivePrepare;

/// <summary>The centre-skill panel: a user's leader skill, or the no-centre-skill text.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CenterCardInfo : ViewBase
{
    public Label? SkillText { get; set; }

    public void Setup(IUserBasic? user) => SkillText?.Text = user?.LeaderSkill ?? string.Empty;

    public void Setup(string? skill) =>
        SkillText?.Text = string.IsNullOrEmpty(skill) ? LiveDeckSelectDM.GetNoCenterSkillString() ?? string.Empty : skill;
}
