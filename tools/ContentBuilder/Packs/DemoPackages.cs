using System.Collections.Frozen;
using System.Globalization;
using ContentBuilder.Idols;
using ContentBuilder.Master;
using ContentBuilder.Sound;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Packs;

/// <summary>
/// The packages of the demo content: the first launch's tutorial package (the prologue with its voices, its idols' suits and the motion clips, everything the first
/// song's live plays and the title call of the tutorial live's clear and the prologue's tap sound), each idol's voice package of each love-level
/// stage above the first (the sheets its voices of that stage lie in), each suit's package, each still's package, each story episode's package with its script, and "main" for the rest.
/// A sheet of stage voices is in "main" as well, since the client's sheet rule may put a later stage's voice beside a
/// first-stage one.
/// </summary>
public static class DemoPackages
{
    /// <summary>The package the first launch downloads before the tutorial live.</summary>
    public const string TutorialPackageKey = "story:" + Constant.TutorialScenarioScriptFileName;

    private static readonly FrozenSet<string> Tutorial =
        SampleSounds.LiveSheetNames(SampleSong.All[0]).Concat(DemoAssets.TutorialAssetPaths).Concat(BuiltInPackAssets.LivePaths).Append(LiveSample.DemoMovieName)
            .Append(TutorialLiveDM.TitleCallVoiceCueName).Concat(SampleSounds.PrologueVoiceSheets().Select(sheet => sheet.Key)).Concat(Novel.PrologueScripts.Sounds)
            .Concat(DemoMotions.Paths().Where(path => path.StartsWith("motion/", StringComparison.Ordinal)))
            .Append(LiveSample.DefaultSe).ToFrozenSet(StringComparer.Ordinal);

    private static readonly FrozenSet<string> PrologueSuits =
        new[] { Novel.PrologueScripts.FirstSuit, Novel.PrologueScripts.SecondSuit }.Select(suit => suit.ToString(CultureInfo.InvariantCulture)).ToFrozenSet(StringComparer.Ordinal);

    // The main story's first episode carries what it shows, so that its own download is enough to read it.
    private static readonly FrozenSet<string> MainEpisode =
        new[] { Novel.MainEpisodeScripts.ScriptPath, Novel.StoryDemoObjects.BackgroundPath }.ToFrozenSet(StringComparer.Ordinal);

    // The second episode shows the first episode's idols, with its own download.
    private static readonly FrozenSet<string> SecondEpisode = Novel.SecondEpisodeScripts.Assets.ToFrozenSet(StringComparer.Ordinal);

    // The side and event stories' episodes, each in a package of its own.
    private static readonly FrozenDictionary<string, string> EpisodePackages =
        Novel.EpisodeScripts.Of(MasterContent.Sample()).ToFrozenDictionary(episode => episode.ScriptPath, episode => episode.PackageKey, StringComparer.Ordinal);

    private static readonly FrozenSet<string> MainEpisodeSuits =
        Novel.MainEpisodeScripts.Suits.Select(suit => suit.ToString(CultureInfo.InvariantCulture)).ToFrozenSet(StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, string[]> StageVoices = IdolSample.StageVoices()
        .GroupBy(voice => SampleSounds.VoiceSheetName(voice.Cue), StringComparer.Ordinal)
        .ToFrozenDictionary(
            sheet => sheet.Key,
            sheet => sheet.Select(voice => string.Format(CultureInfo.InvariantCulture, DownloadDM.PackageNameLoveLevelStageVoice, voice.IdolId, voice.Stage)).Distinct().ToArray(),
            StringComparer.Ordinal);

    /// <summary>The packages of an asset path, a sheet name or a movie name.</summary>
    public static IReadOnlyList<string> Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (DemoIdols.SuitOf(name) is { } suit)
        {
            return SuitPackages(suit.ToString(CultureInfo.InvariantCulture));
        }

        if (StillPictures.PackageOf(name) is { } still)
        {
            return [still];
        }

        if (name.StartsWith(DemoAssets.SuitFolder, StringComparison.Ordinal))
        {
            return SuitPackages(name[DemoAssets.SuitFolder.Length..name.IndexOf('/', DemoAssets.SuitFolder.Length)]);
        }

        string[] packages = Tutorial.Contains(name) ? [TutorialPackageKey, PackBuilder.MainPackageKey] : [PackBuilder.MainPackageKey];
        if (MainEpisode.Contains(name))
        {
            packages = [.. packages, Novel.MainEpisodeScripts.PackageKey];
        }

        if (SecondEpisode.Contains(name))
        {
            packages = [.. packages, Novel.SecondEpisodeScripts.PackageKey];
        }

        if (EpisodePackages.TryGetValue(name, out var episodePackage))
        {
            packages = [.. packages, episodePackage];
        }

        return StageVoices.TryGetValue(name, out var voicePackages) ? [.. packages, .. voicePackages] : packages;
    }

    // The prologue's idols stand on the first launch's stage, before any suit is downloaded; the first episode's come with it.
    private static string[] SuitPackages(string suit)
    {
        var package = string.Format(CultureInfo.InvariantCulture, DownloadDM.PackageNameSelectedSuit, suit);
        return PrologueSuits.Contains(suit) ? [package, TutorialPackageKey]
            : MainEpisodeSuits.Contains(suit) ? [package, Novel.MainEpisodeScripts.PackageKey, Novel.SecondEpisodeScripts.PackageKey]
            : [package];
    }
}
