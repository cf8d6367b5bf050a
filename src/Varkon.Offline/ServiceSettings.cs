using System.Text.Json;
using System.Text.Json.Serialization;
using Survival.Startup;

namespace Varkon.Offline;

/// <summary>The optional file in the data folder that points the game at real services.</summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    private static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    public ServiceAddresses Addresses { get; init; } = new();
    public VideoMode Video { get; init; }

    /// <exception cref="InvalidDataException">The file has a fault; the message names its line.</exception>
    public static ServiceSettings Read(string path)
    {
        try
        {
            return (
                    File.Exists(path)
                        ? JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Strict)
                        : null
                ) ?? new();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}, line {error.LineNumber + 1}: {error.Message}", error);
        }
    }
}
