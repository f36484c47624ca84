/*
 * Adds a screenshot path to one developer's remembered tool settings; it starts as an empty
 * string, not null.
 */
namespace Varnholt.Core;

public class PortalPersonalData : PersonalData
{
    public string PathSaveScreenshots = "";
}
