using System.CommandLine;
using Survival;
using Varkon.Desktop;
using Varkon.Offline;

var dataFolder = new Option<DirectoryInfo>("--data-dir") { Description = "Where the saved game and the logs are kept." };
var command = new RootCommand("Varkon: survive on a raft that flies over a sea of dunes.") { dataFolder };
command.SetAction(line => Play(line.GetValue(dataFolder)?.FullName ?? UsualDataFolder()));
return command.Parse(args).Invoke();

static string UsualDataFolder() =>
    Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Varkon");

static int Play(string dataFolder)
{
    try
    {
        Directory.CreateDirectory(dataFolder);
        using var log = new LogFile(dataFolder);
        using var host = new DesktopHost(waitsForDisplay: true);
        using var run = new Runtime(new RuntimeOptions { DataFolder = dataFolder, Seed = Random.Shared.Next(), UsesSystemClock = true });
        Ostrel.Engine.Log.Written += log.Write;
        Ostrel.Engine.Storage.Preferences.Open();
        OfflineServices.Install(run);
        host.Attach(run);
        VarkonGame.Start(run);
        host.Play(run);
        return 0;
    }
    catch (Exception error) when (error is NoWindowException or Ostrel.Engine.Storage.DataFolderInUseException or InvalidDataException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
