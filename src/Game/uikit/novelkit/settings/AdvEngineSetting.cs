using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Sulvex.NovelKit;

/// <summary>The engine's configuration, given when the asset is made, and the player's saved preferences.</summary>
public class AdvEngineSetting
{
    /// <summary>The preferences key of the saved preferences.</summary>
    public const string SaveKey = "ADV_ENGINE_SETTING";

    public bool UseCustomLoader { get; init; }

    public bool UseCustomLocalizer { get; init; }

    public bool UseScreenEffection { get; init; }

    public bool AutoSwitchScreenEffection { get; init; } = true;

    public bool IsSkipSoundCommandComplement { get; init; }

    public int BacklogLength { get; init; } = 20;

    public string BacklogResourcePath { get; init; } = string.Empty;

    public string SelectResourcePath { get; init; } = string.Empty;

    public AdvWindowManager.TextMode DefaultTextMode { get; init; } = AdvWindowManager.TextMode.Normal;

    public string AutoAdditiveNewLineTag { get; init; } = "<br/>";

    public float SkipTimeScale { get; init; } = 0.125f;

    public SavedEngineSetting SavedSetting { get; init; } = new();

    public float TextCaptionMargin => SavedSetting.TextCaptionMargin;

    public float AutoPlayWait => SavedSetting.AutoPlayWait;

    public float TextCaptionMarginAuto => SavedSetting.TextCaptionMarginAuto;

    public bool StopVoiceWithClick => SavedSetting.StopVoiceWithClick;

    public bool WaitVoiceEndWhenAuto => SavedSetting.WaitVoiceEndWhenAuto;

    public bool IsReleaseAutoWhenSelect => SavedSetting.IsReleaseAutoWhenSelect;

    public bool IsReleaseSkipWhenSelect => SavedSetting.IsReleaseSkipWhenSelect;

    /// <summary>Restores the saved preferences, overwriting only the members the saved form holds.</summary>
    /// <remarks>A saved form that is not a JSON object, or holds a member of the wrong kind, is logged and ignored whole.</remarks>
    public void Load()
    {
        if (!Preferences.HasKey(SaveKey))
        {
            return;
        }

        var json = Preferences.GetString(SaveKey);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!SavedSetting.TryApply(document.RootElement))
            {
                EngineLog.Warning($"The saved novel engine setting '{SaveKey}' holds a member of the wrong kind; the defaults are kept.");
            }
        }
        catch (JsonException exception)
        {
            EngineLog.Warning($"The saved novel engine setting '{SaveKey}' is not JSON ({exception.Message}); the defaults are kept.");
        }
    }

    /// <summary>Writes the saved preferences and flushes the store.</summary>
    public void Save()
    {
        Preferences.SetString(SaveKey, JsonSerializer.Serialize(SavedSetting, SavedEngineSettingJson.Options));
        Preferences.Save();
    }

    /// <summary>The player's preferences, saved as a JSON object of these members.</summary>
    public class SavedEngineSetting
    {
        public float TextCaptionMargin = 0.025f;
        public float AutoPlayWait = 1.5f;
        public float TextCaptionMarginAuto = 0.04f;
        public bool StopVoiceWithClick;
        public bool WaitVoiceEndWhenAuto;
        public bool IsReleaseAutoWhenSelect;
        public bool IsReleaseSkipWhenSelect;

        /// <summary>Takes the members present in the object; changes nothing unless every present member has its kind.</summary>
        internal bool TryApply(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var read = new SavedEngineSettingJson(this);
            foreach (var member in root.EnumerateObject())
            {
                if (!read.TryTake(member))
                {
                    return false;
                }
            }

            read.ApplyTo(this);
            return true;
        }
    }
}
