namespace Survival.Startup;

/// <summary>Tells how much room the device has for content packages.</summary>
public static class SpaceController
{
    private const long Megabyte = 1024 * 1024;

    /// <summary>Whether more than <paramref name="mb"/> megabytes are free; a device that cannot tell is taken to have room.</summary>
    public static bool IsSpaceEnough(int mb)
    {
        try
        {
            return mb < FreeBytes() / Megabyte;
        }
        catch (Exception)
        {
            return true;
        }
    }

    public static void LogEmptySpace() { }

    private static long FreeBytes() =>
        Runtime.Current.Services.Find<IStorageSpace>()?.FreeBytes ?? new DriveInfo(App.DataFolder).AvailableFreeSpace;
}

/// <summary>The free room of the storage that holds the data folder, where the machine reports it otherwise.</summary>
public interface IStorageSpace
{
    long FreeBytes { get; }
}
