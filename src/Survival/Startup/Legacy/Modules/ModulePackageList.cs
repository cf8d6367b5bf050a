namespace Survival.Startup;

/// <summary>The built-in list of the module's packages: one for each folder of the content packages, by its size.</summary>
public static class ModulePackageList
{
    public static string Text() =>
        Json.Write(
            new BundleJsonList
            {
                JsonList =
                [
                    .. ContentFiles
                        .List("packages", "*")
                        .GroupBy(file => Path.GetFileName(Path.GetDirectoryName(file)) ?? "")
                        .Select(package => new BundleJson
                        {
                            Name = package.Key,
                            Size = (int)package.Sum(file => new FileInfo(file).Length),
                        }),
                ],
            }
        );
}
