namespace Varnholt.Core;

public static class VDef
{
    public static readonly Type GEAR_INTERFACE_TYPE = typeof(IGear);

    // The constant's name says login; the stored key has always been the digest of "first_open_date".
    public static readonly string PP_KEY_FIRST_LOGIN_DATE = Hash.ComputeMD5("first_open_date");
    public static readonly string PP_KEY_APPLICATION_OPEN_COUNT = Hash.ComputeMD5("application_open_count");
    public static readonly string PP_KEY_LAST_LOGIN_DATE = Hash.ComputeMD5("last_login");
    public static readonly string PP_KEY_LOGIN_TOTAL_DAYS = Hash.ComputeMD5("login_total_days");

    public const string BOOT_EXPERIENCE_NAME = "Boot";
    public const double OVER_FULL_HD_SCREEN_RATIO = 1.78f;
    public const int ORIENTATION_CHANGED_EVENT_PRIORITY = 100;
}
