using Ostrel.Engine;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Storage;
using Survival.Startup;

namespace Varkon.Offline;

/// <summary>Gives a run its web: the addresses in the data folder's services.json, and local answers for those it leaves out.</summary>
public static class OfflineWeb
{
    public const string SettingsFile = "services.json";

    public static void Install(Runtime run)
    {
        var path = Path.Combine(App.DataFolder, SettingsFile);
        var addresses = (File.Exists(path) ? Json.Read<ServiceAddresses>(File.ReadAllText(path)) : null) ?? new();
        var archive = new ContentArchive();
        run.Services.Set(addresses);
        run.Services.Set(new HttpClient(new LocalWebServer(archive)));
        if (addresses.ContentDomain == new ServiceAddresses().ContentDomain)
            run.Services.Set(archive.Label);
    }
}
