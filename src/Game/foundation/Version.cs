using System.Globalization;

namespace Mirrane;

/// <summary>An immutable version of up to four integer parts (major, minor, revision, build), compared part by part.</summary>
public class Version
{
    private readonly (int Major, int Minor, int Revision, int Build) _versionTuple;
    private readonly string _versionString;

    protected Version(int major)
        : this(major, 0, 0, 0, Format("{0}", major))
    {
    }

    protected Version(int major, int minor)
        : this(major, minor, 0, 0, Format("{0}.{1}", major, minor))
    {
    }

    protected Version(int major, int minor, int revision)
        : this(major, minor, revision, 0, Format("{0}.{1}.{2}", major, minor, revision))
    {
    }

    protected Version(int major, int minor, int revision, int build)
        : this(major, minor, revision, build, Format("{0}.{1}.{2}.{3}", major, minor, revision, build))
    {
    }

    private Version(int major, int minor, int revision, int build, string versionString)
    {
        _versionTuple = (major, minor, revision, build);
        _versionString = versionString;
    }

    public int Major => _versionTuple.Major;

    public int Minor => _versionTuple.Minor;

    public int Revision => _versionTuple.Revision;

    public int Build => _versionTuple.Build;

    /// <summary>Parses text such as "5.0" or "4.4:2"; "." and ":" both separate parts, and a part that is not an integer counts as 0.</summary>
    /// <remarks>Parts after the fourth are ignored; the text form is rebuilt from the numbers.</remarks>
    public static Version Of(string versionString)
    {
        ArgumentNullException.ThrowIfNull(versionString);
        var pieces = versionString.Split('.', ':');
        return pieces.Length switch
        {
            1 => new Version(Part(pieces, 0)),
            2 => new Version(Part(pieces, 0), Part(pieces, 1)),
            3 => new Version(Part(pieces, 0), Part(pieces, 1), Part(pieces, 2)),
            _ => new Version(Part(pieces, 0), Part(pieces, 1), Part(pieces, 2), Part(pieces, 3)),
        };
    }

    public static bool operator ==(Version left, Version? right) => left.Equals(right);

    public static bool operator !=(Version left, Version? right) => !left.Equals(right);

    public static bool operator <(Version left, Version right) => Compare(left, right) < 0;

    public static bool operator <=(Version left, Version right) => Compare(left, right) <= 0;

    public static bool operator >(Version left, Version right) => Compare(left, right) > 0;

    public static bool operator >=(Version left, Version right) => Compare(left, right) >= 0;

    /// <summary>Equal when all four parts are: the versions of 1, 1.0 and 1.0.0.0 are equal. A string is parsed first.</summary>
    public override bool Equals(object? obj)
    {
        var other = obj switch
        {
            Version version => version,
            string text => Of(text),
            _ => null,
        };
        return other is not null && _versionTuple == other._versionTuple;
    }

    public override int GetHashCode() => _versionTuple.GetHashCode();

    public override string ToString() => _versionString;

    private static int Compare(Version left, Version right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        return left._versionTuple.CompareTo(right._versionTuple);
    }

    private static int Part(string[] pieces, int index) =>
        int.TryParse(pieces[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var part) ? part : 0;

    // Display text, so the device's culture (its minus sign) applies.
    private static string Format(string format, params object[] parts) => string.Format(CultureInfo.CurrentCulture, format, parts);
}
