/*
 * Delegate shapes for events of zero, one and two arguments; handlers return nothing.
 */
namespace Varnholt.Core;

public delegate void VEventHandler();

public delegate void VEventHandler<in T0>(T0 arg0);

public delegate void VEventHandler<in T0, in T1>(T0 arg0, T1 arg1);
