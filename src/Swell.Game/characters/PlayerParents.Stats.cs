using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>Set-up, stats, the speed rule, growth over time, the face, the crown and vibration.</summary>
public abstract partial class PlayerParents
{
    public const string NavMeshSurfaceTag = "NavMeshSurface";

    // Face placement on its mount at scale 1.
    private static readonly Vector3 FaceLocalPosition = new(0f, 0.344f, 0.4f);
    private static readonly Vector3 FaceLocalRotation = new(-21.6f, 0f, 0f);

    /// <summary>Resets the character for a stage; size, death, position and rotation are the subclass's.</summary>
    protected void InitBase()
    {
        if (Exists(World.crown))
        {
            Destroy(World.crown);
        }

        snowEffectLeft?.StopCoroutine();
        snowEffectRight?.StopCoroutine();

        SetShown(model?.GameObject, true);
        SetEnabled(RootCollider, true);
        var body = FirstChildMeshRenderer;
        if (body is not null)
        {
            body.Enabled = true;
        }

        if (destroyEffect is not null)
        {
            destroyEffect.SetActive(false);
            if (destroyEffect.TryGetComponent<ParticleSystem>(out var burst))
            {
                burst.Clear();
                burst.Stop();
            }
        }

        if (hitEffect is not null && hitEffect.TryGetComponent<ParticleSystem>(out var sparks))
        {
            sparks.Stop();
            sparks.Clear();
        }

        hitEffectOn = false;
        vibrateTimer = 10f;
        SetShown(formUp, false);
        onSlope = false;
        if (playerAnimator is not null)
        {
            playerAnimator.Enabled = false;
            playerAnimator.Speed = 1f;
        }

        if (model is not null)
        {
            model.LocalPosition = Vector3.Zero;
            model.LocalRotation = Quaternion.Identity;
        }

        animSpeed = 1f;
        moveRoutine = FreshMoveRoutine();
        iceRoutine = FreshIceRoutine();
        SetEnabled(colliderCol, true);
        SetEnabled(colliderTrigger, true);
        onIce = isFalling = crushed = isJump = isPressed = inTyphoon = usePortal = useRope = false;
        speedUpRatio = 1f;
        SetShown(insideCollider, true);
        if (destroyEffect is not null)
        {
            destroyEffect.Transform.LocalScale = new Vector3(1.5f);
        }

        if (MainScene.isDoNotFallMode)
        {
            // A stage without the surface still plays; its tiles just cannot rebuild it.
            navSurface = GameObject.FindWithTag(NavMeshSurfaceTag)?.GetComponent<NavMeshSurface>();
        }

        SetShown(shadow, true);
    }

    protected void SetStatBase()
    {
        var data = DataController.Instance.gameData;
        speedStat = data.speedStat;
        growthStat = (data.growthCount * 0.05f) + 1f;
    }

    /// <summary>Forward speed: grows with size up to a cap, times the speed stat and any boost.</summary>
    public float SpeedRule() => (1f + (0.066f * speedStat)) * speedUpRatio * MathF.Min((1.2f * scale) + baseSpeed, 25f);

    /// <summary>Bigger characters roll their model more slowly, down to 0.6 from size 16.67.</summary>
    public void UpdateAnimSpeed()
    {
        animSpeed = MathF.Max(10f / scale, 0.6f);
        if (playerAnimator is not null)
        {
            playerAnimator.Speed = animSpeed;
        }
    }

    public void GrowStep()
    {
        if (inTyphoon || onIce || isPressed)
        {
            return;
        }

        Grow(thisTransform, increaseRatio * Time.DeltaTime);
        scale = thisTransform.LocalScale.X;
    }

    public void OnOffEffect(bool on)
    {
        snowEffectLeft?.StopCoroutine();
        snowEffectRight?.StopCoroutine();
        if (on)
        {
            snowEffectLeft?.PlayRoutine();
            snowEffectRight?.PlayRoutine();
        }
        else
        {
            ClearSnowSprays();
        }
    }

    public void MakeFace(int skin)
    {
        if (Exists(face))
        {
            Destroy(face);
            face = null;
        }

        var faces = World.faces;
        if ((uint)skin >= (uint)faces.Length || facePos is null)
        {
            Debug.LogError($"No face for skin {skin} ({faces.Length} faces); the character keeps none.");
            return;
        }

        face = Instantiate(faces[skin], Vector3.Zero, Quaternion.Identity);
        face.Transform.SetParent(facePos, worldPositionStays: true);
        face.Transform.LocalPosition = FaceLocalPosition;
        face.Transform.LocalEulerAngles = FaceLocalRotation;
        face.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Crowns the winner. A character already absorbed, killed or off the stage has lost and is
    /// never crowned, even when the last rival drops out before its loss is reported.</summary>
    public void MakeCrown()
    {
        if (isDead || outOfStage)
        {
            Debug.LogWarning($"{playerName} is out of the run; no crown.");
            return;
        }

        if (crownPrefab is null)
        {
            Debug.LogError("The character has no crown template.");
        }
        else
        {
            var top = thisTransform.Position + new Vector3(0f, 0.4f * thisTransform.LocalScale.Y, 0f);
            var crown = Instantiate(crownPrefab, top, Quaternion.Identity);
            World.crown = crown;
            ZeroVelocity();
            crown.Transform.SetParent(thisTransform, worldPositionStays: true);
            crown.Transform.LocalScale = new Vector3(0.012f);
            crown.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        }

        if (playerAnimator is not null)
        {
            playerAnimator.Enabled = false;
        }

        SetEnabled(RootCollider, false);
        MainScene.isGameStart = false;
        if (facePos is not null)
        {
            facePos.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>Stops the character where it is.</summary>
    public void StopCoroutine()
    {
        ZeroVelocity();
        SetEnabled(RootCollider, false);
        StopAllCoroutines();
    }

    public void StopAllCoroutine() => StopAllCoroutines();

    /// <summary>A rate limiter in front of the device vibration: a handler calling it every step vibrates
    /// at most every second call.</summary>
    public void Vibrate(long milliseconds)
    {
        var threshold = milliseconds * 0.001f;
        if (vibrateTimer == threshold)
        {
            DeviceVibrate(milliseconds);
            vibrateTimer = 0f;
            return;
        }

        vibrateTimer = MathF.Min(vibrateTimer + Time.DeltaTime, threshold);
    }
}
