using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>A virtual joystick: a press-and-drag gives a screen direction and a force up to 1 at
/// <see cref="radius"/> thousandths of the screen width. Nothing in the game reads it; the player steers by
/// its own drag.</summary>
public sealed class JoystickInputManager : MonoBehaviour
{
    private static readonly RuntimeSingleton<JoystickInputManager> Singleton = new();

    public Vector3 touchCenter;
    public Vector3 direction;
    public float force;
    public float radius = 200f;
    public float fixedRadius;
    public Vector3 drag;

    public static JoystickInputManager? Instance => Singleton.Current;

    public static Vector3 Direction => Instance?.direction ?? Vector3.Zero;

    public static float Force => Instance?.force ?? 0f;

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        fixedRadius = radius * Screen.Width * 0.001f;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButton(0))
        {
            direction = Vector3.Zero;
            force = 0f;
            return;
        }

        var pointer = new Vector3(Input.MousePosition, 0f);
        if (Input.GetMouseButtonDown(0))
        {
            touchCenter = pointer;
        }

        drag = pointer - touchCenter;
        direction = drag.LengthSquared() > 0f ? Vector3.Normalize(drag) : Vector3.Zero;
        force = fixedRadius > 0f ? Math.Clamp(drag.Length() / fixedRadius, 0f, 1f) : 0f;
    }

    protected override void OnDestroy() => Singleton.Release(this);
}
