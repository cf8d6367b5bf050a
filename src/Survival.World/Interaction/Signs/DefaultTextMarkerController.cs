using Survival.Core;

namespace Survival.Interaction;

/// <summary>A sign without a rule of its own.</summary>
public sealed class DefaultTextMarkerController(string uid) : ATextMarkerController
{
    public override string Uid => uid;
}
