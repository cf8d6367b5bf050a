using Ostrel.Engine;
using Ostrel.Engine.Platform;

namespace Varkon.Offline;

/// <summary>Gives a run a local stand-in for every outside service, so that nothing leaves the machine.</summary>
public static class OfflineServices
{
    public static void Install(Runtime run)
    {
        var settings = ServiceSettings.Read(Path.Combine(App.DataFolder, ServiceSettings.FileName));
        OfflineWeb.Install(run, settings.Addresses);
        run.Services.Set<IStoreService>(new SandboxStore());
        run.Services.Set<IAdNetwork>(new HouseAds { Mode = settings.Video });
        run.Services.Set<IAnalyticsService>(new LocalAnalytics(new ReportFile("analytics.log")));
        run.Services.Set<INativePlatform>(new LocalPlatform());
    }
}
