/*
 * Stages a saved setting while its JSON members are read: the fields start as the source's values,
 * TryTake overwrites them one member at a time, and ApplyTo writes them to a target. Nothing
 * reaches the target before ApplyTo, so calling it only once each TryTake has returned true makes
 * the load all or nothing. A setting whose member is absent from the JSON keeps the source's
 * value.
 */
using System.Text.Json;

namespace Sulvex.NovelKit;

/// <summary>Reads the members of a saved engine setting into a copy, so a member of the wrong kind leaves the original untouched.</summary>
internal sealed class SavedEngineSettingJson(AdvEngineSetting.SavedEngineSetting source)
{
    /// <summary>
    /// System.Text.Json passes over public fields unless IncludeFields is set.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private float _textCaptionMargin = source.TextCaptionMargin;
    private float _autoPlayWait = source.AutoPlayWait;
    private float _textCaptionMarginAuto = source.TextCaptionMarginAuto;
    private bool _stopVoiceWithClick = source.StopVoiceWithClick;
    private bool _waitVoiceEndWhenAuto = source.WaitVoiceEndWhenAuto;
    private bool _isReleaseAutoWhenSelect = source.IsReleaseAutoWhenSelect;
    private bool _isReleaseSkipWhenSelect = source.IsReleaseSkipWhenSelect;

    /// <summary>Takes one member; an unknown name is passed over, a known one of the wrong kind fails.</summary>
    public bool TryTake(JsonProperty member) => member.Name switch
    {
        nameof(AdvEngineSetting.SavedEngineSetting.TextCaptionMargin) => TryFloat(member.Value, ref _textCaptionMargin),
        nameof(AdvEngineSetting.SavedEngineSetting.AutoPlayWait) => TryFloat(member.Value, ref _autoPlayWait),
        nameof(AdvEngineSetting.SavedEngineSetting.TextCaptionMarginAuto) => TryFloat(member.Value, ref _textCaptionMarginAuto),
        nameof(AdvEngineSetting.SavedEngineSetting.StopVoiceWithClick) => TryBool(member.Value, ref _stopVoiceWithClick),
        nameof(AdvEngineSetting.SavedEngineSetting.WaitVoiceEndWhenAuto) => TryBool(member.Value, ref _waitVoiceEndWhenAuto),
        nameof(AdvEngineSetting.SavedEngineSetting.IsReleaseAutoWhenSelect) => TryBool(member.Value, ref _isReleaseAutoWhenSelect),
        nameof(AdvEngineSetting.SavedEngineSetting.IsReleaseSkipWhenSelect) => TryBool(member.Value, ref _isReleaseSkipWhenSelect),
        _ => true,
    };

    /// <summary>
    /// Writes the unread settings too, with the values copied at construction. A new setting needs
    /// a field, a TryTake arm and a line here; without the arm its member counts as unknown and is
    /// accepted with no effect.
    /// </summary>
    public void ApplyTo(AdvEngineSetting.SavedEngineSetting target)
    {
        target.TextCaptionMargin = _textCaptionMargin;
        target.AutoPlayWait = _autoPlayWait;
        target.TextCaptionMarginAuto = _textCaptionMarginAuto;
        target.StopVoiceWithClick = _stopVoiceWithClick;
        target.WaitVoiceEndWhenAuto = _waitVoiceEndWhenAuto;
        target.IsReleaseAutoWhenSelect = _isReleaseAutoWhenSelect;
        target.IsReleaseSkipWhenSelect = _isReleaseSkipWhenSelect;
    }

    private static bool TryFloat(JsonElement value, ref float field)
    {
        // The kind is tested first because TryGetSingle throws on a non-number instead of
        // returning false. A number beyond the float range, such as 1e50, can come back as
        // infinity, which the last test rejects.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            return false;
        }

        field = number;
        return true;
    }

    private static bool TryBool(JsonElement value, ref bool field)
    {
        // True and false are separate JSON kinds, and GetBoolean throws on others, so 1 or the
        // string "true" fails here.
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            return false;
        }

        field = value.GetBoolean();
        return true;
    }
}
