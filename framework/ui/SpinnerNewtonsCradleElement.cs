using System.Numerics;
using Engine;
using Engine.UI;

namespace Varnholt.UI;

/// <summary>A follower of the swinging chain: it turns after its target, a fixed angle behind it, and fades to its target colour.</summary>
public class SpinnerNewtonsCradleElement : Behaviour
{
    public Image[] GraphicList = [];
    public Transform? TargetObject;

    /// <summary>Share of the way to the goal covered per second.</summary>
    public float FollowSpeed = 1f;

    /// <summary>Degrees behind the target.</summary>
    public float AngleBetween2Elements;

    public Color TargetColor;

    public void ResetAnimation(Transform target, float angleBetween2Elements, float followSpeed)
    {
        GraphicList = GetComponentsInChildren<Image>(includeInactive: true);
        TargetColor = GetColor();
        TargetObject = target;
        FollowSpeed = followSpeed;
        AngleBetween2Elements = angleBetween2Elements;
    }

    public void UpdateAnimation()
    {
        if (TargetObject is null)
            return;
        var goal = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (TargetObject.EulerAngles.Z + AngleBetween2Elements) * Mathf.Deg2Rad);
        var factor = Mathf.Clamp01(FollowSpeed * Time.DeltaTime);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, factor);
        SetColor(Color.Lerp(GetColor(), TargetColor, factor));
    }

    /// <summary>The first image's colour; white without images.</summary>
    public Color GetColor() => GraphicList.Length > 0 ? GraphicList[0].Color : Color.White;

    public void SetColor(Color color)
    {
        foreach (var image in GraphicList)
            image.Color = color;
    }

    public void SetTargetColor(Color color) => TargetColor = color;
}
