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
        // Each request holds to a time and a size of its own; these bound any other that does not.
        run.Services.Set(
            new HttpClient(new LocalWebServer(archive))
            {
                Timeout = TimeSpan.FromSeconds(60),
                MaxResponseContentBufferSize = 256L << 20,
            }
        );
        if (addresses.ContentDomain == new ServiceAddresses().ContentDomain)
            run.Services.Set(archive.Label);
    }
}
