namespace Tolvane.DM;

// The still gallery's records.
public static partial class IdolStillDM
{
    /// <summary>An overlay drawn on a still: its picture, its offset in canvas units, its scale and its turn in degrees.</summary>
    public sealed class IdolAutograph
    {
        public IdolAutograph(string imagePath, float x, float y, float scale, float rotate)
        {
            ImagePath = imagePath;
            X = x;
            Y = y;
            Scale = scale;
            Rotate = rotate;
        }

        public string ImagePath { get; set; }

        public float X { get; set; }

        public float Y { get; set; }

        public float Scale { get; set; }

        public float Rotate { get; set; }
    }

    /// <summary>One still of a card's side story: owned once its episode is read, with the sign and comment the player earned on it.</summary>
    public sealed class Still
    {
        public int CardMasterId { get; set; }

        public int Number { get; set; }

        public bool Owned { get; set; }

        /// <summary>What unlocks the still; empty when owned.</summary>
        public string Hint { get; set; } = string.Empty;

        /// <summary>Empty unless owned.</summary>
        public string ImagePath { get; set; } = string.Empty;

        /// <summary>Empty unless owned.</summary>
        public string ThumbnailPath { get; set; } = string.Empty;

        /// <summary>When the episode was read; 0 unless owned.</summary>
        public long AcquiredAt { get; set; }

        public int IdolId { get; set; }

        public Dbapi.CardRarity Rarity { get; set; }

        public bool Signable { get; set; }

        public bool Commentable { get; set; }

        public IdolAutograph? Sign { get; set; }

        public IdolAutograph? Comment { get; set; }

        /// <summary>The viewer's overlay switch while on; empty when there is nothing to switch.</summary>
        public string ToggleOnText { get; set; } = string.Empty;

        public string ToggleOffText { get; set; } = string.Empty;

        /// <summary>The key of the download package that holds the still's picture.</summary>
        public string PackageName => PackagePrefix + ImagePath[(ImagePath.LastIndexOf('/') + 1)..];
    }
}
