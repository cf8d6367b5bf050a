namespace Ostrel.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<string> _calls = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnObjectSleepsUntilItEntersASceneAndIsToldOfEachChangeOnce()
    {
        var child = new SceneObject { new Probe(_calls) };
        var parent = new SceneObject { child };
        _run.Step();
        Assert.Empty(_calls);

        Scene.Active.Add(parent);
        _run.Step();
        parent.SetActive(false);
        _run.Step();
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
    public void AFailingCallbackIsLoggedAndTheRestOfTheStepRuns()
    {
        Scene.Active.Add(new SceneObject { new Faulty(), new Probe(_calls) });
        _run.Step();

        Assert.Contains("update", _calls);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void AChildKeepsItsPlaceInTheWorldWhenItChangesParent()
    {
        var (parent, child) = (new SceneObject(), new SceneObject());
        parent.Transform.Position = new(5, 0, 0);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        child.Transform.Position = new(6, 1, 0);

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
        Assert.True(SceneManager.IsLoaded("Added"));
        _run.Step();

        Assert.Equal(["Persistent", "Second"], SceneManager.Loaded.Select(scene => scene.Name));
        Assert.Equal("destroyed", _calls[^1]);
    }

    [Fact]
    public void ARoutineWaitsInGameTimeAndEndsWithItsObject()
    {
        var probe = Scene.Active.Add(new Probe([]));
        probe.StartRoutine(EachSecond());
        _run.Step(Time.StepsPerSecond * 5 / 2);
        probe.SceneObject.SetActive(false);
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
