using ContentBuilder.Packs;
using SkiaSharp;

namespace ContentBuilder.Novel;

/// <summary>The pictures of the demo scripts' objects: two backgrounds, two characters with an expression each, an emotion mark, an effect and a letter-box picture.</summary>
/// <remarks>Plain pictures under "Textures/", which the prologue's package holds and its header names, so the story pre-loads them as sprites.</remarks>
public static class NovelDemoPictures
{
    public const string Folder = "Textures/Novel/";

    public const string RoomBackground = Folder + "bg_room";

    public const string StageBackground = Folder + "bg_stage";

    public const string Sakura = Folder + "ch_sakura";

    public const string SakuraSmile = Folder + "ch_sakura_smile";

    public const string Rin = Folder + "ch_rin";

    public const string RinSmile = Folder + "ch_rin_smile";

    public const string Heart = Folder + "em_heart";

    public const string Sparkle = Folder + "ef_sparkle";

    public const string LetterBox = Folder + "letterbox";

    public const int BackgroundWidth = 1136;

    public const int BackgroundHeight = 640;

    public const int CharacterWidth = 320;

    public const int CharacterHeight = 480;

    public const int ExpressionSize = 96;

    /// <summary>The colours of the two characters' figures and of the first one's expression, for a look at the screen.</summary>
    public static readonly SKColor SakuraColour = DemoAssets.IdolColour(1);

    public static readonly SKColor RinColour = DemoAssets.IdolColour(6);

    public static readonly Engine.Color SakuraSmileColour = new(1f, 0.9f, 0.1f);

    /// <summary>Every picture, by path.</summary>
    public static IReadOnlyList<string> All { get; } = [RoomBackground, StageBackground, Sakura, SakuraSmile, Rin, RinSmile, Heart, Sparkle, LetterBox];

    /// <summary>The picture of each path as PNG.</summary>
    public static byte[] Png(string path) => path switch
    {
        RoomBackground => DemoPicture.Png(BackgroundWidth, BackgroundHeight, 230, 170, 120),
        StageBackground => DemoPicture.Png(BackgroundWidth, BackgroundHeight, 90, 120, 230),
        Sakura => DemoPicture.IdolPng(CharacterWidth, CharacterHeight, SakuraColour),
        SakuraSmile => DemoPicture.Flat(ExpressionSize, ExpressionSize, SakuraSmileColour),
        Rin => DemoPicture.IdolPng(CharacterWidth, CharacterHeight, RinColour),
        RinSmile => DemoPicture.Flat(ExpressionSize, ExpressionSize, new Engine.Color(1f, 0.5f, 0.2f)),
        Heart => DemoPicture.Flat(64, 64, new Engine.Color(1f, 0.4f, 0.7f)),
        Sparkle => DemoPicture.Flat(128, 128, new Engine.Color(1f, 1f, 1f, 0.6f)),
        LetterBox => DemoPicture.Png(64, 64, 60, 30, 90),
        _ => throw new ArgumentOutOfRangeException(nameof(path), path, "Not a demo picture of the novel objects."),
    };

    /// <summary>Writes every picture below <paramref name="sourceDir"/>.</summary>
    public static void Write(string sourceDir)
    {
        foreach (var picture in All)
        {
            var path = Path.Combine(sourceDir, picture + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Png(picture));
        }
    }
}
