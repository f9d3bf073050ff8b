using System.Text;

namespace Wendrel;

/// <summary>Text to UTF-8 bytes, as the database interface takes texts and keys.</summary>
public static class StringExtensionMethods
{
    /// <summary>The UTF-8 bytes of the text, with one zero byte at the end when asked; null for null.</summary>
    public static byte[]? ToUtf8(this string? self, bool nullTerminate)
    {
        if (self is null)
        {
            return null;
        }

        return Encoding.UTF8.GetBytes(nullTerminate ? self + '\0' : self);
    }
}
