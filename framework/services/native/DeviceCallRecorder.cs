using Varnholt.Core;

namespace Varnholt.Outra;

/// <summary>
/// Notes the calls that the device services take where they have nothing to do (off the phone), so that tests and
/// tools can see them. Nothing is noted unless a recorder is installed.
/// </summary>
public sealed class DeviceCallRecorder
{
    static DeviceCallRecorder? current;

    readonly List<string> calls = [];

    static DeviceCallRecorder() => FrameworkStatics.Track(() => current = null);

    public static DeviceCallRecorder? Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>"Owner.Operation" or "Owner.Operation(arguments)", in call order.</summary>
    public IReadOnlyList<string> Calls => calls;

    internal static void Note(string call) => current?.calls.Add(call);
}
