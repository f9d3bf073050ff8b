/*
 * Checks how ServerSettings are validated, loaded, saved and named in errors. Load combines the
 * settings file of a folder with a lookup function for environment variables, whose values win,
 * and throws InvalidDataException when a value is missing or refused. Each test has its own
 * temporary folder and passes its own lookup, so the variables of the machine play no part. The
 * tests of refused values go through Refusals, which tries the same value from both sources.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Wendrel;

namespace Game.Tests.Net;

public sealed class ServerSettingsTests : IDisposable
{
    private const string StartupKey = "Ab3dEf6hIj9kLm2n";
    /// <summary>
    /// Also of the valid form, but different from StartupKey, so the override test can tell which
    /// source won.
    /// </summary>
    private const string OtherStartupKey = "Zz9yXx8wVv7uTt6s";
    private const string BacktraceUrlRule = "be https://HOST/norvu/TOKEN/json with a 64-digit lower-case hex TOKEN";
    /// <summary>
    /// C is an upper-case hex digit, so 64 of them between x' and ' meet the rule for cipher keys.
    /// </summary>
    private static readonly string CipherKey = "x'" + new string('C', 64) + "'";
    private static readonly string PublicKeyRule = $"be a {Config.RsaKeySize}-bit RSA public key as an XML key value (RSAKeyValue with Modulus and Exponent)";

    private readonly string _directory = Directory.CreateTempSubdirectory("game-settings-").FullName;

    public static TheoryData<string, bool> Endpoints => new()
    {
        { "https://game.example/ep6045", true },
        { "https://game.example:8443/ep6045", true },
        { "http://127.0.0.1:5000/ep6045", true },
        { "http://127.8.9.10/ep6045", true },
        { "http://[::1]:5000/ep6045", true },
        { "http://game.example/ep6045", false },
        { "http://10.0.0.2:5000/ep6045", false },
        { "http://localhost:5000/ep6045", false },
        { "https://game.example/ep6045/", false },
        { "https://game.example", false },
        { "https://game.example/ep6045?x=1", false },
        { "ftp://127.0.0.1/ep6045", false },
        { "game.example/ep6045", false },
    };

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Theory]
    [MemberData(nameof(Endpoints))]
    public void PlainHttpIsAcceptedForLoopbackAddressesOnly(string endpoint, bool accepted)
    {
        var settings = Settings(endpoint);

        if (accepted)
        {
            settings.Validate();
        }
        else
        {
            Assert.Throws<InvalidDataException>(settings.Validate);
        }
    }

    [Fact]
    public void EnvironmentOverridesTheFile()
    {
        Settings("https://file.example/ep6045").Save(_directory);
        var environment = new Dictionary<string, string>
        {
            ["GAME_SERVER_ENDPOINT"] = "http://127.0.0.1:7000/ep6045",
            ["GAME_STARTUP_KEY"] = OtherStartupKey,
        };

        // The lookup gives null for a name the dictionary lacks, and the file's value then stands,
        // as the cipher key below shows.
        var loaded = ServerSettings.Load(_directory, environment.GetValueOrDefault);

        Assert.Equal("http://127.0.0.1:7000/ep6045", loaded.ServerEndpoint);
        Assert.Equal(OtherStartupKey, loaded.StartupKey);
        Assert.Equal(CipherKey, loaded.CipherKey);
        // Nothing in this test sets BuildId, so its default is expected.
        Assert.Equal("android H 964", loaded.BuildId);
    }

    [Fact]
    public void EnvironmentAloneIsEnoughAndAMissingValueNamesItsVariable()
    {
        var environment = new Dictionary<string, string>
        {
            ["GAME_SERVER_ENDPOINT"] = "https://game.example/ep6045",
            ["GAME_STARTUP_KEY"] = StartupKey,
            ["GAME_CIPHER_KEY"] = CipherKey,
        };

        // The folder holds no file here, so the variables are the only source; with three of the
        // four set, the message must name the fourth.
        var missing = Assert.Throws<InvalidDataException>(() => ServerSettings.Load(_directory, environment.GetValueOrDefault));
        Assert.Contains("GAME_RSA_PUBLIC_KEY", missing.Message, StringComparison.Ordinal);

        // The lookup reads this same dictionary, so adding the entry is enough for the next Load.
        environment["GAME_RSA_PUBLIC_KEY"] = DeadServer.Settings.RsaPublicKey;
        Assert.Equal("https://game.example/ep6045", ServerSettings.Load(_directory, environment.GetValueOrDefault).ServerEndpoint);
    }

    /// <summary>
    /// The rows give the setting, the refused value and the rule its message must state. The values
    /// miss the rule in different ways: "short1234" has 9 characters instead of 16,
    /// "Ab3dEf6hIj9kLm2!" has 16 but ends in a sign, one cipher key has lower-case digits and the
    /// other lacks the x' and ' around it. The first Backtrace address uses http, the second an
    /// upper-case token.
    /// </summary>
    public static TheoryData<string, string, string> RefusedKeys => new()
    {
        { "StartupKey", "short1234", "be 16 letters and digits" },
        { "StartupKey", "Ab3dEf6hIj9kLm2!", "be 16 letters and digits" },
        { "CipherKey", "x'0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef'", "be x' followed by 64 upper-case hex digits and '" },
        { "CipherKey", "0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF", "be x' followed by 64 upper-case hex digits and '" },
        { "RsaPublicKey", "not a key", PublicKeyRule },
        { "RsaPublicKey", "<RSAKeyValue/>", PublicKeyRule },
        { "RsaPublicKey", WrongSizePublicKey(), PublicKeyRule },
        { "BacktraceServerUrl", "http://submit.example/norvu/" + new string('a', 64) + "/json", BacktraceUrlRule },
        { "BacktraceServerUrl", "https://submit.example/norvu/" + new string('A', 64) + "/json", BacktraceUrlRule },
        { "AppsFlyerDevKey", "Ab3dEf6hIj9kLm2nOp5qR!", "be 22 letters and digits" },
        { "AppsFlyerAppID", "not a package", "be a package name such as com.example.game" },
    };

    /// <summary>
    /// Unlike the keys, a refused endpoint is quoted in its message, so these rules contain the
    /// value.
    /// </summary>
    public static TheoryData<string, string> RefusedEndpoints => new()
    {
        { "http://game.example/ep6045", "use https:// (http:// only for a loopback address), not \"http://game.example/ep6045\"" },
        { "https://game.example", "be an origin followed by \"/ep6045\", not \"https://game.example\"" },
    };

    [Theory]
    [MemberData(nameof(RefusedKeys))]
    public void AKeyOfTheWrongFormIsNamedWithWhereItCameFromAndWhatItMustBeButNeverQuoted(string key, string value, string rule)
    {
        var (fromFile, fromEnvironment) = Refusals(key, value);

        // The source is named by the file's full path or by the variable, which tells the user
        // where to correct the value.
        Assert.Equal($"The server setting {key} in {FilePath} must {rule}.", fromFile.Message);
        Assert.Equal($"The server setting {key} from {Variable(key)} must {rule}.", fromEnvironment.Message);
        Assert.DoesNotContain(value, fromFile.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(RefusedEndpoints))]
    public void AnEndpointOfTheWrongFormIsNamedWithWhereItCameFromAndWhatItMustBe(string endpoint, string rule)
    {
        var (fromFile, fromEnvironment) = Refusals("ServerEndpoint", endpoint);

        Assert.Equal($"The server setting ServerEndpoint in {FilePath} must {rule}.", fromFile.Message);
        Assert.Equal($"The server setting ServerEndpoint from GAME_SERVER_ENDPOINT must {rule}.", fromEnvironment.Message);
    }

    [Fact]
    public void BrokenFileIsRefusedWithoutQuotingIt()
    {
        // The comma at the end and the missing brace make this invalid JSON. The key stands before
        // the break, so a message that quoted the text read so far would reveal it.
        File.WriteAllText(Path.Combine(_directory, ServerSettings.FileName), "{\"StartupKey\": \"" + StartupKey + "\",");

        var refused = Assert.Throws<InvalidDataException>(() => ServerSettings.Load(_directory, _ => null));

        Assert.DoesNotContain(StartupKey, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SavedFileRoundTripsAndIsReadableByTheOwnerOnly()
    {
        var settings = Settings("http://127.0.0.1:5000/ep6045");

        settings.Save(_directory);
        var loaded = ServerSettings.Load(_directory, _ => null);

        // The empty lookup leaves the file as the only source, so equal values prove that Save
        // wrote them and Load read them.
        Assert.Equal((settings.ServerEndpoint, settings.StartupKey, settings.CipherKey, settings.RsaPublicKey), (loaded.ServerEndpoint, loaded.StartupKey, loaded.CipherKey, loaded.RsaPublicKey));
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws. Elsewhere the
        // file must have mode 0600.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_directory, ServerSettings.FileName)));
        }

        // ToString must leave out the keys, since its text can end up in a log.
        Assert.DoesNotContain(StartupKey, settings.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(CipherKey, settings.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLinesTheStandaloneLocalServerPrintsAreTheEnvironmentTheClientReads()
    {
        var printed = new LocalServer.ClientSettings
        {
            ServerEndpoint = "http://127.0.0.1:5000/ep6045",
            StartupKey = StartupKey,
            CipherKey = CipherKey,
            RsaPublicKey = DeadServer.Settings.RsaPublicKey,
        };
        // A line has the form export NAME="value". Splitting into at most two parts keeps an =
        // inside the value, such as Base64 padding in the RSA key. Trim removes only the double
        // quotes at the ends, so the single quotes of the cipher key stay.
        var environment = printed.EnvironmentLines()
            .Select(line => line["export ".Length..].Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1].Trim('"'));

        var settings = ServerSettings.Load(_directory, name => environment.GetValueOrDefault(name));

        Assert.Equal(
            (printed.ServerEndpoint, printed.StartupKey, printed.CipherKey, printed.RsaPublicKey),
            (settings.ServerEndpoint, settings.StartupKey, settings.CipherKey, settings.RsaPublicKey));
    }

    private string FilePath => Path.Combine(_directory, ServerSettings.FileName);

    /// <summary>
    /// The names are spread over two tables; the service table is asked only for a key the first
    /// one lacks.
    /// </summary>
    private static string Variable(string key) =>
        ServerSettings.EnvironmentNames.TryGetValue(key, out var variable) ? variable : ServerSettings.ServiceEnvironmentNames[key];

    private static ServerSettings Settings(string endpoint) => new()
    {
        ServerEndpoint = endpoint,
        StartupKey = StartupKey,
        CipherKey = CipherKey,
        RsaPublicKey = DeadServer.Settings.RsaPublicKey,
    };

    private static string WrongSizePublicKey()
    {
        // The key is well formed and twice the required size, so its size alone is the reason to
        // refuse it.
        using var rsa = RSA.Create(Config.RsaKeySize * 2);
        return rsa.ToXmlString(includePrivateParameters: false);
    }

    /// <summary>The refusals of one wrong value: written in the settings file, then set in its variable over a sound file.</summary>
    private (InvalidDataException FromFile, InvalidDataException FromEnvironment) Refusals(string key, string value)
    {
        // The sound values both halves start from; one of them is replaced at a time, so the
        // refusal can only be about that one.
        var values = new Dictionary<string, string>
        {
            ["ServerEndpoint"] = "https://game.example/ep6045",
            ["StartupKey"] = StartupKey,
            ["CipherKey"] = CipherKey,
            ["RsaPublicKey"] = DeadServer.Settings.RsaPublicKey,
        };
        // The change is made in a copy, so values stays sound for the second half. The initializer
        // replaces a key already there, such as StartupKey, and adds one that is not, such as
        // BacktraceServerUrl.
        File.WriteAllText(FilePath, JsonSerializer.Serialize(new Dictionary<string, string>(values) { [key] = value }));
        var fromFile = Assert.Throws<InvalidDataException>(() => ServerSettings.Load(_directory, _ => null));

        // The sound file is written over the broken one, so the second refusal must come from the
        // variable.
        File.WriteAllText(FilePath, JsonSerializer.Serialize(values));
        var variable = Variable(key);
        // Other names get null and fall back to the sound file.
        var fromEnvironment = Assert.Throws<InvalidDataException>(() => ServerSettings.Load(_directory, name => name == variable ? value : null));
        return (fromFile, fromEnvironment);
    }
}
