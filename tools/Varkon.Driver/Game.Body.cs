using Ostrel.Engine.Navigation;
using Survival.Crafting;

namespace Varkon.Driver;

// Looking, walking and using things, with the mouse and the keys.
public sealed partial class Game
{
    /// <summary>A guess to begin with; each turn measures the real figure.</summary>
    private float _degreesPerPixel = 0.1f;

    public Movement Body => Get<Movement>();

    /// <summary>Called before aiming or acting and every second of a walk, to deal with whatever has come up.</summary>
    public Action? Interrupted { get; set; }

    private Camera Eyes => Camera.Main ?? throw Failure("no camera shows the world");

    /// <summary>The middle of a thing's colliders, or its origin when it has none.</summary>
    public static Vector3 MiddleOf(SceneObject thing) =>
        thing.GetInChildren<Collider>()?.Bounds.Center ?? thing.Transform.Position;

    /// <summary>The nearest active component of a type that passes a test.</summary>
    public T Nearest<T>(Func<T, bool>? test = null)
        where T : Component =>
        SceneObject
            .FindAll<T>()
            .Where(test ?? (_ => true))
            .MinBy(found => Vector3.Distance(found.Transform.Position, Body.Position))
        ?? throw Failure($"there is no such {typeof(T).Name}");

    /// <summary>The nearest active object of a name, or station of a uid.</summary>
    public SceneObject Thing(string name) =>
        SceneManager
            .Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree())
            .Where(thing =>
                thing.IsActive
                && thing.Get<Widget>() is null
                && (thing.Name == name || thing.Get<UIStationComponent>()?._station == name)
            )
            .MinBy(thing => Vector3.Distance(thing.Transform.Position, Body.Position))
        ?? throw Failure($"there is no {name}");

    public Game AimAt(SceneObject thing) => AimAt(() => MiddleOf(thing));

    public Game AimAt(Vector3 point) => AimAt(() => point);

    public Game AimAt(Func<Vector3> point)
    {
        Interrupted?.Invoke();
        Doing($"aiming at {point()}");
        Until(() => Input.IsPointerCaptured, 5, "the mouse to be captured");
        for (var tries = 0; tries < Time.StepsPerSecond * 2; tries++)
            if (TurnTowards(point()) < 0.3f)
                return Step(4);
            else if (!Input.IsPointerCaptured)
                Interrupted?.Invoke();
        throw Failure("the view does not turn there");
    }

    /// <summary>Turns roughly towards something that will not keep still.</summary>
    public Game Face(Vector3 point)
    {
        for (var tries = 0; tries < 8 && TurnTowards(point) > 3; tries++) { }
        return this;
    }

    public Game WalkTo(SceneObject thing, float within = 1.6f) => WalkTo(() => MiddleOf(thing), within);

    public Game WalkTo(Vector3 point, float within = 0.4f) => WalkTo(() => point, within);

    /// <summary>Walks by the navigation graph; when it is stuck it jumps and sidesteps.</summary>
    public Game WalkTo(Func<Vector3> goal, float within, double seconds = 180)
    {
        Doing($"walking to {goal()}");
        Queue<Vector3> corners = [];
        var (lastPlace, side) = (Body.Position, Key.A);
        for (var step = 0; Flat(goal() - Body.Position) > within; step++)
        {
            if (step > seconds * Time.StepsPerSecond)
                throw Failure($"it got no further than {Body.Position}");
            if (step % Time.StepsPerSecond == 0)
            {
                Input.SetKey(Key.W, Interrupted is null && Input.IsDown(Key.W));
                Interrupted?.Invoke();
                var isStuck = step > 0 && Input.IsPointerCaptured && Flat(Body.Position - lastPlace) < 0.4f;
                if (isStuck && step % (2 * Time.StepsPerSecond) == 0)
                    Hold(side = step % (6 * Time.StepsPerSecond) == 0 ? (side == Key.A ? Key.D : Key.A) : side, 0.6);
                else if (isStuck)
                    Press(Key.Space);
                Doing($"walking to {goal()}");
                (lastPlace, corners) = (Body.Position, Plan(goal()));
            }
            while (corners.TryPeek(out var passed) && Flat(passed - Body.Position) < 0.5f)
                corners.Dequeue();
            var next = corners.TryPeek(out var corner) ? corner : goal();
            Input.SetKey(Key.W, TurnTowards(next with { Y = Body.CameraPosition.Y }) < 30);
        }
        Input.SetKey(Key.W, false);
        return Step(3);
    }

    /// <summary>Walks up to a thing, aims at it and presses the use key.</summary>
    public Game Use(string name) => Use(Thing(name));

    public Game Use(SceneObject thing) => WalkTo(thing).AimAt(thing).Press(Key.E);

    /// <summary>Presses the first action button, as a left click does.</summary>
    public Game Act()
    {
        Interrupted?.Invoke();
        return Until(() => Input.IsPointerCaptured, 5, "the mouse to be captured").Press(Key.MouseLeft);
    }

    private static float Flat(Vector3 way) => (way with { Y = 0 }).Length();

    private static Vector2 Angles(Vector3 way) =>
        new(float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)), float.RadiansToDegrees(MathF.Atan2(way.Y, Flat(way))));

    /// <summary>The corners before the goal; none when the way is straight or cannot be found.</summary>
    private Queue<Vector3> Plan(Vector3 goal) =>
        NavPath.Between(Body.Position + Vector3.Down * Body.PlayerHeight / 2, goal) is { IsComplete: true } path
            ? new(path.Points.Skip(1).SkipLast(1))
            : [];

    /// <summary>Moves the mouse for one step, and returns the degrees that were left to turn before it.</summary>
    private float TurnTowards(Vector3 point)
    {
        Vector2 from = Angles(Body.CameraForward),
            to = Angles(point - Body.CameraPosition);
        var turn = new Vector2(Maths.DeltaAngle(from.X, to.X), to.Y - from.Y);
        var pixels = Vector2.Clamp(turn, new(-45), new(45)) / _degreesPerPixel;
        if (Input.IsPointerCaptured && turn.Length() > 0.05f)
            Input.MovePointer(pixels);
        Step();
        var turned = Maths.DeltaAngle(from.X, Angles(Body.CameraForward).X);
        if (MathF.Abs(turn.X) > 5 && !Body.IsRotation && turned / pixels.X is > 0.01f and < 1 and var measured)
            _degreesPerPixel = measured;
        return turn.Length();
    }
}
