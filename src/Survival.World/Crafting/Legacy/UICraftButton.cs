/*
 * Holds a craft back until a progress bar has filled. Listen stores two callbacks and makes a
 * press run AnimateCraft, which calls the first at once and starts the bar; OnAnimationDone calls
 * the second when the bar is full. Playing is true in between, and presses made then do nothing.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A craft button that fills up before the craft is made.</summary>
public sealed class UICraftButton : UISimpleButton
{
    private const float CraftSeconds = 0.8f;

    private readonly ProgressBar _progress = new ProgressBar(height: ProgressBar.Thin)
        .Floating(Anchor.BottomEdge)
        .Hidden();
    private Action? _onCraftStart;
    private Action? _actionDone;

    public UICraftButton() => this.Dressed(ButtonLook.Primary, "Crafting.Craft", Icons.Craft).Add(_progress);

    public bool Playing { get; private set; }

    public void Listen(Action onCraftStart, Action onDone)
    {
        (_onCraftStart, _actionDone) = (onCraftStart, onDone);
        Listen(AnimateCraft);
    }

    /// <summary>A craft under way is finished at once.</summary>
    public override void Unlisten()
    {
        base.Unlisten();
        // Comes before the callbacks are cleared, because OnAnimationDone still has to call
        // _actionDone; in the other order a started craft would end without being made.
        if (Playing)
            OnAnimationDone();
        (_onCraftStart, _actionDone) = (null, null);
    }

    private void AnimateCraft()
    {
        if (IsBlocked || Playing)
            return;
        (Playing, _progress.Visible) = (true, true);
        Tween
            .To(() => 0f, share => _progress.Value = share, 1, CraftSeconds)
            .SetTarget(_progress)
            .Unscaled()
            .OnComplete(OnAnimationDone);
        _onCraftStart?.Invoke();
    }

    private void OnAnimationDone()
    {
        Tween.Kill(_progress);
        (Playing, _progress.Visible) = (false, false);
        // Playing is already false here, so an Unlisten made from within the callback does not
        // finish the same craft twice.
        _actionDone?.Invoke();
    }
}
