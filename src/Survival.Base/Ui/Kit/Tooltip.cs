namespace Survival.Ui;

/// <summary>A bubble of text that appears over a widget while the pointer rests on it.</summary>
public sealed class Tooltip(Action<Label> write) : Component, IPointerEnter, IPointerExit
{
    private const float DelaySeconds = 0.35f;

    private Label? _bubble;
    private float? _showAt;

    /// <summary>
    /// Only a pointer moved onto the widget asks for its bubble. A drag is no rest, and the cell it dropped on, found
    /// under the still pointer once the dragged picture went, kept a bubble with its new item's name over the cells
    /// beside it; the pointer has to leave and come back.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer) =>
        _showAt =
            pointer.IsDragging || pointer.Delta == default || Input.IsDown(Key.MouseLeft)
                ? null
                : Time.RealTime + DelaySeconds;

    public void OnPointerExit(PointerEvent pointer) => OnDisabled();

    protected override void OnDisabled()
    {
        _showAt = null;
        _bubble?.Visible = false;
    }

    protected override void OnUpdate()
    {
        // A press asks for the widget's own answer, such as a description, which the bubble would only repeat and cover.
        if (Input.WasPressed(Key.MouseLeft))
            OnDisabled();
        if (!(Time.RealTime >= _showAt) || SceneObject.Get<Widget>() is not { } owner)
            return;
        _showAt = null;
        _bubble ??= new Label
        {
            FontSize = 14,
            Color = Theme.Text,
            MaxWidth = Sizes.SidePanel,
            IsFloating = true,
        }
            .Skinned(Theme.Bubble)
            .Padded(12, Gap.Small)
            .OnTop(DrawOrder.Hint)
            .ClickThrough()
            .Do(owner.Add);
        _bubble.Visible = true;
        write(_bubble);
        _bubble.Visible = _bubble.Text.Length > 0;
        var first = owner.ScreenRect.Center.Y > Screen.Height * 0.75f ? Anchor.Below : Anchor.Above;
        Place(_bubble, first);
        // Over the words beside the widget (an offer's description above its cells) it goes to the other side,
        // unless that side hides words too.
        if (!CoversWords(owner, _bubble))
            return;
        Place(_bubble, first == Anchor.Above ? Anchor.Below : Anchor.Above);
        if (CoversWords(owner, _bubble))
            Place(_bubble, first);
    }

    private static void Place(Label bubble, Anchor side) => bubble.At(side, 0, Gap.Small).KeepOnScreen();

    private static bool CoversWords(Widget owner, Label bubble)
    {
        var (box, window) = (bubble.ScreenRect, owner.Window);
        foreach (var widget in InterfaceSystem.Current.ShownWidgets())
            if (
                widget is Label { Text.Length: > 0 } label
                && label != bubble
                && label.Alpha > 0
                && (window is null || label.IsWithin(window))
                && !label.IsWithin(owner)
                && label.InView(label.LettersRect).Overlaps(box)
            )
                return true;
        return false;
    }
}
