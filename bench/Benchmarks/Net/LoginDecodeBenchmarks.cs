using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using LocalServer.UserModel;
using Wendrel;
using Wendrel.Structure;

namespace Benchmarks.Net;

/// <summary>A login answer with a large user model (about 1 MB): the client's read and decode against a bare document parse.</summary>
[MemoryDiagnoser]
public class LoginDecodeBenchmarks
{
    private const int Cards = 1_500;

    private byte[] _body = null!;
    private Dictionary<string, object?> _read = null!;

    [GlobalSetup]
    public void Setup()
    {
        var login = new JsonObject
        {
            ["session_key"] = Convert.ToBase64String(new byte[32]),
            ["user_model"] = LoginUserModel.Build(userId: 1, now: 1_700_000_000, cardCount: Cards),
            ["terms_of_use_version"] = 1,
            ["from_eea"] = false,
        };
        _body = Encoding.UTF8.GetBytes(login.ToJsonString());
        _read = (Dictionary<string, object?>)Json.Deserialize(_body)!;
    }

    [Benchmark(Baseline = true)]
    public int ParseDocument()
    {
        using var document = JsonDocument.Parse(_body);
        return (int)document.RootElement.ValueKind;
    }

    [Benchmark]
    public int ReadAndDecode()
    {
        var body = (Dictionary<string, object?>)Json.Deserialize(_body)!;
        var login = (LoginResponse)Serialization.Deserialize(typeof(LoginResponse), body);
        return login.UserModel!.UserCardById!.Count;
    }

    /// <summary>The client's reader alone: the document turned into dictionaries, lists and boxed values.</summary>
    [Benchmark]
    public int Read() => ((Dictionary<string, object?>)Json.Deserialize(_body)!).Count;

    /// <summary>The decoders alone, over a body read before.</summary>
    [Benchmark]
    public int Decode() => ((LoginResponse)Serialization.Deserialize(typeof(LoginResponse), _read)).UserModel!.UserCardById!.Count;
}
