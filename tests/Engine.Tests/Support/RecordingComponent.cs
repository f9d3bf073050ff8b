namespace Engine.Tests.Support;

/// <summary>Logs each engine callback as "Object.Callback" into its loop's <see cref="CallbackLog"/>.</summary>
/// <remarks>An action in <see cref="On"/> under a callback's name runs right after that callback is logged.</remarks>
internal class RecordingComponent : Component
{
    public Dictionary<string, Action> On { get; } = [];

    protected override void Awake() => Record(nameof(Awake));

    protected override void OnEnable() => Record(nameof(OnEnable));

    protected override void Start() => Record(nameof(Start));

    protected override void Update() => Record(nameof(Update));

    protected override void LateUpdate() => Record(nameof(LateUpdate));

    protected override void OnDisable() => Record(nameof(OnDisable));

    protected override void OnDestroy() => Record(nameof(OnDestroy));

    protected override void OnApplicationPause(bool paused) => Record($"{nameof(OnApplicationPause)}({paused})");

    protected override void OnApplicationFocus(bool focused) => Record($"{nameof(OnApplicationFocus)}({focused})");

    protected override void OnApplicationQuit() => Record(nameof(OnApplicationQuit));

    protected void Record(string callback)
    {
        CallbackLog.Of(SceneObject.Loop).Add($"{Name}.{callback}");
        if (On.TryGetValue(callback, out var action))
        {
            action();
        }
    }
}
