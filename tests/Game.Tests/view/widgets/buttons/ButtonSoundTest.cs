using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Tests.Core.Sound;
using Game.Tests.UiKit;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Game.Tests.Core.Sound.SoundTestContent;

namespace Game.Tests.View.Widgets.Buttons;

/// <summary>
/// A canvas with an event system over the sound service, whose refusal and decision events map to test cues; the
/// probe cue counts plays, since each started voice takes the next playback id.
/// </summary>
public abstract class ButtonSoundTest : SoundTest
{
    internal ButtonSoundTest()
    {
        UseMasterTables(new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping,
        [
            [(int)SoundEvent.CommonIdolCardCannotSelect, SoundTestContent.Effect],
            [(int)SoundEvent.CommonDecision, WhitelistedEffect],
        ]), new MasterTable("m_asset_sound_sheet", LiveSchema.AssetSoundSheet, []));
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Pointer = new PointerDriver(Host);
        Host.StepFrame();
    }

    protected static SoundCueInfo Refusal => Cue(SoundTestContent.Effect);

    protected static SoundCueInfo Decision => Cue(WhitelistedEffect);

    protected SceneObject Canvas { get; }

    internal PointerDriver Pointer { get; }

    /// <summary>An inactive object of that size centred at the point, so components can be set before they wake.</summary>
    protected SceneObject Place(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var placed = new SceneObject(name, parent ?? Canvas);
        placed.SetActive(false);
        var rect = placed.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return placed;
    }

    /// <summary>How many cues started while the action ran.</summary>
    protected int PlaysDuring(Action action)
    {
        var before = Service.Play(Cue(TavikVoice));
        action();
        return (int)(Service.Play(Cue(TavikVoice)) - before) - 1;
    }
}
