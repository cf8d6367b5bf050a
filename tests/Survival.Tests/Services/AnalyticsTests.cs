using System.Globalization;
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Storage;
using Ostrel.Engine.Timing;
using Survival.Core;
using Survival.Quests;
using Survival.Services;
using Varkon.Offline;

namespace Survival.Tests.Services;

public sealed class AnalyticsTests : IAnalyticsService, IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<string> _sent = [];
    private readonly AnalyticsManager _manager;
    private readonly VavizavidIvur _sender;

    public AnalyticsTests()
    {
        _run.Services.Set<IAnalyticsService>(this);
        _manager = new AnalyticsManager(new AnalyticsController());
        _sender = new VavizavidIvur(_manager, new MockDataService(), new Identifiers(new()), new DateTimeProvider());
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_tree_for_the_native_reporters_is_json_with_numbers_as_texts_and_survives_quotes()
    {
        var tree = new Dictionary<string, object>
        {
            ["count"] = 3,
            ["place"] = ParameterTree.Of("say \"hi\"", @"back\slash"),
        };

        var json = ParameterTree.ToJson(tree);

        Assert.StartsWith("{\"count\":\"3\",\"place\":{", json);
        var read = System.Text.Json.Nodes.JsonNode.Parse(json)!;
        Assert.Equal(@"back\slash", (string?)read["place"]!["say \"hi\""]);
    }

    [Fact]
    public void Milestones_are_sent_once_each()
    {
        for (int i = 0; i < 6; i++)
        {
            _sender.ShowVideo();
            _sender.PlayerSpend20Coins(7);
        }
        foreach (int hours in new[] { 0, 30, 70, 1 })
        {
            WallClock.Jump(TimeSpan.FromHours(hours));
            _sender.PlayerInGameRetention();
        }

        Assert.Equal(
            [
                "tracking_ad_vast_count_1",
                "tracking_ad_vast_count_2",
                "tracking_ad_coins_spent_20",
                "tracking_ad_vast_count_5",
                "tracking_retention_1",
                "tracking_retention_3",
            ],
            _sent
        );
    }

    [Fact]
    public void Every_third_start_reports_a_conversion_and_counts_again_from_nothing()
    {
        Preferences.Delete("conversions");
        var counts = new List<int>();
        for (int start = 1; start <= 6; start++)
        {
            new AnalyticsController().Initialize();
            counts.Add(int.Parse(Preferences.GetString("conversions")));
        }
        Assert.Equal([1, 2, 0, 1, 2, 0], counts);
        Assert.Equal(["conversion", "conversion"], _sent);
    }

    [Fact]
    public void A_stored_list_of_sent_events_that_reads_as_nothing_starts_empty()
    {
        var data = new MockDataService();
        data.SetString("save.last.events", """{"LastSendEvents":null}""");
        var sender = new VavizavidIvur(_manager, data, new Identifiers(new()), new DateTimeProvider());

        sender.ShowVideo();
        sender.StepQuest("q_wood", "tap");

        Assert.Equal(["tracking_ad_vast_count_1", """game.funnel{"q_wood":"quest_step.tap"}"""], _sent);
    }

    [Fact]
    public void Placements_become_nested_keys()
    {
        _sender.GetItem("a.b", "Log", 3);
        _sender.OnDublonSubstract("shop/bank-offer.big");
        _sender.OnDublonSubstract("p");
        _sender.OnDublonAdd("a/b/c");
        _sender.OfferShowedDublons("u", "a/b");

        Assert.Equal(
            [
                """get.item{"a":{"b":{"Log":"3"}}}""",
                """ad.coins.spend{"placement":"p"}""",
                """ad.coins.get{"placement":{"a":"b"}}""",
                """ad.impression.offer{"Dublon":{"u":{"b":"a"}}}""",
                """ad.impression.offer{"Dublon":{"u":"a/b"}}""",
            ],
            _sent
        );
    }

    [Fact]
    public void A_daily_quest_reports_every_start_but_only_its_first_finish()
    {
        var quest = new ModernQuest
        {
            Uid = "q",
            Kind = ModernQuestKind.Daily,
            AnalyticsKey = "q",
        };
        for (int day = 0; day < 2; day++)
        {
            _sender.StartQuest(quest);
            _sender.FinishQuest(quest);
        }

        Assert.Equal(
            [
                """{"q":{"count":"0"}}""",
                """{"q":"q.start"}""",
                """{"q":"q.finish"}""",
                """{"q":{"count":"1"}}""",
                """{"q":"q.start"}""",
            ],
            _sent.Select(line => line["game.daily.quests".Length..])
        );
    }

    [Theory]
    [InlineData("[Tag] text", """{"[Tag] ":"text"}""")]
    [InlineData("[Tag]", """{"[Tag]":""}""")]
    [InlineData("[open", """{"[":"[open"}""")]
    [InlineData("say \"no\"", """{"say \"no\"":""}""")]
    public void Logged_errors_are_reported_by_their_tag_while_the_reporter_stands_and_exceptions_are_not(
        string message,
        string expected
    )
    {
        var reporter = SceneManager.Persistent.Add(new SceneObject("Reporter"));
        reporter.Add(new DebugErrorToAnalytic());
        Log.Error("[Early] before the manager is given");
        var container = new Injector();
        container.Instance(_manager);
        container.Inject(reporter);

        Log.Exception(new InvalidOperationException());
        Log.Warning("[Tag] a warning");
        Log.Error(message);
        reporter.Destroy();
        Log.Error("[Late] after the reporter is gone");

        Assert.Equal(["debug.log.error" + expected], _sent);
    }

    [Fact]
    public void A_grid_is_named_in_a_spiral_from_its_middle()
    {
        var rows = SnailGenerator
            .GetCells(3, 30, Vector2.Zero)
            .Select(cell =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{{ Uid: {cell.Uid}, Rect: [{cell.Rect.X}, {cell.Rect.Y}, {cell.Rect.Width}, {cell.Rect.Height}] }}"
                )
            );
        var grid = Tables.Parse<LocationGrid>(
            $"{{ GridSize: 3, RealSize: 30, Cells: [{string.Join(", ", rows)}] }}",
            "test"
        );
        var cells = new LocationGridCellService(grid!);
        var names =
            from z in new[] { 10, 0, -10 }
            from x in new[] { -10, 0, 10, 99 }
            select cells.GetCell(new Vector2(x, z))?.Uid[3..];

        Assert.Equal("09 02 03 03 08 01 04 04 07 06 05 05", string.Join(' ', names));
    }

    /// <summary>The grids are laid out ahead, in the files: each holds the very cells the spiral generator gives for it.</summary>
    [Fact]
    public void Every_shipped_grid_holds_the_cells_the_spiral_lays_out_and_the_empty_grid_one_unnamed_cell()
    {
        using var run = Runtime.Headless();
        var grids = Tables.Get<LocationsGrids>();

        Assert.NotEmpty(grids.Grids);
        foreach (var grid in grids.Grids)
            Assert.Equal(
                SnailGenerator
                    .GetCells(grid.GridSize, grid.RealSize, grid.RealCenter)
                    .Select(cell => (cell.Uid, cell.Rect)),
                grid.Cells.Select(cell => (cell.Uid, cell.Rect))
            );
        Assert.Equal("", grids.EmptyGrid.Cells[0].Uid);
    }

    [Fact]
    public void An_older_services_file_with_a_whole_store_link_still_loads()
    {
        string path = Path.Combine(App.DataFolder, ServiceSettings.FileName);
        File.WriteAllText(path, "{ \"Addresses\": { \"StorePage\": \"https://store.example.org/app\" } }");

        Assert.Equal("com.varkon.survival", ServiceSettings.Read(path).Addresses.StoreAppId);
    }

    [Fact]
    public void A_fault_in_the_services_file_names_its_line()
    {
        string path = Path.Combine(App.DataFolder, ServiceSettings.FileName);
        File.WriteAllText(path, "{\n  \"Video\": \"NeverLoads\",\n  \"Adresses\": {}\n}");

        Assert.Contains(
            "services.json, line 3",
            Assert.Throws<InvalidDataException>(() => ServiceSettings.Read(path)).Message
        );
    }

    public static TheoryData<string, string> BadAddresses() =>
        new()
        {
            { "\"WebHost\": \"" + new string('w', 5_000_000) + "\"", "bytes long, more than 65536" },
            { "\"WebHost\": \"" + new string('w', 60_000) + "\"", "Addresses.WebHost is not a host name: 'wwwwwwww" },
            { "\"ContentDomain\": \"content example org\"", "Addresses.ContentDomain is not a host name" },
            { "\"GameServer\": \"game.example.org/raft\"", "Addresses.GameServer is not a web address" },
            {
                "\"Time\": { \"TimeFile\": \"ftp://time.example.org/\" }",
                "Addresses.Time.TimeFile is not a web address"
            },
            { "\"StoreAppId\": \"com.varkon.survival&x=1\"", "Addresses.StoreAppId is not an app id" },
            { "\"StoreAppId\": \"\"", "Addresses.StoreAppId is not an app id: ''" },
        };

    [Theory]
    [MemberData(nameof(BadAddresses))]
    public void A_bad_address_in_the_services_file_is_a_fault_of_the_file_that_quotes_only_its_start(
        string address,
        string told
    )
    {
        string path = Path.Combine(App.DataFolder, ServiceSettings.FileName);
        File.WriteAllText(path, $"{{ \"Addresses\": {{ {address} }} }}");

        var message = Assert.Throws<InvalidDataException>(() => ServiceSettings.Read(path)).Message;

        Assert.Contains(told, message);
        Assert.InRange(message.Length, 0, path.Length + 200);
    }

    void IAnalyticsService.ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters) =>
        _sent.Add(name + (parameters is null ? "" : ParameterTree.ToJson(parameters)));

    void IAnalyticsService.ReportRevenue(decimal price, string currency, string productId) { }

    void IAnalyticsService.ReportError(string condition, string stackTrace) { }

    void IAnalyticsService.RequestDeviceId(Action<string, string?> onAnswer) { }
}
