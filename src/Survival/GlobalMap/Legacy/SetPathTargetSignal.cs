namespace Survival.GlobalMap;

/// <summary>A point of the map to head for. Travels name their destination instead, so no context declares it.</summary>
public sealed class SetPathTargetSignal : Signal<Vector3>;
