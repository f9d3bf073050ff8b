namespace Engine.Audio;

/// <summary>Reads and checks a movie file on a worker.</summary>
internal sealed class MovieLoad(string path) : MovieWork
{
    /// <summary>The movie read, once the run finished without a fault.</summary>
    public MovieFile? Result { get; private set; }

    protected override void Run() => Result = MovieFile.Load(path);
}
