namespace Ostrel.Engine.Platform;

public enum AppPlatform
{
    Desktop,
    Android,
    Ios,
}

/// <summary>What only the machine around the game can do. A run without one does none of it.</summary>
public interface IAppHost
{
    /// <summary>The English name of the machine's language, such as "Russian" (see <see cref="SystemLanguages"/>).</summary>
    string SystemLanguage => "English";
    string PicturesFolder => "";

    void OpenUrl(string url) { }
    void Share(string header, string text, string file) { }
    void SetClipboard(string text) { }
    void Vibrate() { }
    void ReportLoadingComplete() { }
}

/// <summary>The running app, and the machine that it runs on.</summary>
public static class App
{
    private static readonly RunLocal<State> Local = new(() => new State());

    public static event Action? Quitting
    {
        add => Local.Value.Quitting += value;
        remove => Local.Value.Quitting -= value;
    }

    public static event Action<bool>? Paused
    {
        add => Local.Value.Paused += value;
        remove => Local.Value.Paused -= value;
    }

    public static string Version => typeof(App).Assembly.GetName().Version?.ToString(2) ?? "";
    public static AppPlatform Platform => AppPlatform.Desktop;
    public static bool IsMobile => Platform != AppPlatform.Desktop;
    public static string SystemLanguage => Host.SystemLanguage;
    public static string PicturesFolder => Host.PicturesFolder;

    /// <summary>A run that was given no folder gets a temporary one.</summary>
    public static string DataFolder =>
        Runtime.Current.Options.DataFolder
        ?? (Local.Value.TemporaryFolder ??= Directory.CreateTempSubdirectory("ostrel-").FullName);

    /// <summary>The host ends the run when it sees this.</summary>
    public static bool IsQuitRequested => Local.Value.IsQuitRequested;

    public static bool IsNetworkReachable
    {
        get => Local.Value.IsOnline;
        set => Local.Value.IsOnline = value;
    }
    public static int TargetFrameRate
    {
        get => Local.Value.FrameRate;
        set => Local.Value.FrameRate = value;
    }
    public static string Clipboard
    {
        get => Local.Value.Clipboard;
        set => Host.SetClipboard(Local.Value.Clipboard = value);
    }

    private static IAppHost Host => Runtime.Current.Services.Find<IAppHost>() ?? Local.Value;

    public static void Quit() => Local.Value.IsQuitRequested = true;

    public static void OpenUrl(string url) => Host.OpenUrl(url);

    public static void Share(string header, string text, string file) => Host.Share(header, text, file);

    public static void Vibrate() => Host.Vibrate();

    public static void ReportLoadingComplete() => Host.ReportLoadingComplete();

    /// <summary>For the host: the app went to the background, or came back.</summary>
    public static void SetPaused(bool isPaused)
    {
        SceneObject.FindAll<Component>().ForEach(component => component.NotifyPause(isPaused));
        Runtime.Guard(() => Local.Value.Paused?.Invoke(isPaused));
    }

    /// <summary>For the host: the app's window took the focus, or lost it.</summary>
    public static void SetFocused(bool hasFocus) =>
        SceneObject.FindAll<Component>().ForEach(component => component.NotifyFocus(hasFocus));

    internal static void RaiseQuitting()
    {
        SceneObject.FindAll<Component>().ForEach(component => component.NotifyQuit());
        foreach (var listener in Delegate.EnumerateInvocationList(Local.Value.Quitting))
            Runtime.Guard(listener);
    }

    private sealed class State : IAppHost
    {
        public Action? Quitting;
        public Action<bool>? Paused;
        public string? TemporaryFolder;
        public string Clipboard = "";
        public int FrameRate = Time.StepsPerSecond;
        public bool IsOnline = true;
        public bool IsQuitRequested;
    }
}
