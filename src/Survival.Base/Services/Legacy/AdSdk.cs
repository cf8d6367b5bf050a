namespace Survival.Services;

/// <summary>Reaches the host's own advert and analytics objects, bypassing the wrapper.</summary>
public sealed class AdSdk : Component
{
    private AndroidBridge? _proxy;
    private AndroidBridge? _analytics;

    /// <summary>Start-ups counted towards the next conversion, kept in the preferences under "conversions".</summary>
    public static int Conversions
    {
        get => int.TryParse(Preferences.GetString("conversions"), out int count) ? count : 0;
        set => Preferences.SetString("conversions", $"{value}");
    }

    public Action? OnVideoFinishedCallback { get; set; }
    public AndroidBridge? Interstitial => Child("GetInterstitial");
    public AndroidBridge? Video => Child("GetVideo");
    public AndroidBridge? Banner => Child("GetBanner");

    public void Initialize()
    {
        if (_proxy is not null)
            throw new InvalidOperationException("Only one instance of Sdk per game.");
        SceneManager.Persistent.Add(SceneObject).Name = nameof(AdSdk);
        var activity = Runtime.Current.Services.Get<INativePlatform>().Activity;
        _proxy = Wrap(activity.GetStatic("proxy"));
        _analytics = Wrap(_proxy.GetObject().Call("GetAnalytics"));
        Conversion();
    }

    public void Event(string value) => _analytics?.Invoke<object>("Send", value);

    public void Event(string value, string data) => _analytics?.Invoke<object>("Send", value, data);

    public void Event(string value, Dictionary<string, string> data) => Event(value, FromDictionaryToJson(data));

    /// <summary>Every third start-up is a conversion, which the host's analytics hear of.</summary>
    public void Conversion()
    {
        Conversions++;
        if (Conversions != 3)
            return;
        _analytics?.Invoke<object>("Conversion");
        Conversions = 0;
    }

    public void OnVideoFinished(string value) => OnVideoFinishedCallback?.Invoke();

    /// <summary>One flat JSON object of texts, in the dictionary's order; quotes and the like are escaped.</summary>
    public static string FromDictionaryToJson(Dictionary<string, string> dictionary) =>
        "{" + string.Join(",", dictionary.Select(pair => $"{Quoted(pair.Key)}:{Quoted(pair.Value)}")) + "}";

    private static string Quoted(string text) =>
        System.Text.Json.JsonSerializer.Serialize(
            text,
            new System.Text.Json.JsonSerializerOptions
            {
                Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            }
        );

    private AndroidBridge? Child(string method) => _proxy is null ? null : Wrap(_proxy.GetObject().Call(method));

    private static AndroidBridge Wrap(object? native) =>
        new(native as INativeObject ?? throw new PlatformNotSupportedException("The host has no such native object."));
}

/// <summary>
/// Composes a scene that carries the native advert bridge and connects it, beside the survival game. For trials only,
/// since the game as shipped shows adverts through the wrapper.
/// </summary>
public sealed class AdSdkTrialModule : GameModule
{
    public const string SceneName = "AdSdkTrial";

    public override void RegisterAssets(AssetCatalog assets) =>
        assets.AddScene(SceneName, scene => scene.Add(new SceneObject(SceneName) { new AdSdk(), new AdSdkStarter() }));
}

/// <summary>Connects the bridge on its object as the scene starts, as the bridge asks of the scene that carries it.</summary>
public sealed class AdSdkStarter : Component
{
    protected override void OnCreated() => SceneObject.Get<AdSdk>()?.Initialize();
}
