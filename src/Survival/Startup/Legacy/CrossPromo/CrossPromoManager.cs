/*
 * Loads the promotion manifest and its pictures, then answers questions about the promoted apps by
 * their number in the manifest. The first manager created keeps itself in the persistent scene;
 * its OnStart asks Downloader for the manifest, and OnLoadedJson chooses between the pictures on
 * disk (ReadFromDisk) and the server (Download). Both routes fill the same picture slots and end
 * by setting IsLoaded, which callers check before they show an app. The manifest's data stays in
 * JsonParser.Instance, so an app number has meaning only against the list held there now.
 * PackageManager tells Download which apps to drop.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The pictures of one app, one for each language that the manifest gives it.</summary>
public sealed class CrossPromoSprites
{
    public List<CrossPromoSprite> Sprites { get; } = [];
}

public sealed record CrossPromoSprite(Language Language, Sprite Sprite);

/// <summary>Remembers the manifest version whose pictures are on disk.</summary>
public static class CrossPromoOnDisk
{
    /// <summary>
    /// A stored key, so changing its spelling makes the next start miss the saved version and
    /// download the pictures again.
    /// </summary>
    public const string SAVE_VERSION = "saved.version.crosspomo";
}

/// <summary>
/// Fetches the promotion manifest, drops the apps the device already has, and fetches or reads from the cache the
/// pictures that the widget and the popup show. One for the run; it outlives the scene it was placed in.
/// </summary>
public sealed class CrossPromoManager : Component
{
    /// <summary>
    /// Sizes the picture slots and caps GetCount, so a number below GetCount has a slot; a manifest
    /// with 12 apps is cut to numbers 0 to 9.
    /// </summary>
    public const int MAX_APPS = 10;
    public const string SAVE_SHOW = "shows.";

    /// <summary>The folder in the data folder that holds the downloaded pictures, and nothing else.</summary>
    public const string CacheFolderName = "crosspromo";

    private const string ManifestFile = "manifest2.json";
    private const string formatImage = ".png";

    private static readonly RunLocal<CrossPromoManager?> Single = new();

    /// <summary>
    /// Indexed by app number. The slots live as long as the manager, so both loading routes clear
    /// their lists before adding to them.
    /// </summary>
    private readonly CrossPromoSprites[] _sprite =
    [
        .. Enumerable.Range(0, MAX_APPS).Select(_ => new CrossPromoSprites()),
    ];
    /// <summary>
    /// Pictures delivered since Download began. A failed fetch does not raise it, because
    /// Downloader calls back on success alone.
    /// </summary>
    private int _countLoadingSprites;

    /// <summary>
    /// Null before a manager is created and after the kept one is destroyed, so callers test it
    /// first.
    /// </summary>
    public static CrossPromoManager? Instance => Single.Value;

    /// <summary>Every picture is ready.</summary>
    public bool IsLoaded { get; private set; }

    public static string CacheFolder => Path.Combine(App.DataFolder, CacheFolderName);

    /// <summary>The promotion folder on the server; empty when the setting is no https address.</summary>
    public static string folderPath =>
        Uri.TryCreate(ServiceAddresses.Current.PromotionServer, UriKind.Absolute, out var address)
        && address.Scheme == "https"
            ? address.AbsoluteUri.TrimEnd('/') + "/"
            : "";

    public string Url => folderPath + ManifestFile;

    // Taken from the scene that made the manager, before it moves to the run's own scene.
    private ILocalizationLanguage _language = null!;
    private static CrossPromo _crossPromoArray => JsonParser.Instance.crossPromo;

    public int GetCount() => Math.Min(_crossPromoArray.GetLength(), MAX_APPS);

    /// <summary>
    /// The number of pictures that must arrive before IsLoaded is set: two apps with 3 and 2
    /// languages give 5.
    /// </summary>
    public int GetAllCount() => _crossPromoArray.Apps.Take(GetCount()).Sum(app => app.AppItems.Count);

    public Sprite? GetPicture(int number)
    {
        // Falls back to the first picture in the slot when the current language has none, and to
        // null when the slot is empty. After a download the first picture is the one that arrived
        // first, not the first in the manifest.
        var sprites = _sprite[number].Sprites;
        return (
            sprites.Find(sprite => sprite.Language == _language.CurrentLanguage) ?? sprites.FirstOrDefault()
        )?.Sprite;
    }

    public string GetTitle(int number) => _crossPromoArray.GetTitle(number, _language.CurrentLanguage);

    public string GetDescription(int number) => _crossPromoArray.GetDescription(number, _language.CurrentLanguage);

    public string GetLink(int number) => _crossPromoArray.GetLink(number);

    public string GetPackage(int number) => _crossPromoArray.GetPackage(number);

    public int GetFrequency() => JsonParser.Instance.Frequency;

    /// <summary>
    /// Uses the same picture name and extension as PicturePath, so a picture has one name on the
    /// server and in the cache.
    /// </summary>
    public string GetUrlImage(int number, Language language) =>
        folderPath + _crossPromoArray.GetPictures(number, language) + formatImage;

    public string GetNameImage(int number, Language language) => _crossPromoArray.GetPictures(number, language);

    /// <summary>Opens the app's page, or its store page, in the browser; only ever a web address.</summary>
    public void OpenAppLink(int number)
    {
        var link = GetLink(number);
        // An app without a link of its own gets a store address built from its package name; the
        // name is escaped so that it stays one query value. Without a store host the link stays
        // empty and nothing opens.
        if (link == "" && ServiceAddresses.Current.AppStoreHost is { Length: > 0 } store)
            link = $"https://{store}/store/apps/details?id={Uri.EscapeDataString(GetPackage(number))}";
        if (link != "" && JsonParser.IsWebLink(link))
            App.OpenUrl(link);
    }

    /// <summary>Spends one impression of the app when it has one left.</summary>
    public bool IsFreeImpressions(int number)
    {
        // Asking also spends, so call this just when the app is about to be shown. With 3
        // impressions, the calls read 0, 1 and 2, store 1, 2 and 3 and return true; the fourth
        // reads 3 and returns false without writing.
        var package = GetPackage(number);
        var used = GetShows(package);
        if (used >= _crossPromoArray.Apps[number].Impressions)
            return false;
        SetShows(package, used + 1);
        return true;
    }

    /// <summary>
    /// Text that is no whole number counts as no shows yet.
    /// </summary>
    public int GetShows(string package) =>
        int.TryParse(Preferences.GetString(ShowsKey(package)), out var shows) ? shows : 0;

    public void SetShows(string package, int count)
    {
        Preferences.SetString(ShowsKey(package), count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    /// <summary>
    /// An error while asking counts as not installed, so the app stays in the promotion and the
    /// loop in Download goes on.
    /// </summary>
    public static bool IsAppInstalled(string package)
    {
        try
        {
            return PackageManager.Current.HasLaunchIntent(package);
        }
        catch (Exception error)
        {
            Log.Warning($"[Zavu] [CrossPromoManager] IsAppInstalled {package}: {error.Message}");
            return false;
        }
    }

    /// <summary>The first language, in the enumeration's first thirty, whose name starts with the same two letters.</summary>
    public static Language GetLanguageFromLanguageName(string name)
    {
        const int Considered = 30;
        var prefix = CrossPromo.Prefix(name);
        // The cast to a nullable type lets a missing match come out as null, which becomes
        // English; without it FirstOrDefault would return the enumeration's zero value. The values
        // come in numeric order, so the lowest one wins when two share a prefix.
        return Enum.GetValues<Language>()
                .Take(Considered)
                .Cast<Language?>()
                .FirstOrDefault(language => CrossPromo.Prefix(language.ToString()!) == prefix)
            ?? Language.English;
    }

    protected override void OnCreated()
    {
        // The main menu adds a manager each time it is built. A later one removes its own object
        // here and leaves the loaded pictures with the first.
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }
        Single.Value = this;
        _language = Resolve<ILocalizationLanguage>();
        if (SceneObject.Scene != SceneManager.Persistent)
            SceneManager.Persistent.Add(SceneObject);
    }

    protected override void OnDestroyed()
    {
        // A surplus manager is destroyed too, and must not clear the reference to the one that is
        // kept.
        if (Instance == this)
            Single.Value = null;
    }

    protected override void OnStart()
    {
        // Stays false when there is no server, no usable manifest or a picture that fails to
        // arrive; the card and the popup then stay away.
        IsLoaded = false;
        if (folderPath == "")
        {
            Log.Warning(
                $"[Zavu] [CrossPromoManager] The promotion server is no https address: {ServiceAddresses.Current.PromotionServer}"
            );
            return;
        }
        Downloader.Instance.LoadingResource(Url, OnLoadedJson);
    }

    /// <summary>
    /// The manifest version is part of the key, so a new version starts its counts from zero:
    /// version 7 and package a.b give shows.7.a.b.
    /// </summary>
    private string ShowsKey(string package) => SAVE_SHOW + JsonParser.Instance.Version + "." + package;

    private static string PicturePath(string picture) => Path.Combine(CacheFolder, picture + formatImage);

    private void OnLoadedJson(string json)
    {
        if (string.IsNullOrEmpty(json) || !JsonParser.Instance.TryParseJson(json))
            return;
        var version = JsonParser.Instance.Version;
        // The version is saved before the pictures arrive. If that download is cut short, the next
        // start finds the version equal, ReadFromDisk meets a missing file and Download runs
        // again.
        if (Preferences.GetString(CrossPromoOnDisk.SAVE_VERSION) != version)
        {
            Preferences.SetString(CrossPromoOnDisk.SAVE_VERSION, version);
            Preferences.Save();
        }
        else if (ReadFromDisk())
            return;
        Download();
    }

    private bool ReadFromDisk()
    {
        // A failed read can leave some slots filled; Download clears them again before it starts.
        foreach (var slot in _sprite)
            slot.Sprites.Clear();
        for (var number = 0; number < GetCount(); number++)
            foreach (var item in _crossPromoArray.Apps[number].AppItems)
            {
                var language = GetLanguageFromLanguageName(item.Language);
                var path = PicturePath(GetNameImage(number, language));
                Texture? texture;
                try
                {
                    texture = File.Exists(path) ? Pictures.Decode(File.ReadAllBytes(path)) : null;
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    texture = null;
                }
                // One missing or undecodable picture gives up the whole cache, as IsLoaded
                // promises the complete set.
                if (texture is null)
                    return false;
                _sprite[number].Sprites.Add(new(language, new Sprite(texture)));
            }
        IsLoaded = true;
        return true;
    }

    private void Download()
    {
        foreach (var slot in _sprite)
            slot.Sprites.Clear();
        // Installed apps go before the first request, because removal can shift the numbers that
        // the requests carry and that choose the slot for each answer.
        for (var number = 0; number < GetCount(); number++)
            _crossPromoArray.SetEnabled(number, !IsAppInstalled(GetPackage(number)));
        _crossPromoArray.RemoveAllDisabled();
        _countLoadingSprites = 0;
        for (var number = 0; number < GetCount(); number++)
            foreach (var item in _crossPromoArray.Apps[number].AppItems)
                Downloader.Instance.LoadingResource(
                    GetUrlImage(number, GetLanguageFromLanguageName(item.Language)),
                    number,
                    GetLanguageFromLanguageName(item.Language),
                    OnLoadedTexture
                );
    }

    private void OnLoadedTexture(Texture texture, int number, Language language)
    {
        try
        {
            // Writing to the cache may fail without losing the picture: it is still added to its
            // slot and counted, and a later start that finds no file downloads again.
            Directory.CreateDirectory(CacheFolder);
            File.WriteAllBytes(PicturePath(GetNameImage(number, language)), texture.ToPng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Zavu] [CrossPromoManager] OnLoadedTexture: {error.Message}");
        }
        _sprite[number].Sprites.Add(new(language, new Sprite(texture)));
        // Answers may arrive in any order, so the count, not the last request, tells when the set
        // is complete.
        if (++_countLoadingSprites == GetAllCount())
            IsLoaded = true;
    }
}

/// <summary>Fetches texts and pictures for the promotion. Nothing is called back when a fetch fails.</summary>
public sealed class Downloader
{
    private static readonly RunLocal<Downloader> Single = new(() => new Downloader());

    private readonly RoutineHost _host = new();

    /// <summary>
    /// The routine host sits in the persistent scene, so that a fetch goes on when the scene that
    /// asked for it is left.
    /// </summary>
    private Downloader() => SceneManager.Persistent.Add(new SceneObject(nameof(Downloader)) { _host });

    public static Downloader Instance => Single.Value;

    public void LoadingResource(string url, Action<string> onText) => _host.StartRoutine(Text(url, onText));

    public void LoadingResource(string url, Action<Texture> onTexture) => _host.StartRoutine(Picture(url, onTexture));

    /// <summary>
    /// The closure keeps the number and language with the request, so the answer reaches its own
    /// slot whatever order the answers come in.
    /// </summary>
    public void LoadingResource(string url, int number, Language language, Action<Texture, int, Language> onTexture) =>
        LoadingResource(url, texture => onTexture(texture, number, language));

    private static IEnumerator Text(string url, Action<string> onText)
    {
        var request = WebRequest.Get(url);
        yield return request;
        if (request.Error is { } error)
            Log.Warning($"[Zavu] [Downloader] {url}: {error}");
        else
            onText(request.Text);
    }

    private static IEnumerator Picture(string url, Action<Texture> onTexture)
    {
        // Filled by the reader while the request runs, so it is read only after the yield; an
        // empty or unreadable body ends in the warning below.
        byte[] bytes = [];
        var request = new WebRequest(
            new HttpRequestMessage(HttpMethod.Get, url),
            async response => bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false)
        );
        yield return request;
        if (request.Error is { } error)
            Log.Warning($"[Zavu] [Downloader] {url}: {error}");
        else if (Pictures.Decode(bytes) is { } texture)
            onTexture(texture);
        else
            Log.Warning($"[Zavu] [Downloader] {url}: no picture");
    }
}

/// <summary>The device's package manager, asked whether an app can be started.</summary>
public interface IPackageManager
{
    /// <summary>
    /// An app that is installed but has no launch intent gives false as well. Off mobile, or
    /// without a native platform service, the default implementation answers false.
    /// </summary>
    bool HasLaunchIntent(string package);

    /// <summary>Asks the host activity's package manager, where there is one.</summary>
    private sealed class Native : IPackageManager
    {
        public bool HasLaunchIntent(string package) =>
            App.IsMobile
            && Runtime.Current.Services.Find<INativePlatform>() is { } platform
            && platform.Activity.Call("getPackageManager") is INativeObject manager
            && manager.Call("getLaunchIntentForPackage", package) is not null;
    }

    internal static IPackageManager Default { get; } = new Native();
}

/// <summary>The package manager of the run: a service where one is set, else the platform's.</summary>
internal static class PackageManager
{
    /// <summary>
    /// Looked up at each use, so a registered service takes the place of the platform's answer from
    /// then on.
    /// </summary>
    public static IPackageManager Current =>
        Runtime.Current.Services.Find<IPackageManager>() ?? IPackageManager.Default;
}
