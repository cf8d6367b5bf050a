/*
 * Edits a label's text from the keyboard while this field is the interface's one focus. A press
 * calls BeginEditing, OnUpdate then applies typing and erasing each frame, and Enter, Escape or
 * disabling the widget calls EndEditing. Each of these endings keeps the text and reports it.
 */
using Ostrel.Engine.Platform;

namespace Ostrel.Engine.Interface;

/// <summary>A line of text that the player types after clicking it.</summary>
public class TextInput : Widget, IPointerDown
{
    private const float BlinkSeconds = 0.5f;
    private const float RepeatAfterSeconds = 0.4f;
    private const int RepeatFrames = 3;

    private readonly Image _caret = new Image(Color.White).Sized(2, 20).Hidden();
    private float _erasingSince;

    public TextInput() => Add(new Row(1) { Label, _caret, Hint });

    public event Action<string>? Changed;
    public event Action<string>? EditingEnded;

    public Label Label { get; } = new() { ReadsTags = false };

    /// <summary>Shown while the field is empty.</summary>
    public Label Hint { get; } = new();

    /// <summary>The most characters it takes; 0 for any number.</summary>
    public int Limit { get; set; }

    public bool HasFocus => InterfaceSystem.Current.Focus == this;

    public string Text
    {
        get => Label.Text;
        set
        {
            value = Limit > 0 && value.Length > Limit ? value[..Limit] : value;
            // Typing into a full field ends here: with a limit of 3, "abcd" is cut back to "abc"
            // and nothing is raised.
            if (value == Text)
                return;
            Label.Text = value;
            Hint.Visible = value.Length == 0;
            Changed?.Invoke(value);
        }
    }

    public void UnlistenAll() => (Changed, EditingEnded) = (null, null);

    public void BeginEditing()
    {
        if (HasFocus)
            return;
        // Must come before the focus moves, because EndEditing does nothing for a field that has
        // lost it.
        InterfaceSystem.Current.Focus?.EndEditing();
        InterfaceSystem.Current.Focus = this;
        _caret.Visible = true;
    }

    public void EndEditing()
    {
        if (!HasFocus)
            return;
        // Cleared before the event, so a listener that ends editing again returns at once.
        InterfaceSystem.Current.Focus = null;
        _caret.Visible = false;
        EditingEnded?.Invoke(Text);
    }

    public void OnPointerDown(PointerEvent pointer) => BeginEditing();

    protected override void OnUpdate()
    {
        if (!HasFocus)
            return;
        _caret.Alpha = Time.RealTime % (2 * BlinkSeconds) < BlinkSeconds ? 1 : 0;
        // Letters are added one char at a time and erased likewise, so halves of surrogate pairs
        // are dropped.
        foreach (var letter in Input.TypedText.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter)))
            Text += letter;
        if (Input.WasPressed(Key.Backspace))
            _erasingSince = Time.RealTime;
        // The press itself erases one letter; after 0.4 seconds of holding, every third frame
        // erases another.
        var repeats =
            Input.IsDown(Key.Backspace)
            && Time.RealTime > _erasingSince + RepeatAfterSeconds
            && Time.Frame % RepeatFrames == 0;
        if ((Input.WasPressed(Key.Backspace) || repeats) && Text.Length > 0)
            Text = Text[..^1];
        // Comes last, so that letters typed in the same frame are in the reported text.
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Escape))
            EndEditing();
    }

    protected override void OnDisabled() => EndEditing();
}
