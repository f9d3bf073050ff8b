using System.Collections.Frozen;
using System.Collections.Immutable;
using Engine;
using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Tolvane;

/// <summary>The client's one sound service: players per category, cue sheets by name, tracked playbacks and volumes.</summary>
/// <remarks>Main thread only. Set up on first use; a soft restart tears it down and the next use sets it up again.</remarks>
public sealed partial class Sound : SingletonComponent<Sound>
{
    private const string AudioLibraryInitializerName = "AudioLibraryInitializer";
    private const string SheetLoadFailure = "キューシートファイルまたはウェーブバンクファイルの読み込みに失敗しました\n{0}\n{1}";
    private const string SheetNotOnDevice = "Cue sheet {0} waits for its pack to be downloaded.";
    private const string CategoryNotImplemented = "カテゴリ{0}には実装されていません";
    private const string CurrentBlockFailure = "Fail to get current block index for the playback {0}";

    private static readonly ImmutableArray<SoundCategory> PlayerOrder =
    [
        SoundCategory.Music, SoundCategory.Se, SoundCategory.Vox, SoundCategory.LiveMusic,
        SoundCategory.LiveSe, SoundCategory.LiveTapSe, SoundCategory.LiveVox, SoundCategory.StorySe,
    ];

    private static readonly FrozenSet<string> UnloadMemoryCueSheetWhitelist = FrozenSet.Create(
        StringComparer.Ordinal,
        "se_0602", "se_0604", "se_0605", "se_0607", "se_0608", "se_0612", "se_0615", "se_0616",
        "se_0618", "se_0623", "se_0624", "se_0625", "se_0626", "se_0627", "se_0631");

    private static readonly LoopValue<int> InitializeCount = new(LoopScope.Application, 0);
    private static readonly LoopValue<bool> IsAvailableHeld = new(LoopScope.Application, true);

    private readonly PlaybackManager _playbackManager;
    private bool _isApplicationPaused;
    private SceneObject? _audioManagerObject;
    private AudioServer? _audioServer;
    private SceneObject? _initializer;
    private readonly HashSet<string> _sheetNames = new(StringComparer.Ordinal);

    // Sheets that failed with their files there, reported once; and sheets waiting for packs, warned once, with the
    // pack set they were found missing in.
    private readonly HashSet<string> _failedSheetNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _awaitedSheets = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundCategory, ISoundPlayer> _players = [];
    private Dictionary<SoundCategory, float> _volumes = [];
    private readonly BeatSync _beatSync;
    private SoundCueInfo? _latestMusic;

    public Sound()
    {
        _playbackManager = new PlaybackManager(Unload);
        _beatSync = new BeatSync(this);
    }

    public bool IsAutoApplicationPauseEnabled { get; set; }

    public bool BgmCueSheetAutoUnloadEnabled
    {
        get => _playbackManager.BgmCueSheetAutoUnloadEnabled;
        set => _playbackManager.BgmCueSheetAutoUnloadEnabled = value;
    }

    public IBeatSync BeatSyncInstance => _beatSync;

    /// <summary>The audio error handler's object, destroyed with the service when it is given one.</summary>
    public SceneObject? ErrorHandler { get; set; }

    /// <summary>Adds the cue's sheet unless it is loaded; false when it cannot load now.</summary>
    /// <remarks>
    /// A sheet whose packs are not on the device yet, as while their download runs, only warns: nothing is kept, so a
    /// request after they arrive loads it. A sheet whose files are there and do not load reports one error and marks
    /// the data broken; later requests fail quietly until the sheets are unloaded.
    /// </remarks>
    public bool Load(SoundCueInfo? cue)
    {
        if (cue is null || HasLoaded(cue))
        {
            return true;
        }

        var sheetName = SoundDM.GetSheetName(cue);
        if (_failedSheetNames.Contains(sheetName))
        {
            return false;
        }

        if (IsAwaitingPacks(sheetName))
        {
            return false;
        }

        _awaitedSheets.Remove(sheetName);
        _playbackManager.ReserveStreamingCue(cue);
        var (cueSheetPath, waveBankPath) = PackageManager.GetSheetInfo(sheetName);
        if (AudioEngine.AddCueSheet(sheetName, cueSheetPath, waveBankPath).Data is not null)
        {
            _sheetNames.Add(sheetName);
            return true;
        }

        _failedSheetNames.Add(sheetName);
        TnLogger.Error(SheetLoadFailure, cueSheetPath, waveBankPath);
        AssetLoader.BrokenAsset();
        return false;
    }

    /// <summary>Loads the cues in order and stops at the first that fails.</summary>
    public bool Load(IEnumerable<SoundCueInfo> cueInfoList)
    {
        ArgumentNullException.ThrowIfNull(cueInfoList);
        return cueInfoList.All(Load);
    }

    public bool HasLoaded(SoundCueInfo? cue) => cue is not null && _sheetNames.Contains(SoundDM.GetSheetName(cue));

    public void Unload(SoundCueInfo? cue)
    {
        if (HasLoaded(cue))
        {
            Unload(SoundDM.GetSheetName(cue!));
        }
    }

    /// <summary>Removes the sheet; one that failed to load is forgotten, so the next request tries it again.</summary>
    public void Unload(string cueSheetName)
    {
        ArgumentNullException.ThrowIfNull(cueSheetName);
        _failedSheetNames.Remove(cueSheetName);
        _sheetNames.Remove(cueSheetName);
        AudioEngine.RemoveCueSheet(cueSheetName);
    }

    public void Unload(IEnumerable<SoundCueInfo> cueInfoList)
    {
        ArgumentNullException.ThrowIfNull(cueInfoList);
        foreach (var cue in cueInfoList)
        {
            Unload(cue);
        }
    }

    /// <summary>Removes every added sheet and forgets the failed ones; the playback tracker is left as it is.</summary>
    public void UnloadAll()
    {
        foreach (var name in _sheetNames)
        {
            AudioEngine.RemoveCueSheet(name);
        }

        _sheetNames.Clear();
        _failedSheetNames.Clear();
        _awaitedSheets.Clear();
    }

    public void UnloadUnusedStreamingCueSheet() => _playbackManager.UnloadUnusedStreamingCue();

    /// <summary>Unloads the sheets no tracked playback uses: sound effects always, streaming sheets while auto-unload is on.</summary>
    public void UnloadUnusedCueSheet()
    {
        var inUse = _playbackManager.FindAllCueInfo().Select(SoundDM.GetSheetName).ToHashSet(StringComparer.Ordinal);
        var candidates = _sheetNames.Where(name => !inUse.Contains(name) && !UnloadMemoryCueSheetWhitelist.Contains(name)).ToArray();
        foreach (var name in candidates)
        {
            if (!PlaybackManager.IsStreaming(name) || BgmCueSheetAutoUnloadEnabled)
            {
                Unload(name);
            }
        }
    }

    /// <summary>The cue's length in ms; -1 when there is no cue, its sheet does not load or the cue is not in it.</summary>
    public int GetLength(SoundCueInfo? cue)
    {
        if (cue is null || !Load(cue))
        {
            return -1;
        }

        return AudioEngine.GetCueSheet(SoundDM.GetSheetName(cue)) is { } sheet && sheet.TryGetCue(cue.CueName, out var info)
            ? info.LengthMilliseconds
            : -1;
    }

    /// <exception cref="InvalidOperationException">The cue's sheet has not been added.</exception>
    public string[] GetParamControlIds(SoundCueInfo? cue)
    {
        if (cue is null)
        {
            return [];
        }

        var sheetName = SoundDM.GetSheetName(cue);
        var sheet = AudioEngine.GetCueSheet(sheetName) ?? throw new InvalidOperationException($"Cue sheet '{sheetName}' is not loaded.");
        return [.. sheet.GetParamControlNames(cue.CueName)];
    }

    public uint Play(SoundCueInfo? cue) => IsAvailableHeld.Value ? Play(cue, null) : Constant.NullOrErrorSoundPlaybackId;

    /// <summary>Starts the cue; the end callback gets the cue when its playback ends, or null at once when nothing starts.</summary>
    public uint Play(SoundCueInfo? cue, Action<SoundCueInfo?>? endCallback)
    {
        if (!IsAvailableHeld.Value)
        {
            return Constant.NullOrErrorSoundPlaybackId;
        }

        if (cue is null || !SetCue(GetPlayer(cue.Category), cue))
        {
            endCallback.NullSafeInvoke(null);
            return Constant.NullOrErrorSoundPlaybackId;
        }

        var playback = GetPlayer(cue.Category).Start(cue.CueName);
        var id = _playbackManager.AddPlayback(cue, playback, endCallback);
        if (cue.Category is SoundCategory.LiveMusic or SoundCategory.Music)
        {
            _latestMusic = cue;
            _beatSync.SetupMusicInfo(cue, id);
        }

        return id;
    }

    /// <exception cref="KeyNotFoundException">A value outside the categories.</exception>
    public ISoundPlayer GetPlayer(SoundCategory category) => _players[category];

    public bool SetCue(ISoundPlayer player, SoundCueInfo cue)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(cue);
        if (!Load(cue))
        {
            return false;
        }

        player.SetCue(AudioEngine.GetCueSheet(SoundDM.GetSheetName(cue)), cue.CueName);
        return true;
    }

    public void Stop(SoundCueInfo? cue, bool ignoresReleaseTime)
    {
        if (cue is null)
        {
            return;
        }

        foreach (var playback in _playbackManager.FindPlaybacks(cue))
        {
            playback.Stop(ignoresReleaseTime);
        }

        if (_beatSync.IsSyncedWith(cue))
        {
            _beatSync.Stop();
        }
    }

    /// <summary>Stops the category's player and calls the end callbacks of its tracked playbacks in this call.</summary>
    public void Stop(SoundCategory category, bool ignoreReleaseTime)
    {
        GetPlayer(category).Stop(ignoreReleaseTime);
        _playbackManager.InvokeCategoryEndCallback(category);
        if (category is SoundCategory.Music or SoundCategory.LiveMusic)
        {
            _beatSync.Stop();
        }
    }

    public void Stop(uint playbackId, bool ignoreReleaseTime)
    {
        _playbackManager.GetPlayback(playbackId)?.Stop(ignoreReleaseTime);
        if (_beatSync.IsSyncedWith(playbackId))
        {
            _beatSync.Stop();
        }
    }

    /// <summary>Stops every player; end callbacks come from the next per-frame steps.</summary>
    public void StopAll(bool ignoreReleaseTime)
    {
        ForEachPlayer(player => player.Stop(ignoreReleaseTime));
        _beatSync.Stop();
    }

    public void ResetAllParameters() => ForEachPlayer(static player => player.ResetParameters());

    public void Pause(SoundCueInfo? cue) => ForEachPlaybackOf(cue, static playback => playback.Pause());

    public void Resume(SoundCueInfo? cue) => ForEachPlaybackOf(cue, static playback => playback.Resume(ResumeMode.PausedPlayback));

    public void Pause(SoundCategory category)
    {
        var player = GetPlayer(category);
        if (player.IsPlaying())
        {
            player.Pause();
        }
    }

    public void Resume(SoundCategory category) => GetPlayer(category).Resume(ResumeMode.PausedPlayback);

    public void Pause(uint playbackId) => _playbackManager.GetPlayback(playbackId)?.Pause();

    public void Resume(uint playbackId) => _playbackManager.GetPlayback(playbackId)?.Resume(ResumeMode.PausedPlayback);

    public void PauseAll() => ForEachPlayer(static player => player.Pause());

    public void ResumeAll() => ForEachPlayer(static player => player.Resume(ResumeMode.PausedPlayback));

    public void PauseSwitch(bool isPause)
    {
        if (isPause)
        {
            PauseAll();
        }
        else
        {
            ResumeAll();
        }
    }

    /// <summary>The sound switch: while off, nothing starts.</summary>
    public void SetActive(bool enable) => IsAvailableHeld.Value = enable;

    /// <summary>Whether the sound switch is on.</summary>
    internal bool IsActive => IsAvailableHeld.Value;

    /// <summary>Un-pauses the whole audio engine when an application pause left it paused.</summary>
    public void ResumeAudioEngine()
    {
        if (_isApplicationPaused)
        {
            AudioEngine.PauseEngine(false);
            _isApplicationPaused = false;
        }
    }

    public bool IsPlaying(SoundCategory category) => GetPlayer(category).IsPlaying();

    public bool IsPaused(SoundCategory category) => GetPlayer(category).IsPaused();

    public bool IsPlayEnd(SoundCategory category) => GetPlayer(category).IsPlayEnd();

    public bool IsPlaying(SoundCueInfo? cue) =>
        cue is not null && _playbackManager.FindPlaybacks(cue).Exists(static playback => playback.Status == PlaybackStatus.Playing);

    public bool IsPaused(SoundCueInfo? cue) =>
        cue is not null && _playbackManager.FindPlaybacks(cue).Exists(static playback => playback.IsPaused());

    public bool IsPlaying(uint playbackId) => GetPlaybackStatus(playbackId) == PlaybackStatus.Playing;

    public bool IsPaused(uint playbackId) => _playbackManager.GetPlayback(playbackId)?.IsPaused() ?? false;

    /// <summary>The tracked playback's status; removed when it is not tracked.</summary>
    public PlaybackStatus GetPlaybackStatus(uint playbackId) => _playbackManager.GetPlayback(playbackId)?.Status ?? PlaybackStatus.Removed;

    /// <summary>The last music started while a tracked playback still plays it.</summary>
    public SoundCueInfo? FindCurrentMusic() =>
        _latestMusic is not null && _playbackManager.FindAllCueInfo().Contains(_latestMusic) ? _latestMusic : null;

    public int GetCurrentBlock(uint playbackId)
    {
        if (_playbackManager.GetPlayback(playbackId) is { } playback)
        {
            return playback.GetCurrentBlockIndex();
        }

        TnLogger.Error(CurrentBlockFailure, playbackId);
        return -1;
    }

    public void SetVolume(SoundCategory category, float volume)
    {
        _volumes[category] = volume;
        var player = GetPlayer(category);
        player.SetVolume(volume);
        player.UpdateAll();
    }

    public void SetVolume(SoundCategory category, int volume) => SetVolume(category, (float)volume / Constant.VolumeMaxRange);

    /// <exception cref="KeyNotFoundException">The category's volume was never set.</exception>
    public float GetVolume(SoundCategory category) => _volumes[category];

    public float GetDefaultVolume(SoundCategory category) => SoundDM.GetVolume(category);

    public void ResetVolume()
    {
        foreach (var category in new[] { SoundCategory.Music, SoundCategory.Se, SoundCategory.Vox, SoundCategory.StorySe })
        {
            SetVolume(category, SoundDM.GetVolume(category));
        }
    }

    public void SetParamControl(SoundCategory category, string name, float value) => GetPlayer(category).SetParamControl(name, value);

    /// <summary>Sets a control on the mixer category of a main sound category; other categories only log an error.</summary>
    public void SetParamControlForMainGroupCategory(SoundCategory category, string name, float value)
    {
        if (MainGroupCategory(category) is not { } mixerCategory)
        {
            TnLogger.Error(CategoryNotImplemented, category.ToString());
            return;
        }

        AudioEngine.SetCategoryParamControl(mixerCategory, name, value);
    }

    /// <summary>The mixer category of a main sound category; none for the others.</summary>
    private static string? MainGroupCategory(SoundCategory category) => category switch
    {
        SoundCategory.Music => "BGM",
        SoundCategory.Se => "SE_NORMAL",
        SoundCategory.Vox => "VOX",
        SoundCategory.StorySe => "SE_STORY",
        _ => null,
    };

    public void SetGameVariable(string name, float value) => AudioEngine.SetGameVariable(name, value);

    public float GetGameVariable(string name) => AudioEngine.GetGameVariable(name);

    public void NativeRendererOn(SoundCategory category) => GetPlayer(category).SetSoundRendererType(SoundRendererType.Native);

    public void NativeRendererOff(SoundCategory category) => GetPlayer(category).SetSoundRendererType(SoundRendererType.Mixer);

    public void SetCrossFadeOn(SoundCategory category) => GetPlayer(category).AttachFader();

    public void SetCrossFadeOff(SoundCategory category) => GetPlayer(category).DetachFader();

    public void SetFadeInTime(SoundCategory category, int ms) => GetPlayer(category).SetFadeInTime(ms);

    public void SetFadeOutTime(SoundCategory category, int ms) => GetPlayer(category).SetFadeOutTime(ms);

    public void SetLoop(SoundCategory category, bool loop) => GetPlayer(category).SetLoop(loop);

    public void SetStartTime(SoundCategory category, long ms) => GetPlayer(category).SetStartTime(ms);

    public void SetFirstBlock(SoundCategory category, int blockIndex) => GetPlayer(category).SetFirstBlockIndex(blockIndex);

    public void SetNextBlock(uint playbackId, int blockIndex) => _playbackManager.GetPlayback(playbackId)?.SetNextBlockIndex(blockIndex);

    protected override void OnAwake()
    {
        if (++InitializeCount.Value > 1)
        {
            return;
        }

        // The audio engine needs no start-up settings of its own; the object marks that set-up ran.
        _initializer = new SceneObject(AudioLibraryInitializerName);
        _initializer.KeepAcrossSceneLoads();

        _audioManagerObject = AudioEngine.GetManagerObject();
        _audioManagerObject.AddComponent<AudioRuntime>().BusSettingName = Constant.SoundDspBusSettingName;
        _audioServer = _audioManagerObject.AddComponent<AudioServer>();
        _audioManagerObject.KeepAcrossSceneLoads();
        AudioEngine.AttachBusSetting(Constant.SoundDspBusSettingName);

        LatencyEstimationCompleted = false;
        EstimatedLatency = 0;
        IsAutoApplicationPauseEnabled = true;
        IgnoreOffsetSetting = false;

        foreach (var category in PlayerOrder)
        {
            var audioSynced = category is SoundCategory.Music or SoundCategory.LiveMusic;
            _players[category] = category == SoundCategory.Vox ? new IdolVoicePlayer(audioSynced) : new SoundPlayer(audioSynced);
        }

        foreach (var category in PlayerOrder)
        {
            var native = category is SoundCategory.Se or SoundCategory.LiveSe or SoundCategory.LiveTapSe or SoundCategory.StorySe;
            _players[category].SetSoundRendererType(native ? SoundRendererType.Native : SoundRendererType.Mixer);
        }

        _volumes = [];
        ResetVolume();
        _audioServer.ApplicationPausePreProcess += OnApplicationPausePreProcess;
    }

    protected override void OnFinish()
    {
        UnloadAll();
        ForEachPlayer(static player => player.Dispose());
        _players.Clear();
        AudioEngine.DetachBusSetting();
        if (_audioServer is not null)
        {
            _audioServer.ApplicationPausePreProcess -= OnApplicationPausePreProcess;
            _audioServer = null;
        }

        DestroyNow(ref _audioManagerObject);
        DestroyNow(ref _initializer);
        var errorHandler = ErrorHandler;
        DestroyNow(ref errorHandler);
        ErrorHandler = null;
        InitializeCount.Value = 0;
    }

    protected override void Update()
    {
        _playbackManager.Update();
        _beatSync.Update();
    }

    /// <summary>Whether the sheet waits for a pack; a sheet found waiting stays so, without a look at the files, until a pack arrives.</summary>
    private bool IsAwaitingPacks(string sheetName)
    {
        var packSet = PackageManager.PackSetVersion;
        if (_awaitedSheets.TryGetValue(sheetName, out var foundIn) && foundIn == packSet)
        {
            return true;
        }

        if (!AwaitsPacks(sheetName))
        {
            return false;
        }

        if (!_awaitedSheets.ContainsKey(sheetName))
        {
            TnLogger.Warn(SheetNotOnDevice, sheetName);
        }

        _awaitedSheets[sheetName] = packSet;
        return true;
    }

    /// <summary>Whether the asset database lists the sheet's packs and one of them is not on the device yet.</summary>
    private static bool AwaitsPacks(string sheetName) =>
        Wendrel.AssetMasterData.GetSoundPackName(sheetName) is { AcbPackName: { } cueSheetPack } packs
        && (!File.Exists(PackageManager.GetPackPath(cueSheetPack))
            || (packs.AwbPackName is { } waveBankPack && !File.Exists(PackageManager.GetPackPath(waveBankPack))));

    private static void DestroyNow(ref SceneObject? sceneObject)
    {
        if (SceneObject.IsAlive(sceneObject))
        {
            sceneObject.DestroyImmediate();
        }

        sceneObject = null;
    }

    private void OnApplicationPausePreProcess(bool paused)
    {
        _isApplicationPaused = paused;
        if (IsAutoApplicationPauseEnabled)
        {
            PauseSwitch(paused);
        }
    }

    private void ForEachPlayer(Action<ISoundPlayer> action)
    {
        foreach (var player in _players.Values)
        {
            action(player);
        }
    }

    private void ForEachPlaybackOf(SoundCueInfo? cue, Action<Playback> action)
    {
        if (cue is not null)
        {
            _playbackManager.FindPlaybacks(cue).ForEach(action);
        }
    }
}
