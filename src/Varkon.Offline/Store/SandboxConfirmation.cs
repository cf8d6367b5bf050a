using Ostrel.Engine.Interface;
using Ostrel.Engine.Scenes;
using Survival.Ui;

namespace Varkon.Offline;

/// <summary>The sandbox store's question, over everything else.</summary>
internal sealed class SandboxConfirmation : FramedPopup
{
    private readonly UISimpleButton _buy = Buttons.Good("Buttons.Buy");
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel");

    private SandboxConfirmation(string price)
        : base("Sandbox.Header") =>
        Frame.With(
            Labels.Display().Do(label => label.Text = price),
            Labels.Body("Sandbox.Description").Centered(),
            Buttons.Row(_cancel, _buy)
        );

    public static void Ask(string price, Action onBuy, Action onCancel)
    {
        var view = new SandboxConfirmation(price).Named("SandboxStore").OnTop(DrawOrder.Loading + 1);
        view.Show(() =>
        {
            view._buy.Listen(() => view.Answer(onBuy));
            view._cancel.Listen(() => view.Answer(onCancel));
            view.CloseWith(() => view.Answer(onCancel));
        });
        view.Animate();
    }

    private void Answer(Action answer)
    {
        Hide(answer);
        SceneObject.Destroy();
    }
}
