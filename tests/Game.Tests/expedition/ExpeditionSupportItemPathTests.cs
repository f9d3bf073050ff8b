using Game.Tests.Master;
using Tolvane.DM;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Expedition;

/// <summary>The support item's picture path read from its small inline tag, support item 1's tag given by each case.</summary>
public sealed class ExpeditionSupportItemPathTests : SampleTableTest<CardContent>
{
    [Theory]
    [InlineData("<img src=\"item/a.png\"><img src=\"item/b-c_d.png\">", "item/b-c_d.png")]
    [InlineData("x<img src=\"item/only\">y", "item/only")]
    [InlineData("<img src=item/unquoted>", "")]
    [InlineData("no picture", "")]
    [InlineData("<img src=\"item/bad path\">", "")]
    public void TheLastImageElementOfTheTagNamesThePicture(string tag, string path)
    {
        Open(Sample("m_support_item_info"));
        Game.Tests.State.TestMasterDatabase.OpenDictionary(Db.Folder, "card", new Dictionary<string, string> { ["support_small_tag"] = tag });

        Assert.Equal(path, ExpeditionDM.GetSupportItemAssetsPath(1));
    }
}
