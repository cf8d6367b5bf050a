using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Asks for the plain description of a name at a press. No popup serves it at present.</summary>
public class ObjectDescription : BaseObjectDescription, IPointerDown
{
    private string _name = "";
    private string _icon = "";

    public override ObjectDescriptionType Type => ObjectDescriptionType.Standart;
    public override string Name => _name;
    public override string Icon => _icon;

    public void SetName(string name) => _name = name;

    public virtual void OnPointerDown(PointerEvent pointer) => Ask();

    /// <summary>Only the box's top and bottom are wanted: the popup always goes above or below.</summary>
    protected override void Calculate()
    {
        if (Target is not { IsDestroyed: false } target)
            return;
        SetBox(target.Size);
        Draw();
        OnScaled?.Invoke();
    }

    /// <summary>Above or below, placed as it falls: the screen's edges are not looked at.</summary>
    protected override void Draw() => Target!.ScreenPosition = ToScreen(AboveOrBelow(ToCentre()));
}

/// <summary>Toggles the description of an older quest. No popup serves it at present.</summary>
public sealed class QuestObjectDescription : BaseObjectDescription, IPointerDown
{
    private string _name = "";
    private string _icon = "";

    public override ObjectDescriptionType Type => ObjectDescriptionType.Quest;
    public override string Name => _name;
    public override string Icon => _icon;

    public void SetName(string name) => _name = name;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsVisible)
            Dispose();
        else
            Show();
    }

    /// <summary>The box, without the halves corrected for the screen.</summary>
    protected override void Calculate()
    {
        if (Target is not { IsDestroyed: false } target)
            return;
        SetBox(target.Size);
        Draw();
        OnScaled?.Invoke();
    }

    /// <summary>Always beside, placed as it falls.</summary>
    protected override void Draw() => Target!.ScreenPosition = ToScreen(Beside(ToCentre()));
}

/// <summary>One step of an older quest in its popup: ticked once done.</summary>
public sealed class QuestStep : Row
{
    private readonly Image _toggle = new(Icons.Check, Sizes.IconSmall);
    private readonly Label _text = Labels.Body();

    public QuestStep() => this.With(_toggle, _text);

    public void Set(string text, bool done)
    {
        _toggle.Visible = done;
        _text.Text = text;
    }
}
