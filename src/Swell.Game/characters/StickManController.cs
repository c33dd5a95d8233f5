using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>Drives a figure with the arrow keys (right shift walks slowly) and feeds its animation the signed
/// speed. No code refers to it; it works where a scene puts it on an object.</summary>
public sealed class StickManController : MonoBehaviour
{
    public const string SpeedFloat = "Speed";

    public KeyCode Forward = KeyCode.UpArrow;
    public KeyCode Backward = KeyCode.DownArrow;
    public KeyCode Left = KeyCode.LeftArrow;
    public KeyCode Right = KeyCode.RightArrow;
    public KeyCode Slow = KeyCode.RightShift;
    public float TurnSpeed = 360f;
    public float MoveSpeed = 10f;
    public Rigidbody? Physic;
    public Animator? Animation;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var euler = Transform.LocalEulerAngles;
        if (Input.GetKey(Left))
        {
            euler.Y -= TurnSpeed * dt;
        }
        else if (Input.GetKey(Right))
        {
            euler.Y += TurnSpeed * dt;
        }

        Transform.LocalEulerAngles = euler;
        var speed = Input.GetKey(Slow) ? MoveSpeed / 3f : MoveSpeed;
        var value = Input.GetKey(Forward) ? speed : Input.GetKey(Backward) ? -speed : 0f;
        if (Physic is not null)
        {
            var horizontal = Transform.Forward * value;
            Physic.Velocity = new Vector3(horizontal.X, Physic.Velocity.Y, horizontal.Z);
        }

        Animation?.SetFloat(SpeedFloat, value);
    }
}
