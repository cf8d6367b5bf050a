/*
 * Asks the player to buy or cancel at a given price and passes the choice to one of two callbacks.
 * Ask builds the popup, makes any loading cover see-through and wires the buttons; buying,
 * cancelling and closing all end in Answer.
 */
using Ostrel.Engine.Interface;
using Ostrel.Engine.Scenes;
using Survival.Startup;
using Survival.Ui;

namespace Varkon.Offline;

/// <summary>The sandbox store's question, over everything else.</summary>
internal sealed class SandboxConfirmation : FramedPopup
{
    private readonly UISimpleButton _buy = Buttons.Good("Buttons.Buy");
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");
    private Loading? _loading;

    private SandboxConfirmation(string price)
        : base("Sandbox.Header") =>
        Frame.With(
            Labels.Display().Do(label => label.Text = price),
            Labels.Body("Sandbox.Description").Centered(),
            Buttons.Row(_cancel, _buy)
        );

    /// <summary>Asks over the game, which the loading cover of the purchase would otherwise hide.</summary>
    public static void Ask(string price, Action onBuy, Action onCancel)
    {
        var view = new SandboxConfirmation(price).Named("SandboxStore").OnTop(DrawOrder.Loading + 1);
        // There may be no loading cover, and then the field stays null and Answer has nothing to
        // restore.
        if ((view._loading = SceneObject.FindAny<Loading>()) is { } loading)
            loading.IsSeeThrough = true;
        view.Show(() =>
        {
            view._buy.Listen(() => view.Answer(onBuy));
            view._cancel.Listen(() => view.Answer(onCancel));
            view.CloseWith(() => view.Answer(onCancel));
        });
        view.Animate();
    }

    /// <summary>
    /// Makes the cover opaque again before the popup hides, and passes the chosen callback on to
    /// Hide.
    /// </summary>
    private void Answer(Action answer)
    {
        _loading?.IsSeeThrough = false;
        Hide(answer);
        SceneObject.Destroy();
    }
}
