namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>The pictures of the current event's stand at the player's step, colours and accessory.</summary>
    public sealed class EventFlowerStandScoreObject
    {
        /// <summary>The stand is at its last step, where the accessories show.</summary>
        public bool IsMax { get; init; }

        public string BaseFlowerStandPath { get; init; } = string.Empty;

        /// <summary>At least one step is reached, so the flowers show.</summary>
        public bool IsActiveFlower { get; init; }

        /// <summary>The main colour's flowers at the step; empty while not active.</summary>
        public string MainFlowerStandPath { get; init; } = string.Empty;

        /// <summary>The sub colour's flowers at the step; empty while not active.</summary>
        public string SubFlowerStandPath { get; init; } = string.Empty;

        /// <summary>The chosen accessory's slot, −1 for none.</summary>
        public int AccessoryFlowerStandID { get; init; } = -1;
    }
}
