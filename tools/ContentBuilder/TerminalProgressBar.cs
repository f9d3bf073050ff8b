namespace ContentBuilder;

/// <summary>A build's progress in a terminal: a bar redrawn in place, or, where the stream is no terminal, a line for each step.</summary>
/// <remarks>
/// Reports may come from any one thread at a time. Once the bar has shown anything, <see cref="Complete"/> ends its
/// line with "done", and disposing it before that with "stopped".
/// </remarks>
public sealed class TerminalProgressBar : IProgress<BuildProgress>, IDisposable
{
    private const int Width = 30;

    private readonly TextWriter _writer;
    private readonly string _title;
    private readonly bool _inPlace;
    private string? _step;
    private int _percent = -1;

    /// <param name="writer">Where the bar goes: the program's error stream.</param>
    /// <param name="title">What is being built, leading every line.</param>
    /// <param name="inPlace">Whether the stream is a terminal, where a carriage return redraws the line.</param>
    public TerminalProgressBar(TextWriter writer, string title, bool inPlace)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentException.ThrowIfNullOrEmpty(title);
        (_writer, _title, _inPlace) = (writer, title, inPlace);
    }

    /// <summary>A bar on the process's error stream, drawn in place when that is a terminal.</summary>
    public static TerminalProgressBar OnStandardError(string title) => new(Console.Error, title, !Console.IsErrorRedirected);

    public void Report(BuildProgress value)
    {
        var percent = (int)Math.Floor(Math.Clamp(value.Done, 0, 1) * 100);
        var newStep = value.Step != _step;
        if (!newStep && (percent == _percent || !_inPlace))
        {
            return;
        }

        (_step, _percent) = (value.Step, percent);
        if (_inPlace)
        {
            var filled = percent * Width / 100;
            _writer.Write($"\r{_title} [{new string('#', filled)}{new string('-', Width - filled)}] {percent,3}% {value.Step}\u001b[K");
        }
        else
        {
            _writer.WriteLine($"{_title}: {percent}% {value.Step}");
        }

        _writer.Flush();
    }

    /// <summary>Ends the bar's line: the build is done.</summary>
    public void Complete() => End("done");

    /// <summary>Ends the bar's line as stopped unless <see cref="Complete"/> ended it.</summary>
    public void Dispose() => End("stopped");

    private void End(string outcome)
    {
        if (_step is not null)
        {
            _writer.WriteLine(_inPlace ? $"\r{_title}: {outcome}\u001b[K" : $"{_title}: {outcome}");
            _step = null;
        }
    }
}
