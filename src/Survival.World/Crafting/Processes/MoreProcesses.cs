using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Says that the limit of processes is reached and leads to the window that sells one more.</summary>
// The two notices differ in their look alone, so they share the one way their button leads.
public abstract class NeedMoreProcessesPopupManager(NeedMoreProcessesPopup view, OnBack back, WindowsController windows)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen() => view.Listen(OnOk, back.Fire);

    private void OnOk()
    {
        back.Fire();
        windows.Window<BuyMoreManager>().Fire();
    }
}

/// <summary>The notice with a picture.</summary>
public sealed class NeedMoreProcessesManager(NeedMoreProcessesView view, OnBack back, WindowsController windows)
    : NeedMoreProcessesPopupManager(view, back, windows);

/// <summary>The notice in words only.</summary>
public sealed class NeedMoreProcessesManager2(NeedMoreProcessesView2 view, OnBack back, WindowsController windows)
    : NeedMoreProcessesPopupManager(view, back, windows);

/// <summary>The notice that no more stations can work.</summary>
// The look of both notices: one shows a picture over the words, the other the words only.
public abstract class NeedMoreProcessesPopup : FramedPopup
{
    private readonly UISimpleButton _ok = Buttons.Primary("Popups.MoreProcesses.Add");

    protected NeedMoreProcessesPopup(bool withPicture)
        : base("Popups.ExtraProcess.Header")
    {
        if (withPicture)
            Frame.Add(Parts.Showcase(new Image(Icons.Clock, Sizes.CellLarge)));
        Frame.With(Labels.Body("Popups.ExtraProcess.Description").Centered(), Buttons.Row(_ok));
    }

    public void Listen(Action onOk, Action onClose)
    {
        _ok.Listen(onOk);
        CloseWith(onClose);
    }
}

/// <summary>The notice with a picture.</summary>
public sealed class NeedMoreProcessesView() : NeedMoreProcessesPopup(withPicture: true);

/// <summary>The notice in words only.</summary>
public sealed class NeedMoreProcessesView2() : NeedMoreProcessesPopup(withPicture: false);
