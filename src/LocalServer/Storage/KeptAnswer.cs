namespace LocalServer.Storage;

/// <summary>The answer given to a state-changing request, kept so that a retry gets it again.</summary>
/// <param name="RequestHash">SHA-256 of the request path and payload, to tell a retry from another request under the same id.</param>
/// <param name="Payload">The signed elements of the answer (time, version, kind, response), without the digest.</param>
internal sealed record KeptAnswer(byte[] RequestHash, string Payload);
