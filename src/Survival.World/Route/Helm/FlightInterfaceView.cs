/*
 * Lays out the helm's buttons, touchpad and carried HUD panels, and passes the player's input to
 * callbacks that its manager supplies. Listen connects them and Unlisten lets the buttons go, so
 * the view decides nothing about flight itself. The manager reports the drive's state through
 * ShowDrive, and that state picks both the face of the go button and the key that works it.
 */
using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>The helm's controls along the bottom of the screen.</summary>
public sealed class FlightInterfaceView : AbstractWindowPrefab
{
    private readonly FlyRotationPanelView _flyRotation = new();
    private readonly UISwitchButton2 _goButton = new(
        KeyCap.Prompt(Key.S, "Flight.Stop"),
        KeyCap.Prompt(Key.W, "Flight.Go")
    )
    {
        Look = ButtonLook.Hud,
    };
    private readonly UISimpleButton _exitButton = Buttons
        .Hud(Icons.Close, Key.E)
        .Named("LeaveHelm")
        .WithTooltip("Flight.Leave");
    private readonly UISimpleButton _questButton = Buttons.Hud(Icons.Journal, Key.J).Named("Journal");
    private readonly UISimpleButton _optionsButton = Buttons.Hud(Icons.Settings, Key.O).Named("Options");
    private bool _isDriveOn;

    public FlightInterfaceView()
    {
        _goButton
            .Named("FlightButton")
            .Tall(Sizes.HudButton)
            .Padded(Gap.Large, 0)
            .With(new InteractableComponent("FlightButton"));
        this.With(
            Touchpad,
            Panels,
            // Docked, so that the quest's round pointer and the HUD's other words keep off them.
            new Row(Gap.Medium) { _flyRotation.Left, _goButton, _flyRotation.Right }.Docked(HudRegion.BottomCenter),
            new Row { _optionsButton, _questButton, _exitButton }.Docked(HudRegion.BottomRight)
        );
    }

    public UITouchpad Touchpad { get; } = new UITouchpad().With(new MouseLook());

    /// <summary>Holds the HUD panels that stay in sight at the helm.</summary>
    public Widget Panels { get; } = new();

    public void Listen(
        Action onGo,
        Action<bool> onLeft,
        Action<bool> onRight,
        Action onExit,
        Action onQuests,
        Action onOptions
    )
    {
        _goButton.Listen(onGo);
        // The turn buttons pass a bool to their callback, so they have a slot of their own to
        // fill, which Unlisten empties by setting null.
        _flyRotation.Left.OnPress = onLeft;
        _flyRotation.Right.OnPress = onRight;
        _exitButton.Listen(onExit);
        _questButton.Listen(onQuests);
        _optionsButton.Listen(onOptions);
        // Closing the window takes the same way out as the leave button.
        ListenClose(onExit);
    }

    public override void Unlisten()
    {
        _flyRotation.Left.OnPress = _flyRotation.Right.OnPress = null;
        foreach (var button in (UISimpleButton[])[_goButton, _exitButton, _questButton, _optionsButton])
            button.Unlisten();
    }

    /// <summary>
    /// Remembers the state as well as drawing it, because OnUpdate needs it to choose the key.
    /// </summary>
    public void ShowDrive(bool on) => _goButton.Set(_isDriveOn = on);

    protected override void OnUpdate()
    {
        // One key works at a time: W while the drive is off, S while it is on. Pressing W in
        // flight therefore does not stop the raft.
        var key = _isDriveOn ? Key.S : Key.W;
        // The order counts: the key is claimed only once it was pressed and the button can be
        // reached. The click then runs the same callback as the button itself.
        if (Input.WasPressed(key) && Controls.Reaches(_goButton) && Controls.Claim(key))
            _goButton.Click();
    }
}

/// <summary>The two turn buttons.</summary>
public sealed class FlyRotationPanelView
{
    /// <summary>
    /// This class is no widget; the view places the two buttons on either side of the go button.
    /// </summary>
    public FlyRotationButton Left { get; } =
        new FlyRotationButton(Icons.ArrowLeft, Key.A).Named("FlightLeft").With(new InteractableComponent("FlightLeft"));
    public FlyRotationButton Right { get; } = new FlyRotationButton(Icons.ArrowRight, Key.D).Named("FlightRight");
}
