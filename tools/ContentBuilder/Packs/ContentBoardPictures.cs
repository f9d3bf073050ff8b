using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Packs;

/// <summary>The pictures of the board stages: every stage picture of the normal, extension and premium flows, and the picture of a stage whose rank is not reached.</summary>
public static class ContentBoardPictures
{
    /// <summary>The side of a stage picture, which the stage's cell takes as its size.</summary>
    public const int Side = 120;

    private static readonly string[] FlowTables = ["m_card_content_flow_group", "m_card_additional_content_flow_group", "m_card_premium_content_flow_group"];

    public static IEnumerable<string> Paths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.Tables.Where(table => FlowTables.Contains(table.Name))
            .SelectMany(table => table.Rows.Select(row => row[ItemPictures.Columns(table.Create).IndexOf("flow_asset_path")] as string))
            .OfType<string>()
            .Append(content.ConstantStrings[ConstantString.AdditionalContentFlowRankUnreachedImageAssetPath])
            .Distinct();
    }

    /// <summary>The pictures and masks of the autographs' unlock presentations.</summary>
    public static IEnumerable<string> AutographEffectPaths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.Tables.Where(table => table.Name is "m_card_sign_image" or "m_card_comment_image")
            .SelectMany(table => new[] { "effect_image_asset_path", "effect_mask_asset_path" }.Select(name => ItemPictures.Columns(table.Create).IndexOf(name))
                .SelectMany(column => table.Rows.Select(row => row[column] as string)))
            .OfType<string>()
            .Distinct();
    }
}
