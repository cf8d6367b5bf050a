using Survival.Core;
using Survival.Crafting;
using Survival.Player;

namespace Survival.Interaction;

/// <summary>The remedies for one need: a little for a video, a lot for coins.</summary>
public interface IUsefulHintAction
{
    UsefulHintsType Type { get; }

    /// <summary>Null when coins buy nothing.</summary>
    int? Price { get; }

    /// <summary>The hint shows one of these at random.</summary>
    IReadOnlyList<string> Pictures { get; }

    void OnVideo();
    void OnDublon();
}
