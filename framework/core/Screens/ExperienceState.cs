namespace Varnholt.Core;

/// <summary>The state of the experience switch; scene root components pace their warm-up and start by it.</summary>
public enum ExperienceState
{
    /// <summary>Declared; never set.</summary>
    Unload = 0,
    Accept = 1,
    Loading_Phase_Start = 2,
    /// <summary>Every new scene is loaded and every scene root component has begun its warm-up.</summary>
    Loading_Phase_Completed_Async = 3,
    /// <summary>Every scene root component is ready.</summary>
    Loaded = 4,
    /// <summary>No switch runs; the initial value.</summary>
    Ready = 5,
}
