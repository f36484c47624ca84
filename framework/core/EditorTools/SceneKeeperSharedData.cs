/*
 * Gives SharedData a concrete type of its own and adds no members.
 */
namespace Varnholt.Core;

public class SceneKeeperSharedData : SharedData;
