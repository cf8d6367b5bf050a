/*
 * Reads a shader's source text from the resources embedded in this assembly, and throws when none
 * has that name.
 */
namespace Varkon.Desktop;

/// <summary>The files built into this assembly.</summary>
internal static class Resources
{
    public static string Shader(string name)
    {
        using var reader = new StreamReader(
            typeof(Resources).Assembly.GetManifestResourceStream($"Varkon.Desktop.Shaders.{name}.glsl")
                ?? throw new FileNotFoundException(name)
        );
        return reader.ReadToEnd();
    }
}
