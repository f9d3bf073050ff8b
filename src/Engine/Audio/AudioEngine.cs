namespace Engine.Audio;

/// <summary>The audio engine of the running loop: output device, cue sheets, bus setting, categories, variables.</summary>
/// <remarks>
/// Main thread only; each engine loop has its own audio engine, with the null device until the host sets another.
/// Sound advances only while an <see cref="AudioRuntime"/> component lives, whose update pumps the output.
/// </remarks>
public static class AudioEngine
{
    /// <summary>The name of the scene object that carries the audio components.</summary>
    public const string ManagerObjectName = "AudioManager";

    private static AudioContext Context => AudioContext.Current;

    public static int OutputSampleRate => Context.Mixer.SampleRate;

    /// <summary>Whether the current output replaced a device that failed.</summary>
    public static bool HasDeviceFailed => Context.DeviceFailed;

    public static bool IsEnginePaused => Context.Mixer.Paused;

    /// <summary>A count that moves whenever the engine lets a playback go: while it stands still, no playback that read
    /// as playing has ended.</summary>
    public static long PlaybackEndings => Context.Mixer.Endings;

    public static string? AttachedBusSetting => Context.BusSetting;

    /// <summary>The folder of the sheets shipped with the application, which a relative sheet path is read from; the working folder when none.</summary>
    /// <remarks>One for the process: every loop plays the same application.</remarks>
    public static string? BuiltInSheetFolder { get; set; }

    /// <summary>Sends the mixer's output to this device from the next frame on; the previous device is disposed.</summary>
    /// <exception cref="ArgumentException">The device runs at another rate than the mixer.</exception>
    public static void SetOutput(IAudioOutput output) => Context.UseOutput(output);

    /// <summary>Lets the tap hear every frame the mixer hands the device from the next pump on, whatever the device.</summary>
    public static void AddOutputTap(IAudioOutputTap tap)
    {
        ArgumentNullException.ThrowIfNull(tap);
        Context.Mixer.Taps.Add(tap);
    }

    /// <summary>Stops the tap hearing the output; a tap not added is ignored.</summary>
    public static void RemoveOutputTap(IAudioOutputTap tap) => Context.Mixer.Taps.Remove(tap);

    /// <summary>Tells the engine the host found no sound device: sound stays off on the null device, with an error queued.</summary>
    public static void ReportMissingDevice() => Context.ReportMissingDevice();

    /// <summary>The scene object named <see cref="ManagerObjectName"/>, made when there is none.</summary>
    public static SceneObject GetManagerObject() => SceneObject.Find(ManagerObjectName) ?? new SceneObject(ManagerObjectName);

    /// <summary>Pauses or resumes everything: while paused the device plays silence and no playback advances.</summary>
    public static void PauseEngine(bool paused) => Context.SetPaused(paused);

    /// <summary>Selects the mixer bus setting; the categories' parameter controls start afresh under it.</summary>
    public static void AttachBusSetting(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Context.BusSetting = name;
        Context.Mixer.ClearCategoryControls();
    }

    public static void DetachBusSetting()
    {
        Context.BusSetting = null;
        Context.Mixer.ClearCategoryControls();
    }

    /// <summary>Loads a cue sheet under a name; the entry's data is null when the files do not load.</summary>
    /// <remarks>
    /// A name already loaded gives the entry it has. A failure is reported to <see cref="AudioErrors"/> and not kept,
    /// so adding the name again reads the files again: files that were not there yet load once they are.
    /// </remarks>
    public static CueSheetEntry AddCueSheet(string name, string? cueSheetPath, string? waveBankPath)
    {
        ArgumentNullException.ThrowIfNull(name);
        var context = Context;
        if (context.Sheets.TryGetValue(name, out var existing))
        {
            return existing;
        }

        CueSheet? data = null;
        if (cueSheetPath is null)
        {
            context.Errors.Error($"Cue sheet '{name}' has no cue-sheet file.");
        }
        else
        {
            try
            {
                data = CueSheetReader.Read(BuiltInPath(cueSheetPath), waveBankPath is null ? null : BuiltInPath(waveBankPath));
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                context.Errors.Error($"Cue sheet '{name}' failed to load: {ex.Message}");
            }
        }

        var entry = new CueSheetEntry(name, cueSheetPath, waveBankPath, data);
        if (data is not null)
        {
            context.Sheets.Add(name, entry);
        }

        return entry;
    }

    /// <summary>Removes a cue sheet; its playbacks stop at once and read as removed.</summary>
    public static void RemoveCueSheet(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var context = Context;
        if (!context.Sheets.Remove(name, out var entry))
        {
            return;
        }

        var cues = entry.Data!.Cues.ToHashSet();
        context.Mixer.RemoveWhere(voice => cues.Contains(voice.Cue));
    }

    /// <summary>The loaded data of an added sheet, or null when it is not added or failed to load.</summary>
    public static CueSheet? GetCueSheet(string name) => Context.Sheets.GetValueOrDefault(name)?.Data;

    /// <summary>Sets a parameter control on a mixer category: cues of the category that list it take its value as gain.</summary>
    public static void SetCategoryParamControl(string category, string name, float value)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(name);
        Context.Mixer.SetCategoryControl(category, name, value);
    }

    /// <summary>The value of a parameter control on a mixer category; 0 for one never set.</summary>
    public static float GetCategoryParamControl(string category, string name)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(name);
        return Context.Mixer.GetCategoryControl(category, name);
    }

    public static void SetGameVariable(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Context.GameVariables[name] = value;
    }

    /// <summary>The variable's value; 0 for one never set.</summary>
    public static float GetGameVariable(string name) => Context.GameVariables.GetValueOrDefault(name);

    private static string BuiltInPath(string path) =>
        BuiltInSheetFolder is { } folder && !Path.IsPathRooted(path) ? Path.Combine(folder, path) : path;
}
