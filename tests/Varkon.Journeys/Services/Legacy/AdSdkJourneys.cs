/*
 * Drives the AdSdk component against a fake native host and checks the calls that cross the
 * bridge. The host is registered as the platform service before the trial module is composed, so
 * the component finds it when its scene loads. Every native call is written to one shared list,
 * and the test filters that list by prefix to check start-up, events, bridge requests and
 * conversions in turn. At the end the carrying scene is unloaded while the component must live on.
 */
using Ostrel.Engine.Platform;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Services;

/// <summary>The native advert bridge, on a scene that carries it: nothing in the game as shipped does.</summary>
public sealed class AdSdkJourneys
{
    [Fact]
    public void The_bridge_connects_once_sends_events_hands_out_fresh_bridges_and_converts_every_third_start()
    {
        var host = new Host();
        using var game = Game.StartAt(
                "SawPlanks",
                attach: run =>
                {
                    run.Services.Set<INativePlatform>(host);
                    VarkonGame.Compose(new AdSdkTrialModule());
                }
            )
            .Hush()
            .Wait(0.5);
        // The counter is static and may hold a value from earlier use, so the checks are relative
        // to it.
        var before = AdSdk.Conversions;
        SceneManager.LoadAdditive(AdSdkTrialModule.SceneName);
        game.Until(() => SceneObject.FindAll<AdSdk>().Count > 0, 5).Step(2);
        var sdk = SceneObject.FindAll<AdSdk>().Single();

        Assert.Equal("AdSdk", sdk.SceneObject.Name);
        Assert.Equal(["proxy.GetAnalytics"], host.Calls.Where(call => call.StartsWith("proxy.")));
        // Start-up moves the counter on by one and wraps at three: from 1 it becomes 2, and from 2
        // it becomes 0.
        Assert.Equal((before + 1) % 3, AdSdk.Conversions);
        var error = Assert.Throws<InvalidOperationException>(sdk.Initialize);
        Assert.Equal("Only one instance of Sdk per game.", error.Message);

        sdk.Event("open");
        sdk.Event("buy", new Dictionary<string, string> { ["item"] = "Axe", ["note"] = "a \"sharp\" one" });
        sdk.Event("raw", "{}");
        Assert.Equal(
            [
                "analytics.Send open",
                """analytics.Send buy {"item":"Axe","note":"a \"sharp\" one"}""",
                "analytics.Send raw {}",
            ],
            host.Calls.Where(call => call.StartsWith("analytics.Send"))
        );
        Assert.Equal("{}", AdSdk.FromDictionaryToJson([]));

        // Each read asks the host for a new bridge, so the two reads here account for the two
        // GetVideo calls expected below.
        Assert.NotSame(sdk.Video, sdk.Video);
        Assert.NotNull(sdk.Interstitial);
        Assert.NotNull(sdk.Banner);
        Assert.Equal(
            ["proxy.GetVideo", "proxy.GetVideo", "proxy.GetInterstitial", "proxy.GetBanner"],
            host.Calls.Where(call => call.StartsWith("proxy.Get") && !call.EndsWith("Analytics"))
        );

        // Whatever the count was, three more start-ups make exactly one conversion and bring it back.
        var conversions = host.Calls.Count(call => call == "analytics.Conversion");
        // Three steps of a counter that wraps at three pass its wrap exactly once, wherever it
        // began.
        for (var start = 0; start < 3; start++)
            sdk.Conversion();
        Assert.Equal(conversions + 1, host.Calls.Count(call => call == "analytics.Conversion"));
        Assert.Equal((before + 1) % 3, AdSdk.Conversions);

        // No callback is set yet, so this first call must pass quietly; only the second one is
        // counted.
        sdk.OnVideoFinished("done");
        var finished = 0;
        sdk.OnVideoFinishedCallback = () => finished++;
        sdk.OnVideoFinished("done");
        Assert.Equal(1, finished);

        // It outlives the scene that carried it.
        SceneManager.Unload(AdSdkTrialModule.SceneName);
        game.Until(() => !SceneManager.IsLoaded(AdSdkTrialModule.SceneName), 5).Step(2);
        Assert.False(sdk.IsDestroyed);
    }

    /// <summary>A host whose activity carries the native proxy, writing down what is asked of it.</summary>
    private sealed class Host : INativePlatform
    {
        public List<string> Calls { get; } = [];

        public INativeObject Activity => new Native("activity", this);

        public INativeObject FindClass(string name) => new Native(name, this);

        /// <summary>
        /// Answers at once, inside the call, with an empty identifier.
        /// </summary>
        public void RequestAdvertisingId(Action<string, bool, string> onAnswer) => onAnswer("", false, "");

        /// <summary>
        /// Stands for any native object and knows only its name, which becomes the prefix of the
        /// calls it records.
        /// </summary>
        private sealed class Native(string name, Host host) : INativeObject
        {
            public object? Call(string method, params object[] arguments)
            {
                // Calling Send with open on the object named analytics records "analytics.Send
                // open"; further arguments follow, separated by spaces.
                host.Calls.Add(string.Join(' ', [$"{name}.{method}", .. arguments]));
                // A result is named after the method that returned it, except that GetAnalytics
                // gives an object named analytics, which is why its calls are recorded under that
                // prefix.
                return method == "GetAnalytics" ? new Native("analytics", host) : new Native(method, host);
            }

            public object? CallStatic(string method, params object[] arguments) => Call(method, arguments);

            public object? Get(string field) => null;

            /// <summary>
            /// Only the static field proxy has a value, so the bridge can reach the host's proxy
            /// through no other field.
            /// </summary>
            public object? GetStatic(string field) => field == "proxy" ? new Native("proxy", host) : null;
        }
    }
}
