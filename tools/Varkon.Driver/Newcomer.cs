using Survival.Interaction;

namespace Varkon.Driver;

/// <summary>
/// Plays the opening as someone who has never seen the game: from what the screen shows alone. It reads the
/// quest's words, follows the marker on screen or the arrow at its edge, clicks what the tutorial frames, reads the
/// dialogs and presses the key or button the words name. It knows no positions. It reports how long each step of
/// the tutorial took; where it finds no way on for a long time, the scripted player does that step for it, and the
/// line says so.
/// </summary>
public sealed class Newcomer(Game game)
{
    private const double Patience = 150;
    private const double Glance = 0.1;

    /// <summary>Screen pixels from the middle within which something counts as under the crosshair.</summary>
    private const float Centred = 40;

    /// <summary>How much of the way to a mark on the screen one glance turns.</summary>
    private const float TurnShare = 0.35f;

    private readonly List<string> _lines = [];
    private int _wander,
        _placings;
    private string _opened = "",
        _walked = "";
    private long _firstFrame;

    /// <summary>Each step's line, "newcomer: STEP m:ss", in the order they were printed.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Called now and then with what the newcomer sees, to follow its way.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Called with each line as it is made.</summary>
    public Action<string>? OnLine { get; init; }

    /// <summary>Plays from the main menu until the raft has landed at the camp and the player has stepped off.</summary>
    public Game Play()
    {
        game.Click("Play");
        _firstFrame = Time.Frame;
        var story = new Story(game);
        foreach (var quest in story.Quests.TakeWhile(quest => quest != "ICleaner"))
        {
            if (!Wait(() => QuestsChecker.IsQuestRun(quest) || QuestsChecker.IsQuestCompleted(quest), 120))
                throw game.Failure($"the quest {quest} did not begin");
            var started = Clock;
            var helped = !Attempt(quest) && !QuestsChecker.IsQuestCompleted(quest);
            if (helped)
                story.Finish(quest);
            Report(quest, started, helped);
            if (quest == "FlyAway")
                Report("TakeOff", started, helped);
        }
        Report("Camp", 0, false);
        return game;
    }

    /// <summary>Seconds played since Play was pressed.</summary>
    private double Clock => (double)(Time.Frame - _firstFrame) / Time.StepsPerSecond;

    private void Report(string step, double since, bool helped)
    {
        var took = TimeSpan.FromSeconds(Clock);
        var line =
            $"newcomer: {step} {(int)took.TotalMinutes}:{took.Seconds:D2}"
            + (helped ? $" (helped after {(int)(Clock - since)} s)" : "");
        _lines.Add(line);
        OnLine?.Invoke(line);
    }

    /// <summary>Plays one step from the screen; false when it found no way on.</summary>
    private bool Attempt(string quest)
    {
        var deadline = Clock + Patience;
        while (!QuestsChecker.IsQuestCompleted(quest))
        {
            if (Clock > deadline)
            {
                Input.SetKey(Key.W, false);
                if (Says(QuestWords, Text("Replace.AutoFinder")))
                    game.Press(Key.Escape).Wait(1);
                game.BackToHud();
                return false;
            }
            Look();
        }
        return true;
    }

    private bool Wait(Func<bool> condition, double seconds)
    {
        for (var left = seconds; !condition(); left -= Glance)
        {
            if (left <= 0)
                return false;
            Look();
        }
        return true;
    }

    /// <summary>One glance at the screen, and what a newcomer would do about it.</summary>
    private void Look()
    {
        if (Trace is { } trace && Time.Frame % (2 * Time.StepsPerSecond) < 7)
            trace(
                $"{Clock:F0}s words='{QuestWords}' mark={Marked(false)} arrow={Arrow()} sign={Sign()} frame={Framed()} windows={string.Join(",", game.Windows)} at={game.Body.Position}"
            );
        if (IsCurtainDown || IsCutScene)
            Pass();
        else if (game.IsOpen<ModernDialogWindowManager>() || game.IsOpen<QuestDescriptionWindowManager>())
            Press(Key.Space);
        else if (Framed() is { } frame)
            Click(frame);
        else if (game.Windows.Count() > 1 && ButtonSaying(TakeWords) is { } take)
            Click(take);
        else if (game.Windows.Count() > 1)
            Close();
        else
            Explore();
    }

    /// <summary>In the world: turn to what is marked, go there and do what the quest's words say.</summary>
    private void Explore()
    {
        var words = QuestWords;
        if (Says(words, "look around") || Says(words, "осмотр"))
        {
            Turn(new Vector2(30, 0));
            return;
        }
        foreach (var (named, key) in new[] { ("(C)", Key.C), ("(Tab)", Key.Tab) })
            if (Says(words, named) && _opened != words)
            {
                // Opened once for these words; what follows is up to the tutorial's frame.
                _opened = words;
                Press(key);
                return;
            }
        if (Says(words, Text("Replace.AutoFinder")))
        {
            // Building: look down at the deck and place it; when it does not fit, let the game find a place.
            Turn(new Vector2(0, -40));
            Press(_placings++ % 3 == 2 ? Key.F : Key.MouseLeft);
            Pass(0.5);
            return;
        }
        var strikes = Says(words, "left-click") || Says(words, "left click") || Says(words, "левой");
        if (Marked(strikes) is { } mark)
        {
            var offset = mark - Middle;
            Turn(offset * TurnShare);
            if (offset.Length() > Centred * 3)
                return;
            Input.SetKey(Key.W, false);
            // A click or the use key walks up to what is marked when it can; when the words stay the same, go nearer.
            Press(strikes ? Key.MouseLeft : Key.E);
            Pass(1.5);
            if (QuestWords == words && game.Windows.Count() == 1)
                Walk(0.7);
            return;
        }
        if (Arrow() is { } arrow)
        {
            var offset = arrow - Middle;
            // An arrow below the crosshair points behind: turn round first.
            Turn(MathF.Abs(offset.X) < Centred && offset.Y < 0 ? new(90, 0) : new(offset.X * TurnShare, 0));
            if (offset.Y > 0 && MathF.Abs(offset.X) < offset.Y)
                Walk(0.5);
            return;
        }
        if (Sign() is { } sign && Marked(strikes) is null)
        {
            // A sign in the world says what is found there: go and look.
            Turn((sign - Middle) * TurnShare);
            if (MathF.Abs(sign.X - Middle.X) < Centred * 3)
                Walk(0.5);
            return;
        }
        if ((Says(words, " W,") || Says(words, " W ")) && _walked != words)
        {
            _walked = words;
            Walk(2);
            return;
        }
        // Nothing marked in sight: look about, and go where there is room.
        _wander++;
        Turn(new Vector2(_wander % 40 < 30 ? 25 : 0, 0));
        if (_wander % 40 >= 30)
            Walk(0.3);
    }

    private static bool Says(string words, string what) => words.Contains(what, StringComparison.OrdinalIgnoreCase);

    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>The words on the HUD: the quest's, the alerts' and the hints'.</summary>
    private static string QuestWords =>
        string.Join(
            " ",
            InterfaceSystem
                .Current.ShownWidgets()
                .OfType<Label>()
                .Where(label => label.Alpha > 0 && label.Window is not WorldCanvas)
                .Select(label => label.Text)
        );

    /// <summary>
    /// The middle of the world's marker nearest the crosshair, among those the screen shows: one with a tool's
    /// picture when the words say to strike, else one without.
    /// </summary>
    private static Vector2? Marked(bool strikes)
    {
        var marks = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<WorldCanvas>()
            .Where(canvas => canvas.Alpha > 0.5f && canvas.SceneObject.GetInParents<AbstractSpriteMarker>() is not null)
            .Where(canvas => canvas.ScreenRect is { Width: > 0 } rect && OnScreen(rect.Center))
            .ToList();
        bool ShowsTool(Widget canvas) =>
            canvas
                .SceneObject.GetAllInChildren<Image>()
                .Any(image => image.SpriteName is { } name && ToolPictures.Contains(name));
        var wanted = marks.Where(canvas => ShowsTool(canvas) == strikes).ToList();
        return (wanted.Count > 0 ? wanted : marks)
            .Select(canvas => (Vector2?)canvas.ScreenRect.Center)
            .MinBy(centre => Vector2.Distance(centre!.Value, Middle));
    }

    private static readonly string[] ToolPictures = ["UIicon_action_03", "UIicon_action_04"];

    private static readonly string[] TakeWords = ["Station.TakeAll", "Finger.TakeAll"];

    /// <summary>The nearest sign of the world on the screen.</summary>
    private static Vector2? Sign() =>
        InterfaceSystem
            .Current.ShownWidgets()
            .OfType<TextMarkerComponent>()
            .Where(sign => sign.Alpha > 0.5f && sign.ScreenRect is { Width: > 0 } rect && OnScreen(rect.Center))
            .Select(sign => (Vector2?)sign.ScreenRect.Center)
            .MinBy(centre => Vector2.Distance(centre!.Value, Middle));

    private string Text(string key) => game.Get<LocalizationManager>().Get(key);

    /// <summary>A button of an open window whose words are one of these texts.</summary>
    private Vector2? ButtonSaying(string[] keys)
    {
        var texts = keys.Select(key => game.Get<LocalizationManager>().Get(key)).ToHashSet();
        return InterfaceSystem
            .Current.ShownWidgets()
            .OfType<Label>()
            .FirstOrDefault(label =>
                texts.Contains(label.Text) && label.SceneObject.GetInParents<UISimpleButton>() is not null
            )
            ?.SceneObject.GetInParents<UISimpleButton>()
            ?.ScreenRect.Center;
    }

    /// <summary>The arrow that points at a quest's target out of sight.</summary>
    private static Vector2? Arrow() =>
        InterfaceSystem.Current.FindAll("QuestPointer").FirstOrDefault(arrow => arrow.Alpha > 0) is { } arrow
            ? arrow.ScreenRect.Center
            : null;

    /// <summary>What the tutorial frames, with its hand, for the player to click.</summary>
    private static Vector2? Framed() =>
        SceneObject.FindAll<InteractableSelecter>().SelectMany(selecter => selecter.Marks()).FirstOrDefault()
            is { Width: > 0 } frame
            ? frame.Center
            : null;

    private static bool OnScreen(Vector2 point) =>
        point.X > 0 && point.Y > 0 && point.X < Screen.Width && point.Y < Screen.Height;

    private static bool IsCurtainDown =>
        InterfaceSystem
            .Current.ShownWidgets()
            .Any(widget => widget is Survival.Ui.Shading or Survival.Ui.Loading { IsShown: true });

    private static bool IsCutScene =>
        SceneObject.FindAll<Ostrel.Engine.Animation.TimelinePlayer>().Any(scene => scene.IsPlaying);

    private void Turn(Vector2 pixels)
    {
        if (Input.IsPointerCaptured)
            Input.MovePointer(pixels);
        Pass();
    }

    private void Walk(double seconds)
    {
        Input.SetKey(Key.W, true);
        Pass(seconds);
        Input.SetKey(Key.W, false);
    }

    private void Press(Key key)
    {
        game.Press(key);
        Pass();
    }

    /// <summary>Closes a window by its cross, or else by Escape.</summary>
    private void Close()
    {
        _ = game.CanClick("Close") ? game.Click("Close") : game.Press(Key.Escape);
        Pass();
    }

    private void Click(Vector2 point)
    {
        game.ClickScreen(point);
        Pass(0.3);
    }

    private void Pass(double seconds = Glance)
    {
        game.Wait(seconds);
    }
}
