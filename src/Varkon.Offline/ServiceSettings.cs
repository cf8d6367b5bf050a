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

    // A file of addresses is a few lines long; a larger one is no such file, and is not read.
    private const long MostBytes = 64 * 1024;

    // The longest address that is taken, and how much of a faulty one the message quotes.
    private const int MostAddressLength = 2048,
        Quoted = 60;

    /// <exception cref="InvalidDataException">The file has a fault; the message names its line or its address.</exception>
    public static ServiceSettings Read(string path)
    {
        if (!File.Exists(path))
            return new();
        if (new FileInfo(path).Length > MostBytes)
            throw new InvalidDataException($"{path} is {new FileInfo(path).Length} bytes long, more than {MostBytes}.");
        ServiceSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Strict) ?? new();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}, line {error.LineNumber + 1}: {error.Message}", error);
        }
        if (Faults(settings.Addresses).FirstOrDefault() is { } fault)
            throw new InvalidDataException($"{path}: {fault}");
        return settings;
    }

    /// <summary>Each address that the game could not use as it stands: a host that is no host name, a link that is no web address.</summary>
    private static IEnumerable<string> Faults(ServiceAddresses addresses)
    {
        foreach (
            var (name, host) in (IEnumerable<(string, string)>)
                [
                    ("WebHost", addresses.WebHost),
                    ("ContentDomain", addresses.ContentDomain),
                    ("AppStoreHost", addresses.AppStoreHost),
                ]
        )
            if (host != "" && !IsHost(host))
                yield return $"Addresses.{name} is not a host name: {Quote(host)}";
        foreach (
            var (name, link, isPage) in (IEnumerable<(string, string?, bool)>)
                [
                    ("GameServer", addresses.GameServer, false),
                    ("PromotionServer", addresses.PromotionServer, false),
                    ("Time.TimeFile", addresses.Time.TimeFile, false),
                    ("Time.TimeService", addresses.Time.TimeService, false),
                    ("SiblingStorePage", addresses.SiblingStorePage, true),
                ]
        )
            if (link is { Length: > 0 } && !IsAddress(link, isPage))
                yield return $"Addresses.{name} is not a web address: {Quote(link)}";
        if (!IsAppId(addresses.StoreAppId))
            yield return $"Addresses.StoreAppId is not an app id: {Quote(addresses.StoreAppId)}";
    }

    // The id ends the store's link, so it may hold only the dotted names an app id is made of.
    private static bool IsAppId(string id) =>
        id.Length <= MostAddressLength
        && id.Split('.') is { Length: > 1 } names
        && names.All(name => name is [var first, ..] && char.IsAsciiLetter(first) && name.All(IsIdChar));

    private static bool IsIdChar(char letter) => char.IsAsciiLetterOrDigit(letter) || letter == '_';

    // A host may name its port: the game puts it between "https://" and a path.
    private static bool IsHost(string host) =>
        host.Length <= MostAddressLength
        && Uri.TryCreate($"https://{host}/", UriKind.Absolute, out var address)
        && string.Equals(address.Authority, host, StringComparison.OrdinalIgnoreCase)
        && Uri.CheckHostName(address.Host) is not UriHostNameType.Unknown;

    // A page may also be a link into the device's app store.
    private static bool IsAddress(string link, bool isPage) =>
        link.Length <= MostAddressLength
        && Uri.TryCreate(link, UriKind.Absolute, out var address)
        && (address.Scheme is "https" or "http" || isPage && address.Scheme == "market");

    private static string Quote(string text) =>
        text.Length <= Quoted ? $"'{text}'" : $"'{text[..Quoted]}…' ({text.Length} characters)";
}
