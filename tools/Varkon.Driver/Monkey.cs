using System.Text.RegularExpressions;

namespace Varkon.Driver;

/// <summary>Presses random keys, clicks and drags. The same seed does the same things.</summary>
public sealed class Monkey(Game game, int seed)
{
    private const float Abyss = -100;
    private const int TriesToGetOut = 60;

    private static readonly IReadOnlyList<(string Quest, string Place)> Beginnings =
    [
        ("RepairWorkbench", "Loc_Base"),
        ("SearchMountain", "Loc_Resources"),
        ("DestroyFence", "Loc_Base"),
        ("SawPlanks", "Loc_Oasis"),
        ("SawPlanks", "Loc_Canyon"),
        ("SawPlanks", "Loc_Georgetown"),
        ("SawPlanks", "Loc_SaltFlats"),
        ("SawPlanks", "Loc_Marlow"),
    ];

    private static readonly IReadOnlyList<Key> Walking = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D];
    private static readonly IReadOnlyList<Key> Keys = Enum.GetValues<Key>();

    private readonly Random _random = new(seed);

    /// <summary>Plays from a point of the story that the seed chooses, and throws at the first thing that goes wrong.</summary>
    public static void Soak(int seed, double minutes)
    {
        var (quest, place) = Beginnings[seed % Beginnings.Count];
        using var game = seed % (Beginnings.Count + 1) == 0 ? Game.New(seed: seed) : Game.StartAt(quest, place);
        // Random drags can leave the belt without the axe, and a new game after a death then says so in the log.
        game.Expect("NewGameManager can not find axe");
        // In the gun fight a shot at anything but a pick-up is told to have no collector, as the fight's rules say.
        game.Expect(new Regex("^you need to create collector for "));
        var monkey = new Monkey(game, seed);
        for (var end = Time.RealTime + minutes * 60; Time.RealTime < end; )
            monkey.Act();
        monkey.FindWayOut();
    }

    public void Act()
    {
        switch (_random.Next(10))
        {
            case < 3:
                Input.MovePointer(new Vector2(_random.Next(-400, 400), _random.Next(-60, 60)));
                game.Hold(Pick(Walking), _random.NextDouble() * 2);
                break;
            case < 6:
                game.Press(Pick(Keys));
                break;
            case < 9:
                ClickAnything();
                break;
            default:
                game.Drag(AnyPoint(), AnyPoint());
                break;
        }
        game.Step(_random.Next(20));
        if (
            game.Find<Movement>()?.Position is { } position
            && !(float.IsFinite(position.Length()) && position.Y > Abyss)
        )
            throw game.Failure($"the player is at {position}");
    }

    /// <summary>Whatever is on the screen, the back key or its buttons must lead to the world or the menu.</summary>
    private void FindWayOut()
    {
        for (var tries = 0; !game.Within(1, () => Input.IsPointerCaptured || game.CanClick("Play")); tries++)
        {
            if (tries == TriesToGetOut)
                throw game.Failure("there is no way out of this screen");
            if (tries % 2 == 0)
                game.Press(Key.Escape);
            else
                ClickAnything();
        }
    }

    private void ClickAnything()
    {
        Input.SetKey(Key.Alt, true);
        game.Step(2);
        var screen = InterfaceSystem.Current;
        Vector2[] buttons =
        [
            .. screen.ShownWidgets().OfType<UISimpleButton>().Select(screen.ReachablePoint).OfType<Vector2>(),
        ];
        var point = buttons.Length > 0 && _random.Next(5) > 0 ? Pick(buttons) : AnyPoint();
        game.Drag(point, point);
        Input.SetKey(Key.Alt, false);
    }

    private Vector2 AnyPoint() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
