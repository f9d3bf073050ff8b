namespace ContentBuilder.Master;

/// <summary>The card album's texts, by tag.</summary>
public static class AlbumSample
{
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["album"] = new()
        {
            ["ui_View_Album_EntryPoint_1"] = "アルバム",
            ["ui_View_Album_EntryPoint_2"] = "これまでに登場したカードの一覧です",
            ["album_album_no"] = "No.{0}",
        },
    };
}
