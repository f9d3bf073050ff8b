/*
 * Gives the audio tests a ready engine: the constructor creates the host, optionally installs a
 * recording output, then starts the runtime and adds the shared sheet. Tests get players from it,
 * step its host and collect errors; disposing the scene disposes the host.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>A headless host with the audio runtime running and the test sheet added.</summary>
internal sealed class AudioScene : IDisposable
{
    public const string SheetName = "sheet";

    public AudioScene(bool record = false)
    {
        Host = new HeadlessHost();
        if (record)
        {
            // Installed before any player exists, so the recording begins with the first sound a
            // test starts.
            Output = new RecordingAudioOutput(Time.RealtimeSinceStartup);
            AudioEngine.SetOutput(Output);
        }

        AudioEngine.GetManagerObject().AddComponent<AudioRuntime>();
        Sheet = AudioEngine.AddCueSheet(SheetName, AudioTestContent.SheetPath, null).Data!;
    }

    public HeadlessHost Host { get; }

    public RecordingAudioOutput? Output { get; }

    public CueSheet Sheet { get; }

    public AudioPlayer Player(string cue, bool audioSynced = true)
    {
        var player = new AudioPlayer(audioSynced);
        player.SetCue(Sheet, cue);
        return player;
    }

    public string[] Errors()
    {
        var messages = new List<string>();
        // Fetching removes each message, and null marks the empty queue.
        while (AudioErrors.FetchNextMessage() is { } message)
        {
            messages.Add(System.Text.Encoding.UTF8.GetString(message));
        }

        return [.. messages];
    }

    public void Dispose() => Host.Dispose();
}
