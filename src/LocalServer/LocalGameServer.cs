/*
 * Runs one loopback web host that serves the game protocol, the identity service, the purchase
 * store and the refund form. The constructor only keeps the options and makes the switches;
 * StartAsync opens storage and keys, wires one set of shared state objects into the endpoints,
 * starts Kestrel and fixes the endpoint text. Members that need a started server throw until then,
 * except the request list, which is empty. Each request is offered to the refund form first and is
 * then split by path. DisposeAsync stops the host before closing what its handlers use.
 */
using System.Net;
using LocalServer.Content;
using LocalServer.Endpoints;
using LocalServer.Endpoints.Account;
using LocalServer.Endpoints.Live;
using LocalServer.Endpoints.Refund;
using LocalServer.Endpoints.Title;
using LocalServer.Endpoints.Tutorial;
using LocalServer.Faults;
using LocalServer.Identity;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.Store;
using LocalServer.Testing;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace LocalServer;

/// <summary>
/// The local game server: HTTP on 127.0.0.1 at a port chosen when it starts, player state in SQLite
/// under its data directory, rules from the master data it publishes.
/// </summary>
/// <remarks>Start once with <see cref="StartAsync"/>; <see cref="DisposeAsync"/> stops it and lets held requests go.</remarks>
public sealed class LocalGameServer : IAsyncDisposable
{
    /// <summary>The player database's file name inside the data directory.</summary>
    public const string DatabaseFileName = "server.db";

    private readonly LocalServerOptions _options;
    /// <summary>
    /// Also the mark of a started server, which the guard in StartAsync tests. It is set late,
    /// after the store and the secrets, so a start that fails early leaves it null while other
    /// fields are already filled; DisposeAsync therefore checks each field by itself.
    /// </summary>
    private WebApplication? _app;
    private SqliteGameStore? _store;
    private LocalStore? _localStore;
    /// <summary>
    /// Owns the RSA key pair. OutsideProof only borrows it, so the secrets must outlive request
    /// handling.
    /// </summary>
    private ServerSecrets? _secrets;
    private MasterRules? _master;
    /// <summary>
    /// This and the other state objects made here exist once per server: the same instances go to
    /// the endpoints and to TestControls, so both sides see one state. Making a fresh one in
    /// StartAsync for either side would cut that tie.
    /// </summary>
    private readonly FixedTip _fixedTip = new();
    private readonly HomeBadgeSample _homeBadges = new();
    private readonly EventRows _eventRows = new();
    private readonly Endpoints.Live.CountdownEpisode _countdownEpisode = new();
    private readonly ShopSwitches _shopSwitches = new();
    private readonly Endpoints.Notice.NoticeBoard _notices = new();
    private readonly Endpoints.Idol.WhiteDayEvent _whiteday = new();
    private readonly Endpoints.Idol.ValentineEvent _valentine = new();
    /// <summary>
    /// One source feeds gacha draws, login bonuses, crown challenges and score battles, so whatever
    /// is set on it reaches them all.
    /// </summary>
    private readonly Rules.DrawSource _draws = new();
    /// <summary>
    /// Made in the constructor because it needs the options. The service-end endpoints, the refund
    /// form and the test controls share it, so they agree on whether the service has ended.
    /// </summary>
    private readonly ServiceEnd _serviceEnd;
    /// <summary>
    /// Stays null on a server started without test controls; Controls and StoreControls both take
    /// that null as their reason to throw.
    /// </summary>
    private TestControls? _controls;
    /// <summary>
    /// Not cleared on disposal, so ReceivedRequests can still be asked after the server has
    /// stopped.
    /// </summary>
    private GameApi? _api;
    /// <summary>
    /// The last field StartAsync sets, since the port is unknown until Kestrel has bound it.
    /// Lambdas that need the address read it through ServerEndpoint at request time.
    /// </summary>
    private string? _endpoint;
    private bool _disposed;

    /// <summary>Makes a server that is not yet listening.</summary>
    public LocalGameServer(LocalServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        _serviceEnd = new ServiceEnd(options.IsServiceEnded);
        // The switch gets the opposite of WithTestControls: true for a plain server, false for one
        // under test. It is made here, not in StartAsync, so a caller can reach it before the
        // first request.
        LoginBonuses = new LoginBonusSwitch(!options.WithTestControls);
    }

    /// <summary>Whether home answers grant the login bonuses.</summary>
    public LoginBonusSwitch LoginBonuses { get; }

    /// <summary>The faults that tests can put on paths.</summary>
    public FaultControl Faults { get; } = new();

    /// <summary>The rate the asset packs are sent at.</summary>
    public PackThrottle PackThrottle { get; } = new();

    /// <summary>The test controls: seeded players and the server clock.</summary>
    /// <exception cref="InvalidOperationException">
    /// The server has not been started, or was started without <see cref="LocalServerOptions.WithTestControls"/>.
    /// </exception>
    public TestControls Controls => _controls
        ?? throw new InvalidOperationException("Only a started server with test controls offers them.");

    /// <summary>The local store, which checks submitted purchase records in process.</summary>
    /// <exception cref="InvalidOperationException">The server has not been started.</exception>
    public LocalStore Store => _localStore ?? throw new InvalidOperationException("Start the server before asking for its store.");

    /// <summary>The store's test controls.</summary>
    /// <exception cref="InvalidOperationException">The server was started without test controls.</exception>
    public StoreControls StoreControls => _controls is not null ? Store.Controls
        : throw new InvalidOperationException("Only a started server with test controls offers them.");

    /// <summary>The base address once started: origin and path prefix, no trailing slash.</summary>
    /// <exception cref="InvalidOperationException">The server has not been started.</exception>
    public string ServerEndpoint => _endpoint ?? throw new InvalidOperationException("Start the server before asking for its endpoint.");

    /// <summary>The latest requests received (about a megabyte of them), in order of arrival.</summary>
    public IReadOnlyList<ReceivedRequest> ReceivedRequests => _api?.ReceivedRequests() ?? [];

    /// <summary>
    /// Opens the data directory (making its key pair, secrets and database on first start), binds
    /// 127.0.0.1 on a free port and returns the server endpoint.
    /// </summary>
    /// <exception cref="InvalidOperationException">Already started.</exception>
    /// <exception cref="InvalidDataException">A kept or configured key has the wrong form.</exception>
    public async Task<string> StartAsync(CancellationToken cancellationToken = default)
    {
        // Tested before the started check because DisposeAsync leaves _app set: a stopped server
        // then reports that it is disposed, not that it is already started.
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_app is not null)
            throw new InvalidOperationException("The server is already started.");
        // The prefix is joined straight onto an origin without a trailing slash, so it must bring
        // its own: "/api" gives the origin followed by "/api". An empty prefix fails the first
        // test and a lone "/" fails the second. Checking here means a bad prefix leaves nothing on
        // disk.
        if (!_options.PathPrefix.StartsWith('/') || _options.PathPrefix.EndsWith('/'))
            throw new InvalidOperationException($"The path prefix \"{_options.PathPrefix}\" must start with a slash and not end with one.");

        // Comes first because the database, the secrets and the local store are all given this
        // directory.
        OwnerOnlyFiles.CreateDirectory(_options.DataDirectory);
        // The field is set in the same statement as the local, so DisposeAsync can close the
        // database even when a later step throws. LocalStore and IdentityService both take their
        // time from store.Clock, so purchases and credentials follow one clock.
        var store = _store = new SqliteGameStore(Path.Combine(_options.DataDirectory, DatabaseFileName), new ServerClock(_options.TimeProvider));
        // Needs the open store, and must precede MasterRules, which takes its cipher key from
        // here.
        _secrets = ServerSecrets.LoadOrCreate(_options.DataDirectory, store, _options);
        // One signer serves both sides: IdentityService issues credentials with it and
        // OutsideProof verifies them. With two signers under different keys, a credential from a
        // fresh sign-in would be refused when the game presents it.
        var signer = CredentialSigner.LoadOrCreate(store);
        var refusals = new RefusalLog(_options.Log);
        // Handed both to IdentityService, which counts tries in it, and to TestControls. The
        // counts live in this object, so each start begins with none.
        var signInLimit = new SignInLimit();
        var startupLimit = new StartupLimit();
        var localStore = _localStore = new LocalStore(_options.DataDirectory, store.Clock);
        var storeService = new StoreService(localStore, refusals);
        // The same content goes to MasterRules and to GameApi, so the rules the server applies
        // come from the data it publishes.
        var content = new PublishedContent(_options, PackThrottle);
        var master = _master = new MasterRules(content, _secrets.CipherKey);
        // The achievements are passed as a function, not as a finished dictionary, so they are
        // looked up when an operation asks for them and not during the start.
        var identity = new IdentityService(store, signer, signInLimit, refusals, master.PlatformAchievements);
        // The address goes in as a lambda because it does not exist yet: reading ServerEndpoint
        // here would throw. PackUrlEndpoint in the list below gets it the same way.
        var refundForm = new RefundForm(_serviceEnd, () => ServerEndpoint, _options.PathPrefix);
        // Shared by the home answer, the live list, the unlocking and the live starts, so that
        // they work from one view of which lives a player has.
        var liveList = new Rules.LiveList(_master);
        // Used by both the pre-purchase and the Google purchase endpoint, so a purchase is judged
        // by the same rules before and after payment.
        var purchaseRules = new Endpoints.Shop.MoneyPurchaseRules(_master, _shopSwitches);
        // Each endpoint is made once per start and serves all players, so anything kept in its
        // fields is shared between them. Spread entries add a family of endpoints built from one
        // class or factory, for example one StartLiveEndpoint for each StartLiveKind; the marathon
        // ranking class is listed twice instead, with false and with true.
        List<IGameEndpoint> endpoints =
        [
            new StartupEndpoint(_secrets, _master, startupLimit),
            new LoginEndpoint(_secrets, _options, _master),
            new GetSoutEndpoint(_serviceEnd),
            new FetchUserVirtualMoneyEndpoint(_serviceEnd),
            new GetRefundTokenEndpoint(_serviceEnd, refundForm),
            new NoopEndpoint(),
            new HomeInfoEndpoint(_fixedTip, _master, _homeBadges, _eventRows, liveList, new Endpoints.Home.BackgroundChoice(_master), _notices, new Endpoints.Home.LoginBonusGrant(_master, _draws, LoginBonuses), _whiteday, _valentine),
            new Endpoints.Live.FetchLiveListEndpoint(liveList),
            new Endpoints.Live.UserItemToUnlockLiveEndpoint(liveList, _master),
            new Endpoints.Live.FetchLiveRankingEndpoint(_master),
            new Endpoints.Live.FetchLiveSupportersEndpoint(_master),
            new PresentCountEndpoint(_homeBadges),
            new Endpoints.Presents.FetchPresentEndpoint(),
            new Endpoints.Presents.ReceivePresentEndpoint(_master),
            new StartLivePermanentEndpoint(_master),
            new StartLiveEventScoreBattleEndpoint(_master, _draws),
            .. Endpoints.Live.StartLiveKind.All.Select(kind => new Endpoints.Live.StartLiveEndpoint(_master, liveList, kind, _countdownEpisode)),
            new SubscriptionLpHealEndpoint(_master),
            new SaveUserBirthEndpoint(_master),
            new Endpoints.Shop.FetchShopProductListEndpoint(_master, _shopSwitches),
            new Endpoints.Shop.PurchaseBySnsCoinEndpoint(_master),
            new Endpoints.Shop.SavePurchaseOperationEndpoint(),
            new Endpoints.Shop.PrePurchaseEndpoint(purchaseRules),
            new Endpoints.Shop.GooglePurchaseEndpoint(_master, localStore, _shopSwitches, purchaseRules),
            new Endpoints.Shop.RestoreGoogleSubscriptionEndpoint(_master, localStore),
            new Endpoints.Shop.RestoreAppleSubscriptionEndpoint(),
            new Endpoints.Shop.UpdateSubscriptionEndpoint(_master, localStore),
            new Endpoints.Items.UseSupportItemEndpoint(_master),
            new Endpoints.Gacha.FetchGachaListEndpoint(_master),
            new Endpoints.Gacha.GachaDrawEndpoint(_master, _draws),
            new Endpoints.Bailout.FetchBailoutGroupListEndpoint(_master),
            new Endpoints.Bailout.FetchBailoutProductListEndpoint(_master),
            new Endpoints.Bailout.PurchaseByBailoutEndpoint(_master),
            new Endpoints.MemorialBangle.FetchMemorialBangleShopProductListEndpoint(_master),
            new Endpoints.MemorialBangle.PurchaseByMemorialBangleEndpoint(_master),
            new Endpoints.Notice.FetchNoticeEndpoint(_notices),
            new Endpoints.Notice.FetchNoticeListInfoEndpoint(_notices),
            new Endpoints.Notice.SetPersonalNoticeReadAtEndpoint(),
            new Endpoints.Notice.SaveNoticePageViewEndpoint(_notices),
            new Endpoints.Items.VirtualMoneyHistoryEndpoint(),
            new Endpoints.History.FetchHistoriesEndpoint(_master),
            new Endpoints.History.FetchCardConsumedHistoriesEndpoint(_master),
            new Endpoints.History.FetchGachaHistoriesEndpoint(_master),
            new Endpoints.Content.OpenAdditionalContentEndpoint(_master),
            new Endpoints.Content.UnlockContentEndpoint(_master),
            new Endpoints.Content.UnlockAdditionalContentEndpoint(_master),
            new Endpoints.Content.UnlockPremiumContentEndpoint(_master),
            new Endpoints.Cards.PushCardGarageEndpoint(_master),
            new Endpoints.Cards.PopCardGarageEndpoint(_master),
            new Endpoints.Cards.SetLockStatusEndpoint(_master),
            new Endpoints.Cards.SetCardImageStepEndpoint(_master),
            new TutorialNextStepEndpoint(),
            new TutorialStartLiveEndpoint(_master),
            new ReadTermsOfUseEndpoint(_options),
            new SetProfileEndpoint(_master),
            new SetInitialFavoriteIdolEndpoint(_master),
            new FetchGdprDocumentEndpoint(),
            new UpdateGdprConsentStateEndpoint(),
            new HelpDetailEndpoint(),
            new Endpoints.Guides.ReadHowToGuideEndpoint(_master),
            new Endpoints.Story.HasReadStoryMainEndpoint(_master),
            new Endpoints.Story.HasReadStorySideEndpoint(_master),
            new Endpoints.Story.UnlockMainEndpoint(_master),
            new Endpoints.Story.SendAppReviewEndpoint(),
            .. Endpoints.Story.HasReadStoryEventEndpoint.All(_master),
            .. Endpoints.Story.UnlockStoryEventEndpoint.All(_master, _eventRows),
            new PackUrlEndpoint(() => ServerEndpoint),
            new CautionAcknowledgementEndpoint(CautionAcknowledgementEndpoint.UpdateCautionPath),
            new Endpoints.Settings.CancelToDeleteAccountEndpoint(),
            new Endpoints.Settings.ApplyToDeleteAccountEndpoint(),
            new Endpoints.Home.SendLoveEndpoint(_master),
            new Endpoints.Home.RecruitmentCrownEndpoint(_master),
            new Endpoints.Cards.LevelUpCardEndpoint(_master),
            new Endpoints.Cards.GradeupCardEndpoint(_master),
            new Endpoints.Cards.ExchangeCardToMedalEndpoint(_master),
            new Endpoints.Crowns.ChallengeCrownEndpoint(_master, _draws),
            new Endpoints.Crowns.CancelCrownEndpoint(_master),
            new Endpoints.Crowns.ResetCrownEndpoint(_master),
            new Endpoints.Crowns.SetCrownByItemEndpoint(_master),
            new Endpoints.Home.ReadExpiredBailoutInfoEndpoint(),
            new Endpoints.InfoTriggers.ReadInfoTriggerEndpoint(),
            new Endpoints.InfoTriggers.ReadHappyBoxLoginBonusEndpoint(),
            new Endpoints.InfoTriggers.ReadSpecialLoginBonusEndpoint(),
            new Endpoints.InfoTriggers.ReadInfoTriggerTypeEndpoint(),
            new Endpoints.InfoTriggers.ReadLoveLevelStageUpEndpoint(),
            new Endpoints.Home.ChangeIdolCameraEndpoint(),
            new Endpoints.Idol.ChangeFavoriteIdolAndSecondaryIdolEndpoint(),
            new Endpoints.Idol.SetSelectedCardEndpoint(_master),
            new Endpoints.Idol.TakeWhitedayGiftEndpoint(_master, _whiteday),
            new Endpoints.Idol.GiveValentineGiftEndpoint(_master, _valentine),
            new Endpoints.Idol.FetchFriendshipEndpoint(_master),
            new Endpoints.Idol.SaveFriendshipVoiceAvailableEndpoint(_master),
            .. Endpoints.Home.BackgroundEndpoint.All(new Endpoints.Home.BackgroundChoice(_master)),
            .. LiveEndEndpoints.All(_master, _eventRows),
            .. Endpoints.Deck.DeckEndpoints.All(_master),
            .. Endpoints.Expedition.ExpeditionEndpoints.All(_master),
            new Endpoints.Missions.ClearNormalMissionEndpoint(_master),
            new Endpoints.Missions.SetMissionIdolTouchZoomEndpoint(_master),
            .. Endpoints.Missions.PanelMissionEndpoint.All(_master),
            new Endpoints.Missions.ReceiveSelectableRewardEndpoint(_master),
            .. AccountEndpoints.All(new OutsideProof(_secrets.Rsa, signer)),
            new Endpoints.EventMap.StartEventMapStageEndpoint(_master),
            new Endpoints.EventMap.RetireEventMapStageEndpoint(_master),
            new Endpoints.EventMap.FetchLiveEventMapRankingEndpoint(_master),
            new Endpoints.EventRally.FetchLiveEventRallyEndpoint(_master),
            new Endpoints.EventRally.FetchLiveEventRallyRankingEndpoint(_master),
            new Endpoints.EventRally.FetchEventRallyShopProductListEndpoint(_master),
            new Endpoints.EventRally.PurchaseByEventRallyMoneyEndpoint(_master),
            new Endpoints.EventMarathon.FetchLiveEventMarathonEndpoint(_master),
            new Endpoints.EventMarathon.EntryLiveEventMarathonEndpoint(_master),
            new Endpoints.EventMarathon.RetireLiveEventMarathonEndpoint(_master),
            new Endpoints.ScoreBattle.EntryEventScoreBattleEndpoint(_master, _draws),
            new Endpoints.ScoreBattle.SelectedStickerEventScoreBattleEndpoint(_master),
            new Endpoints.ScoreBattle.RetireEventScoreBattleEndpoint(_master),
            new Endpoints.EventMarathon.FetchLiveEventMarathonRankingEndpoint(_master, false),
            new Endpoints.EventMarathon.FetchLiveEventMarathonRankingEndpoint(_master, true),
            new Endpoints.EventCountdown.FetchLiveEventCountdownEndpoint(_master),
            new Endpoints.EventFlowerStand.ChoiceFlowerStandColorEndpoint(_master, _eventRows),
            new Endpoints.EventFlowerStand.ChoiceFlowerStandAccessoryEndpoint(_master, _eventRows),
            new Endpoints.ItemShop.FetchMedalShopProductListEndpoint(_master),
            .. Endpoints.ItemShop.ItemShopPurchaseEndpoint.All(_master),
            .. Endpoints.Social.FriendMoveEndpoint.All(_master),
            .. Endpoints.Social.SearchUserEndpoint.All(_master),
            new Endpoints.Social.GetUserDetailEndpoint(_master),
            new Endpoints.Social.SaveSupporterUserCardEndpoint(_master),
            new Endpoints.Social.SetBirthdayEndpoint(),
            new Endpoints.Social.SetSelectedStickerEndpoint(),
        ];
        // Must stay ahead of the GameApi constructor, which receives the list: an endpoint added
        // later could be missed. Without test controls the extra endpoint is never in the list.
        if (_options.WithTestControls)
        {
            endpoints.Add(new TestLiveClearEndpoint(_master));
            // The two limits are locals of this method, so passing them here is the only way the
            // test controls can get at them.
            _controls = new TestControls(store, _fixedTip, _serviceEnd, _homeBadges, signInLimit, startupLimit, _eventRows, _shopSwitches, _draws, _countdownEpisode, _notices, _whiteday, _valentine);
        }
        // Faults was made along with the server, so faults set before the start already apply to
        // the first request.
        _api = new GameApi(_options, store, content, new SigningKeys(_secrets), endpoints, Faults, refusals);

        // The empty builder adds no defaults, so settings files and environment variables do not
        // change how the host runs. The price is that Kestrel has to be added by hand.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = _options.DataDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // Port 0 lets the system pick a free port, so several servers can run side by side;
            // the real number is read back after the start. Loopback keeps other machines from
            // connecting.
            kestrel.Listen(IPAddress.Loopback, 0);
            // Holds for the whole host, as all services share one Kestrel. IdentityService then
            // limits its own bodies further, to 4 KiB.
            kestrel.Limits.MaxRequestBodySize = GameApi.MaxRequestBodyBytes;
        });
        _app = builder.Build();
        // A non-null local for the request lambda to capture, in place of the nullable field.
        var api = _api;
        // Has to be registered before Run, which ends the pipeline: middleware added after it
        // would never be called. Requests the form does not serve go on to the split by path.
        _app.Use((context, next) => refundForm.Serves(context) ? refundForm.HandleAsync(context) : next(context));
        // The identity service and the store stand beside the game protocol, not under its path prefix.
        _app.Run(context => (context.Request.Path.Value ?? string.Empty) switch
        {
            var path when IdentityService.Serves(path) => identity.HandleAsync(context),
            var path when StoreService.Serves(path) => storeService.HandleAsync(context),
            _ => api.HandleAsync(context),
        });
        // Returns once Kestrel has bound its port, which fills the address list read next. If
        // binding fails, ServerEndpoint goes on throwing, but _app is already set, so a second
        // StartAsync is refused and a new server has to be made.
        await _app.StartAsync(cancellationToken).ConfigureAwait(false);

        // Single relies on the one Listen call above; listening on a second address would make it
        // throw.
        var origin = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        _endpoint = origin.TrimEnd('/') + _options.PathPrefix;
        return _endpoint;
    }

    /// <summary>The values a client's server configuration needs to talk to this server.</summary>
    /// <exception cref="InvalidOperationException">The server has not been started.</exception>
    public ClientSettings GetClientSettings()
    {
        // The secrets are set early in the start, so this check alone does not show that the
        // server is up. ServerEndpoint makes its own check below and throws while the port is
        // still unknown.
        var secrets = _secrets ?? throw new InvalidOperationException("Start the server before asking for its settings.");
        // The client gets only the public half of the RSA key, to encrypt values that OutsideProof
        // decrypts. The cipher key is the same one MasterRules was given.
        return new ClientSettings
        {
            ServerEndpoint = ServerEndpoint,
            StartupKey = secrets.StartupKeyText,
            CipherKey = secrets.CipherKey,
            RsaPublicKey = secrets.RsaPublicKeyXml(),
        };
    }

    /// <summary>Lets held requests go, stops listening and releases the key pair; safe to call twice.</summary>
    public async ValueTask DisposeAsync()
    {
        // A repeated call returns at once, even while the first is still stopping the host.
        if (_disposed)
            return;
        // Set before the first await, so a StartAsync called during the shutdown is already
        // refused.
        _disposed = true;
        // Must come before StopAsync, which waits for running requests: one still held by a fault
        // would stall the shutdown until the host's timeout.
        Faults.ReleaseHeld();
        // Null when the server was never started or failed early; the disposals below still run
        // for whatever was opened.
        if (_app is not null)
        {
            await _app.StopAsync().ConfigureAwait(false);
            await _app.DisposeAsync().ConfigureAwait(false);
        }
        // Only after the host has stopped, since handlers use all four. They go in the reverse of
        // the order they were made, so the store, which the secrets were loaded with, closes last.
        _master?.Dispose();
        _localStore?.Dispose();
        _secrets?.Dispose();
        _store?.Dispose();
    }
}
