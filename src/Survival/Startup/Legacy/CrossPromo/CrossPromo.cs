using Survival.Ui;

namespace Survival.Startup;

/// <summary>The promotion server's manifest: the publisher's other apps, in the order they are shown.</summary>
public sealed class CrossPromoArray
{
    public string Ver = "";

    /// <summary>The popup opens on every n-th check.</summary>
    public int Frequency;
    public List<CrossPromoItem> Apps = [];
}

/// <summary>One app of the manifest.</summary>
public sealed class CrossPromoItem
{
    /// <summary>How often the popup may show this app, for one manifest version.</summary>
    public int Impressions;
    public string Package = "";

    /// <summary>Empty means the store page of the package.</summary>
    public string Link = "";

    /// <summary>Replaced on download by whether the app is missing from the device.</summary>
    public bool Enabled;
    public List<AppItem> AppItems = [];
}

/// <summary>An app's picture and texts in one language.</summary>
public sealed class AppItem
{
    /// <summary>Only its first two letters count.</summary>
    public string Language = "";

    /// <summary>The picture's file name, without its extension.</summary>
    public string Picture = "";
    public string Title = "";
    public string Description = "";
}

/// <summary>The apps of the manifest, with their texts and pictures for a language.</summary>
public sealed class CrossPromo(List<CrossPromoItem> apps)
{
    public List<CrossPromoItem> Apps { get; } = apps;

    public string GetPackage(int number) => Apps[number].Package;

    public string GetLink(int number) => Apps[number].Link;

    public string GetPictures(int number, Language language) => ItemFor(number, language)?.Picture ?? "";

    public string GetTitle(int number, Language language) => ItemFor(number, language)?.Title ?? "";

    public string GetDescription(int number, Language language) => ItemFor(number, language)?.Description ?? "";

    public bool IsEnabled(int number) => Apps[number].Enabled;

    public void SetEnabled(int number, bool enabled) => Apps[number].Enabled = enabled;

    public void RemoveAllDisabled() => Apps.RemoveAll(app => !app.Enabled);

    public int GetLength() => Apps.Count;

    public void Shuffle()
    {
        for (var i = Apps.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (Apps[i], Apps[j]) = (Apps[j], Apps[i]);
        }
    }

    /// <summary>The entry of the language, found by its first two letters, else the app's first.</summary>
    private AppItem? ItemFor(int number, Language language)
    {
        var items = Apps[number].AppItems;
        var prefix = Prefix(language.ToString());
        return items.Find(item => Prefix(item.Language) == prefix) ?? items.FirstOrDefault();
    }

    internal static string Prefix(string name) => (name.Length < 2 ? name : name[..2]).ToLowerInvariant();
}

/// <summary>Reads the manifest. One for the run, made when first asked for.</summary>
public sealed class JsonParser
{
    private const string DefaultVersion = "1.0";
    private const int MaxPictureName = 64;

    private static readonly RunLocal<JsonParser> Single = new(() => new JsonParser());

    public static JsonParser Instance => Single.Value;

    public string Version { get; private set; } = DefaultVersion;
    public int Frequency { get; private set; }
    public CrossPromo crossPromo { get; private set; } = new([]);

    /// <summary>
    /// True for a manifest with apps and a frequency above 0. The server is not trusted: an app whose picture is not a
    /// plain file name, or whose link is not a web page, is dropped before anything is fetched or shown.
    /// </summary>
    public bool TryParseJson(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return false;
        CrossPromoArray? array;
        try
        {
            array = Json.Read<CrossPromoArray>(json);
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Warning($"[Zavu] [JsonParser] TryParseJson: {error.Message}");
            return false;
        }
        if (array?.Apps is not { Count: > 0 } apps)
            return false;
        var safe = apps.FindAll(IsSafe);
        if (safe.Count == 0)
            return false;
        crossPromo = new CrossPromo(safe);
        Version = string.IsNullOrEmpty(array.Ver) ? DefaultVersion : array.Ver;
        Frequency = array.Frequency;
        return Frequency > 0;
    }

    /// <summary>A picture name that stays inside the cache folder and the server's folder.</summary>
    public static bool IsPlainFileName(string name) =>
        name.Length is > 0 and <= MaxPictureName && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>Empty (the store page), or an address of a web page.</summary>
    public static bool IsWebLink(string link) =>
        link == "" || Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "https" or "http";

    public CrossPromoArray ArrayForTest() =>
        new()
        {
            Ver = "1.5",
            Frequency = 1,
            Apps =
            [
                new()
                {
                    Impressions = 3,
                    Package = "org.varkon.sandbox",
                    Enabled = true,
                    AppItems =
                    [
                        new()
                        {
                            Language = "English",
                            Picture = "sandbox_card",
                            Title = "Varkon: Free Build",
                            Description = "Build a raft with no hunger and no monster.",
                        },
                    ],
                },
            ],
        };

    public void CreateTestJson() => Log.Info(Json.Write(ArrayForTest()));

    private static bool IsSafe(CrossPromoItem? app)
    {
        if (app is null)
            return false;
        // A member written as null reads as absent.
        (app.Package, app.Link, app.AppItems) = (app.Package ?? "", app.Link ?? "", app.AppItems ?? []);
        foreach (var entry in app.AppItems.OfType<AppItem>())
            (entry.Language, entry.Title, entry.Description) = (
                entry.Language ?? "",
                entry.Title ?? "",
                entry.Description ?? ""
            );
        var bad =
            !IsWebLink(app.Link) ? $"link {app.Link}"
            : app.AppItems.Find(item => item is null || !IsPlainFileName(item.Picture ?? "")) is { } item
                ? $"picture {item?.Picture}"
            : null;
        if (bad is not null)
            Log.Warning($"[Zavu] [JsonParser] The app {app.Package} is left out: its {bad} is not allowed");
        return bad is null;
    }
}
