/*
 * Starts the game from the command line and turns failures to start into messages a player can act
 * on. The root command picks the data folder and hands it to Play, whose result becomes the exit
 * code: 0 after a normal run, 1 after a refusal. Play checks the folder, opens the log, host and
 * runtime in that order, then stays in the host's loop until the game ends. Exceptions that it
 * expects end in Refuse, or on the console alone when no window can open.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Storage;
using Survival;
using Varkon.Desktop;
using Varkon.Offline;

var dataFolder = new Option<DirectoryInfo>("--data-dir")
{
    Description = "Where the saved game and the logs are kept.",
};
var command = new RootCommand("Varkon: survive on a raft that flies over a sea of dunes.") { dataFolder };
command.SetAction(line => Play(line.GetValue(dataFolder)?.FullName ?? UsualDataFolder()));
return command.Parse(args).Invoke();

// DoNotVerify gives the path even if the system folder does not exist yet; without it the result
// would be empty and the data folder relative to the working directory.
static string UsualDataFolder() =>
    Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        ),
        "Varkon"
    );

// Ctrl+C and a shutdown save the game as closing the window does.
static IDisposable QuitOn(PosixSignal signal, Runtime run) =>
    PosixSignalRegistration.Create(
        signal,
        context =>
        {
            // Keeps the signal from ending the process at once, so that Play can return and
            // dispose what it opened.
            context.Cancel = true;
            // The handler runs outside Play's own thread, and App.Quit takes no runtime, so the
            // runtime is made current first.
            run.MakeCurrent();
            App.Quit();
        }
    );

static int Play(string dataFolder)
{
    try
    {
        if (FileInTheWay(dataFolder) is { } file)
            return Refuse(
                file == dataFolder
                    ? RefusalTexts.Say(
                        "Refusal.FolderIsFile",
                        "Varkon's data folder {0} cannot be made, as a file of that name stands where the folder must be. Move or rename that file, or give another folder with --data-dir.",
                        dataFolder
                    )
                    : RefusalTexts.Say(
                        "Refusal.FileInTheWay",
                        "Varkon's data folder {0} cannot be made, as the file {1} stands where the folder must be. Move or rename that file, or give another folder with --data-dir.",
                        dataFolder,
                        file
                    )
            );
        Directory.CreateDirectory(dataFolder);
        // Disposal runs in reverse: signal handlers first, then the runtime, the host and last the
        // log. On an exception it is done before a catch body below runs.
        using var log = new LogFile(dataFolder);
        using var host = new DesktopHost(waitsForDisplay: true, fillsScreen: true);
        using var run = new Runtime(
            new RuntimeOptions
            {
                DataFolder = dataFolder,
                Seed = Random.Shared.Next(),
                UsesSystemClock = true,
            }
        );
        // Subscribed before the steps below, so that what they log reaches the file.
        Ostrel.Engine.Log.Written += log.Write;
        VarkonGame.GuardSaves(run);
        Ostrel.Engine.Storage.Preferences.Open();
        Ostrel.Engine.Storage.Tables.ReadAll([.. VarkonGame.Assemblies]);
        OfflineServices.Install(run);
        host.Attach(run);
        VarkonGame.Start(run);
        using var interrupt = QuitOn(PosixSignal.SIGINT, run);
        using var terminate = QuitOn(PosixSignal.SIGTERM, run);
        host.Play(run);
        return 0;
    }
    catch (UnauthorizedAccessException error)
    {
        return Refuse(
            RefusalTexts.Say(
                "Refusal.CannotWrite",
                "Varkon cannot write to its data folder {0}. {1} Another folder can be given with --data-dir.",
                dataFolder,
                error.Message
            )
        );
    }
    catch (NoWindowException error)
    {
        // Console only, since a window to show the reason could not open either.
        Console.Error.WriteLine(error.Message);
        return 1;
    }
    catch (Exception error) when (error is InvalidDataException or IOException)
    {
        // An exception type added to this switch must derive from one of these two, or the filter
        // lets it past.
        return Refuse(
            error switch
            {
                DataFolderInUseException inUse => RefusalTexts.Say(
                    "Refusal.InUse",
                    "Another copy of the game is already using its data folder {0}. Close it first, or give another folder with --data-dir.",
                    inUse.Folder
                ),
                DataFolderNotWritableException notWritable => RefusalTexts.Say(
                    "Refusal.NotWritable",
                    "The game cannot write to its data folder {0}: {1}. Another folder can be given with --data-dir.",
                    notWritable.Folder,
                    notWritable.Why
                ),
                SaveDiskFullException full => RefusalTexts.Say(
                    "Refusal.DiskFull",
                    "The saved game {0} cannot be opened: the disk is full. Free some room on it and start the game again.",
                    full.SavePath
                ),
                // The rest is told in the words of the reader or the system that found it.
                _ => RefusalTexts.Say("Refusal.Other", "{0}", error.Message),
            }
        );
    }
}

// The data folder, or a folder above it, that is a file.
static string? FileInTheWay(string folder)
{
    // Walks upwards and returns the nearest file: for /a/b/c where /a/b is a file, c fails the
    // test and /a/b is returned. Above the root GetDirectoryName gives null, which ends the loop.
    for (var path = Path.GetFullPath(folder); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        if (File.Exists(path))
            return path;
    return null;
}

// A player who started the game from the desktop sees no terminal, so the reason is shown in a window as well.
static int Refuse(string message)
{
    // Written before the window is shown, so the reason is on the console whatever becomes of the
    // window.
    Console.Error.WriteLine(message);
    RefusalWindow.Show(
        RefusalTexts.Say("Refusal.Title", "Varkon cannot start"),
        message,
        RefusalTexts.Say("Refusal.Quit", "Quit")
    );
    return 1;
}
