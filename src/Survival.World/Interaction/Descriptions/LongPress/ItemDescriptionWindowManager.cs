using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>What the description window shows: the pressed cell it stands against, the item's name and text, its effects.</summary>
public sealed class ItemDescriptionValue
{
    public Widget Obj = null!;
    public string Header = "";
    public string Description = "";
    public List<WindowView> Effects = [];
}

/// <summary>Shows an item's description beside a held cell. It is not on the window stack, so it pauses nothing.</summary>
public sealed class ItemDescriptionWindowManager(ItemDescriptionWindow view, UIHudInterface hudInterface)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<ItemDescriptionValue>
{
    public const float CLOSE_TIME = 1.5f;
    public const float SCREEN_BORDER_X = 0.1f;
    public const float SCREEN_BORDER_Y = 0.15f;

    /// <summary>Pixels between the cell and the window beside it.</summary>
    private const float Distance = 24;

    private readonly ItemDescriptionWindow _view = view;
    private readonly UIHudInterface _hudInterface = hudInterface;
    private ItemDescriptionValue? _value;

    public override void Listen()
    {
        _view.Listen(OnClose);
        Set();
    }

    public override void Show()
    {
        base.Show();
        // A close timer left by the release before this press would close the window while its cell is still held.
        _view.StartCloseTimer(0);
        _view.AnimateCanvasGroupOnOpen();
    }

    public override void Animate() { }

    public void Open(ItemDescriptionValue value) => _value = value;

    public void StartCloseTimer()
    {
        if (_view.SceneObject.IsActive)
            _view.StartCloseTimer(Time.Now + CLOSE_TIME);
    }

    public void OnClose()
    {
        if (_view.SceneObject.IsActive)
            Hide(null);
    }

    private void Set()
    {
        if (_value is not { } value)
            return;
        _view.SetTexts(value.Header, value.Description);
        bool withoutEffects = value.Effects is null || value.Effects.Count == 0;
        _view.SetEmpty(withoutEffects);
        if (withoutEffects)
            _view.ResizeEmpty();
        else
            _view.ResizeFilled();
        _view.SetEffects(value.Effects);
        SetPosition(value.Obj);
    }

    /// <summary>Beside the cell, or above it when the room under the cell's top is short; the screen's y runs down.</summary>
    private void SetPosition(Widget cell)
    {
        var rect = cell.ScreenRect;
        var (w, h) = (_view.LayoutSize.X * _hudInterface.Scale, _view.LayoutSize.Y * _hudInterface.Scale);
        float rightReach = rect.Max.X + w;
        float limitX = Screen.Width * (1 - SCREEN_BORDER_X);
        Vector2 point;
        if (h > (Screen.Height - rect.Min.Y) * (1 - SCREEN_BORDER_Y))
            point = rightReach < limitX ? new(rect.Min.X, rect.Min.Y - h) : new(rect.Max.X - w, rect.Max.Y - h);
        else if (rightReach < limitX)
        {
            point = new(rect.Max.X + Distance, rect.Min.Y);
            _view.ShowPointer(HintDirection.Left);
        }
        else
        {
            point = new(rect.Min.X - (w + Distance), rect.Min.Y);
            _view.ShowPointer(HintDirection.Right);
        }
        _view.SetPosition(point);
    }
}
