namespace Survival.Locations;

/// <summary>What the map camera looks at; the camera's stand follows it.</summary>
public sealed class Dummy : Component;
