/*
 * Checks how fired happenings show and hide text markers, and how a marker's component fades. The
 * constructor wires a TextMarkerShowSystem to a two-row table and to recorders that write to one
 * shared list, so the order of calls across signs can be compared. Happenings go in through Fire
 * and take effect once SetMarkerComponents has been called; until then they wait. The last two
 * tests use the real component and the data service by themselves.
 */
using Ostrel.Engine.Injection;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Tests.Interaction;

public sealed class TextMarkerRuleTests
{
    private readonly List<string> _calls = [];
    private readonly StatisticsHappened _happened = new();
    private readonly TextMarkerShowSystem _system;

    public TextMarkerRuleTests()
    {
        var table = new TextMarkersData
        {
            Data =
            [
                new() { Uid = "Sign.A", HideEvents = ["landed"] },
                new()
                {
                    Uid = "Sign.B",
                    ShowEvents = ["landed", "looked"],
                    HideEvents = ["looked"],
                },
            ],
        };
        // The signals are registered before Create, which takes the system's remaining
        // dependencies from the container; the table and the controllers are handed over directly.
        var container = new Injector();
        container.Instance(_happened);
        container.Instance(new MapLocationCreated());
        container.Instance(new MapLocationDestroyed());
        _system = container.Create<TextMarkerShowSystem>(
            new TextMarkersDataService(table),
            new List<ITextMarkerController> { new Recorder("Sign.A", _calls), new Recorder("Sign.B", _calls) }
        );
    }

    [Fact]
    public void A_key_shows_every_sign_it_shows_before_it_hides_any_and_one_sign_both_shown_and_hidden_ends_hidden()
    {
        _system.SetMarkerComponents([]);

        // "landed" hides A and shows B. A's row stands first, yet B's showing is recorded first,
        // because the shows run before the hides. A key that no row names does nothing.
        _happened.Fire("landed", 1);
        _happened.Fire("looked", 1);
        _happened.Fire("unknown", 1);

        Assert.Equal(["Sign.B shown", "Sign.A hidden", "Sign.B shown", "Sign.B hidden"], _calls);
    }

    [Fact]
    public void Requests_made_between_two_locations_wait_and_are_played_in_order_at_the_next()
    {
        _system.SetMarkerComponents([]);
        _system.ClearMarkerComponents();

        // With the components cleared both requests are held back, in the order they were fired.
        _happened.Fire("looked", 1);
        _happened.Fire("landed", 1);
        Assert.Empty(_calls);

        _system.SetMarkerComponents([]);
        // The second call adds nothing to the list, so the waiting requests are played once and
        // then dropped.
        _system.SetMarkerComponents([]);

        Assert.Equal(["Sign.B shown", "Sign.B hidden", "Sign.B shown", "Sign.A hidden"], _calls);
    }

    [Fact]
    public void A_sign_shown_again_while_it_fades_out_ends_shown_and_a_hide_puts_it_away_only_once_faded()
    {
        using var run = Runtime.Headless();
        var sign = new TextMarkerComponent("Sign.A");
        Scene.Active.Add(new SceneObject("Sign") { sign });
        sign.Show(true, 0);
        run.Step(2);

        // Half a second into the fade the sign is still visible, so the next Show meets a hide
        // that has not finished. The long run after it gives that hide time to put the sign away
        // if it were still pending.
        sign.Hide(ATextMarkerController.APPEARANCE_TIME);
        run.Step(Time.StepsPerSecond / 2);
        Assert.True(sign.Visible);
        sign.Show(true, ATextMarkerController.APPEARANCE_TIME);
        run.Step(2 * Time.StepsPerSecond);

        Assert.Equal((true, 1f), (sign.Visible, sign.Alpha));
    }

    [Fact]
    public void A_sign_that_no_row_names_is_an_error_that_names_it()
    {
        var error = Assert.Throws<KeyNotFoundException>(() =>
            new TextMarkersDataService(new TextMarkersData()).GetByUid("Sign.C")
        );

        Assert.Equal("[TextMarkersDataService] can not find text marker [Sign.C]", error.Message);
    }

    /// <summary>
    /// Notes each call in the shared list; the model and component are merely held.
    /// </summary>
    private sealed class Recorder(string uid, List<string> calls) : ITextMarkerController
    {
        public string Uid => uid;
        public TextMarkerModel? Model { get; set; }
        public TextMarkerComponent? Component { get; set; }

        public void Show(bool isShown) => calls.Add($"{uid} {(isShown ? "shown" : "hidden")}");
    }
}
