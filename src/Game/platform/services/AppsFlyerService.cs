using System.Globalization;
using Engine;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace AppsFlyerUtil;

/// <summary>Runs the install-attribution client under the player's advertising consent: start, stop, and the tutorial and purchase events.</summary>
/// <remarks>Main thread. The client is initialised once per loop; consent changes stop and resume it.</remarks>
public static class AppsFlyerService
{
    private static readonly LoopValue<AttributionClient> ClientInUse = new(LoopScope.Application, new AttributionClient());
    private static readonly LoopValue<bool> Initialized = new(LoopScope.Application, false);
    private static readonly LoopValue<bool> Tracking = new(LoopScope.Application, false);

    /// <summary>The attribution client; tests put recording ones in its place.</summary>
    public static AttributionClient Client
    {
        get => ClientInUse.Value;
        internal set => ClientInUse.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsInitialized => Initialized.Value;

    public static bool IsTracking => Tracking.Value;

    /// <summary>The advertising consent: the stored choice, else the default outside the consent region, where this client counts every player.</summary>
    public static bool ConsentedAd => TnLocalStorage.HasConsentedAdPurposeOfUse is { } stored ? stored != 0 : Constant.NonEEAConstantedAdDefault;

    /// <summary>Initialises the client with the game's developer key and application id and starts it.</summary>
    public static void Initialize()
    {
        Client.Initialize(ServerConfig.AppsFlyerDevKey, ServerConfig.AppsFlyerAppID);
        Initialized.Value = true;
        Tracking.Value = true;
        Client.Start();
    }

    /// <summary>Starts or resumes tracking with consent; false without it, and nothing else happens then.</summary>
    public static bool StartTracking()
    {
        if (!ConsentedAd)
        {
            return false;
        }

        if (!Initialized.Value)
        {
            Initialize();
        }
        else if (!Tracking.Value)
        {
            Client.Stop(false);
            Tracking.Value = true;
        }

        return true;
    }

    public static void StopTracking()
    {
        if (Initialized.Value && Tracking.Value)
        {
            Client.Stop(true);
            Tracking.Value = false;
        }
    }

    public static string GetAppsFlyerId() => Client.GetDeviceId();

    public static void TrackTutorialEvent(int userId) => Track("af_tutorial_completion", new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["af_param_1"] = "tutorial_finish",
        ["af_customer_user_id"] = userId.ToString(CultureInfo.InvariantCulture),
    });

#pragma warning disable CA1707 // The parameter names are the attribution service's.
    public static void TrackPurchaseEvent(string revenue, string content_type, string content_id, string currency, int userId) =>
#pragma warning restore CA1707
        Track("af_purchase", new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["af_revenue"] = revenue,
            ["af_content_type"] = content_type,
            ["af_content_id"] = content_id,
            ["af_currency"] = currency,
            ["af_customer_user_id"] = userId.ToString(CultureInfo.InvariantCulture),
        });

    // Without consent the events are dropped silently.
    private static void Track(string name, Dictionary<string, string> values)
    {
        if (ConsentedAd)
        {
            Client.SendEvent(name, values);
        }
    }
}
