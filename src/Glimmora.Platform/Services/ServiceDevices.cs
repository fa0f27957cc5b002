using Glimmora.Platform.Loop;
using Glimmora.Platform.Storage;

namespace Glimmora.Platform.Services;

/// <summary>
/// The engine's service devices: advertising network, analytics client, social SDK, URL device and haptics, each a null
/// twin until the program or a test host plugs in a real one (before the game starts using it), plus the
/// service settings and the internet reachability switch (the setting "internetReachable", on by default).
/// The analytics buffer is flushed at quit.
/// </summary>
public sealed class ServiceDevices
{
    private ServiceDevices(ServiceSettings settings)
    {
        Settings = settings;
        InternetReachable = settings.Flag("internetReachable", fallback: true);
    }

    public static ServiceDevices Current => Engine.Current.Service<ServiceDevices>();

    public ServiceSettings Settings { get; }

    public bool InternetReachable { get; set; }

    public IAdNetwork Ads { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = new NullAdNetwork();

    public IAnalyticsClient Analytics { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = new NullAnalyticsClient();

    public ISocialSdk Social { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = new NullSocialSdk();

    public IUrlDevice Urls { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = new NullUrlDevice();

    public IHapticsDevice Haptics { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = new NullHapticsDevice();

    internal static void Install(Engine engine)
    {
        var devices = new ServiceDevices(ServiceSettings.Load(engine.Service<DataFolder>()));
        engine.AddService(devices);
        engine.Quitting += () => devices.Analytics.Flush();
    }
}
