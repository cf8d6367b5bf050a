namespace Survival.Interaction;

/// <summary>Asks for the description of a link in a popup's text. No popup serves links yet.</summary>
public sealed class LinkObjectDescription : BaseObjectDescription
{
    private string _name = "";
    private string _icon = "";
    private BaseDescription? _host;

    public override ObjectDescriptionType Type => ObjectDescriptionType.Link;
    public override string Name => _name;
    public override string Icon => _icon;

    /// <summary>Waits under the first canvas until a link is clicked.</summary>
    protected override void OnCreated()
    {
        if (SceneObject.FindAll<Canvas>().FirstOrDefault() is { } canvas)
            SceneObject.Transform.SetParent(canvas.Transform);
    }

    public void Show(string linkId, BaseDescription host)
    {
        (_name, _host) = (linkId, host);
        Ask();
    }

    /// <summary>A link's description goes with the popup it was found in.</summary>
    public override void Dispose() => _host?.Hide();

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
