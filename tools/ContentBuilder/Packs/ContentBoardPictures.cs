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
}
