/*
 * Ties the shared plain-place controller to the house's view, adding nothing.
 */
namespace Survival.Locations;

public sealed class HouseLocationController(HouseLocationView view) : PlainLocationController<HouseLocationView>(view);
