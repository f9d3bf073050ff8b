using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Benchmarks.State;

/// <summary>
/// The friend list's records of 200 other players built from their wire records over the builder's cards, idols and
/// stickers, the list reading the card tables once, against the four master reads each record needs (its leader card,
/// leader skill, idol and sticker) done bare, so the ratio is the records' own cost. Goal: at most 1.5 times the bare
/// reads.
/// </summary>
[MemoryDiagnoser]
public class OtherUserBenchmarks
{
    private const int Users = 200;
    private const int FirstCard = 100001;
    private const int CardKinds = 10;

    private BenchMaster _master = null!;
    private List<Wendrel.Structure.OtherUser?> _users = [];

    [GlobalSetup]
    public void SetUp()
    {
        var sample = MasterContent.Sample();
        _master = new BenchMaster("other-user", new MasterContent { ConstantInts = sample.ConstantInts, Tables = sample.Tables, Dictionaries = sample.Dictionaries });
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));
        _users = [.. Enumerable.Range(0, Users).Select(k => new Wendrel.Structure.OtherUser
        {
            UserId = 100_000_000 + k,
            Name = "Player " + k,
            Level = 1 + (k % 50),
            LeaderCardId = FirstCard + (k % CardKinds),
            LeaderCardLevel = 1,
            LeaderCardImageStep = CardImageStep.Step1,
            LeaderCardGrade = 1,
            LeaderSkillLevel = 1,
            LeaderCardIdolLoveLevel = 1,
            LastPlayedAt = BenchMaster.DefaultNow - (60 * k),
            StickerId = k % 2 == 0 ? 1 : null,
        })];
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int BareReads()
    {
        var found = 0;
        foreach (var user in _users)
        {
            var card = CardMaster.Get(user!.LeaderCardId)!;
            found += card.LeaderSkillId is { } skill && CardLeaderSkillMaster.Get(skill, user.LeaderSkillLevel) is not null ? 1 : 0;
            found += IdolMaster.Get(card.IdolId) is not null ? 1 : 0;
            found += user.StickerId is { } sticker && StickerMaster.Get(sticker) is not null ? 1 : 0;
        }

        return found;
    }

    [Benchmark]
    public int Records() => Tolvane.DM.FriendDM.Users(_users).Sum(user => user.LeaderLoveLevel);
}
