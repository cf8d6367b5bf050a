namespace Survival.Core;

/// <summary>Sizes and deletes files that may not exist.</summary>
public static class FileHelper
{
    /// <summary>The length in bytes, or -1 when there is no such file.</summary>
    public static int GetSize(string fileFullPath) =>
        File.Exists(fileFullPath) ? (int)new FileInfo(fileFullPath).Length : -1;

    public static void DeleteFile(string fileFullPath)
    {
        if (File.Exists(fileFullPath))
            File.Delete(fileFullPath);
    }
}
