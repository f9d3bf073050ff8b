namespace Tolvane.DM;

public static partial class CardGradeupDM
{
    /// <summary>What a special lesson would make of the base card; grades count from 0 here, as the stars show them.</summary>
    public sealed class GradeupPreview
    {
        public int LevelBefore { get; internal set; }

        public int LevelAfter { get; internal set; }

        public int LevelMax { get; internal set; }

        public float AcquiredExpRatio { get; internal set; }

        public string? ExpUpToNextLevel { get; internal set; }

        public int Ability1Value { get; internal set; }

        public int Ability2Value { get; internal set; }

        public int Ability3Value { get; internal set; }

        public int GradeBefore { get; internal set; }

        public int GradeAfter { get; internal set; }

        /// <summary>The level cap at the grade after.</summary>
        public int MaxLevel { get; internal set; }

        public int MaxGrade { get; internal set; }

        /// <summary>The content-unlock items the special lesson pays.</summary>
        public IItem? AcquiredItem { get; internal set; }

        public CardImage? BaseCardImage { get; internal set; }
    }
}
