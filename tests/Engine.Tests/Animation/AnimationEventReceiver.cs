namespace Engine.Tests.Animation;

/// <summary>Counts the clip events it receives and the frame phase they arrived in.</summary>
internal sealed class AnimationEventReceiver : Component
{
    public List<string> Received { get; } = [];

    public List<FramePhase> Phases { get; } = [];

    public void Hit() => Note("Hit");

    public void Say(string text) => Note(text);

    private void Note(string what)
    {
        Received.Add(what);
        Phases.Add(SceneObject.Loop.Phase);
    }
}
