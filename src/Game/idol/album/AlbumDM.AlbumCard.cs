using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class AlbumDM
{
    /// <summary>One owned card as the album's detail shows it: its number, name, marks, top-level abilities, pictures, skills and the player's record of it.</summary>
    public sealed class AlbumCard
    {
        public int CardMasterId { get; set; }

        public int AlbumNo { get; set; }

        public string AlbumNoText { get; set; } = string.Empty;

        public string Name { get; set; } = string.Empty;

        public string Rarity { get; set; } = string.Empty;

        public LiveAttribute Attribute { get; set; }

        public string AttributeName { get; set; } = string.Empty;

        public int Ability1 { get; set; }

        public int Ability2 { get; set; }

        public int Ability3 { get; set; }

        public CardImage DefaultImage { get; set; } = null!;

        /// <summary>The second picture; set only when <see cref="ShowAnotherShot"/>.</summary>
        public CardImage? UnlockImage { get; set; }

        /// <summary>Whether the player has unlocked the second picture.</summary>
        public bool ShowAnotherShot { get; set; }

        public string SkillDetail { get; set; } = string.Empty;

        public string LeaderSkillDetail { get; set; } = string.Empty;

        public string SubSkillDetail { get; set; } = string.Empty;

        public int LiveCount { get; set; }

        public int Amount { get; set; }

        public int MaxLevel { get; set; }

        public string FirstAcquiredDate { get; set; } = string.Empty;
    }
}
