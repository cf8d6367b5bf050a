using Ostrel.Engine;
using Ostrel.Engine.Platform;

namespace Varkon.Offline;

/// <summary>Gives a run a local stand-in for every outside service, so that nothing leaves the machine.</summary>
public static class OfflineServices
{
    public static void Install(Runtime run)
    {
        var settings = ReadSettings(Path.Combine(App.DataFolder, ServiceSettings.FileName));
        OfflineWeb.Install(run, settings.Addresses);
        run.Services.Set<IStoreService>(new SandboxStore());
        run.Services.Set<IAdNetwork>(new HouseAds { Mode = settings.Video });
        run.Services.Set<IAnalyticsService>(new LocalAnalytics(new ReportFile("analytics.log")));
        run.Services.Set<INativePlatform>(new LocalPlatform());
    }

    /// <summary>The file is optional, so a fault in it is told and the game goes on with the local services.</summary>
    private static ServiceSettings ReadSettings(string path)
    {
        try
        {
            return ServiceSettings.Read(path);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{error.Message} The game uses its local services instead.");
            Console.Error.WriteLine($"{error.Message} The game uses its local services instead.");
            Notices.Add("Notice.ServicesIgnored", error.Message);
            return new();
        }
    }
}
