using System.Net;
using Varkon.Offline;

namespace Varkon.Journeys.Startup;

public sealed class CrossPromoJourneys
{
    [Fact]
    public void The_menu_shows_a_sibling_app_and_its_popup_leads_to_its_store_page_three_times_at_most()
    {
        var host = new Browser();
        using var game = Launch(host);
        // Instance can still be null while the game starts, so null counts as not loaded. Reading
        // card.Shown before this wait ends could find no app chosen.
        game.Until(() => CrossPromoManager.Instance?.IsLoaded == true, 5).Wait(0.2);

        var card = game.Widget<CrossPromoObject>(nameof(CrossPromoObject));
        Assert.True(game.CanClick("CrossPromoCard"));
        Assert.True(game.Reads(CrossPromoManager.Instance!.GetTitle(card.Shown!.Value)));
        // GetFiles promises no order, so the names are sorted before they are compared. The full
        // comparison also fails on a leftover or extra file in the folder.
        Assert.Equal(
            ["dustduels_card.png", "freebuild_card.png", "palmspit_card.png"],
            Directory.GetFiles(CrossPromoManager.CacheFolder).Select(Path.GetFileName).Order()
        );

        var starter = game.Get<CrossPromoWindowStarter>();
        starter.Start();
        game.Until(game.IsOpen<CrossPromoWindowManager>).Wait(0.5);
        Assert.NotNull(game.Get<CrossPromoWindowView>().Picture);
        game.Click("CrossPromo/Open").Until(game.IsOpen<MainScreenWindowManager2>);
        // Single also checks that the click opened one link and not two. The pattern ends in \w+$,
        // so nothing may follow the package name.
        Assert.Matches(@"^https://store\.example\.org/store/apps/details\?id=org\.varkon\.\w+$", host.Opened.Single());

        // The card opens its app's page too, and spends none of its impressions.
        var shown = CrossPromoManager.Instance.GetPackage(card.Shown!.Value);
        // Read before the click, since the comparison below needs the number of impressions from
        // before the card was used.
        var left = CrossPromoManager.Instance.GetShows(shown);
        game.Click("CrossPromoCard");
        Assert.EndsWith($"id={shown}", host.Opened[^1]);
        Assert.Equal(left, CrossPromoManager.Instance.GetShows(shown));

        // Once a run: the next check opens nothing.
        starter.Start();
        game.Wait(0.5);
        Assert.True(game.IsOpen<MainScreenWindowManager2>());
        // The default of -1 tells a counter that was never saved from one saved as 0, so this
        // proves that a 0 was written.
        Assert.Equal(0, game.Get<IDataService>().GetInt(CrossPromoWindowStarter.SAVE_SHOW_COUNTER, -1));
    }

    [Fact]
    public void The_card_follows_the_language()
    {
        using var game = Launch(new Browser());
        game.Until(() => CrossPromoManager.Instance?.IsLoaded == true, 5).Wait(0.2);

        // The language changes while the card is already on screen. The Cyrillic match proves that
        // the manager's title followed, and the Reads check proves that the card was redrawn with
        // it.
        game.Get<ILocalizationLanguage>().CurrentLanguage = Language.Russian;
        game.Wait(0.2);
        var shown = game.Widget<CrossPromoObject>(nameof(CrossPromoObject)).Shown!.Value;
        Assert.Matches("[А-Яа-я]", CrossPromoManager.Instance!.GetTitle(shown));
        Assert.True(game.Reads(CrossPromoManager.Instance.GetTitle(shown)));
    }

    [Fact]
    public void The_card_belongs_to_the_menu_screen_and_is_not_shown_over_the_world_map()
    {
        using var game = Game.Launch(run =>
        {
            VarkonGame.Compose(new CrossPromoModule());
            VarkonGame.Compose(new Survival.Locations.MenuMapModule());
        });
        game.Until(() => CrossPromoManager.Instance?.IsLoaded == true, 5).Wait(0.2);
        // Seeing the card here first means that its absence below comes from opening the map, and
        // not from a promotion that failed to load.
        Assert.True(game.CanClick("CrossPromoCard"));

        game.OpenMenuMap();
        Assert.False(game.Sees("CrossPromoCard"));
    }

    [Fact]
    public void When_the_device_has_every_app_nothing_is_left_to_show()
    {
        // Filled before the launch, so the manager finds all three apps present when it first
        // picks what to show.
        var installed = new Installed();
        installed.Packages.UnionWith(["org.varkon.freebuild", "org.varkon.palmspit", "org.varkon.dustduels"]);
        using var game = Game.Launch(run =>
        {
            VarkonGame.Compose(new CrossPromoModule());
            run.Services.Set<IPackageManager>(installed);
        });
        // A fixed wait, because the expected result is that IsLoaded stays false and there is no
        // change to wait for.
        game.Wait(3);

        Assert.Equal(0, CrossPromoManager.Instance!.GetCount());
        Assert.False(CrossPromoManager.Instance.IsLoaded);
        Assert.False(game.Sees("CrossPromoCard"));
    }

    [Theory]
    [InlineData("http")]
    [InlineData("names")]
    public void A_hostile_manifest_writes_nothing_outside_the_cache_and_opens_nothing(string hostility)
    {
        // The row "http" changes only the server's address, and the row "names" keeps the address
        // but gets the manifest in Hostile.
        var host = new Browser();
        var served = new List<string>();
        using var game = Game.Launch(run =>
        {
            VarkonGame.Compose(new CrossPromoModule());
            run.Services.Set<IAppHost>(host);
            // Hostile answers promotion and picture requests itself and hands the rest to the
            // local server, so the remaining content still loads as usual.
            run.Services.Set(
                new HttpClient(new Hostile(served) { InnerHandler = new LocalWebServer(new ContentArchive()) })
            );
            run.Services.Set(
                ServiceAddresses.Current with
                {
                    AppStoreHost = "store.example.org",
                    PromotionServer =
                        hostility == "http"
                            ? "http://promo.varkon.invalid/crosspromo/"
                            : ServiceAddresses.Current.PromotionServer,
                }
            );
        });
        game.Wait(3);

        Assert.False(CrossPromoManager.Instance!.IsLoaded);
        Assert.False(game.Sees("CrossPromoCard"));
        // Started by hand, so that the closed popup is the result of a real attempt to open it.
        game.Get<CrossPromoWindowStarter>().Start();
        game.Wait(0.5);
        Assert.True(game.IsOpen<MainScreenWindowManager2>());
        Assert.Empty(host.Opened);
        Assert.False(Directory.Exists(CrossPromoManager.CacheFolder));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.png", SearchOption.AllDirectories));
        // With a plain http address no request may go out at all. With the bad names the manifest
        // is read once and no picture is asked for.
        Assert.Equal(hostility == "http" ? [] : ["/crosspromo/manifest2.json"], served);
    }

    [Fact]
    public void The_popup_is_due_on_every_third_check_while_impressions_last_and_the_cache_is_read_on_the_next_run()
    {
        var served = new List<string>();
        var installed = new Installed();
        using var game = Game.Launch(run =>
        {
            VarkonGame.Compose(new CrossPromoModule());
            run.Services.Set<IAppHost>(new Browser());
            run.Services.Set<IPackageManager>(installed);
            run.Services.Set(
                new HttpClient(new Counted(served) { InnerHandler = new LocalWebServer(new ContentArchive()) })
            );
        });
        List<bool> opened = [];
        // One check: wait for the promotions, start the popup's check, note whether it opened. An
        // open popup is closed again so that the next check begins from the menu.
        void Check()
        {
            game.Until(() => CrossPromoManager.Instance?.IsLoaded == true, 5);
            game.Get<CrossPromoWindowStarter>().Start();
            game.Wait(0.5);
            opened.Add(game.IsOpen<CrossPromoWindowManager>());
            if (opened[^1])
                game.Press(Key.Escape).Until(game.IsOpen<MainScreenWindowManager2>);
        }

        Check();
        // The first seven entries belong to this first run, so served[7..] below holds just what
        // the second run asked for.
        Assert.Equal(7, served.Count);
        // The device has one of the apps now; the pictures on disk are used as they are, and no app is left out.
        installed.Packages.Add("org.varkon.palmspit");
        game.Relaunch();
        Check();
        Check();
        Check();
        // Three checks in one run still read the manifest once, so the fetch belongs to the launch
        // and not to the check.
        Assert.Equal(["/crosspromo/manifest2.json"], served[7..]);
        Assert.Equal(3, CrossPromoManager.Instance!.GetCount());
        Assert.Equal([true, false, false, true], opened);

        // Each of the three apps has three impressions: seven more due checks use up the other seven.
        for (var run = 0; run < 7; run++)
        {
            // The popup opens once a run, so each due check needs a launch of its own. The count
            // of checks carries over: two openings so far, then 7 runs of 3 checks add 7, which
            // makes 9.
            game.Relaunch();
            Check();
            Check();
            Check();
        }
        Assert.Equal(9, opened.Count(shown => shown));
        // Another three checks include a due one, so an unchanged 9 shows that the impressions are
        // used up and not that the turn was missed.
        game.Relaunch();
        Check();
        Check();
        Check();
        Assert.Equal(9, opened.Count(shown => shown));
    }

    /// <summary>
    /// Starts the game with the given browser. The address record is copied with only the store
    /// host changed, which is the host that the link pattern in the first test expects.
    /// </summary>
    private static Game Launch(Browser host) =>
        Game.Launch(run =>
        {
            VarkonGame.Compose(new CrossPromoModule());
            run.Services.Set<IAppHost>(host);
            run.Services.Set(ServiceAddresses.Current with { AppStoreHost = "store.example.org" });
        });

    private sealed class Installed : IPackageManager
    {
        public HashSet<string> Packages { get; } = [];

        /// <summary>
        /// Looks in the set at the time of the call, so a package added between two runs counts
        /// without setting the service again.
        /// </summary>
        public bool HasLaunchIntent(string package) => Packages.Contains(package);
    }

    /// <summary>Notes what is fetched from the promotion server, whose manifest asks for every third check.</summary>
    private sealed class Counted(List<string> served) : DelegatingHandler
    {
        /// <summary>
        /// Notes the path before passing the request on, so a request that fails is counted too.
        /// The frequency is swapped as plain text, so the manifest has to spell "Frequency":1
        /// without a space for the change to take hold.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var path = request.RequestUri!.AbsolutePath;
            if (path.StartsWith("/crosspromo/", StringComparison.Ordinal))
                served.Add(path);
            var answer = await base.SendAsync(request, cancellationToken);
            if (path.EndsWith("manifest2.json", StringComparison.Ordinal))
                answer.Content = new StringContent(
                    (await answer.Content.ReadAsStringAsync(cancellationToken)).Replace(
                        "\"Frequency\":1",
                        "\"Frequency\":3"
                    )
                );
            return answer;
        }
    }

    private sealed class Browser : IAppHost
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Only writes the link down, in call order, so Opened[^1] is the latest one.
        /// </summary>
        void IAppHost.OpenUrl(string url) => Opened.Add(url);
    }

    /// <summary>A promotion server that names pictures outside its folder and links that run script.</summary>
    private sealed class Hostile(List<string> served) : DelegatingHandler
    {
        /// <summary>
        /// Impressions stand at 5 for each entry, so running out of them cannot explain why nothing
        /// is shown.
        /// </summary>
        private const string Manifest = """
            { "Ver": "2.0", "Frequency": 1, "Apps": [
              { "Impressions": 5, "Package": "a", "Link": "", "AppItems": [ { "Language": "English", "Picture": "../x", "Title": "A" } ] },
              { "Impressions": 5, "Package": "b", "Link": "javascript:alert(1)", "AppItems": [ { "Language": "English", "Picture": "b", "Title": "B" } ] },
              { "Impressions": 5, "Package": "c", "Link": "file:///etc/passwd", "AppItems": [ { "Language": "English", "Picture": "c", "Title": "C" } ] }
            ] }
            """;

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var path = request.RequestUri!.AbsolutePath;
            // Pictures are caught by their extension as well as by folder. A name such as
            // "../x.png" under /crosspromo/ resolves to /x.png, which the folder test alone would
            // let through unnoted.
            if (
                !path.StartsWith("/crosspromo/", StringComparison.Ordinal)
                && !path.EndsWith(".png", StringComparison.Ordinal)
            )
                return base.SendAsync(request, cancellationToken);
            served.Add(request.RequestUri.AbsolutePath);
            // A picture request would succeed with a real 4 by 4 image, so a file written from it
            // would show up in the test's search for png files.
            return Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = request.RequestUri.AbsolutePath.EndsWith(".json", StringComparison.Ordinal)
                        ? new StringContent(Manifest)
                        : new ByteArrayContent(Pictures.Plain(4, 4, Color.White).ToPng()),
                }
            );
        }
    }
}
