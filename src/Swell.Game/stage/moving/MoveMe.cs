using Swell.Engine;

namespace Swell.Game.Stage.Moving;

/// <summary>A decoration that shuttles along its own z axis between world z −260 and 0, a fixed distance a
/// frame.</summary>
public sealed class MoveMe : MonoBehaviour
{
    public bool movingForward;
    public float step = 0.5f;

    protected override void Update()
    {
        var z = Transform.Position.Z;
        if (movingForward && z > 0f)
        {
            movingForward = false;
        }

        if (!movingForward && z < -260f)
        {
            movingForward = true;
        }

        Transform.Translate(new Vector3(0f, 0f, movingForward ? step : -step));
    }
}
