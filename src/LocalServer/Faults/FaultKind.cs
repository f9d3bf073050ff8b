namespace LocalServer.Faults;

/// <summary>The ways a path can be made to misbehave.</summary>
public enum FaultKind
{
    /// <summary>A status from 500 to 599 with an empty body.</summary>
    ServerError,

    /// <summary>Status 503 with a maintenance body.</summary>
    Maintenance,

    /// <summary>Status 410: a required update.</summary>
    MajorUpdate,

    /// <summary>Status 403 with a caution body.</summary>
    Caution,

    /// <summary>The normal answer with a digest that does not match.</summary>
    WrongDigest,

    /// <summary>The normal answer with its digest in upper-case hex digits.</summary>
    UpperCaseDigest,

    /// <summary>No answer: the request is held until the client gives up or the server is disposed.</summary>
    TimeOut,

    /// <summary>The connection is dropped without an answer.</summary>
    DropConnection,

    /// <summary>Status 200 with a 44-byte body, one byte shorter than any signed answer.</summary>
    ShortBody,

    /// <summary>Status 200 with a correctly signed 45-byte body whose payload is empty.</summary>
    EmptyPayload,

    /// <summary>A correctly signed answer of the alternate kind with a given response object.</summary>
    Alternate,

    /// <summary>A correctly signed normal answer with a given response object, in place of the path's own; nothing runs.</summary>
    Answer,

    /// <summary>The request runs and changes what it changes, then the connection is dropped without its answer.</summary>
    DropAnswer,
}
