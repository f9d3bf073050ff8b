using System.Text;
using Engine.Desktop;
using Engine.Input;
using Tests.Shared;

namespace Engine.Tests.Desktop;

/// <summary>The window's keys as the X server's test extension types them, each key pressed and released at once.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardWindowTests : IDisposable
{
    private const int TypingFrame = 3;

    // Well past the 16 characters a frame that Raylib's own queue keeps.
    private static readonly string Burst = string.Concat(Enumerable.Range(0, 60).Select(i => "abcdefghijklmnopqrstuvwxyz0123456789 "[i % 37]));

    private readonly string _directory = Directory.CreateTempSubdirectory("keyboard-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void ABurstTypedAtOnceArrivesWholeAndAnEscapeTappedWithinAFrameIsTheBackKeyOnce()
    {
        Display.Require();
        var typed = new StringBuilder();
        var backKeyFrames = new List<int>();
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = TypingFrame + 6, PersistentDataPath = _directory }))
        {
            new SceneObject("Typist").AddComponent<Typist>().Set(typed, backKeyFrames);
            host.Run();
        }

        Assert.Equal(Burst, typed.ToString());
        Assert.Single(backKeyFrames);
    }

    /// <summary>Types the burst and taps Escape in one go, then records what each frame's input shows.</summary>
    private sealed class Typist : Component
    {
        private StringBuilder _typed = new();
        private List<int> _backKeyFrames = [];

        public void Set(StringBuilder typed, List<int> backKeyFrames) => (_typed, _backKeyFrames) = (typed, backKeyFrames);

        protected override void Update()
        {
            _typed.Append(TextInput.Current.Text);
            if (Engine.Input.Input.BackKeyDown)
            {
                _backKeyFrames.Add(Time.FrameCount);
            }

            if (Time.FrameCount == TypingFrame)
            {
                using var keyboard = new XTestKeyboard();
                keyboard.Type(Burst);
                keyboard.Tap(XTestKeyboard.Escape);
            }
        }
    }
}
