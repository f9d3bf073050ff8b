using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePerformance;
using ContentBuilder.Master;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.View.LivePerformance;

namespace ContentBuilder.Packs;

/// <summary>
/// The built-in families' assets the game loads by a pack path (outside "Default/Prefabs/"): the note hit effects, the
/// timed backgrounds' effects, the songs' before-live parameters, the idols' cut-ins, the light managers, the sparkle and the title styles' looks. The loader looks for such a
/// path in the packs first, so each is packed too, as a bundle of its family's assets that opens with it.
/// </summary>
public static class BuiltInPackAssets
{
    /// <summary>The packed paths the live and its result load: the first launch's package holds them for the tutorial live.</summary>
    public static IReadOnlyList<string> LivePaths { get; } =
        [
            NoteEffectFamily.StarEffectPath, NoteEffectFamily.HeartEffectPath,
            .. SampleSong.All.Select(LiveSample.PlayedBeforeLiveParameterPath),
            .. CutInManager.IdMap.Values.Select(LiveLogicDM.GetEffectPrefabAssetPath),
            LightRigFamily.ManagerPath(SpotLightManager.ObjectId), LightRigFamily.ManagerPath(LaserLightManager.ObjectId),
            LiveLogicDM.GetEffectPrefabAssetPath(BackdropFamily.SparkleId),
            .. ContentBuilder.BuiltIn.LiveResult.LiveResultSceneFamily.EffectPaths,
        ];

    /// <summary>
    /// The packed paths: the live's, the timed backgrounds' effects, which a live shows only after the tutorial's,
    /// the title styles' looks, which the title shows only once the main package is there, the home idol's touch
    /// bursts and love gauge glow, the card detail's change glow, the valentine gift box, the gacha's, the song unlock, love, birthday, reward and other records' notices', the login bonuses' and stamp card's, the lesson's, the crown roulette's and the content board's unlock effects, and the finished flower stand's background effect.
    /// </summary>
    public static IReadOnlyList<string> Paths { get; } =
        [.. LivePaths, .. BackdropFamily.PeriodEffectPaths, .. ContentBuilder.BuiltIn.Title.TitleStyleFamily.Paths, ContentBuilder.BuiltIn.Common.HomeEffectsFamily.LoveUpTouchPath, ContentBuilder.BuiltIn.Common.HomeEffectsFamily.NormalTouchPath,
            Tolvane.DM.HomeLive2DDM.LoveGaugeEffectPath, Tolvane.DM.CardDetailDialogDM.CardChangeEffectPath, Tolvane.DM.GiveValentineGift.RecieveGiftEffect,
            .. ContentBuilder.BuiltIn.Gacha.GachaAnimationPhaseFamily.Paths,
            .. Tolvane.View.Gacha.GachaResult.UIEffectPaths.Values, .. Tolvane.View.Gacha.GachaResult.ParticleEffectPaths.Values,
            .. ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.SongUnlockPaths, .. ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.LovePaths,
            .. ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.UserBirthdayPaths, .. ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.BirthdayCelebrationPaths,
            ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.UIEffectPath, ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.AuraEffectPath,
            .. ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.LoginBonusEffectPaths.SelectMany(pair => new[] { pair.UI, pair.Aura }),
            .. ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.RecordEffectPaths.SelectMany(effect => effect.Aura is { } aura ? new[] { effect.UI, aura } : [effect.UI]),
            .. ContentBuilder.BuiltIn.Notice.StampCardFamily.EffectPaths, .. ContentBuilder.BuiltIn.Card.LessonTemplatesFamily.EffectPaths,
            .. ContentBuilder.BuiltIn.Card.CrownTemplatesFamily.EffectPaths, .. ContentBuilder.BuiltIn.Card.ContentBoardEffectsFamily.EffectPaths,
            .. ContentBuilder.BuiltIn.Card.ContentBoardFlowEffectsFamily.EffectPaths, ContentBuilder.BuiltIn.Common.UIEffectsFamily.DemoBackgroundEffectPath];

    /// <summary>Writes each packed path's bundle below <paramref name="sourceDir"/>.</summary>
    /// <exception cref="InvalidOperationException">No family writes one of the paths.</exception>
    public static void Write(string sourceDir) => Write(sourceDir, Paths);

    /// <summary>Writes the bundles of the given packed paths below <paramref name="sourceDir"/>.</summary>
    /// <exception cref="InvalidOperationException">No family writes one of the paths.</exception>
    public static void Write(string sourceDir, IEnumerable<string> paths)
    {
        ArgumentException.ThrowIfNullOrEmpty(sourceDir);
        var left = new HashSet<string>(paths, StringComparer.Ordinal);
        foreach (var family in BuiltInBundle.Families)
        {
            var writer = new AssetBundleWriter();
            family.AddTo(writer);
            foreach (var path in left.Where(writer.Contains).ToList())
            {
                var file = Path.Combine(sourceDir, path + ".bundle");
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, writer.ToArray(path));
                left.Remove(path);
            }
        }

        if (left.Count > 0)
        {
            throw new InvalidOperationException($"No built-in family writes \"{string.Join("\", \"", left.Order(StringComparer.Ordinal))}\".");
        }
    }
}
