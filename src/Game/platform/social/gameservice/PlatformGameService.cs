using Engine;

namespace Mirrane.Social.GameService;

/// <summary>
/// The platform game service: one persistent component over the platform's executor, which queues achievement
/// reports and starts at most one per frame, in arrival order, each after the one before has completed.
/// </summary>
/// <remarks>Main thread only. Made on the first use of <see cref="Instance"/>; destroyed, it disposes its executor and the next use makes a new one.</remarks>
public sealed class PlatformGameService : Component
{
    private const string NotInitialized = "PlatformGameService has not been initialized yet.";

    private static readonly LoopValue<PlatformGameService?> Current = new(LoopScope.Application, null);

    private readonly ILogger _logger = Logger.Get(typeof(PlatformGameService));
    private AbstractGameService? _gameService;
    private ContextQueue<ReportAchievementContext>? _achievementReportQueue;

    /// <summary>The component, made on a scene object "PlatformGameService" that survives scene loads on first use.</summary>
    public static PlatformGameService Instance
    {
        get
        {
            if (Current.Value is { IsDestroyed: false } instance)
            {
                return instance;
            }

            var sceneObject = new SceneObject(nameof(PlatformGameService));
            sceneObject.KeepAcrossSceneLoads();
            Current.Value = sceneObject.AddComponent<PlatformGameService>();
            return Current.Value;
        }
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Whether an achievement report waits or is in flight.</summary>
    public bool HasPendingReports => (_achievementReportQueue?.Count ?? 0) > 0 || _gameService?.CurrentReportAchievementContext is not null;

    /// <summary>Makes the executor (the desktop takes the Android one) and its report queue, once.</summary>
    public void Initialize(
        SuccessAuthenticationDelegate? successAuthentication,
        FailureAuthenticationDelegate? failureAuthentication,
        bool showDefaultAchievementCompletionBanner,
        bool enableSharedData)
    {
        if (IsInitialized)
        {
            _logger.Debug("Already initialized");
            return;
        }

        _logger.Debug("Initialize PlatformGameService");
        _ = showDefaultAchievementCompletionBanner;
        _gameService = new GameServiceAndroid(successAuthentication, failureAuthentication, enableSharedData);
        _achievementReportQueue = new ContextQueue<ReportAchievementContext>(_gameService);
        IsInitialized = true;
    }

    public void Authenticate() => Authenticate(null, null);

    /// <summary>Signs in; the given handlers answer this sign-in instead of the default ones.</summary>
    /// <exception cref="InvalidOperationException">The service is not initialised.</exception>
    public void Authenticate(SuccessAuthenticationDelegate? successAuthentication, FailureAuthenticationDelegate? failureAuthentication)
    {
        var service = Initialized();
        service.SetCurrentHandlers(successAuthentication, failureAuthentication);
        service.Authenticate();
    }

    public bool IsSignedIn() => GameService.IsSignedIn();

    /// <exception cref="InvalidOperationException">The service is not initialised.</exception>
    public string PlayerIdentifier()
    {
        var service = Initialized();
        if (service.IsSignedIn())
        {
            return service.PlayerIdentifier();
        }

        _logger.Warn("PlayerIdentifier is empty: Not SignedIn");
        return string.Empty;
    }

    /// <exception cref="InvalidOperationException">The service is not initialised.</exception>
    public string TeamPlayerIdentifier()
    {
        var service = Initialized();
        if (service.IsSignedIn())
        {
            return service.TeamPlayerIdentifier();
        }

        _logger.Warn("TeamPlayerIdentifier is empty: Not SignedIn");
        return string.Empty;
    }

    /// <exception cref="InvalidOperationException">The service is not initialised.</exception>
    public void ShowAchievements() => Initialized().ShowAchievements();

    /// <exception cref="InvalidOperationException">The service is not initialised.</exception>
    public void ShowLeaderboards() => Initialized().ShowLeaderboards();

    /// <summary>Queues a report; before initialisation only the error is logged.</summary>
    public void ReportAchievement(ReportAchievementContext context)
    {
        if (_achievementReportQueue is null)
        {
            _logger.Error(NotInitialized);
            return;
        }

        _achievementReportQueue.Enqueue(context);
    }

    /// <summary>Reports a score; before initialisation only the error is logged.</summary>
    public void ReportLeaderboardScore(long score, string boardId, Action<ReportingLeaderboard>? onSuccess, Action<GameServiceError>? onError)
    {
        if (_gameService is null)
        {
            _logger.Error(NotInitialized);
            return;
        }

        _gameService.ReportLeaderboardScore(score, boardId, onSuccess, onError);
    }

    public void LoadSharedData(string name, Action<GameServiceSharedData>? onSuccess, Action<GameServiceError>? onError) =>
        GameService.LoadSharedData(name, onSuccess, onError);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsInitialized)
        {
            _achievementReportQueue!.ProcessQueue();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (IsInitialized)
        {
            _gameService!.Dispose();
        }

        if (ReferenceEquals(Current.Value, this))
        {
            Current.Value = null;
        }
    }

    // Signed-in state and shared data go straight to the executor, as the platforms require an initialised service for them.
    private AbstractGameService GameService => _gameService ?? throw new InvalidOperationException(NotInitialized);

    private AbstractGameService Initialized()
    {
        if (_gameService is null)
        {
            _logger.Error(NotInitialized);
            throw new InvalidOperationException(NotInitialized);
        }

        return _gameService;
    }
}
