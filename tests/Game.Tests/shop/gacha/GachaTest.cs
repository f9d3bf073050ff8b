using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Shop.Gacha;

/// <summary>A test of the gacha records on the builder's sample master without a server, at a fixed server time.</summary>
public abstract class GachaTest : NetHostTest
{
    protected static readonly long Now = SampleMasterContent.Now.ToUnixTimeSeconds();

    protected GachaTest()
    {
        OpenSampleMaster();
        OpenDictionary("gacha");
        Clock.WallClock = new FakeWallClock(SampleMasterContent.Now);
        Clock.SetServerTime(Now, 0, isGuarded: true);
    }

    /// <summary>Logs a user in with the rows given and the gacha groups stored as the last fetch left them.</summary>
    protected static StateObject Begin(UserModel? model = null, params GachaGroup[] groups)
    {
        model ??= new UserModel();
        model.UserStatus ??= new UserStatus { Level = 1, TutorialEndAt = Now - 100 };
        var state = new StateObject(new LoginResponse { UserModel = model, AdditionalAvailableWorlds = [] });
        Wendrel.State.Set(state);
        state.GachaGroupList = [.. groups];
        state.DicState = new DicState();
        return state;
    }

    /// <summary>A group of the draws given, named after its id, ending a day from now.</summary>
    protected static GachaGroup Group(int id, params Wendrel.Structure.Gacha[] gachas) => new()
    {
        Id = id,
        StartAt = Now - 3600,
        EndAt = Now + 86_400,
        GachaVisual = new GachaVisual { Name = $"group {id}", MainImageAssetPath = $"gacha/main_{id}", TabImageAssetPath = $"gacha/tab_{id}" },
        GachaList = [.. gachas],
    };

    /// <summary>A draw of the count paid with premium coins.</summary>
    protected static Wendrel.Structure.Gacha Draw(int id, int drawCount = 1, int cost = 100, PayType payType = PayType.SnsCoin, int? payId = null) => new()
    {
        Id = id,
        Name = $"draw {id}",
        DrawCount = drawCount,
        Cost = cost,
        GachaPay = new Wendrel.Structure.GachaPay { PayType = payType, PayId = payId },
    };

    /// <summary>A step-up over the draws, one step per draw in order, at the step given.</summary>
    protected static GachaStepup Stepup(int step, int count, bool isResetStep, params int[] gachaIds) => new()
    {
        Step = step,
        Count = count,
        IsResetStep = isResetStep,
        BannerAssetPath = "gacha/stepup_banner",
        GachaStepList = [.. gachaIds.Select((gachaId, k) => new GachaStep
        {
            Step = k + 1,
            GachaId = gachaId,
            AppealeType = GachaAppealeType.Silver,
            GachaRarityList = [new GachaRarity { Rarity = CardRarity.Rare, Rate = "80%" }, new GachaRarity { Rarity = CardRarity.UltraRare, Rate = "3%" }],
        })],
    };
}
