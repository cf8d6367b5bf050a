using System.CommandLine;
using Varkon.Desktop;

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
        using var host = new DesktopHost(waitsForDisplay: true);
        Directory.CreateDirectory(dataFolder);
        using var run = new Runtime(new RuntimeOptions { DataFolder = dataFolder, Seed = Random.Shared.Next(), UsesSystemClock = true });
        host.Attach(run);
        Ostrel.Engine.Scenes.Scene.Active.Add(Survival.Art.Backdrop.Create());
        host.Play(run);
        return 0;
    }
    catch (NoWindowException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
