using Ostrel.Engine.Interface;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Storage;
using Survival;
using Survival.Core;
using Survival.Startup;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;
using Varkon.Offline;

namespace Varkon.Tools;

/// <summary>The splash's own download of the content packages, with its bar and its two notices, in English and in Russian.</summary>
internal static class OlderDownloadsInPlay
{
    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, [Visit(host, Language.English, "en"), Visit(host, Language.Russian, "ru")]);

    private static HandedWindows.Visit Visit(DesktopHost host, Language language, string tag)
    {
        var server = new Gate { InnerHandler = new LocalWebServer(new ContentArchive()) };
        var next = new Next();
        return new(
            _ => Start(host, server, language),
            [
                ($"Splash downloading its packages ({tag})", game => Downloading(game, server, next)),
                ($"Splash, too little room for the packages ({tag})", game => TooLittleRoom(game, server, next)),
                ($"Splash, no connection for the packages ({tag})", game => NoConnection(game, next)),
            ]
        );
    }

    /// <summary>The app at its first screen, in the language of the pictures.</summary>
    private static Game Start(DesktopHost host, Gate server, Language language)
    {
        var game = Game.Boot(run =>
        {
            host.Attach(run);
            run.Services.Set(new HttpClient(server));
        });
        game.Step(1).Get<ILocalizationLanguage>().CurrentLanguage = language;
        return game;
    }

    /// <summary>The splash of a new start of the app, set on its own download of the packages instead of the fixed one.</summary>
    private static SplashScreenDownloader Splash(Game game)
    {
        if (!SceneManager.IsLoaded(SceneNames.SPLASH))
        {
            var loading = game.Get<Loading>();
            game.Until(() => !loading.IsShown, 30);
            SceneManager.Load(SceneNames.SPLASH);
            game.Until(() => SceneManager.IsLoaded(SceneNames.SPLASH) && !loading.IsShown, 30);
        }
        game.Step(1);
        var splash = SceneObject.FindAny<SplashScreenDownloader>() ?? throw new InvalidOperationException("no splash");
        splash.StopAllRoutines();
        splash.DownloadBundles();
        return splash;
    }

    /// <summary>The second package is held back, so that the bar stops halfway.</summary>
    private static void Downloading(Game game, Gate server, Next next)
    {
        server.Hold("rafts");
        var splash = Splash(game);
        game.Until(() => server.IsHolding, 30).Wait(0.5);
        next.Then(game, splash, server.Release);
    }

    private static void TooLittleRoom(Game game, Gate server, Next next)
    {
        next.GoOn();
        server.Enlarges = true;
        game.Run.Services.Set<IStorageSpace>(new Room(10L * 1024 * 1024));
        game.Get<IDataService>().Delete(SplashScreenDownloader.BUNDLE_DATA_KEY);
        var splash = Splash(game);
        game.Until(() => game.Sees("SplashNoRoom"), 30).Wait(0.6);
        next.Then(
            game,
            splash,
            () =>
            {
                server.Enlarges = false;
                game.Run.Services.Set<IStorageSpace>(new Room(long.MaxValue));
                game.Click(OkOf("SplashNoRoom"));
            }
        );
    }

    private static void NoConnection(Game game, Next next)
    {
        next.GoOn();
        var splash = Splash(game);
        splash.StopAllRoutines();
        splash.OpenNoInternetWindowPopup();
        game.Wait(0.6);
        next.Then(game, splash, () => game.Click(OkOf("SplashNoInternet")));
    }

    private static Widget OkOf(string popup) =>
        InterfaceSystem.Current.FindAll(popup).Single().Descendants().OfType<UISimpleButton>().Last();

    private sealed record Room(long FreeBytes) : IStorageSpace;

    /// <summary>What lets the splash of the last picture go on to the menu, done before the next picture is set up.</summary>
    private sealed class Next
    {
        private Action? _goOn;

        public void Then(Game game, SplashScreenDownloader splash, Action goOn) =>
            _goOn = () =>
            {
                goOn();
                game.Until(() => splash.IsDestroyed, 60).Wait(0.5);
            };

        public void GoOn()
        {
            _goOn?.Invoke();
            _goOn = null;
        }
    }

    /// <summary>
    /// Holds one file back until it is released, and announces the packages as large as a real download's, so that
    /// the notice of too little room names a real need.
    /// </summary>
    private sealed class Gate : DelegatingHandler
    {
        private const int Enlarged = 4_000;

        private readonly ManualResetEventSlim _released = new(true);
        private string? _held;

        public bool IsHolding { get; private set; }

        public bool Enlarges { get; set; }

        public void Hold(string file)
        {
            (_held, IsHolding) = (file, false);
            _released.Reset();
        }

        public void Release() => _released.Set();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
        {
            if (request.RequestUri?.Segments[^1] == _held)
            {
                IsHolding = true;
                await Task.Run(() => _released.Wait(stop), stop).ConfigureAwait(false);
            }
            var answer = await base.SendAsync(request, stop).ConfigureAwait(false);
            if (!Enlarges || request.RequestUri?.Segments[^1] != Constants.JsonFileName)
                return answer;
            var list = Json.Read<BundleJsonList>(await answer.Content.ReadAsStringAsync(stop).ConfigureAwait(false))!;
            list.JsonList.ForEach(package => package.Size *= Enlarged);
            return new() { Content = new StringContent(Json.Write(list)) };
        }
    }
}
