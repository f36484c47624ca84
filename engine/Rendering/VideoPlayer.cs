using Engine.Serialization;

namespace Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> into <see cref="TargetTexture"/>: a copy of the clip's stage stands far from
/// everything else on <see cref="StageLayer"/>, in this object's scene, and a camera of its own that sees only that
/// layer draws it into the texture every frame. Other cameras should leave the layer out. A looped clip gets a
/// fresh stage at every start; an unlooped one keeps its last picture when it ends.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public const int StageLayer = 31;

    /// <summary>Stages stand this far apart, so no player's camera sees another's.</summary>
    public const float StageSpacing = 1000f;

    const int StageSlots = 64;

    static int stagesMade;

    [SerializeField] VideoClip? clip;
    GameObject? stage;
    Camera? eye;
    int pictureShown = -1;
    float picturePhase;

    static VideoPlayer() => World.AddResetHook(() => stagesMade = 0);

    public RenderTexture? TargetTexture;

    public bool IsLooping = true;

    /// <summary>Starts playing when enabled, and a clip set while enabled starts at once.</summary>
    public bool PlayOnAwake = true;

    public VideoClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            Stop();
            if (PlayOnAwake && IsActiveAndEnabled)
                Play();
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the clip (or its current loop) started.</summary>
    public float ClipTime { get; private set; }

    /// <summary>The copy of the stage now filmed; none while stopped.</summary>
    public GameObject? StageObject => stage;

    public void Play()
    {
        if (clip is null || IsPlaying)
            return;
        BuildStage();
        IsPlaying = stage is not null;
    }

    public void Stop()
    {
        IsPlaying = false;
        eye = null;
        ClipTime = 0f;
        if (stage is not null)
        {
            Destroy(stage);
            stage = null;
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void Update()
    {
        if (!IsPlaying || clip is null)
            return;
        ClipTime += Time.DeltaTime;
        if (ClipTime < clip.Length)
        {
            PaceCamera();
            return;
        }
        if (!IsLooping)
        {
            // The camera stops with the last picture left in the texture.
            IsPlaying = false;
            return;
        }
        ClipTime -= clip.Length;
        if (stage is not null)
            Destroy(stage);
        BuildStage();
    }

    // At the clip's frame rate the camera draws only the frames in which a new picture is due; the texture keeps the last.
    // Players start their pictures a little apart, so they do not all draw in the same frames.
    void PaceCamera()
    {
        if (eye is null || clip!.FrameRate <= 0f)
            return;
        var picture = (int)(ClipTime * clip.FrameRate + picturePhase);
        eye.Enabled = picture != pictureShown;
        pictureShown = picture;
    }

    void BuildStage()
    {
        if (Resources.Load<GameObject>(clip!.Stage) is not { } template)
        {
            ErrorChannel.Report($"VideoPlayer '{Name}': the clip '{clip.Name}' names no stage at \"{clip.Stage}\".");
            stage = null;
            return;
        }
        // A child first, so the copy joins this object's scene, then a root of its own that stands still.
        var copy = Instantiate(template, Transform);
        copy.Transform.SetParent(null, worldPositionStays: false);
        var slot = stagesMade++ % StageSlots;
        copy.Transform.Position = new Vector3(StageSpacing * (1 + slot), -StageSpacing, 0f);
        picturePhase = slot % 4 / 4f;
        var holder = new GameObject("VideoCamera");
        holder.Transform.SetParent(copy.Transform, worldPositionStays: false);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = eye = holder.AddComponent<Camera>();
        pictureShown = -1;
        camera.Orthographic = true;
        camera.OrthographicSize = clip.OrthographicSize;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = clip.BackgroundColor;
        camera.CullingMask = 1 << StageLayer;
        camera.TargetTexture = TargetTexture;
        SetLayer(copy.Transform);
        stage = copy;
    }

    static void SetLayer(Transform transform)
    {
        transform.GameObject.Layer = StageLayer;
        for (var i = 0; i < transform.ChildCount; i++)
            SetLayer(transform.GetChild(i));
    }
}
