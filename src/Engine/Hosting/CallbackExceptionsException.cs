namespace Engine.Hosting;

/// <summary>Thrown by the headless host after a frame in which engine callbacks threw.</summary>
public sealed class CallbackExceptionsException(IReadOnlyList<Exception> exceptions)
    : AggregateException($"{exceptions.Count} engine callback(s) threw during the frame; the first: {exceptions[0].Message}", exceptions);
