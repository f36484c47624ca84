/*
 * Gear contract that reports gained and lost application focus as two separate calls.
 */
namespace Varnholt.Core;

public interface IGApplicationFocus : IGear
{
    void FocusIn();

    void FocusOut();
}
