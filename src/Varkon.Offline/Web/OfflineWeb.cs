using Ostrel.Engine;
using Survival.Startup;

namespace Varkon.Offline;

/// <summary>Gives a run its web: the addresses that are configured, and local answers for the rest.</summary>
public static class OfflineWeb
{
    public static void Install(Runtime run, ServiceAddresses addresses)
    {
        var archive = new ContentArchive();
        run.Services.Set(addresses);
        run.Services.Set(addresses.Time);
        run.Services.Set(new HttpClient(new LocalWebServer(archive)));
        if (addresses.ContentDomain == new ServiceAddresses().ContentDomain)
            run.Services.Set(archive.Label);
    }
}
