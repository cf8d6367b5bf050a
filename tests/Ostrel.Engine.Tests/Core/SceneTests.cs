/*
 * Checks how scene objects, transforms, scenes and routines behave under a headless runtime that
 * is stepped by hand. The life-cycle tests change something, call _run.Step and then read _calls,
 * where Probe has written the name of each callback it received, so the order of entries is the
 * order of events. The transform tests need no step: they read positions, change counters and
 * notices straight after a move. The search test works on a tree that is never added to a scene.
 */
using Ostrel.Engine.Physics;

namespace Ostrel.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the runtime and the list of calls
    /// start fresh and Dispose ends the runtime after each one.
    /// </summary>
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<string> _calls = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnObjectSleepsUntilItEntersASceneAndIsToldOfEachChangeOnce()
    {
        // The probe sits on the child while the changes below are made to the parent, so the
        // callbacks also show that they reach down the tree.
        var child = new SceneObject { new Probe(_calls) };
        var parent = new SceneObject { child };
        _run.Step();
        Assert.Empty(_calls);

        Scene.Active.Add(parent);
        _run.Step();
        parent.SetActive(false);
        _run.Step();
        // Enabling again yields "enabled update" with no second "start", because a component is
        // started once in its life.
        parent.SetActive(true);
        _run.Step();
        parent.Destroy();
        _run.Step();

        Assert.Equal(
            "created enabled start update disabled enabled update disabled destroyed",
            string.Join(' ', _calls)
        );
    }

    [Fact]
    public void ADeepSearchFindsTheFirstBelowDepthFirstAndNeitherSearchAllocates()
    {
        // Children are added in argument order, and the depth-first expectations below rest on
        // that order.
        SceneObject Named(string name, params SceneObject[] children)
        {
            var named = new SceneObject(name);
            foreach (var child in children)
                named.Add(child);
            return named;
        }
        var (deep, later, off) = (Named("Beam"), Named("Beam"), Named("Off"));
        off.SetActive(false);
        // The root is itself called Beam, and so is a direct child. The search must pass over the
        // root and go down Arm and Hand to reach deep before it looks at later.
        var root = Named("Beam", Named("Arm", Named("Hand", deep)), later, off);
        foreach (var named in (SceneObject[])[root, deep, later, off])
            named.Add(new BoxCollider());

        Assert.Same(deep, root.FindDeep("Beam"));
        Assert.Same(off, root.FindDeep("Off"));
        // An object is not its own descendant, so a search from a Beam without children finds
        // nothing.
        Assert.Null(deep.FindDeep("Beam"));
        // The list starts with a stray collider. Three results (root, deep, later) rather than
        // four show that the search empties the list before filling it; counting the inactive one
        // makes four.
        List<Collider> found = [new BoxCollider()];
        Assert.Equal(3, root.GetAllInChildren(found).Count);
        Assert.Equal(4, root.GetAllInChildren(found, includeInactive: true).Count);

        // The list has already held four colliders, so it has room for three and need not grow
        // during the measurement.
        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                root.FindDeep("Beam");
                root.GetAllInChildren(found);
            })
        );
    }

    [Fact]
    public void ATransformCountsTheChangesToItsOwnPlacementAndParentButNotItsParentsMoves()
    {
        var (raft, deck, plank) = (new SceneObject(), new SceneObject(), new SceneObject());
        deck.Transform.SetParent(raft.Transform, false);
        plank.Transform.SetParent(deck.Transform, false);
        var before = (plank.Transform.Changes, deck.Transform.Changes);

        raft.Transform.Position = new(5, 0, 0);
        raft.Transform.Rotate(new(0, 30, 0));
        // Assigning the value already held must not count as a change.
        plank.Transform.LocalPosition = plank.Transform.LocalPosition;
        Assert.Equal(before, (plank.Transform.Changes, deck.Transform.Changes));

        // Each of these changes where the plank lies on the raft, and is counted on the way up to it.
        foreach (
            var change in (Action[])
                [
                    () => plank.Transform.LocalPosition = new(0, 0, 1),
                    () => deck.Transform.LocalScale = new(2),
                    () => plank.Transform.SetParent(raft.Transform, false),
                ]
        )
        {
            // The two counters are summed because a change may raise either one: scaling the deck
            // is a change to the deck, not to the plank.
            var counted = plank.Transform.Changes + deck.Transform.Changes;
            change();
            Assert.True(plank.Transform.Changes + deck.Transform.Changes > counted);
        }
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheRestOfTheStepRuns()
    {
        // Faulty stands before Probe on the same object, so the probe's update shows that the
        // exception did not end the round. One step gives one throw and one logged error.
        Scene.Active.Add(new SceneObject { new Faulty(), new Probe(_calls) });
        _run.Step();

        Assert.Contains("update", _calls);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void WhatACarrierHoldsIsNotToldOfItsMovesAndStillKnowsWhereItIs()
    {
        var (ship, hold, crate, loose) = (new SceneObject(), new SceneObject(), new SceneObject(), new SceneObject());
        hold.Transform.SetParent(ship.Transform, false);
        crate.Transform.SetParent(hold.Transform, false);
        (hold.Transform.IsCarrier, crate.Transform.LocalPosition) = (true, new(0, 0, 2));
        var told = 0;
        crate.Transform.Changed += () => told++;
        _ = crate.Transform.Position;

        ship.Transform.Position = new(10, 0, 0);
        hold.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.Equal(0, told);
        // The quarter turn about Y takes the crate's local (0, 0, 2) to (2, 0, 0), and the ship
        // adds 10 on X, giving (12, 0, 0) although no notice was raised.
        Assert.True(Vector3.Distance(crate.Transform.Position, new(12, 0, 0)) < 1e-4f);

        // Its own moves are told, and it is carried on after a move within and a change of parent.
        crate.Transform.LocalPosition = new(0, 1, 2);
        ship.Transform.Position = new(20, 0, 0);
        Assert.Equal(1, told);
        Assert.True(Vector3.Distance(crate.Transform.Position, new(22, 1, 0)) < 1e-4f);
        loose.Transform.Position = new(0, 5, 0);
        // Passing true keeps the world position (0, 5, 0) while the ship is at 20. The ship then
        // goes on by 10, and the loose object with it, to (10, 5, 0).
        loose.Transform.SetParent(hold.Transform, true);
        ship.Transform.Position = new(30, 0, 0);
        Assert.True(Vector3.Distance(loose.Transform.Position, new(10, 5, 0)) < 1e-4f);

        // Once the hold no longer carries, its moves are told again.
        hold.Transform.IsCarrier = false;
        // Copied after the switch, so a notice raised by the switch itself would not upset the
        // count. The read of the position that follows must raise none.
        var afterwards = told;
        _ = crate.Transform.Position;
        ship.Transform.Position = new(40, 0, 0);
        Assert.Equal(afterwards + 1, told);
        Assert.True(Vector3.Distance(crate.Transform.Position, new(42, 1, 0)) < 1e-4f);
    }

    [Fact]
    public void AChildKeepsItsPlaceInTheWorldWhenItChangesParent()
    {
        var (parent, child) = (new SceneObject(), new SceneObject());
        parent.Transform.Position = new(5, 0, 0);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        child.Transform.Position = new(6, 1, 0);

        // Without a second argument the world position is kept. The child is (1, 1, 0) from the
        // parent, and the parent's half turn about Y makes that (-1, 1, 0) in local terms.
        child.Transform.SetParent(parent.Transform);
        parent.Transform.Position += Vector3.UnitZ;

        Assert.True(
            Vector3.Distance(child.Transform.LocalPosition, new(-1, 1, 0)) < 0.001f,
            $"Vector3.Distance(child.Transform.LocalPosition, new(-1, 1, 0)) is {Vector3.Distance(child.Transform.LocalPosition, new(-1, 1, 0))}"
        );
        Assert.True(
            Vector3.Distance(child.Transform.Position, new(6, 1, 1)) < 0.001f,
            $"Vector3.Distance(child.Transform.Position, new(6, 1, 1)) is {Vector3.Distance(child.Transform.Position, new(6, 1, 1))}"
        );
    }

    [Fact]
    public void LoadingASceneReplacesTheOthersAtTheNextStep()
    {
        Assets.Catalog.AddScene("Added", scene => scene.Add(new Probe(_calls)));
        SceneManager.Load("First");
        SceneManager.LoadAdditive("Added");
        _run.Step();

        SceneManager.Load("Second");
        // Load only asks for the change: the old scenes stay loaded until the step below.
        Assert.True(SceneManager.IsLoaded("Added"));
        _run.Step();

        // The Persistent scene outlives a load that replaces the others, and it is listed first.
        Assert.Equal(["Persistent", "Second"], SceneManager.Loaded.Select(scene => scene.Name));
        Assert.Equal("destroyed", _calls[^1]);
    }

    [Fact]
    public void ARoutineWaitsInGameTimeAndEndsWithItsObject()
    {
        // The probe gets a list of its own, so _calls holds nothing but ticks.
        var probe = Scene.Active.Add(new Probe([]));
        probe.StartRoutine(EachSecond());
        // Two and a half seconds of steps, multiplied before dividing to keep the integer exact.
        // Ticks fall at one and two seconds; the half second keeps the count away from a boundary.
        _run.Step(Time.StepsPerSecond * 5 / 2);
        probe.SceneObject.SetActive(false);
        // A routine still alive would tick at three and four seconds here, so a count of two shows
        // that switching the object off ended it.
        _run.Step(Time.StepsPerSecond * 2);

        Assert.Equal(2, _calls.Count);

        System.Collections.IEnumerator EachSecond()
        {
            while (true)
            {
                yield return Wait.Seconds(1);
                _calls.Add("tick");
            }
        }
    }

    private sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add("created");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnStart() => calls.Add("start");

        protected override void OnUpdate() => calls.Add("update");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed() => calls.Add("destroyed");
    }
}
