/*
 * Adds no members of its own; what it holds comes from SharedData.
 */
namespace Varnholt.Core;

public class PortalSharedData : SharedData;
