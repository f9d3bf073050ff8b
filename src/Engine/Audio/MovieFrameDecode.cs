namespace Engine.Audio;

/// <summary>Decodes one frame of a movie into a buffer on a worker; queued again for each later frame.</summary>
internal sealed class MovieFrameDecode(MovieFile movie) : MovieWork
{
    public MovieFile Movie => movie;

    /// <summary>The frame of the last queueing.</summary>
    public int Frame { get; private set; }

    /// <summary>The buffer the frame is decoded into.</summary>
    public byte[] Buffer { get; private set; } = [];

    /// <summary>Names the frame and buffer of the next run; only while no run is in flight.</summary>
    public void Target(int frame, byte[] buffer) => (Frame, Buffer) = (frame, buffer);

    protected override void Run() => movie.DecodeFrame(Frame, Buffer);
}
