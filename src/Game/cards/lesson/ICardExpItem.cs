namespace Tolvane.DM;

/// <summary>An experience item of a lesson: what one item gives to the level, the skill and the sub-skill.</summary>
public interface ICardExpItem : IItem
{
    int CardExpItemMasterId { get; }

    int CardExp { get; }

    int FollowerSkillExp { get; }

    int SubSkillExp { get; }
}
