/*
 * Checks that a PointerModule with its own id offset and hit filter can work beside the event
 * system's normal handling. Two images cover the same area: the normal handling reaches the upper
 * one, while the module accepts only the lower. Both write to the shared _log and _ids, which show
 * who was clicked and under which pointer id.
 */
using System.Numerics;
using Engine.Events;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Events;

public sealed class PointerModuleTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly List<string> _log = [];
    private readonly List<int> _ids = [];
    private readonly PointerModule _module;

    public PointerModuleTests()
    {
        var eventSystem = new SceneObject("EventSystem").AddComponent<EventSystem>();
        Recorder("Below", new Vector2(0, 0));
        Recorder("Above", new Vector2(0, 0));
        // The offset of 100 turns finger 2 into pointer 102 for this module, and the filter passes
        // over "Above" although it is the first hit.
        _module = new PointerModule(eventSystem, 100, hit => hit.SceneObject.Name == "Below");
        _ui.Host.StepFrame();
    }

    [Fact]
    public void ModuleSeesOnlyTheHitsItChoosesUnderShiftedIds()
    {
        _ui.Host.Input.PointerDown(2, new Vector2(10, 10), 0.01);
        _ui.Host.StepFrame();
        // Runs by hand after each host frame, so the module handles the press and the release one
        // after the other, as a click needs.
        _module.Process();
        _ui.Host.Input.PointerUp(2, new Vector2(10, 10), 0.02);
        _ui.Host.StepFrame();
        _module.Process();

        Assert.Contains("Above:click", _log);
        Assert.Contains("Below:click", _log);
        // Ids are recorded on press only: 2 from "Above" and 102 from "Below". Sorting makes the
        // check independent of which was delivered first.
        Assert.Equal([2, 102], _ids.Distinct().Order());
    }

    public void Dispose() => _ui.Dispose();

    private void Recorder(string name, Vector2 at)
    {
        var node = UiScene.Child(_ui.CanvasObject, name, at, new Vector2(100, 100));
        node.AddComponent<Image>();
        node.AddComponent<EventRecorder>().Log = _log;
        node.AddComponent<IdRecorder>().Ids = _ids;
    }

    private sealed class IdRecorder : Component, IPointerDownHandler
    {
        public List<int> Ids { get; set; } = [];

        public void OnPointerDown(PointerEventData eventData) => Ids.Add(eventData.PointerId);
    }
}
