namespace Wendrel;

public static partial class Network
{
    /// <summary>The outcome of one post, as the bridge reports it.</summary>
    public sealed class Response
    {
        public Response(int status, byte[]? bytes, bool isTimeout, bool isNetworkError, string errorMessage)
        {
            Status = status;
            Bytes = bytes;
            IsTimeout = isTimeout;
            IsNetworkError = isNetworkError;
            ErrorMessage = errorMessage;
        }

        /// <summary>The HTTP status code; 0 when no answer came.</summary>
        public int Status { get; }

        /// <summary>The response body, or null.</summary>
        public byte[]? Bytes { get; }

        public bool IsTimeout { get; }

        public bool IsNetworkError { get; }

        /// <summary>The bridge's error text; the tail of the error code shown in failure dialogs.</summary>
        public string ErrorMessage { get; }

        /// <summary>Always null on this transport.</summary>
        public Exception? Exception => null;
    }
}
