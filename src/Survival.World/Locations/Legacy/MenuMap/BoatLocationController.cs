/*
 * Ties the shared plain-place controller to the boat's view, adding nothing.
 */
namespace Survival.Locations;

public sealed class BoatLocationController(BoatLocationView view) : PlainLocationController<BoatLocationView>(view);
