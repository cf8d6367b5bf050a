namespace Survival.Startup;

/// <summary>Package names come from the server and become file names, so only a plain name is taken.</summary>
public static class PackageNames
{
    public static bool IsPlain(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not ("." or "..")
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name == name.Trim();

    /// <exception cref="InvalidDataException">A name would lead outside its folder.</exception>
    public static string Checked(string? name) =>
        IsPlain(name) ? name! : throw new InvalidDataException($"'{name}' is not a plain package name.");
}
