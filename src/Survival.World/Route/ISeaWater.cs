namespace Survival.Route;

/// <summary>The water of a scene that has a sea, which marker arrows float on.</summary>
public interface ISeaWater;
