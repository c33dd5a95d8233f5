using Swell.Engine;
using Swell.Game.Stage;

namespace Swell.Game.Characters;

/// <summary>The follow camera on the scene's main camera: a start view behind and above the waiting player,
/// a top-down follow view that eases in and then locks on, and a victory view. It only moves when the
/// player's routines call it.</summary>
public sealed class MainCamera : MonoBehaviour
{
    // Field of view while the player is small, and the size from which it widens.
    public const float BaseFieldOfView = 60f;
    public const float WideningFromScale = 55f;

    public float startCameraPositionX;
    public float startCameraPositionY = 20f;
    public float startCameraPositionZ = -13f;
    public float startCameraRotationX = 60f;
    public float startCameraRotationY;
    public float startCameraRotationZ;
    public float normalCameraPositionX;
    public float normalCameraPositionY = 26f;
    public float normalCameraPositionZ;
    public float normalCameraRotationX = 90f;
    public float normalCameraRotationY;
    public float normalCameraRotationZ;
    public float bonusCameraPositionX;
    public float bonusCameraPositionY = 26f;
    public float bonusCameraPositionZ;
    public float bonusCameraRotationX = 90f;
    public float bonusCameraRotationY;
    public float bonusCameraRotationZ;
    public float victoryCameraPositionX;
    public float victoryCameraPositionY = 20f;
    public float victoryCameraPositionZ = -13f;
    public float victoryCameraRotationX = 45f;
    public float victoryCameraRotationY;
    public float victoryCameraRotationZ;
    public Transform? cameraTransform;
    public Camera? cameraComponent;
    public float fieldOfViewRatio = 0.7f;
    public bool arrived;
    public float time;
    public float approachSpeed;
    public Transform? playerTransform;

    // Declared for scenes that place a direction camera; nothing here acts on it.
    public DirectionCamera? directionCamera;

    /// <summary>How far above the top of a big ball the follow view stays, so it never ends inside it.</summary>
    public float clearanceAboveBall = 4f;

    protected override void Awake()
    {
        cameraTransform = Transform;
        cameraComponent = GetComponent<Camera>();
    }

    /// <summary>The start view behind and above the player at <paramref name="playerPosition"/>.</summary>
    public void Init(Vector3 playerPosition)
    {
        Transform.Position = playerPosition + new Vector3(startCameraPositionX, startCameraPositionY, startCameraPositionZ);
        Transform.EulerAngles = new Vector3(startCameraRotationX, startCameraRotationY, startCameraRotationZ);
        SetFieldOfView(BaseFieldOfView);
        time = 0f;
        approachSpeed = 1f;
        arrived = false;
        cameraTransform = Transform;
    }

    /// <summary>After a teleport the follow view catches up five times faster.</summary>
    public void SetWarpMode()
    {
        time = 0f;
        approachSpeed = 5f;
        arrived = false;
    }

    /// <summary>The follow view over the tracked player (the position argument is not read).</summary>
    public void NormalPosition(Vector3 playerPosition, float playerScale)
    {
        _ = playerPosition;
        if (playerTransform is null)
        {
            return;
        }

        var target = playerTransform.Position + FollowOffset(playerScale);
        if (arrived)
        {
            Transform.Position = target;
        }
        else
        {
            time += Time.DeltaTime * approachSpeed;
            if (time > 1f)
            {
                arrived = true;
                time = 1f;
            }

            Transform.Position = VectorUtil.Lerp(Transform.Position, target, time);
        }

        Transform.EulerAngles = new Vector3(normalCameraRotationX, normalCameraRotationY, normalCameraRotationZ);
        if (playerScale >= WideningFromScale && cameraComponent is not null)
        {
            var wanted = BaseFieldOfView + (fieldOfViewRatio * playerScale);
            cameraComponent.FieldOfView = MathUtil.Lerp(cameraComponent.FieldOfView, wanted, Time.DeltaTime * 0.5f);
        }
    }

    /// <summary>Eases to the victory point <paramref name="target"/>; the second argument is not read.</summary>
    public void VictoryPosition(Vector3 target, float unused)
    {
        _ = unused;
        SetFieldOfView(BaseFieldOfView);
        time += Time.DeltaTime * 0.1f;
        if (time > 1f)
        {
            Transform.Position = target;
            time = 1f;
        }
        else
        {
            Transform.Position = VectorUtil.Lerp(Transform.Position, target, time);
        }

        Transform.EulerAngles = new Vector3(victoryCameraRotationX, victoryCameraRotationY, victoryCameraRotationZ);
    }

    /// <summary>The follow offset, raised with a big ball so that the camera stays above its top.</summary>
    public Vector3 FollowOffset(float playerScale) => new(
        normalCameraPositionX,
        MathF.Max(normalCameraPositionY, (playerScale * 0.5f) + clearanceAboveBall),
        normalCameraPositionZ);

    private void SetFieldOfView(float degrees)
    {
        if (cameraComponent is not null)
        {
            cameraComponent.FieldOfView = degrees;
        }
    }
}
