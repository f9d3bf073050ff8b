namespace Tolvane.DM;

/// <summary>A decoration drawn over a sticker's picture.</summary>
public interface IStickerExtraPart
{
    /// <summary>The asset of the view that draws the decoration.</summary>
    string PrefabPath { get; }
}
