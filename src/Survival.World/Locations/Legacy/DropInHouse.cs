using Survival.Core;

namespace Survival.Locations;

/// <summary>One container of a house.</summary>
public sealed record DropInHouse(SceneObject Go, Container Container);
