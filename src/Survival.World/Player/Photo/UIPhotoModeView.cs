/*
 * Turns photo mode's input into joystick axes: a drag sets Yaw and Pitch, the wheel Pitch alone,
 * the walking keys Sideways and UpDown. Listen supplies the joystick and the callbacks; before it,
 * and after Unlisten, wheel and keys do nothing.
 */
using Survival.Ui;

namespace Survival.Player;

/// <summary>Photo mode's controls: the walking keys orbit, a drag or the wheel zooms.</summary>
public sealed class UIPhotoModeView : AbstractWindowPrefab, IWheel
{
    private const float DegreesPerFrame = 1.2f;

    private readonly UITouchpad _look = new UITouchpad().Named("PhotoPad");
    private readonly UISimpleButton _action = new UISimpleButton()
        .Round(Icons.Photo, Key.Space, Sizes.Cell)
        .Named("Shutter");
    private readonly UISimpleButton _home = Buttons.Close();
    private Joystick? _joystick;

    public UIPhotoModeView() =>
        this.With(
            _look,
            _action.At(Anchor.Bottom, 0, Gap.Huge),
            _home.At(Anchor.TopRight, Gap.Medium, Gap.Medium),
            Parts.HudPlate(Labels.Body("Photo.Help")).At(Anchor.Top, 0, Gap.Medium).ClickThrough()
        );

    public void Listen(Action onShutter, Action onExit, Joystick joystick)
    {
        _joystick = joystick;
        _action.Listen(onShutter);
        _home.Listen(onExit);
        ListenClose(onExit);
        _look.Listen(joystick.Yaw.Set, joystick.Pitch.Set);
    }

    public override void Unlisten()
    {
        // OnWheel and OnUpdate test this field, so null silences both even if they are still
        // called.
        _joystick = null;
        _look.Unlisten();
        this.UnlistenControls();
    }

    public void OnWheel(PointerEvent pointer) => _joystick?.Pitch.Set(pointer.Wheel);

    protected override void OnUpdate()
    {
        // Set on every update, so releasing the keys writes 0 and clears the axis.
        _joystick?.Sideways.Set(Axis(Key.A, Key.D));
        _joystick?.UpDown.Set(Axis(Key.S, Key.W));
    }

    /// <summary>
    /// D alone gives 1.2, A alone -1.2, both or neither 0.
    /// </summary>
    private static float Axis(Key less, Key more) =>
        DegreesPerFrame * ((Input.IsDown(more) ? 1 : 0) - (Input.IsDown(less) ? 1 : 0));
}
