/*
 * Checks in which order StepableManager steps the objects bound in an Injector, and when it leaves
 * them out. The Stepper fakes write to one shared list, their name with "?" when the pause flag is
 * read and their name with the method when they are stepped, so comparing that list proves order
 * and count together. Filled binds the fakes and resolves the manager that the tests then drive by
 * hand.
 */
namespace Survival.Tests.Core;

public sealed class StepableTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Each_list_is_stepped_in_binding_order_and_a_paused_object_is_asked_again_each_pass()
    {
        var (first, both) = (new Stepper("first", _calls), new Stepper("both", _calls) { IsPaused = true });
        var manager = Filled([first, both], [both]);

        manager.Tick();
        manager.LateTick();
        both.IsPaused = false;
        manager.Tick();
        manager.LateTick();
        // Neither fake has a fixed step, so this call must add nothing to the ten expected
        // entries.
        manager.FixedTick();

        Assert.Equal(
            [
                "first?",
                "first.Step",
                "both?",
                "both?",
                "first?",
                "first.Step",
                "both?",
                "both.Step",
                "both?",
                "both.LateStep",
            ],
            _calls
        );
    }

    [Fact]
    public void A_torn_down_context_steps_nothing_and_a_failing_step_ends_only_its_pass()
    {
        var (failing, after) = (new Stepper("failing", _calls) { Fails = true }, new Stepper("after", _calls));
        var manager = Filled([failing, after], [after]);

        // The throw leaves the pass before the second object is asked, so no "after?" follows
        // "failing.Step"; the late pass below still reaches it.
        Assert.Throws<InvalidOperationException>(manager.Tick);
        manager.LateTick();
        Assert.Equal(["failing?", "failing.Step", "after?", "after.LateStep"], _calls);

        manager.LateDispose();
        manager.Tick();
        manager.LateTick();
        Assert.Equal(4, _calls.Count);
    }

    /// <summary>
    /// The order within a list is the binding order. An object in both lists is handed over twice,
    /// once as IStepable and once as ILateStepable.
    /// </summary>
    private static StepableManager Filled(List<IStepable> stepables, List<ILateStepable> late)
    {
        var container = new Injector();
        stepables.ForEach(stepable => container.Instance(stepable));
        late.ForEach(stepable => container.Instance(stepable));
        container.Single<StepableManager>();
        return container.Resolve<StepableManager>();
    }

    private sealed class Stepper(string name, List<string> calls) : IStepable, ILateStepable
    {
        private bool _isPaused;

        public bool Fails { get; init; }

        public bool IsPaused
        {
            get
            {
                calls.Add(name + "?");
                return _isPaused;
            }
            set => _isPaused = value;
        }

        public void Step()
        {
            calls.Add(name + ".Step");
            if (Fails)
                throw new InvalidOperationException("broken");
        }

        public void LateStep() => calls.Add(name + ".LateStep");
    }
}
