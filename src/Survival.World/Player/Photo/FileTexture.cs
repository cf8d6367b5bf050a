namespace Survival.Player;

/// <summary>Writes pictures to files.</summary>
public static class FileTexture
{
    private const int JpegQuality = 95;

    /// <summary>Returns the path written, or an empty text. With no name the file is dated; with no folder it goes to the game's own.</summary>
    public static string SaveToJpg(Texture image, string name = "", string path = "") =>
        Save(image.ToJpeg(JpegQuality), GetFileName("jpg", name, path));

    public static string SaveToPng(Texture image, string name = "", string path = "") =>
        Save(image.ToPng(), GetFileName("png", name, path));

    public static string GetFileName(string extension, string name, string path) =>
        System.IO.Path.Combine(
            path == "" ? App.DataFolder : path,
            $"{(name == "" ? $"raft_{WallClock.Now:yyyy-MM-dd_HH-mm-ss}" : name)}.{extension}"
        );

    private static string Save(byte[] bytes, string file)
    {
        try
        {
            File.WriteAllBytes(file, bytes);
            return file;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[FileTexture]| Save \n{error.Message}");
            return "";
        }
    }
}
