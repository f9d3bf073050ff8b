using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Core.Sound;
using Game.Tests.UiKit;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Game.Tests.Core.Sound.SoundTestContent;

namespace Game.Tests.View.Widgets.Buttons;

/// <summary>
/// A canvas with an event system over a sound test's sound service, whose refusal and decision events map to test
/// cues; the probe cue counts plays, since each started voice takes the next playback id.
/// </summary>
internal sealed class ButtonCanvas
{
    private readonly SceneObject _canvas;

    /// <param name="host">The sound test's host, which the pointer drives.</param>
    /// <param name="useMasterTables">Opens a master database of the sound test holding just these tables.</param>
    public ButtonCanvas(HeadlessHost host, Action<MasterTable[]> useMasterTables)
    {
        useMasterTables([new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping,
        [
            [(int)SoundEvent.CommonIdolCardCannotSelect, SoundTestContent.Effect],
            [(int)SoundEvent.CommonDecision, WhitelistedEffect],
        ]), new MasterTable("m_asset_sound_sheet", LiveSchema.AssetSoundSheet, [])]);
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Pointer = new PointerDriver(host);
        host.StepFrame();
    }

    public static SoundCueInfo Refusal => new(SoundTestContent.Effect);

    public static SoundCueInfo Decision => new(WhitelistedEffect);

    public PointerDriver Pointer { get; }

    /// <summary>An inactive object of that size centred at the point, so components can be set before they wake.</summary>
    public SceneObject Place(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var placed = new SceneObject(name, parent ?? _canvas);
        placed.SetActive(false);
        var rect = placed.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return placed;
    }

    /// <summary>How many cues started while the action ran.</summary>
    public static int PlaysDuring(Action action)
    {
        var before = Tolvane.Sound.Instance.Play(new SoundCueInfo(TavikVoice));
        action();
        return (int)(Tolvane.Sound.Instance.Play(new SoundCueInfo(TavikVoice)) - before) - 1;
    }
}
