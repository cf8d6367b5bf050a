using Survival.Building;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Tells the player that the tutorial is over.</summary>
public sealed class EndTutorWindowManager(EndTutorWindow view, OnBack onBack, ReplaceSignals replace)
    : AbstractWindowManager(view),
        IPopUp,
        IEndTutorWindow
{
    public override void Show()
    {
        replace.ResetReplace.Fire();
        base.Show();
    }

    public override void Listen() => view.Listen(onBack.Fire, onBack.Fire);
}

public sealed class EndTutorWindow()
    : UIPopupWindow1Button("Popups.EndTutorial.Header", "Popups.EndTutorial.Description", Icons.Star);
