using Engine;

namespace Varnholt.Core;

/// <summary>
/// The boot component of the first scene: runs before every other component, fires the hub's five
/// events and owns every routine started through the hub.
/// </summary>
[ExecutionOrder(-10000)]
public class VBehaviour : SingletonBehaviour<VBehaviour>
{
    public const string SETTINGS_PATH = "Kernel/VSettings";

    public Transform? TrRoot;
    public Transform? TrPool;
    public GameObject?[] GoArrEssential = [];

    /// <summary>Owner of every routine started through the hub.</summary>
    public Behaviour Behaviour { get; private set; } = null!;

    /// <summary>The required modules: one entry per essential object, then one per start-up template.</summary>
    public IDomainBehaviour?[] ObjectBehaviourArrRequired { get; private set; } = [];

    public VSettings Settings { get; private set; } = null!;

    // Absent on a refused second instance, whose frame calls then fire nothing.
    internal VEvent? VEvUpdate { get; private set; }
    internal VEvent? VEvFixedUpdate { get; private set; }
    internal VEvent? VEvLateUpdate { get; private set; }
    internal VEvent? VEvApplicationFocusIn { get; private set; }
    internal VEvent? VEvApplicationFocusOut { get; private set; }

    protected override void AwakeInternal()
    {
        World.BootObject = GameObject;
        Application.TargetFrameRate = 60;
        Debug.LogEnabled = false;
        Settings = Resources.Load<VSettings>(SETTINGS_PATH)
            ?? throw new InvalidOperationException($"The kernel settings asset \"{SETTINGS_PATH}\" is missing.");
        Behaviour = this;
        ObjectBehaviourArrRequired = new IDomainBehaviour?[GoArrEssential.Length + Settings.PrefabStartups.Length];
        VEvUpdate = new VEvent();
        VEvFixedUpdate = new VEvent();
        VEvLateUpdate = new VEvent();
        VEvApplicationFocusIn = new VEvent();
        VEvApplicationFocusOut = new VEvent();
        TDES.Init(Settings.KeldorKey, Settings.KeldorIV);
    }

    protected override void StartInternal()
    {
        for (var i = 0; i < GoArrEssential.Length; i++)
            ObjectBehaviourArrRequired[i] = GoArrEssential[i]?.GetComponent<IDomainBehaviour>();
        for (var j = 0; j < Settings.PrefabStartups.Length; j++)
        {
            var path = Settings.PrefabStartups[j];
            var template = Resources.Load<GameObject>(path);
            if (template is null)
                ErrorChannel.Report($"VBehaviour: the start-up template \"{path}\" is missing.");
            var instance = template is null ? null : Engine.Object.Instantiate(template, TrRoot);
            ObjectBehaviourArrRequired[GoArrEssential.Length + j] = instance?.GetComponent<IDomainBehaviour>();
        }
    }

    protected override void OnDestroyInternal()
    {
    }

    protected override void Update() => VEvUpdate?.Invoke();

    protected override void FixedUpdate() => VEvFixedUpdate?.Invoke();

    protected override void LateUpdate() => VEvLateUpdate?.Invoke();

    protected override void OnApplicationFocus(bool focus)
    {
        if (focus)
            VEvApplicationFocusIn?.Invoke();
        else
            VEvApplicationFocusOut?.Invoke();
    }
}
